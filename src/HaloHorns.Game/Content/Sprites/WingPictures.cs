/*
 * Draws numbered pairs of wings and registers them as sprites. Register stores one factory per
 * picture, and a factory calls Angel or Devil with its number when it runs. Both of those start
 * from Backdrop, choose fill and edge colours by number, then lay two outlines from WingOutlines
 * over the glow. The only shared data is the read-only rainbow palette, which Stops turns into
 * gradient stops.
 */
using System.Numerics;
using HaloHorns.Engine.Assets;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Sprites;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Level;

namespace HaloHorns.Game.Content.Sprites;

/// <summary>
/// The wing items' pictures "Sprite/Angel_" + n and "Sprite/Devil_" + n, in the looks of the
/// track's small pickups of the same number: white, gold, rainbow and crystal feathers; red,
/// black, fire and bone bat wings.
/// </summary>
public static class WingPictures
{
    public const string AngelPrefix = "Angel_";
    public const string DevilPrefix = "Devil_";
    /// <summary>
    /// The drawing code below uses fixed coordinates around (128, 128), so changing this alone
    /// resizes the canvas without scaling the wings.
    /// </summary>
    public const int Size = 256;

    private static readonly Color[] Rainbow =
    [
        Color.Html("#FF6B6B"), Color.Html("#FFA94D"), Color.Html("#FFE066"), Color.Html("#69DB7C"), Color.Html("#4DABF7"), Color.Html("#9775FA"),
    ];

    public static void Register(AssetRegistry assets)
    {
        for (var i = 0; i < TrackAssetNames.WingItemCount; i++)
        {
            // The factories capture this copy. Capturing i would tie them all to one variable,
            // which holds WingItemCount once the loop has ended.
            var look = i;
            assets.Register(DoorPictures.Folder + AngelPrefix + look, () => new Sprite(AngelPrefix + look, Angel(look)));
            assets.Register(DoorPictures.Folder + DevilPrefix + look, () => new Sprite(DevilPrefix + look, Devil(look)));
        }
    }

    /// <summary>A pair of feathered wings, mirrored about the middle, with a soft glow behind.</summary>
    public static SpriteRecipe Angel(int look)
    {
        var r = Backdrop(Color.Html("#FFF6C8"));
        // The cast makes the first part of the tuple a Paint, so a flat colour and the gradients
        // fit one type. The last arm takes 3 and any number not listed.
        var (fill, edge) = look switch
        {
            0 => ((Paint)Palette.AngelWhite, Color.Html("#8EC5F0")),
            1 => (IconKit.Down(70f, 200f, Color.Html("#FFF1A6"), Palette.GoldShade), Palette.GoldShade),
            2 => (Paint.Linear(new Vector2(0f, 60f), new Vector2(0f, 210f), Stops(Rainbow)), Color.Html("#9775FA")),
            _ => (IconKit.Down(70f, 200f, Color.White, Palette.Crystal), Color.Html("#4DB6D6")),
        };
        foreach (var mirrored in new[] { false, true })
        {
            // The shoulders stand at 138 and 118, 10 either side of the middle at 128, which makes
            // the pair symmetrical.
            var wing = WingOutlines.Feathered(mirrored ? 118f : 138f, 96f, 118f, mirrored, feathers: 6);
            // Stroke comes before fill, so the fill covers the part of the line inside the outline
            // and only its outer part remains as an edge.
            r.Stroke(wing, edge, 10f).Fill(wing, fill);
        }

        if (look == 3)
        {
            r.Star(128f, 70f, 22f, 9f, Color.White, 4);
        }

        return r;
    }

    /// <summary>A pair of bat wings, mirrored about the middle, over a warm glow.</summary>
    public static SpriteRecipe Devil(int look)
    {
        var r = Backdrop(Color.Html("#FFC9B8"));
        var (fill, edge) = look switch
        {
            0 => ((Paint)Palette.DevilRed, Palette.DevilDark),
            1 => (IconKit.Down(60f, 200f, Color.Html("#3A3442"), Color.Html("#14121A")), Color.Html("#0A090D")),
            2 => (IconKit.Down(60f, 200f, Palette.LavaBright, Palette.Lava), Palette.DevilDark),
            _ => ((Paint)Palette.Bone, Color.Html("#8C7F66")),
        };
        foreach (var mirrored in new[] { false, true })
        {
            var wing = WingOutlines.Bat(mirrored ? 118f : 138f, 120f, 110f, mirrored);
            r.Stroke(wing, edge, 10f).Fill(wing, fill);
        }

        return r;
    }

    private static SpriteRecipe Backdrop(Color glow)
    {
        var r = new SpriteRecipe(Size, Size);
        // The glow fades to zero alpha of the same colour exactly at the circle's radius, so no
        // rim is visible.
        r.Fill(Shape.Circle(128f, 128f, 110f), Paint.Radial(new Vector2(128f, 128f), 110f, glow, glow.WithAlpha(0f)));
        return r;
    }

    private static GradientStop[] Stops(Color[] colours)
    {
        var stops = new GradientStop[colours.Length];
        for (var i = 0; i < colours.Length; i++)
        {
            // Spaces the colours evenly from 0 to 1: six give 0, 0.2, 0.4, 0.6, 0.8 and 1. At
            // least two are needed, since a single one would divide zero by zero.
            stops[i] = new GradientStop(i / (float)(colours.Length - 1), colours[i]);
        }

        return stops;
    }
}
