using System.Numerics;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.UI;

/// <summary>
/// Placement of an interface element inside its parent's rectangle: anchors (fractions of the
/// parent), a pivot (fraction of itself), a size beyond the anchors and a position from the
/// anchor point. The anchored position is the truth: when the parent's rectangle changes (a
/// new screen size) the element keeps it and moves with its anchors. World space of a canvas
/// is screen pixels, y up from the bottom-left corner.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta = new(100f);

    // The parent-space point the anchored position is measured from, as of the last sync.
    private Vector2 _anchorRef;
    private bool _refValid;
    private Transform? _refParent;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Reanchor(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Reanchor(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Reanchor(ref _pivot, value);
    }

    /// <summary>Size beyond what the anchors span of the parent.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            Sync();
            _sizeDelta = value;
            Sync();
        }
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            var p = LocalPosition;
            return new Vector2(p.X - _anchorRef.X, p.Y - _anchorRef.Y);
        }
        set
        {
            Sync();
            var z = LocalPosition.Z;
            SetLocal(new Vector3(value.X + _anchorRef.X, value.Y + _anchorRef.Y, z));
        }
    }

    public Vector3 AnchoredPosition3D
    {
        get => new(AnchoredPosition, LocalPosition.Z);
        set
        {
            Sync();
            SetLocal(new Vector3(value.X + _anchorRef.X, value.Y + _anchorRef.Y, value.Z));
        }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (_sizeDelta * _pivot);
        set
        {
            var offset = value - OffsetMin;
            SizeDelta = _sizeDelta - offset;
            AnchoredPosition += offset * (Vector2.One - _pivot);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (_sizeDelta * (Vector2.One - _pivot));
        set
        {
            var offset = value - OffsetMax;
            SizeDelta = _sizeDelta + offset;
            AnchoredPosition += offset * _pivot;
        }
    }

    /// <summary>The rectangle in this element's own space (its pivot at the origin).</summary>
    public Rect Rect => RectIn(ParentRect());

    /// <summary>Width and height of <see cref="Rect"/>.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>Corners in world space (canvas pixels): bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var m = LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0f), m);
    }

    /// <summary>Makes the size along one axis exactly <paramref name="size"/> with the anchors as they are.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parent = ParentRect().Size;
        var d = _sizeDelta;
        if (axis == RectAxis.Horizontal)
        {
            d.X = size - (parent.X * (_anchorMax.X - _anchorMin.X));
        }
        else
        {
            d.Y = size - (parent.Y * (_anchorMax.Y - _anchorMin.Y));
        }

        SizeDelta = d;
    }

    /// <summary>Anchors the element to one edge of its parent, <paramref name="inset"/> in from it, with the given size.</summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        var axis = edge is RectEdge.Top or RectEdge.Bottom ? 1 : 0;
        var end = edge is RectEdge.Top or RectEdge.Right;
        var anchor = end ? 1f : 0f;
        var min = _anchorMin;
        var max = _anchorMax;
        var delta = _sizeDelta;
        var position = AnchoredPosition;
        var pivot = axis == 0 ? _pivot.X : _pivot.Y;
        var p = end ? -inset - (size * (1f - pivot)) : inset + (size * pivot);
        if (axis == 0)
        {
            min.X = max.X = anchor;
            delta.X = size;
            position.X = p;
        }
        else
        {
            min.Y = max.Y = anchor;
            delta.Y = size;
            position.Y = p;
        }

        Sync();
        _anchorMin = min;
        _anchorMax = max;
        _sizeDelta = delta;
        AnchoredPosition = position;
    }

    /// <summary>Fills the parent: anchors at its corners, no offsets.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>The parent's rectangle, or an empty one at the origin when the parent is not a rect.</summary>
    internal Rect ParentRect() => Parent is RectTransform p ? p.Rect : default;

    internal Rect RectIn(Rect parentRect)
    {
        var size = _sizeDelta + ((_anchorMax - _anchorMin) * parentRect.Size);
        return new Rect(-_pivot * size, size);
    }

    /// <summary>Brings the anchor point up to date with the parent's rectangle, keeping the anchored position.</summary>
    internal void SyncWith(Rect parentRect)
    {
        var reference = parentRect.PointAt(Vector2.Lerp(_anchorMin, _anchorMax, _pivot));
        var parent = Parent;
        if (!_refValid || !ReferenceEquals(parent, _refParent))
        {
            // A new parent or a first look: a rect that had no parent rect keeps its anchored
            // position; otherwise the local position (as it stands) is kept.
            if (_refValid && _refParent is RectTransform)
            {
                _anchorRef = reference;
                _refParent = parent;
                return;
            }

            _refValid = true;
            _refParent = parent;
        }

        if (reference != _anchorRef)
        {
            var p = LocalPosition;
            SetLocal(new Vector3(p.X + reference.X - _anchorRef.X, p.Y + reference.Y - _anchorRef.Y, p.Z));
            _anchorRef = reference;
        }
    }

    internal override void OnParentChanged(bool worldPositionStays)
    {
        if (worldPositionStays)
        {
            // The world placement was kept: measure the anchored position afresh from here.
            _anchorRef = ParentRect().PointAt(Vector2.Lerp(_anchorMin, _anchorMax, _pivot));
            _refValid = true;
            _refParent = Parent;
            return;
        }

        // Keep the anchored position in the new parent.
        var anchored = new Vector2(LocalPosition.X - _anchorRef.X, LocalPosition.Y - _anchorRef.Y);
        _anchorRef = ParentRect().PointAt(Vector2.Lerp(_anchorMin, _anchorMax, _pivot));
        _refValid = true;
        _refParent = Parent;
        SetLocal(new Vector3(anchored + _anchorRef, LocalPosition.Z));
    }

    /// <summary>Places a canvas root: centred on the screen, unrotated, scaled by the canvas scale.</summary>
    internal void DriveAsCanvas(Vector2 screenSize, float scale)
    {
        var size = screenSize / scale;
        if (_anchorMin != new Vector2(0.5f) || _anchorMax != new Vector2(0.5f) || _pivot != new Vector2(0.5f) || _sizeDelta != size)
        {
            _anchorMin = _anchorMax = _pivot = new Vector2(0.5f);
            _sizeDelta = size;
        }

        var center = new Vector3(screenSize / 2f, 0f);
        if (Vector3.DistanceSquared(Position, center) > 1e-6f)
        {
            Position = center;
        }

        if (Rotation != Quaternion.Identity)
        {
            Rotation = Quaternion.Identity;
        }

        var lossy = LossyScale;
        if (MathF.Abs(lossy.X - scale) > 1e-6f || MathF.Abs(lossy.Y - scale) > 1e-6f || MathF.Abs(lossy.Z - scale) > 1e-6f)
        {
            var parentScale = Parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(scale / NonZero(parentScale.X), scale / NonZero(parentScale.Y), scale / NonZero(parentScale.Z));
        }

        _anchorRef = ParentRect().PointAt(new Vector2(0.5f));
        _refValid = true;
        _refParent = Parent;
    }

    private static float NonZero(float v) => MathF.Abs(v) < 1e-8f ? 1f : v;

    private void Sync() => SyncWith(ParentRect());

    private void Reanchor(ref Vector2 field, Vector2 value)
    {
        Sync();
        field = value;
        Sync();
    }

    private void SetLocal(Vector3 p)
    {
        if (p != LocalPosition)
        {
            LocalPosition = p;
        }
    }
}
