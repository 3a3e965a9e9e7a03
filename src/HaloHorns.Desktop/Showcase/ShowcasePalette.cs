using HaloHorns.Engine.Rendering;

namespace HaloHorns.Desktop.Showcase;

/// <summary>The game's palette as shared materials: heaven's marble and gold, hell's basalt and lava, the road and the doors.</summary>
internal sealed class ShowcasePalette
{
    public Material Marble { get; } = Lit("Marble", "#F4F1EA");

    public Material MarbleShade { get; } = Lit("Marble shade", "#D9D4C7");

    public Material Gold { get; } = Lit("Gold", "#FFD54A", emission: 0.08f);

    public Material GoldShade { get; } = Lit("Gold shade", "#C9962A");

    public Material Basalt { get; } = Lit("Basalt", "#2B2626");

    /// <summary>Glows on its own, from deep orange towards yellow.</summary>
    public Material Lava { get; } = Lit("Lava", "#FF4800", emission: 0.55f);

    public Material LavaBright { get; } = Lit("Lava bright", "#FFB000", emission: 0.45f);

    /// <summary>The road carries its slab, edge and centre-line colours in its vertices.</summary>
    public Material Road { get; } = Lit("Road", "#FFFFFF");

    public Material Ground { get; } = Lit("Cloud ground", "#B9D9F5");

    public Material GoodFrame { get; } = Lit("Good door frame", "#4FC3F7");

    public Material GoodPanel { get; } = Panel("Good door panel", "#E3F6FF");

    public Material BadFrame { get; } = Lit("Bad door frame", "#EF5350");

    public Material BadPanel { get; } = Panel("Bad door panel", "#FFE3E3");

    public Material Banner { get; } = Lit("Banner", "#51BBFF", doubleSided: true);

    private static Material Lit(string name, string color, float emission = 0f, bool doubleSided = false)
    {
        var m = new Material(ShaderKind.Lit, name) { Color = Color.Html(color), DoubleSided = doubleSided };
        if (emission > 0f)
        {
            m.SetFloat(ShaderProperties.Emission, emission);
        }

        return m;
    }

    /// <summary>A see-through door panel.</summary>
    private static Material Panel(string name, string color) =>
        new(ShaderKind.Lit, name) { Color = Color.Html(color).WithAlpha(0.55f), Transparent = true, DoubleSided = true };
}
