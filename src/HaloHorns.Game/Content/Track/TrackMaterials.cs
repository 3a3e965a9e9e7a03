using HaloHorns.Engine.Assets;
using HaloHorns.Engine.Rendering;
using HaloHorns.Game.Content.Kit;

namespace HaloHorns.Game.Content.Track;

/// <summary>
/// The road materials a level file names ("Materials/" + name), one set per asset registry.
/// Road pieces start with <see cref="Stone"/>, <see cref="StoneDark"/> and <see cref="Line"/>
/// in their three slots (top, kerbs and edges, centre line).
/// </summary>
public sealed class TrackMaterials
{
    public const string Folder = "Materials/";

    public Material Marble { get; } = KitMaterials.Lit("Marble", Palette.Marble);

    /// <summary>Kerbs and rails: deep enough to draw the road's edge against the white clouds.</summary>
    public Material Gold { get; } = KitMaterials.Lit("Gold", Color.Lerp(Palette.Gold, Palette.GoldShade, 0.75f), emission: 0.1f);

    public Material Basalt { get; } = KitMaterials.Lit("Basalt", Palette.BasaltLight);

    /// <summary>Glows by itself, so it stays bright in hell's dim light.</summary>
    public Material Lava { get; } = KitMaterials.Lit("Lava", Palette.Lava, emission: 1.2f);

    public Material Stone { get; } = KitMaterials.Lit("Stone", Palette.Stone);

    public Material StoneDark { get; } = KitMaterials.Lit("StoneDark", Palette.StoneDark);

    /// <summary>A cool tint and little glow of its own, so the sun shades a cloud path apart from the marble beside it.</summary>
    public Material Cloud { get; } = KitMaterials.Lit("Cloud", Color.Html("#E4ECF8"), emission: 0.08f);

    /// <summary>The faint centre line of the neutral road.</summary>
    public Material Line { get; } = KitMaterials.Lit("Line", Palette.StoneLine, emission: 0.2f);

    /// <summary>Every material by its asset name.</summary>
    public IEnumerable<Material> All => [Marble, Gold, Basalt, Lava, Stone, StoneDark, Cloud, Line];

    public void Register(AssetRegistry assets)
    {
        foreach (var material in All)
        {
            var m = material;
            assets.Register(Folder + m.Name, () => m);
        }
    }
}
