using System.Numerics;

namespace HaloHorns.Engine.Physics;

/// <summary>A box in its object's local space, turned and scaled with the object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Edge lengths in local space.</summary>
    public Vector3 Size
    {
        get => _size;
        set => SetShape(ref _size, value);
    }

    private protected override WorldShape BuildShape(in Matrix4x4 localToWorld)
    {
        var x = Row(localToWorld, 0);
        var y = Row(localToWorld, 1);
        var z = Row(localToWorld, 2);
        var half = Vector3.Abs(_size) * 0.5f * new Vector3(x.Length(), y.Length(), z.Length());
        return WorldShape.Box(
            WorldCenter(localToWorld),
            UnitOr(x, Vector3.UnitX),
            UnitOr(y, Vector3.UnitY),
            UnitOr(z, Vector3.UnitZ),
            half);
    }
}
