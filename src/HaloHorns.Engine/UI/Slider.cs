/*
 * Turns pointer positions into a number within a range and shows that number by moving anchors. A
 * press or drag becomes a fraction of the track, then a value, and passes through Set, which
 * limits it, stores it, redraws and may notify listeners. Changing a limit or whole-number mode
 * sends the stored value through Set again, so those setters can raise OnValueChanged too.
 */
using System.Numerics;
using HaloHorns.Engine.Hosting;

namespace HaloHorns.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, shown by a fill rectangle and a handle whose
/// anchors follow it, and set by pressing or dragging along the slider.
/// </summary>
public sealed class Slider : Selectable, IBeginDragHandler, IDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;
    private bool _wholeNumbers;
    private SliderDirection _direction;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;

    public UIEvent<float> OnValueChanged { get; private set; } = new();

    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    public SliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Value = _value;
            // Needed even when the value survives, because Set returns early then while the
            // fraction has moved: 5 in 0..10 is 0.5, but in 2..10 it is 0.375.
            UpdateVisuals();
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Value = _value;
            UpdateVisuals();
        }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Value = _value;
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction 0..1 of the range.</summary>
    public float NormalizedValue
    {
        // Nearly equal limits give 0 rather than a division by almost zero. Swapped limits still
        // work: from 10 to 0, a value of 7.5 gives 0.25.
        get => MathF.Abs(_maxValue - _minValue) < 1e-6f ? 0f : Math.Clamp((_value - _minValue) / (_maxValue - _minValue), 0f, 1f);
        set => Value = float.Lerp(_minValue, _maxValue, value);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (IsInteractable())
        {
            SetFromPointer(data.Position);
        }
    }

    /// <summary>
    /// Nothing to record here, since OnDrag works from the absolute pointer position and not from a
    /// starting point.
    /// </summary>
    public void OnBeginDrag(PointerEventData data)
    {
    }

    public void OnDrag(PointerEventData data)
    {
        if (IsInteractable())
        {
            SetFromPointer(data.Position);
        }
    }

    private void Set(float value, bool notify)
    {
        // The limits are sorted because Math.Clamp throws when the minimum exceeds the maximum,
        // which can happen while they are set one after the other.
        var low = MathF.Min(_minValue, _maxValue);
        var high = MathF.Max(_minValue, _maxValue);
        var v = Math.Clamp(value, low, high);
        if (_wholeNumbers)
        {
            v = MathF.Round(v);
        }

        // Compared after clamping and rounding, so a drag that stays within one whole number
        // raises no event.
        if (v == _value)
        {
            return;
        }

        // Stored and drawn before the event, so listeners see the new state.
        _value = v;
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(v);
        }
    }

    private bool Vertical => _direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void SetFromPointer(Vector2 screen)
    {
        // Measured in the handle's or fill's parent because their anchors are fractions of that
        // rectangle.
        var area = _handleRect?.Parent as RectTransform ?? _fillRect?.Parent as RectTransform ?? RectTransform;
        if (!Runtime.Current.UI.ScreenPointToLocal(area, screen, out var local))
        {
            return;
        }

        var rect = area.Rect;
        var t = Vertical
            ? (rect.Height <= 0f ? 0f : (local.Y - rect.YMin) / rect.Height)
            : (rect.Width <= 0f ? 0f : (local.X - rect.XMin) / rect.Width);
        t = Math.Clamp(t, 0f, 1f);
        // With TopToBottom, a press a quarter of the way up gives 0.75.
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        var axis = Vertical ? 1 : 0;
        if (_fillRect is not null)
        {
            // The fill's anchors are replaced on both axes, so it spans the full cross axis. At
            // 0.3 it covers 0 to 0.3, or 0.7 to 1 when reversed.
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (Reversed)
            {
                SetAxis(ref min, axis, 1f - n);
            }
            else
            {
                SetAxis(ref max, axis, n);
            }

            _fillRect.AnchorMin = min;
            _fillRect.AnchorMax = max;
        }

        if (_handleRect is not null)
        {
            // Starts from the current anchors so that the handle's cross-axis placement is kept.
            var min = _handleRect.AnchorMin;
            var max = _handleRect.AnchorMax;
            var at = Reversed ? 1f - n : n;
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            _handleRect.AnchorMin = min;
            _handleRect.AnchorMax = max;
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0)
        {
            v.X = value;
        }
        else
        {
            v.Y = value;
        }
    }
}
