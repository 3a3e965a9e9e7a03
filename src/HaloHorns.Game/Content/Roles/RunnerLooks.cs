using HaloHorns.Engine.Rendering;
using HaloHorns.Game.Content.Kit;

namespace HaloHorns.Game.Content.Roles;

/// <summary>
/// The ten people the player can run as, by body id. Sizes are before the runner's ×2.8: adults
/// stand about 0.8–0.9 to the top of the hair, children about 0.65, the old a little shorter and stooped.
/// </summary>
public static class RunnerLooks
{
    public const int Count = 10;

    private static readonly FigureLook[] Looks =
    [
        // Tommy, 8: a small boy in a yellow tee and shorts, sandy hair, red trainers.
        new()
        {
            Skin = Color.Html("#F6D2B4"), Hair = Color.Html("#D9A441"), Cut = HairCut.Short,
            Top = Color.Html("#FFD23F"), Bottom = Color.Html("#3F7FD9"), Shoes = Color.Html("#E53935"),
            Shorts = true, ShortSleeves = true, Height = 0.56f, Width = 0.92f, HeadSize = 1.2f, Jointed = true,
        },

        // Grace, 72: grey curls and glasses, a lilac cardigan over a long grey skirt.
        new()
        {
            Skin = Color.Html("#F1CDB4"), Hair = Color.Html("#C8C8D2"), Cut = HairCut.Curly,
            Top = Color.Html("#B08AD6"), Bottom = Color.Html("#7C8290"), Shoes = Color.Html("#6B4A3A"),
            Dress = true, Glasses = true, Necklace = Color.Html("#F4F1EA"), Height = 0.73f, Width = 1.02f, Stoop = 9f, Jointed = true,
        },

        // Victor, 45: a broad factory owner in a dark suit and red tie, balding, with a moustache.
        new()
        {
            Skin = Color.Html("#EDB695"), Hair = Color.Html("#4A3221"), Cut = HairCut.Balding, Moustache = true,
            Top = Color.Html("#3B4150"), Bottom = Color.Html("#2F3440"), Shoes = Color.Html("#1E1A1A"),
            Tie = Color.Html("#C62828"), Belly = true, Height = 0.81f, Width = 1.24f, Jointed = true,
        },

        // Lily, 16: an auburn ponytail, pink hoodie, denim skirt and white trainers.
        new()
        {
            Skin = Color.Html("#F7D7C0"), Hair = Color.Html("#A4492A"), Cut = HairCut.Ponytail,
            Top = Color.Html("#FF8FB8"), Bottom = Color.Html("#4F79B8"), Shoes = Color.Html("#FFFFFF"),
            Skirt = true, Height = 0.74f, Width = 0.9f, HeadSize = 1.05f, Jointed = true,
        },

        // Marcus, 31: tall and strong, close-cropped with a beard, grey hoodie and jeans.
        new()
        {
            Skin = Color.Html("#7A4A2E"), Hair = Color.Html("#1C1717"), Cut = HairCut.Buzz, Beard = true,
            Top = Color.Html("#7D8590"), Bottom = Color.Html("#2D4C73"), Shoes = Color.Html("#F4F4F4"),
            Height = 0.83f, Width = 1.1f, Jointed = true,
        },

        // Rosa, 54: a nurse in teal scrubs, dark bob, white clogs.
        new()
        {
            Skin = Color.Html("#CF9166"), Hair = Color.Html("#3A2419"), Cut = HairCut.Bob,
            Top = Color.Html("#3FB8AF"), Bottom = Color.Html("#2E978F"), Shoes = Color.Html("#FFFFFF"),
            ShortSleeves = true, Necklace = Color.Html("#9AA0A6"), Height = 0.77f, Width = 1.06f, Jointed = true,
        },

        // Ethan, 12: the class bully, spiky black hair and a scowl, red tee and jeans.
        new()
        {
            Skin = Color.Html("#DDA57A"), Hair = Color.Html("#211B1B"), Cut = HairCut.Spiky, Frown = true,
            Top = Color.Html("#D84315"), Bottom = Color.Html("#34495E"), Shoes = Color.Html("#2E2A33"),
            ShortSleeves = true, Height = 0.58f, Width = 1f, HeadSize = 1.1f, Jointed = true,
        },

        // Margaret, 88: white hair in a bun, glasses, a plum dress under a cream shawl, bent with age.
        new()
        {
            Skin = Color.Html("#F3D9CB"), Hair = Color.Html("#F2F0EC"), Cut = HairCut.Bun,
            Top = Color.Html("#7B3F6E"), Bottom = Color.Html("#7B3F6E"), Shoes = Color.Html("#3B2A2A"),
            Dress = true, Glasses = true, Shawl = Color.Html("#F3E6C8"), Height = 0.7f, Width = 0.94f, Stoop = 20f, Jointed = true,
        },

        // Sam, 25: a lanky volunteer with a ginger man-bun and beard, green tee and khakis.
        new()
        {
            Skin = Color.Html("#F2C7A2"), Hair = Color.Html("#C65A24"), Cut = HairCut.Bun, Beard = true,
            Top = Color.Html("#43C463"), Bottom = Color.Html("#B9A27A"), Shoes = Color.Html("#6D4C33"),
            ShortSleeves = true, Height = 0.77f, Width = 0.94f, Jointed = true,
        },

        // Nadia, 38: a businesswoman in a red dress, long black hair and a gold chain.
        new()
        {
            Skin = Color.Html("#A86B45"), Hair = Color.Html("#151013"), Cut = HairCut.Long,
            Top = Color.Html("#C2185B"), Bottom = Color.Html("#C2185B"), Shoes = Color.Html("#1E1A1A"),
            Dress = true, Necklace = Palette.Gold, Height = 0.78f, Width = 0.92f, Jointed = true,
        },
    ];

    /// <summary>The look of body <paramref name="id"/> (0..9).</summary>
    public static FigureLook For(int id)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(id);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(id, Count);
        return Looks[id];
    }
}
