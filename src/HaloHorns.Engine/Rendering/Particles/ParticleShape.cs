using System.Numerics;

namespace HaloHorns.Engine.Rendering.Particles;

/// <summary>Where particles are born and which way they start, placed inside the emitter's object by its own position, rotation and scale.</summary>
[Serializable]
public sealed class ParticleShape
{
    public ParticleShapeKind Kind { get; set; } = ParticleShapeKind.Cone;

    public float Radius { get; set; } = 1f;

    /// <summary>Cone only: the widest spread from the axis, in degrees.</summary>
    public float Angle { get; set; } = 25f;

    public Vector3 Position { get; set; }

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 Rotation { get; set; }

    public Vector3 Scale { get; set; } = Vector3.One;
}
