/*
 * Creates mesh and text objects for the showcase scene and keeps a running count of each kind. The
 * scene builds its fixed content first, then subtracts the counts from its stress totals to learn
 * how many more to add.
 */
using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Desktop.Showcase;

/// <summary>Makes the showcase's objects and counts them, so the stress variant can fill up to its load.</summary>
internal sealed class ShowcaseBuilder
{
    public ShowcaseBuilder(ShowcasePalette palette)
    {
        Palette = palette;
    }

    public ShowcasePalette Palette { get; }

    public int Renderers { get; private set; }

    public int Texts { get; private set; }

    public GameObject Renderer(string name, Mesh mesh, Material material, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        // Only objects made here count, so sprite pickups do not. The fixed scene reaches 30
        // renderers, which leaves 470 of the 500 for the stress rows.
        Renderers++;
        return go;
    }

    /// <summary>Bold, outlined, turned to the camera.</summary>
    public WorldText Text(string text, Vector3 position, float size, Color color, Color outline, float outlineWidth)
    {
        var go = new GameObject("Text " + text);
        go.Transform.Position = position;
        var t = go.AddComponent<WorldText>();
        t.Text = text;
        t.FontSize = size;
        t.Color = color;
        t.Bold = true;
        t.FaceCamera = true;
        t.OutlineColor = outline;
        t.OutlineWidth = outlineWidth;
        Texts++;
        return t;
    }
}
