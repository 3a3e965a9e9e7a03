using System.Numerics;

namespace HaloHorns.Engine.Physics;

/// <summary>
/// A capsule along one local axis: Height is the full length, end caps included; the radius
/// grows with the larger scale of the other two axes.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.Y;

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

    public float Height
    {
        get => _height;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _height = value;
            InvalidateShape();
        }
    }

    public CapsuleDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            InvalidateShape();
        }
    }

    private protected override WorldShape BuildShape(in Matrix4x4 localToWorld)
    {
        var axis = (int)_direction;
        var along = Row(localToWorld, axis);
        var length = along.Length();
        var across = MathF.Max(Row(localToWorld, (axis + 1) % 3).Length(), Row(localToWorld, (axis + 2) % 3).Length());
        var radius = _radius * across;
        var core = MathF.Max(0f, (_height * length * 0.5f) - radius);
        var unit = UnitOr(along, Vector3.UnitY);
        var center = Vector3.Transform(_center, localToWorld);
        return WorldShape.Capsule(center - (unit * core), center + (unit * core), radius);
    }
}
