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

    /// <summary>The number as shown, its ticks merged in (see <see cref="FloatingNumbers.MergeWindow"/>).</summary>
    public float Value;

    /// <summary>What it travels with, if anything: it rises from its place beside that, not from a spot in the world.</summary>
    public Scenes.Transform? Anchor;

    internal Vector3 Offset;

    internal string Prefix;

    internal float ShownAlpha;
}
