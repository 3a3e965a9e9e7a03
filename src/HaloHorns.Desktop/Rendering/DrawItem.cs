using HaloHorns.Engine.Rendering;

namespace HaloHorns.Desktop.Rendering;

/// <summary>One thing a camera draws this frame, with what it is sorted by.</summary>
internal struct DrawItem
{
    public DrawKind Kind;

    public int Queue;

    /// <summary>Within a queue, higher orders draw later (a sprite's sorting order; 0 for the rest).</summary>
    public int Order;

    /// <summary>Squared distance from the camera.</summary>
    public float Distance;

    /// <summary>The renderer, sprite, text or particle system.</summary>
    public object? Source;

    public Material? Material;

    /// <summary>The submesh, or the floating number's place in the live list.</summary>
    public int Index;

    /// <summary>The level of detail of a mesh or batch (see <see cref="DetailLevels"/>).</summary>
    public int Level;

    /// <summary>Near enough the camera to take its dissolve (see <see cref="NearDissolve"/>).</summary>
    public bool Dissolve;

    /// <summary>Drawn with the opaque surfaces: before the transparent queue, near to far.</summary>
    public readonly bool IsOpaque => Queue <= RenderQueue.AlphaTest + 50;
}
