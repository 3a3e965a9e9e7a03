using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Physics;

/// <summary>
/// Base of box, sphere and capsule colliders and of the character mover. A collider is in the
/// physics world while it is enabled on an active object; its layer and tag are its object's.
/// A trigger only reports overlaps; the others also block the character mover.
/// </summary>
public abstract class Collider : Behaviour
{
    private bool _isTrigger;
    private Vector3 _center;

    // Registration state and the cached world shape are per instance; copies start without them.
    [NonSerialized]
    internal int WorldIndex = -1;

    [NonSerialized]
    internal int RegistrationId;

    [NonSerialized]
    internal bool InBroadPhase;

    [NonSerialized]
    internal int BodyStamp;

    [NonSerialized]
    internal GameObject? BodyObject;

    [NonSerialized]
    internal bool Moves;

    [NonSerialized]
    internal WorldShape Shape;

    [NonSerialized]
    private Matrix4x4 _shapeMatrix;

    [NonSerialized]
    private bool _shapeValid;

    private protected Collider()
    {
    }

    /// <summary>A trigger reports enter and leave instead of blocking. A character mover is never one.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (value && !CanBeTrigger)
            {
                throw new InvalidOperationException($"A {GetType().Name} cannot be a trigger.");
            }

            _isTrigger = value;
        }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set => SetShape(ref _center, value);
    }

    /// <summary>The world-space box around the collider as its object stands now.</summary>
    public Bounds Bounds
    {
        get
        {
            RefreshShape();
            return Bounds.FromMinMax(Shape.Min, Shape.Max);
        }
    }

    /// <summary>The body on this object or its nearest parent that has one.</summary>
    public Rigidbody? AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody>();

    private protected virtual bool CanBeTrigger => true;

    protected sealed override void OnEnable() => Runtime.Current.Physics.Register(this);

    protected sealed override void OnDisable() => Runtime.Current.Physics.Unregister(this);

    /// <summary>Brings the world shape up to date with the transform; cheap when nothing moved.</summary>
    internal void RefreshShape()
    {
        var matrix = Transform.LocalToWorldMatrix;
        if (_shapeValid && matrix == _shapeMatrix)
        {
            return;
        }

        _shapeMatrix = matrix;
        Shape = BuildShape(matrix);
        _shapeValid = true;
    }

    /// <summary>Sets a field the world shape is built from.</summary>
    private protected void SetShape<T>(ref T field, T value)
    {
        field = value;
        _shapeValid = false;
    }

    /// <summary>Sets a radius or length of the shape, which is never negative.</summary>
    private protected void SetShapeLength(ref float field, float value)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(value);
        SetShape(ref field, value);
    }

    private protected abstract WorldShape BuildShape(in Matrix4x4 localToWorld);

    private protected Vector3 WorldCenter(in Matrix4x4 localToWorld) => Vector3.Transform(_center, localToWorld);

    /// <summary>A matrix row: where one local unit along that axis lands in the world.</summary>
    private protected static Vector3 Row(in Matrix4x4 m, int axis) => axis switch
    {
        0 => new Vector3(m.M11, m.M12, m.M13),
        1 => new Vector3(m.M21, m.M22, m.M23),
        _ => new Vector3(m.M31, m.M32, m.M33),
    };

    private protected static Vector3 UnitOr(Vector3 v, Vector3 fallback)
    {
        var length = v.Length();
        return length > 1e-12f ? v / length : fallback;
    }
}
