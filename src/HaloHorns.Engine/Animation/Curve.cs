/*
 * Gets a value either by calling the function or by finding the two keys around the time and
 * passing them to the subclass's Interpolate. The keyed constructor copies its keys and refuses an
 * empty or unordered set, because the binary search in Evaluate relies on ascending times.
 */
namespace HaloHorns.Engine.Animation;

/// <summary>
/// A value over time (clip seconds, or a particle's 0..1 life): either keys (time ascending,
/// interpolated, held before the first and after the last) or a function of the time.
/// Evaluating allocates nothing.
/// </summary>
public abstract class Curve<T> where T : struct
{
    private readonly float[] _times;
    private readonly T[] _values;
    private readonly Func<float, T>? _function;

    protected Curve(CurveInterpolation interpolation, ReadOnlySpan<(float Time, T Value)> keys)
    {
        if (keys.IsEmpty)
        {
            throw new ArgumentException("A keyed curve needs at least one key.", nameof(keys));
        }

        Interpolation = interpolation;
        _times = new float[keys.Length];
        _values = new T[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            // Equal times are allowed and make a jump: with linear keys at 0, 1, 1 and 2, time 1
            // gives the third key's value, while times just below 1 approach the second's.
            if (i > 0 && keys[i].Time < keys[i - 1].Time)
            {
                throw new ArgumentException($"Keys must be in time order: {keys[i].Time} comes after {keys[i - 1].Time}.", nameof(keys));
            }

            _times[i] = keys[i].Time;
            _values[i] = keys[i].Value;
        }
    }

    protected Curve(Func<float, T> function)
    {
        ArgumentNullException.ThrowIfNull(function);
        _function = function;
        _times = [];
        _values = [];
    }

    public CurveInterpolation Interpolation { get; }

    public T Evaluate(float time)
    {
        if (_function is not null)
        {
            return _function(time);
        }

        var last = _times.Length - 1;
        if (last == 0 || time <= _times[0])
        {
            return _values[0];
        }

        if (time >= _times[last])
        {
            return _values[last];
        }

        // Keeps _times[lo] <= time < _times[hi] until the two are neighbours. With times 0, 1, 2,
        // 4 and time 3, lo moves 0, 1, 2 and hi stays 3, so u is (3 - 2) / 2 = 0.5.
        var lo = 0;
        var hi = last;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (_times[mid] <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        var span = _times[hi] - _times[lo];
        var u = span > 0f ? (time - _times[lo]) / span : 1f;
        // Step passes 0 to stay on the earlier key; Ease turns 0.25 into 0.15625 and leaves 0.5 as
        // it is.
        u = Interpolation switch
        {
            CurveInterpolation.Step => 0f,
            CurveInterpolation.Ease => u * u * (3f - (2f * u)),
            _ => u,
        };
        return Interpolate(_values[lo], _values[hi], u);
    }

    protected abstract T Interpolate(T from, T to, float t);
}
