using HaloHorns.Engine.Rendering.Particles;

namespace HaloHorns.Game.Level;

/// <summary>The emitter shape of a particle effect: offset, Euler rotation in degrees, scale.</summary>
public sealed class FXShapeData
{
    public G_Vector3 position = new();
    public G_Vector3 rotation = new();
    public G_Vector3 localScale = new();

    /// <summary>Applies offset, rotation and scale to the effect's emitter shape.</summary>
    public void GetFXShape(ParticleSystem ps)
    {
        var shape = ps.Shape;
        shape.Position = position.GetVector3();
        shape.Rotation = rotation.GetVector3();
        shape.Scale = localScale.GetVector3();
    }

    /// <summary>Captures the effect's emitter shape.</summary>
    public void SetFXShape(ParticleSystem ps)
    {
        var shape = ps.Shape;
        position = new G_Vector3(shape.Position);
        rotation = new G_Vector3(shape.Rotation);
        localScale = new G_Vector3(shape.Scale);
    }
}
