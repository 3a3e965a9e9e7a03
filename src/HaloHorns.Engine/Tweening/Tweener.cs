namespace HaloHorns.Engine.Tweening;

/// <summary>
/// A tween of one value through a getter and a setter. The start value is read when the tween
/// starts; the end value is given, or added to the start value when <see cref="SetRelative"/>.
/// </summary>
public sealed class Tweener<T> : Tween
    where T : struct
{
    private readonly TweenMath<T> _math;
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly T _endValue;
    private T _from;
    private T _to;
    private bool _relative;
    private bool _speedBased;

    internal Tweener(TweenMath<T> math, Func<T> getter, Action<T> setter, T endValue, float duration)
        : base(duration)
    {
        _math = math;
        _getter = getter;
        _setter = setter;
        _endValue = endValue;
    }

    /// <summary>The value moved from; read when the tween starts.</summary>
    public T StartValue => _from;

    internal override bool IsSpeedBased => _speedBased;

    /// <summary>Reads the duration as a speed: units (or degrees, or colour units) per second.</summary>
    public Tweener<T> SetSpeedBased(bool speedBased = true)
    {
        EnsureTimingEditable();
        if (speedBased && Duration <= 0f)
        {
            throw new InvalidOperationException("A speed-based tween needs a speed above zero.");
        }

        _speedBased = speedBased;
        return this;
    }

    /// <summary>Treats the end value as a change added to the start value.</summary>
    public Tweener<T> SetRelative(bool relative = true)
    {
        EnsureTimingEditable();
        _relative = relative;
        return this;
    }

    internal override void Render(int loop, float position, bool fire)
    {
        var d = Duration;
        var t = d > 0f ? position / d : 1f;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1)
        {
            t = 1f - t;
        }

        var value = _math.Lerp(_from, _to, Easing.Evaluate(Ease, t));
        if (LoopType == LoopType.Incremental && loop > 0)
        {
            value = _math.Add(value, _math.Scale(_math.Change(_from, _to), loop));
        }

        _setter(value);
    }

    private protected override void OnStartup()
    {
        _from = _getter();
        _to = _relative ? _math.Add(_from, _endValue) : _math.ResolveEnd(_from, _endValue);
        if (_speedBased)
        {
            Duration = _math.Distance(_from, _to) / Duration;
        }
    }
}
