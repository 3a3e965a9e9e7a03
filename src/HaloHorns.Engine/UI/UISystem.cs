using System.Numerics;
using System.Runtime.InteropServices;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Input;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.UI;

/// <summary>
/// Every live canvas: once per frame, after the cameras and effects, the layout is brought up
/// to date and the list of graphics to draw is built (canvases by sorting order, each in
/// hierarchy order). The painter only reads that list; the next frame's pointer goes to the
/// top-most graphic of it under the pointer that takes the pointer, and the pointer-over test
/// reads it too, so what is touched is always what was drawn.
/// </summary>
public sealed class UISystem
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _sorted = new();
    private readonly List<Selectable> _selectables = new();
    private readonly List<UIDrawItem> _items = new();
    private readonly List<HitItem> _hits = new();
    private readonly PointerEventData _event = new();
    private Vector2 _screen = new(1280f, 720f);
    private bool _pressed;
    private bool _dragging;
    private GameObject? _pressTarget;
    private GameObject? _clickTarget;
    private GameObject? _dragTarget;
    private Selectable? _hovered;

    /// <summary>Font metrics for text layout; the desktop sets its fonts here.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = EstimatedTextMeasurer.Instance;

    /// <summary>The look of the controls the factory makes; the game sets its own at start-up.</summary>
    public UITheme Theme { get; set; } = UITheme.Plain;

    /// <summary>Pixels a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The graphics in drawing order, as of the last <see cref="Layout"/>.</summary>
    public ReadOnlySpan<UIDrawItem> DrawItems => CollectionsMarshal.AsSpan(_items);

    public Vector2 ScreenSize => _screen;

    /// <summary>The input field being typed into, if any.</summary>
    public InputField? FocusedField { get; private set; }

    /// <summary>True when a graphic that takes the pointer is under a point (screen pixels, y down).</summary>
    public bool IsPointerOverWidget(Vector2 screenPoint) => RaycastTop(screenPoint) is not null;

    /// <summary>True when the finger with this id is over such a graphic; false when no such finger is down.</summary>
    public bool IsPointerOverWidget(int fingerId)
    {
        var touches = Runtime.Current.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].FingerId == fingerId)
            {
                return IsPointerOverWidget(touches[i].Position);
            }
        }

        return false;
    }

    /// <summary>True when the mouse pointer is over such a graphic.</summary>
    public bool IsPointerOverWidget() => IsPointerOverWidget(Runtime.Current.Input.PointerPosition);

    /// <summary>The top-most graphic under a point (screen pixels, y down) that takes the pointer.</summary>
    public Graphic? RaycastTop(Vector2 screenPoint)
    {
        for (var i = _hits.Count - 1; i >= 0; i--)
        {
            var hit = _hits[i];
            if (hit.Contains(screenPoint) && EngineObject.IsAlive(hit.Graphic))
            {
                return hit.Graphic;
            }
        }

        return null;
    }

    /// <summary>A screen point (pixels, y down) in a rectangle's own space; false when the rectangle is flattened to nothing.</summary>
    public bool ScreenPointToLocal(RectTransform rt, Vector2 screenPoint, out Vector2 local)
    {
        if (!Matrix4x4.Invert(rt.LocalToWorldMatrix, out var inverse))
        {
            local = default;
            return false;
        }

        var p = Vector3.Transform(new Vector3(screenPoint.X, _screen.Y - screenPoint.Y, 0f), inverse);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    /// <summary>A world point of a canvas (pixels, y up) on the screen (pixels, y down).</summary>
    public Vector2 CanvasToScreen(Vector3 world) => new(world.X, _screen.Y - world.Y);

    /// <summary>The layout pass: brings every rectangle up to date and rebuilds the draw and hit lists for a screen size.</summary>
    public void Layout(Vector2 screenSize)
    {
        _screen = new Vector2(MathF.Max(1f, screenSize.X), MathF.Max(1f, screenSize.Y));
        _items.Clear();
        _hits.Clear();
        SortCanvases();
        foreach (var canvas in _sorted)
        {
            WalkCanvas(canvas);
        }
    }

    /// <summary>Gives an input field the keyboard (ending the edit of another); null takes it away.</summary>
    public void Focus(InputField? field)
    {
        if (ReferenceEquals(field, FocusedField))
        {
            return;
        }

        var previous = FocusedField;
        FocusedField = field;
        if (previous is not null && EngineObject.IsAlive(previous))
        {
            previous.EndEdit();
        }

        field?.BeginEdit();
    }

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void Register(Selectable selectable)
    {
        if (!_selectables.Contains(selectable))
        {
            _selectables.Add(selectable);
        }
    }

    internal void Unregister(Selectable selectable)
    {
        _selectables.Remove(selectable);
        if (ReferenceEquals(selectable, FocusedField))
        {
            FocusedField = null;
        }
    }

    internal void ProcessInput()
    {
        var runtime = Runtime.Current;
        var input = runtime.Input;
        var position = input.PointerPosition;
        var hit = RaycastTop(position);
        UpdateHover(hit);

        if (input.PointerPressed)
        {
            Press(hit, position);
        }
        else if (_pressed && input.PointerHeld)
        {
            Move(position, input.PointerDelta);
        }
        else if (_pressed && !input.PointerHeld)
        {
            Release(hit, position);
        }

        if (input.ScrollDelta != 0f && hit is not null)
        {
            _event.ScrollDelta = input.ScrollDelta;
            Send<IScrollHandler>(Handler<IScrollHandler>(hit.GameObject), static (h, e) => h.OnScroll(e));
        }

        var dt = runtime.Clock.UnscaledDeltaTime;
        if (FocusedField is { } field)
        {
            if (EngineObject.IsAlive(field) && field.IsActiveAndEnabled)
            {
                field.ProcessKeyboard(input, dt);
            }
            else
            {
                FocusedField = null;
            }
        }

        for (var i = _selectables.Count - 1; i >= 0; i--)
        {
            _selectables[i].Animate(dt);
        }
    }

    private void Press(Graphic? hit, Vector2 position)
    {
        _pressed = true;
        _dragging = false;
        _event.Position = position;
        _event.PressPosition = position;
        _event.Delta = Vector2.Zero;
        _event.Dragging = false;
        var go = hit?.GameObject;
        var down = go is null ? null : Handler<IPointerDownHandler>(go);
        _clickTarget = go is null ? null : Handler<IPointerClickHandler>(go);
        _dragTarget = go is null ? null : Handler<IDragHandler>(go);
        _pressTarget = down ?? _clickTarget;

        var field = go?.GetComponentInParent<InputField>();
        if (FocusedField is not null && !ReferenceEquals(field, FocusedField))
        {
            Focus(null);
        }

        Send<IPointerDownHandler>(down, static (h, e) => h.OnPointerDown(e));
    }

    private void Move(Vector2 position, Vector2 delta)
    {
        if (delta == Vector2.Zero)
        {
            return;
        }

        _event.Position = position;
        _event.Delta = delta;
        if (!_dragging && _dragTarget is not null && Vector2.Distance(position, _event.PressPosition) >= DragThreshold)
        {
            _dragging = true;
            _event.Dragging = true;
            Send<IBeginDragHandler>(_dragTarget, static (h, e) => h.OnBeginDrag(e));
            if (!ReferenceEquals(_pressTarget, _dragTarget))
            {
                // Dragging something else (a list under a button) cancels the press: no click.
                Send<IPointerUpHandler>(_pressTarget, static (h, e) => h.OnPointerUp(e));
                _pressTarget = null;
                _clickTarget = null;
            }
        }

        if (_dragging)
        {
            Send<IDragHandler>(_dragTarget, static (h, e) => h.OnDrag(e));
        }
    }

    private void Release(Graphic? hit, Vector2 position)
    {
        _pressed = false;
        _event.Position = position;
        Send<IPointerUpHandler>(_pressTarget, static (h, e) => h.OnPointerUp(e));
        if (_clickTarget is not null && hit is not null && ReferenceEquals(Handler<IPointerClickHandler>(hit.GameObject), _clickTarget))
        {
            Send<IPointerClickHandler>(_clickTarget, static (h, e) => h.OnPointerClick(e));
        }

        if (_dragging)
        {
            Send<IEndDragHandler>(_dragTarget, static (h, e) => h.OnEndDrag(e));
        }

        _dragging = false;
        _event.Dragging = false;
        _pressTarget = _clickTarget = _dragTarget = null;
    }

    private void UpdateHover(Graphic? hit)
    {
        var selectable = hit?.GameObject.GetComponentInParent<Selectable>();
        if (ReferenceEquals(selectable, _hovered))
        {
            return;
        }

        if (_hovered is not null)
        {
            _hovered.IsPointerInside = false;
        }

        _hovered = selectable;
        if (selectable is not null)
        {
            selectable.IsPointerInside = true;
        }
    }

    /// <summary>The nearest object, from <paramref name="go"/> up, with a component that handles the event.</summary>
    private static GameObject? Handler<T>(GameObject go) where T : class
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            foreach (var c in t.GameObject.Components)
            {
                if (c is T && c is Behaviour { IsActiveAndEnabled: true })
                {
                    return t.GameObject;
                }
            }
        }

        return null;
    }

    private void Send<T>(GameObject? target, Action<T, PointerEventData> call) where T : class
    {
        if (target is null || !EngineObject.IsAlive(target))
        {
            return;
        }

        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i] is Behaviour { IsActiveAndEnabled: true } b)
            {
                try
                {
                    call(handler, _event);
                }
                catch (Exception e) when (Runtime.Current.ReportException(b, e))
                {
                }
            }
        }
    }

    /// <summary>Root canvases and nested ones with their own sorting, ordered by sorting order (ties keep their switch-on order).</summary>
    private void SortCanvases()
    {
        _sorted.Clear();
        foreach (var c in _canvases)
        {
            if (c.IsSortingRoot && c.Transform is RectTransform && c.GameObject.ActiveInHierarchy)
            {
                var i = _sorted.Count;
                _sorted.Add(c);
                while (i > 0 && _sorted[i - 1].SortingOrder > c.SortingOrder)
                {
                    _sorted[i] = _sorted[i - 1];
                    i--;
                }

                _sorted[i] = c;
            }
        }
    }

    private void WalkCanvas(Canvas canvas)
    {
        var rt = (RectTransform)canvas.Transform;
        var root = canvas.OverrideSorting ? canvas.RootCanvas : canvas;
        var scaler = root.GameObject.GetComponent<CanvasScaler>();
        var scale = scaler is not null && scaler.Enabled ? scaler.ComputeScale(_screen) : 1f;
        canvas.ScaleFactor = scale;
        var state = Inherited(canvas);
        if (ReferenceEquals(root, canvas))
        {
            rt.DriveAsCanvas(_screen, scale);
            Visit(rt, default, state, sortingRoot: true);
        }
        else
        {
            Visit(rt, rt.ParentRect(), state, sortingRoot: true);
        }
    }

    /// <summary>Canvas groups above a nested canvas still apply to it.</summary>
    private static WalkState Inherited(Canvas canvas)
    {
        float alpha = 1f;
        bool interactable = true, blocks = true;
        for (var t = canvas.Transform.Parent; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is not null && group.Enabled)
            {
                alpha *= group.Alpha;
                interactable &= group.Interactable;
                blocks &= group.BlocksRaycasts;
                if (group.IgnoreParentGroups)
                {
                    break;
                }
            }
        }

        return new WalkState(alpha, interactable, blocks, false, Matrix3x2.Identity, false, null);
    }

    private void Visit(RectTransform rt, Rect parentRect, WalkState state, bool sortingRoot)
    {
        var go = rt.GameObject;
        if (!go.ActiveInHierarchy)
        {
            return;
        }

        var canvas = go.GetComponent<Canvas>();
        if (canvas is not null && canvas.Enabled)
        {
            if (!sortingRoot && canvas.OverrideSorting)
            {
                return;
            }

            // Graphics belong to their nearest canvas, and take the pointer only through its raycaster.
            var raycaster = go.GetComponent<GraphicRaycaster>();
            state = state with { Raycaster = raycaster is not null && raycaster.Enabled };
        }

        if (!sortingRoot || canvas?.OverrideSorting == true)
        {
            rt.SyncWith(parentRect);
        }

        var fitter = go.GetComponent<ContentSizeFitter>();
        if (fitter is not null && fitter.Enabled)
        {
            fitter.Fit(rt);
        }

        var rect = rt.RectIn(parentRect);
        var group = go.GetComponent<LayoutGroup>();
        if (group is not null && group.Enabled)
        {
            group.Arrange(rt);
        }

        state = Apply(go, rt, state);
        var graphic = go.GetComponent<Graphic>();
        if (graphic is not null && graphic.Enabled)
        {
            AddGraphic(graphic, rt, rect, state);
        }

        foreach (var child in rt.Children)
        {
            if (child is RectTransform c)
            {
                Visit(c, rect, state, sortingRoot: false);
            }
        }
    }

    /// <summary>Canvas group, press feedback and clipping of this object, for it and its branch.</summary>
    private WalkState Apply(GameObject go, RectTransform rt, WalkState state)
    {
        var group = go.GetComponent<CanvasGroup>();
        if (group is not null && group.Enabled)
        {
            state = group.IgnoreParentGroups
                ? state with { Alpha = group.Alpha, Interactable = group.Interactable, BlocksRaycasts = group.BlocksRaycasts }
                : state with { Alpha = state.Alpha * group.Alpha, Interactable = state.Interactable && group.Interactable, BlocksRaycasts = state.BlocksRaycasts && group.BlocksRaycasts };
        }

        var selectable = go.GetComponent<Selectable>();
        if (selectable is not null)
        {
            selectable.GroupsAllow = state.Interactable;
            if (selectable.Enabled && MathF.Abs(selectable.VisualScale - 1f) > 1e-4f)
            {
                var pivot = rt.Position;
                var press = Matrix3x2.CreateScale(selectable.VisualScale, new Vector2(pivot.X, pivot.Y));
                state = state with { Visual = press * state.Visual, HasVisual = true };
            }
        }

        var mask = go.GetComponent<RectMask2D>();
        if (mask is not null && mask.Enabled)
        {
            var bounds = ScreenBounds(rt);
            state = state with { Clip = state.Clip is { } outer ? Intersect(outer, bounds) : bounds };
        }

        return state;
    }

    private void AddGraphic(Graphic graphic, RectTransform rt, Rect rect, WalkState state)
    {
        var m = rt.LocalToWorldMatrix;
        var world = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        var flip = new Matrix3x2(1f, 0f, 0f, -1f, 0f, _screen.Y);
        var toScreen = world * flip;
        var draw = state.HasVisual ? world * state.Visual * flip : toScreen;
        var tint = graphic.StateTint;
        _items.Add(new UIDrawItem(graphic, rect, draw, tint with { A = tint.A * state.Alpha }, state.Clip));
        if (graphic.RaycastTarget && state.BlocksRaycasts && state.Raycaster)
        {
            _hits.Add(new HitItem(
                graphic,
                Vector2.Transform(new Vector2(rect.XMin, rect.YMin), toScreen),
                Vector2.Transform(new Vector2(rect.XMin, rect.YMax), toScreen),
                Vector2.Transform(new Vector2(rect.XMax, rect.YMax), toScreen),
                Vector2.Transform(new Vector2(rect.XMax, rect.YMin), toScreen),
                state.Clip));
        }
    }

    private Rect ScreenBounds(RectTransform rt)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = CanvasToScreen(c);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var x0 = MathF.Max(a.XMin, b.XMin);
        var y0 = MathF.Max(a.YMin, b.YMin);
        var x1 = MathF.Max(x0, MathF.Min(a.XMax, b.XMax));
        var y1 = MathF.Max(y0, MathF.Min(a.YMax, b.YMax));
        return Rect.MinMax(x0, y0, x1, y1);
    }
}
