using System.Numerics;

namespace HaloHorns.Engine.Physics;

/// <summary>A box in its object's local space, turned and scaled with the object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    /// <summary>Centre of the box in local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            InvalidateShape();
        }
    }

    /// <summary>Edge lengths in local space.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            InvalidateShape();
        }
    }

    private protected override WorldShape BuildShape(in Matrix4x4 localToWorld)
    {
        var x = Row(localToWorld, 0);
        var y = Row(localToWorld, 1);
        var z = Row(localToWorld, 2);
        var half = Vector3.Abs(_size) * 0.5f * new Vector3(x.Length(), y.Length(), z.Length());
        return WorldShape.Box(
            Vector3.Transform(_center, localToWorld),
            UnitOr(x, Vector3.UnitX),
            UnitOr(y, Vector3.UnitY),
            UnitOr(z, Vector3.UnitZ),
            half);
    }
}
