using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.UI;

/// <summary>
/// Lets the player drag or wheel a content rectangle (a child of the viewport) inside the
/// viewport, kept within its edges, gliding on a little after a flick. Buttons in the content
/// still click on a tap; a drag scrolls instead.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _dragStartLocal;
    private Vector2 _contentStart;
    private Vector2 _velocity;
    private bool _dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; this object's rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>Speed lost per second after a flick, as a fraction.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>0 shows the bottom of the content, 1 its top.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            var (content, view) = Bounds();
            var room = content.Height - view.Height;
            return room <= 0f ? 1f : Math.Clamp((view.YMin - content.YMin) / room, 0f, 1f);
        }

        set
        {
            var (content, view) = Bounds();
            var room = content.Height - view.Height;
            if (room > 0f && Content is not null)
            {
                var target = view.YMin - (Math.Clamp(value, 0f, 1f) * room);
                Content.AnchoredPosition += new Vector2(0f, target - content.YMin);
            }
        }
    }

    private RectTransform View => Viewport ?? (RectTransform)Transform;

    public void OnBeginDrag(PointerEventData data)
    {
        // From where the press began, so the content stays under the finger once the drag starts.
        if (Content is null || !Runtime.Current.UI.ScreenPointToLocal(View, data.PressPosition, out var local))
        {
            return;
        }

        _dragging = true;
        _dragStartLocal = local;
        _contentStart = Content.AnchoredPosition;
        _velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!_dragging || Content is null || !Runtime.Current.UI.ScreenPointToLocal(View, data.Position, out var local))
        {
            return;
        }

        var delta = Mask(local - _dragStartLocal);
        var before = Content.AnchoredPosition;
        Content.AnchoredPosition = _contentStart + delta;
        Clamp();
        var dt = Runtime.Current.Clock.UnscaledDeltaTime;
        if (dt > 0f)
        {
            _velocity = Vector2.Lerp(_velocity, (Content.AnchoredPosition - before) / dt, MathF.Min(1f, dt * 10f));
        }
    }

    public void OnEndDrag(PointerEventData data) => _dragging = false;

    public void OnScroll(PointerEventData data)
    {
        if (Content is null)
        {
            return;
        }

        var step = data.ScrollDelta * ScrollSensitivity;
        Content.AnchoredPosition += Vertical ? new Vector2(0f, -step) : new Vector2(step, 0f);
        _velocity = Vector2.Zero;
        Clamp();
    }

    protected override void Update()
    {
        if (Content is null)
        {
            return;
        }

        var dt = Runtime.Current.Clock.UnscaledDeltaTime;
        if (!_dragging && Inertia && _velocity.LengthSquared() > 1f && dt > 0f)
        {
            Content.AnchoredPosition += Mask(_velocity * dt);
            _velocity *= MathF.Pow(DecelerationRate, dt);
        }
        else if (!_dragging)
        {
            _velocity = Vector2.Zero;
        }

        Clamp();
    }

    private Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0f, Vertical ? v.Y : 0f);

    /// <summary>Keeps the content over the viewport; content smaller than the viewport sits at its top-left.</summary>
    private void Clamp()
    {
        if (Content is null)
        {
            return;
        }

        var (content, view) = Bounds();
        var shift = Vector2.Zero;
        if (Vertical)
        {
            shift.Y = content.Height <= view.Height || content.YMax < view.YMax
                ? view.YMax - content.YMax
                : content.YMin > view.YMin ? view.YMin - content.YMin : 0f;
        }

        if (Horizontal)
        {
            shift.X = content.Width <= view.Width || content.XMin > view.XMin
                ? view.XMin - content.XMin
                : content.XMax < view.XMax ? view.XMax - content.XMax : 0f;
        }

        if (shift != Vector2.Zero)
        {
            Content.AnchoredPosition += shift;
            _velocity = Vector2.Zero;
        }
    }

    /// <summary>The content's and the viewport's rectangles in the viewport's space.</summary>
    private (Rect Content, Rect View) Bounds()
    {
        var view = View.Rect;
        if (Content is null)
        {
            return (view, view);
        }

        var r = Content.Rect;
        var offset = ReferenceEquals(Content.Parent, View)
            ? new Vector2(Content.LocalPosition.X, Content.LocalPosition.Y)
            : ToView(Content.Position);
        return (new Rect(r.X + offset.X, r.Y + offset.Y, r.Width, r.Height), view);
    }

    private Vector2 ToView(Vector3 world)
    {
        var p = View.InverseTransformPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
