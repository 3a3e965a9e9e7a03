using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.UI;

/// <summary>
/// Base of the controls: the interactable switch (also switched off by a canvas group above),
/// and press feedback: the target graphic is tinted by state, and the control shrinks a little
/// while held. The feedback is drawn only: the layout and the touch area stay as they are.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;

    [NonSerialized]
    private Color _tint = Color.White;

    [NonSerialized]
    private float _scale = 1f;

    // The look being moved away from, towards the current state's, and how far along that is.
    [NonSerialized]
    private Color _fromTint = Color.White;

    [NonSerialized]
    private float _fromScale = 1f;

    [NonSerialized]
    private SelectionState _towards;

    [NonSerialized]
    private float _elapsed;

    public bool Interactable
    {
        get => _interactable;
        set => _interactable = value;
    }

    /// <summary>The graphic that is tinted; the graphic on this object when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(0.95f, 0.95f, 0.95f);

    public Color PressedColor { get; set; } = new(0.8f, 0.8f, 0.8f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.6f);

    /// <summary>Size while held, as a fraction (1 for none).</summary>
    public float PressedScale { get; set; } = 0.94f;

    /// <summary>Seconds (of real time) a change of look takes.</summary>
    public float FadeDuration { get; set; } = 0.08f;

    public RectTransform RectTransform => (RectTransform)Transform;

    public SelectionState CurrentState
    {
        get
        {
            if (!IsInteractable())
            {
                return SelectionState.Disabled;
            }

            if (IsPointerDown && IsPointerInside)
            {
                return SelectionState.Pressed;
            }

            return IsPointerInside ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>The drawn size factor at the moment (press feedback).</summary>
    public float VisualScale => _scale;

    internal bool IsPointerDown { get; set; }

    internal bool IsPointerInside { get; set; }

    /// <summary>Set by the interface walk: no canvas group above forbids interaction.</summary>
    internal bool GroupsAllow { get; set; } = true;

    /// <summary>Interactable here and not switched off by a canvas group above.</summary>
    public bool IsInteractable() => _interactable && GroupsAllow;

    public virtual void OnPointerDown(PointerEventData data) => IsPointerDown = true;

    public virtual void OnPointerUp(PointerEventData data) => IsPointerDown = false;

    protected override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected override void OnEnable()
    {
        Runtime.Current.UI.Register(this);
        Snap();
    }

    protected override void OnDisable()
    {
        Runtime.Current.UI.Unregister(this);
        IsPointerDown = false;
        IsPointerInside = false;
        _tint = Color.White;
        _scale = 1f;
        ApplyTint();
    }

    /// <summary>Moves the look towards the current state's over <see cref="FadeDuration"/> of real time.</summary>
    internal void Animate(float unscaledDelta)
    {
        var state = CurrentState;
        if (state != _towards)
        {
            _towards = state;
            _fromTint = _tint;
            _fromScale = _scale;
            _elapsed = 0f;
        }

        _elapsed += unscaledDelta;
        var t = FadeDuration <= 0f ? 1f : Math.Clamp(_elapsed / FadeDuration, 0f, 1f);
        _tint = Color.Lerp(_fromTint, TintFor(state), t);
        _scale = float.Lerp(_fromScale, state == SelectionState.Pressed ? PressedScale : 1f, t);
        ApplyTint();
    }

    private void Snap()
    {
        _towards = CurrentState;
        _tint = TintFor(_towards);
        _scale = 1f;
        ApplyTint();
    }

    private Color TintFor(SelectionState state) => state switch
    {
        SelectionState.Disabled => DisabledColor,
        SelectionState.Pressed => PressedColor,
        SelectionState.Highlighted => HighlightedColor,
        _ => NormalColor,
    };

    private void ApplyTint()
    {
        if (TargetGraphic is not null)
        {
            TargetGraphic.StateTint = _tint;
        }
    }
}
