/*
 * Keeps local position, rotation and scale as the stored truth and derives the world values from
 * them on demand. Setters write a local value and call MarkDirty, which walks down the children;
 * world getters call Refresh, which climbs to the parent and recomputes just the stale links of
 * the chain. World setters convert their value into the parent's space and go through the local
 * setters. The parent link and the parent's child list describe the same relation and have to be
 * changed together, which SetParent does along with the scene's root list.
 */
using System.Numerics;

namespace HaloHorns.Engine.Scenes;

/// <summary>
/// Placement of a scene object and its place in the hierarchy. World space: y up, +z forward,
/// +x right, left-handed; a positive yaw turns +z towards +x. World values are cached and
/// recomputed when this transform or one of its parents moves.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;

    /// <summary>
    /// Starts true so the first read computes the cache. While it is set, the world fields below
    /// are stale and may only be read after Refresh. A dirty transform implies dirty descendants,
    /// which MarkDirty relies on to stop early.
    /// </summary>
    private bool _dirty = true;
    /// <summary>
    /// Counts recomputations, not moves: three moves without a read in between raise it by one.
    /// </summary>
    private int _version;
    private Vector3 _worldPosition;
    private Quaternion _worldRotation = Quaternion.Identity;
    private Vector3 _lossyScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;

    public Transform? Parent => _parent;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null)
            {
                t = t._parent;
            }

            return t;
        }
    }

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>
    /// The live list, not a copy: adding or removing here leaves the child's _parent as it was.
    /// </summary>
    internal List<Transform> Children => _children;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // Normalizing on each write keeps rounding errors from piling up when Rotate
            // multiplies onto the stored value again and again.
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => MathX.ToEuler(_localRotation);
        set => LocalRotation = MathX.Euler(value);
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return _worldPosition;
        }
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }
        // World rotation is parent * local, so local is inverse(parent) * world. With the parent
        // at yaw 90 and a wanted world yaw of 120, the local yaw becomes 30.
        set => LocalRotation = _parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => MathX.ToEuler(Rotation);
        set => Rotation = MathX.Euler(value);
    }

    /// <summary>World scale, ignoring the skew a rotated non-uniform parent would add.</summary>
    public Vector3 LossyScale
    {
        get
        {
            Refresh();
            return _lossyScale;
        }
    }

    /// <summary>Changes whenever the world placement does: what is worked out from it can be kept until then.</summary>
    public int Version
    {
        get
        {
            Refresh();
            return _version;
        }
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = MathX.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right
    {
        get => Vector3.Transform(Vector3.UnitX, Rotation);
        // Builds the whole rotation from the X axis alone; the current rotation does not enter
        // into it, so any earlier roll is replaced. Up works the same way from Y.
        set => Rotation = MathX.FromToRotation(Vector3.UnitX, value);
    }

    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        set => Rotation = MathX.FromToRotation(Vector3.UnitY, value);
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorldMatrix, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    /// <summary>
    /// Rotation only: scale and position are left out, so the vector keeps its length.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>A local vector scaled and rotated into the world, without the translation.</summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorldMatrix);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>
    /// A local delta is rotated but not scaled: (0, 0, 1) moves one world unit forward even when
    /// the scale is 2.
    /// </summary>
    public void Translate(Vector3 delta, bool inWorldSpace = false) =>
        Position += inWorldSpace ? delta : TransformDirection(delta);

    /// <summary>Rotates by Euler degrees, in local space unless told otherwise.</summary>
    public void Rotate(Vector3 eulerDegrees, bool inWorldSpace = false)
    {
        var delta = MathX.Euler(eulerDegrees);
        if (inWorldSpace)
        {
            // In a quaternion product the right factor acts first, so delta on the left turns
            // about the world axes, and on the right, as below, about the transform's own.
            Rotation = delta * Rotation;
        }
        else
        {
            LocalRotation = _localRotation * delta;
        }
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathX.Deg2Rad);
        // Turns the offset from the pivot. Around the origin with axis +y and 90 degrees, a
        // position of (0, 0, 1) goes to (1, 0, 0); the next line turns the facing by the same
        // amount.
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var direction = worldPoint - Position;
        // The squared length is compared, so a target closer than about 1e-6 units gives no usable
        // direction and the rotation stays as it is.
        if (direction.LengthSquared() > 1e-12f)
        {
            Rotation = MathX.LookRotation(direction, worldUp);
        }
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>Moves under a new parent; with worldPositionStays the world placement is kept, else the local values are.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(parent, _parent))
        {
            return;
        }

        // The walk starts at the new parent itself, so parenting a transform to itself throws too.
        // It runs before anything changes, so a refused call leaves the hierarchy intact; a cycle
        // would make Root and the other upward walks endless.
        for (var p = parent; p is not null; p = p._parent)
        {
            if (ReferenceEquals(p, this))
            {
                throw new InvalidOperationException($"Cannot parent '{Name}' under its own child '{parent!.Name}'.");
            }
        }

        // World values have to be read while _parent is still the old one. Reading them also
        // clears _dirty, so the MarkDirty below really reaches the descendants.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;

        _parent?._children.Remove(this);
        GameObject.Scene?.RemoveRoot(GameObject);
        _parent = parent;
        if (parent is null)
        {
            GameObject.Scene?.AddRoot(GameObject);
        }
        else
        {
            parent._children.Add(this);
            GameObject.MoveToScene(parent.GameObject.Scene);
        }

        if (worldPositionStays)
        {
            _localPosition = parent is null ? position : parent.InverseTransformPoint(position);
            _localRotation = parent is null ? rotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(
                SafeDivide(scale.X, parentScale.X),
                SafeDivide(scale.Y, parentScale.Y),
                SafeDivide(scale.Z, parentScale.Z));
        }

        // Needed even when the local values were kept, since the same local values mean another
        // world placement under another parent.
        MarkDirty();
        OnParentChanged(worldPositionStays);
        GameObject.OnHierarchyActiveMayChange(wasActive);
    }

    /// <summary>Called after <see cref="SetParent"/> moved this transform (rect transforms re-anchor here).</summary>
    internal virtual void OnParentChanged(bool worldPositionStays)
    {
    }

    /// <summary>
    /// The scene's root order answers for a transform without a parent, and 0 when there is no
    /// scene either.
    /// </summary>
    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? GameObject.Scene?.RootIndexOf(GameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            GameObject.Scene?.SetRootIndex(GameObject, index);
            return;
        }

        var list = _parent._children;
        list.Remove(this);
        // The count is taken after the removal, so index is the final position. Moving A to 2 in
        // A, B, C leaves B, C, then inserts at 2: B, C, A. Larger values clamp to the end, which
        // SetAsLastSibling uses.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a path of child names ("SceneLoadingPanel/CloudAnimationPanel").</summary>
    public Transform? Find(string path) => Find(path.AsSpan());

    internal Transform? Find(ReadOnlySpan<char> path)
    {
        var current = this;
        foreach (var range in path.Split('/'))
        {
            var part = path[range];
            if (part.IsEmpty)
            {
                // Empty parts are skipped, so "A//B" and "/A/B" find the same as "A/B".
                continue;
            }

            Transform? next = null;
            foreach (var child in current._children)
            {
                if (part.Equals(child.Name, StringComparison.Ordinal))
                {
                    // The first child of that name wins and there is no going back: if the rest of
                    // the path exists only under a later namesake, the result is null.
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>Finds a descendant with the given name at any depth, depth first.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name)
            {
                return child;
            }

            var found = child.FindDeep(name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (var t = this; t is not null; t = t._parent)
        {
            if (ReferenceEquals(t, other))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Only the parent's list changes; _parent is kept, so Parent still returns the old one
    /// afterwards.
    /// </summary>
    internal void DetachFromParent() => _parent?._children.Remove(this);

    internal void CopyLocalFrom(Transform source)
    {
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
        MarkDirty();
    }

    /// <summary>
    /// Bare linking that keeps the child's local values. It does not check for cycles, take the
    /// child out of an earlier parent's list, touch the scene or call OnParentChanged, so it suits
    /// a child that has no parent yet.
    /// </summary>
    internal void AttachChildRaw(Transform child)
    {
        child._parent = this;
        _children.Add(child);
        child.MarkDirty();
    }

    protected void MarkDirty()
    {
        if (_dirty)
        {
            // A dirty transform's descendants are dirty too: reading a child refreshes its parents first.
            return;
        }

        _dirty = true;
        foreach (var child in _children)
        {
            child.MarkDirty();
        }
    }

    private void Refresh()
    {
        if (!_dirty)
        {
            return;
        }

        // Vectors are rows here, so the leftmost factor acts first: scale, rotate, then move. With
        // scale 2 and position (5, 0, 0), the local point (1, 0, 0) lands on (7, 0, 0).
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            // This getter refreshes the parent, and so its ancestors, first; the two lines below
            // read the parent's fields directly and depend on that order.
            _localToWorld = local * _parent.LocalToWorldMatrix;
            _worldRotation = Quaternion.Normalize(_parent._worldRotation * _localRotation);
            _lossyScale = _parent._lossyScale * _localScale;
        }

        _worldPosition = _localToWorld.Translation;
        _version++;
        _dirty = false;
    }

    /// <summary>
    /// Finds the local scale that keeps a world scale: 4 under a parent of 2 gives 2. Under a
    /// parent scale of nearly zero no such value exists, so the world scale is taken over undivided
    /// instead of becoming infinite or NaN.
    /// </summary>
    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;
}
