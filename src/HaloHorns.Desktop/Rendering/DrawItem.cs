using System.Numerics;
using HaloHorns.Engine.Rendering;

namespace HaloHorns.Desktop.Rendering;

/// <summary>One thing a camera draws this frame, with what it is sorted by.</summary>
internal struct DrawItem
{
    public DrawKind Kind;

    public int Queue;

    /// <summary>Squared distance from the camera.</summary>
    public float Distance;

    /// <summary>The renderer, text or particle system.</summary>
    public object? Source;

    public Material? Material;

    /// <summary>The submesh, or the floating number's place in the live list.</summary>
    public int Index;

    public Matrix4x4 World;

    /// <summary>Drawn with the opaque surfaces: before the transparent queue, near to far.</summary>
    public readonly bool IsOpaque => Queue <= RenderQueue.AlphaTest + 50;
}
