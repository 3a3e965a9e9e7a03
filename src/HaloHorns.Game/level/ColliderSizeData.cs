namespace HaloHorns.Game.Level;

/// <summary>A box trigger volume: centre in the object's local space and edge lengths.</summary>
public sealed class ColliderSizeData
{
    public G_Vector3 center = new();
    public G_Vector3 size = new();
}
