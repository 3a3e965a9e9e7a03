using System.Numerics;

namespace HaloHorns.Engine.Rendering;

/// <summary>One number floating up from where it was shown; the host draws it as camera-facing world text.</summary>
public struct FloatingNumber
{
    public string Text;

    /// <summary>Where it was shown.</summary>
    public Vector3 Origin;

    /// <summary>Where it is now, risen from <see cref="Origin"/>.</summary>
    public Vector3 Position;

    /// <summary>The colour it was shown with, its alpha fading out over the second half of its life.</summary>
    public Color Color;

    /// <summary>Line height in world units.</summary>
    public float FontSize;

    public float Age;

    public float Lifetime;

    internal float ShownAlpha;
}
