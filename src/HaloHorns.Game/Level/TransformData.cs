using HaloHorns.Engine.Scenes;

namespace HaloHorns.Game.Level;

/// <summary>The placement of one scene object: world position, world rotation, local scale.</summary>
public sealed class TransformData
{
    public G_Vector3 position = new();
    public G_Quaternion rotation = new();
    public G_Vector3 localScale = new(1, 1, 1);

    /// <summary>Applies the placement: world position, then world rotation, then local scale.</summary>
    public void GetTransfor(Transform tra)
    {
        tra.Position = position?.GetVector3() ?? default;
        tra.Rotation = rotation?.GetQuaternion() ?? System.Numerics.Quaternion.Identity;
        tra.LocalScale = localScale?.GetVector3() ?? System.Numerics.Vector3.One;
    }

    /// <summary>Captures the placement of an object.</summary>
    public void SetTransfor(Transform tra)
    {
        position = new G_Vector3(tra.Position);
        rotation = new G_Quaternion(tra.Rotation);
        localScale = new G_Vector3(tra.LocalScale);
    }
}
