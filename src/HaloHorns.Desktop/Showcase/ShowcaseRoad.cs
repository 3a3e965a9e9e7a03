/*
 * Lays slabs, edges and dashes end to end along z and merges them into one mesh, so the whole road
 * is a single renderer. Colours travel with the parts, which lets one white material serve them
 * all.
 */
using System.Numerics;
using HaloHorns.Engine.Rendering;

namespace HaloHorns.Desktop.Showcase;

/// <summary>The neutral road as one merged mesh: light grey slabs, darker edges and a faint dashed centre line.</summary>
internal static class ShowcaseRoad
{
    public const float Width = 10f;
    private const float SlabLength = 4f;
    private const float Thickness = 0.4f;

    public static Mesh Build(float fromZ, float toZ)
    {
        // Slabs are 0.08 short, leaving a thin joint between neighbours, while the edges run the
        // full length unbroken.
        var slab = MeshFactory.Box(new Vector3(Width - 0.6f, Thickness, SlabLength - 0.08f));
        var edge = MeshFactory.Box(new Vector3(0.3f, Thickness + 0.08f, SlabLength));
        var dash = MeshFactory.Box(new Vector3(0.16f, 0.02f, SlabLength * 0.45f));
        var light = Color.Html("#D5D8DD");
        var lighter = Color.Html("#DEE1E5");
        var dark = Color.Html("#8E949C");
        var line = Color.Html("#F7F8FA");
        var parts = new List<MeshPart>();
        // Rounds up to whole slabs: -320 to 320 gives 160, and a remainder overruns toZ by less
        // than one slab.
        var n = (int)MathF.Ceiling((toZ - fromZ) / SlabLength);
        for (var i = 0; i < n; i++)
        {
            var z = fromZ + ((i + 0.5f) * SlabLength);
            parts.Add(new MeshPart(slab, new Vector3(0f, -Thickness * 0.5f, z), i % 2 == 0 ? light : lighter));
            // The 0.04 shift keeps the undersides level at -0.4 and raises the edge 0.08 above the
            // slab.
            parts.Add(new MeshPart(edge, new Vector3(-(Width - 0.3f) * 0.5f, -Thickness * 0.5f + 0.04f, z), dark));
            parts.Add(new MeshPart(edge, new Vector3((Width - 0.3f) * 0.5f, -Thickness * 0.5f + 0.04f, z), dark));
            // The dash top lies at 0.015, just above the slab top at 0, so the two surfaces do not
            // flicker.
            parts.Add(new MeshPart(dash, new Vector3(0f, 0.005f, z), line));
        }

        return MeshFactory.Merge(parts.ToArray(), "Road");
    }
}
