using System.Numerics;

namespace HaloHorns.Engine.Rendering.Particles;

/// <summary>One live particle as the host draws it: a soft round billboard of <see cref="Size"/> at <see cref="Position"/>.</summary>
public struct Particle
{
    /// <summary>World position, updated every frame.</summary>
    public Vector3 Position;

    /// <summary>Velocity in the emitter's simulation space.</summary>
    public Vector3 Velocity;

    /// <summary>Diameter in world units, with size over life and the emitter's scale applied.</summary>
    public float Size;

    /// <summary>Start colour times the colour over life.</summary>
    public Color Color;

    public float Age;

    public float Lifetime;

    internal Vector3 SimulationPosition;

    internal float StartSize;

    internal Color StartColor;
}
