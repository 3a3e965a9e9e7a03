using System.Numerics;

namespace HaloHorns.Engine.Physics;

/// <summary>
/// A capsule along one local axis: Height is the full length, end caps included; the radius
/// grows with the larger scale of the other two axes.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.Y;

    public float Radius
    {
        get => _radius;
        set => SetShapeLength(ref _radius, value);
    }

    public float Height
    {
        get => _height;
        set => SetShapeLength(ref _height, value);
    }

    public CapsuleDirection Direction
    {
        get => _direction;
        set => SetShape(ref _direction, value);
    }

    private protected override WorldShape BuildShape(in Matrix4x4 localToWorld)
    {
        var axis = (int)_direction;
        var along = Row(localToWorld, axis);
        var across = MathF.Max(Row(localToWorld, (axis + 1) % 3).Length(), Row(localToWorld, (axis + 2) % 3).Length());
        return WorldShape.Capsule(WorldCenter(localToWorld), UnitOr(along, Vector3.UnitY), _height * along.Length(), _radius * across);
    }
}
