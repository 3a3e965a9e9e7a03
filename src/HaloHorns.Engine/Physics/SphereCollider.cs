using System.Numerics;

namespace HaloHorns.Engine.Physics;

/// <summary>A sphere around a local centre; its radius grows with the object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            InvalidateShape();
        }
    }

    public float Radius
    {
        get => _radius;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _radius = value;
            InvalidateShape();
        }
    }

    private protected override WorldShape BuildShape(in Matrix4x4 localToWorld)
    {
        var scale = MathF.Max(Row(localToWorld, 0).Length(), MathF.Max(Row(localToWorld, 1).Length(), Row(localToWorld, 2).Length()));
        return WorldShape.Sphere(Vector3.Transform(_center, localToWorld), _radius * scale);
    }
}
