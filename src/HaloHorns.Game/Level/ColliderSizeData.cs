using HaloHorns.Engine.Physics;

namespace HaloHorns.Game.Level;

/// <summary>A box trigger volume: centre in the object's local space and edge lengths.</summary>
public sealed class ColliderSizeData
{
    public G_Vector3 center = new();
    public G_Vector3 size = new();

    /// <summary>Applies centre and size to the box.</summary>
    public void GetBoxCollider(BoxCollider box)
    {
        box.Center = center.GetVector3();
        box.Size = size.GetVector3();
    }

    /// <summary>Captures the box's centre and size.</summary>
    public void SetBoxCollider(BoxCollider box)
    {
        center = new G_Vector3(box.Center);
        size = new G_Vector3(box.Size);
    }
}
