namespace HaloHorns.Game.Level;

/// <summary>The emitter shape of a particle effect: offset, Euler rotation in degrees, scale.</summary>
public sealed class FXShapeData
{
    public G_Vector3 position = new();
    public G_Vector3 rotation = new();
    public G_Vector3 localScale = new();
}
