namespace HaloHorns.Engine.UI;

/// <summary>An on/off control: a click flips it; its graphic (a check mark) shows only while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private Graphic? _graphic;

    /// <summary>Shown while the toggle is on (a check mark).</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            SetIsOnWithoutNotify(_isOn);
        }
    }

    public UIEvent<bool> OnValueChanged { get; private set; } = new();

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
            {
                return;
            }

            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        if (_graphic is not null)
        {
            _graphic.Enabled = value;
        }
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            IsOn = !IsOn;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        SetIsOnWithoutNotify(_isOn);
    }
}
