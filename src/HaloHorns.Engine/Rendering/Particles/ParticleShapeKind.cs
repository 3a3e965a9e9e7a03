namespace HaloHorns.Engine.Rendering.Particles;

public enum ParticleShapeKind
{
    /// <summary>From a disc of the shape's radius, spreading up to the shape's angle from its +z axis.</summary>
    Cone = 0,

    /// <summary>From anywhere inside a sphere of the shape's radius, outwards.</summary>
    Sphere = 1,

    /// <summary>From anywhere inside a unit box (sized by the shape's scale), along its +z axis.</summary>
    Box = 2,
}
