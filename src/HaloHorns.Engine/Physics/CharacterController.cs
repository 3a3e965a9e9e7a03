using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Physics;

/// <summary>
/// The character mover: an upright capsule that <see cref="Move"/> carries through the world,
/// stopping at and sliding along solid colliders, climbing ledges up to <see cref="StepOffset"/>
/// and reporting ground contact. It keeps <see cref="SkinWidth"/> of air between itself and what
/// it touches. Setting the transform's position moves it without any collision.
/// Its trigger events reach the behaviours of its own object.
/// </summary>
public sealed class CharacterController : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private float _skinWidth = 0.08f;
    private float _stepOffset = 0.3f;
    private float _slopeLimit = 45f;

    [NonSerialized]
    private CollisionFlags _collisionFlags;

    [NonSerialized]
    private Vector3 _velocity;

    public float Radius
    {
        get => _radius;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            SetShape(ref _radius, value);
        }
    }

    /// <summary>Full height of the capsule, end caps included.</summary>
    public float Height
    {
        get => _height;
        set => SetShapeLength(ref _height, value);
    }

    public float SkinWidth
    {
        get => _skinWidth;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _skinWidth = value;
        }
    }

    /// <summary>The highest ledge a move climbs on its own.</summary>
    public float StepOffset
    {
        get => _stepOffset;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _stepOffset = value;
        }
    }

    /// <summary>Steepest walkable slope in degrees; steeper surfaces block like walls.</summary>
    public float SlopeLimit
    {
        get => _slopeLimit;
        set => _slopeLimit = Math.Clamp(value, 0f, 90f);
    }

    /// <summary>What the last move touched.</summary>
    public CollisionFlags CollisionFlags => _collisionFlags;

    /// <summary>The last move touched ground below.</summary>
    public bool IsGrounded => (_collisionFlags & CollisionFlags.Below) != 0;

    /// <summary>Distance actually travelled by the last move over the frame time.</summary>
    public Vector3 Velocity => _velocity;

    private protected override bool CanBeTrigger => false;

    /// <summary>Moves by the displacement, colliding and sliding; a mover that is switched off stays put.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        _collisionFlags = CollisionFlags.None;
        _velocity = Vector3.Zero;
        if (!IsActiveAndEnabled || !(motion.LengthSquared() > CharacterMotion.MinMove * CharacterMotion.MinMove))
        {
            return _collisionFlags;
        }

        RefreshShape();
        var start = Transform.Position;
        var reach = new Vector3(_skinWidth + _stepOffset + _radius);
        var min = Shape.Min + Vector3.Min(motion, Vector3.Zero) - reach;
        var max = Shape.Max + Vector3.Max(motion, Vector3.Zero) + reach;
        var obstacles = Runtime.Current.Physics.GatherObstacles(this, min, max);

        var mover = new CharacterMotion.Mover(
            Shape.P0 - start,
            Shape.P1 - start,
            Shape.Radius,
            Shape.Radius + _skinWidth,
            _stepOffset,
            MathF.Cos(_slopeLimit * MathX.Deg2Rad));
        var end = CharacterMotion.Move(mover, obstacles, start, motion, out _collisionFlags);
        obstacles.Clear();

        Transform.Position = end;
        var dt = Runtime.Current.Clock.DeltaTime;
        _velocity = dt > 0f ? (end - start) / dt : Vector3.Zero;
        return _collisionFlags;
    }

    private protected override WorldShape BuildShape(in Matrix4x4 localToWorld)
    {
        // Always upright, whatever the object's rotation; scaled like a capsule along y.
        var radius = _radius * MathF.Max(Row(localToWorld, 0).Length(), Row(localToWorld, 2).Length());
        return WorldShape.Capsule(WorldCenter(localToWorld), Vector3.UnitY, _height * Row(localToWorld, 1).Length(), radius);
    }
}
