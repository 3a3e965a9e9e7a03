namespace HaloHorns.Engine.Rendering.Particles;

/// <summary>
/// Colours over a 0..1 time: keys in time order, blended linearly, held before the first and
/// after the last. Fixed once made, so emitters can share one. Evaluating allocates nothing.
/// </summary>
public sealed class Gradient
{
    private readonly float[] _times;
    private readonly Color[] _colors;

    public Gradient(params ReadOnlySpan<(float Time, Color Color)> keys)
    {
        if (keys.IsEmpty)
        {
            throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        }

        _times = new float[keys.Length];
        _colors = new Color[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            if (i > 0 && keys[i].Time < keys[i - 1].Time)
            {
                throw new ArgumentException($"Keys must be in time order: {keys[i].Time} comes after {keys[i - 1].Time}.", nameof(keys));
            }

            _times[i] = keys[i].Time;
            _colors[i] = keys[i].Color;
        }
    }

    public Color Evaluate(float t)
    {
        if (t <= _times[0])
        {
            return _colors[0];
        }

        for (var i = 1; i < _times.Length; i++)
        {
            if (t <= _times[i])
            {
                var span = _times[i] - _times[i - 1];
                return span <= 0f ? _colors[i] : Color.LerpUnclamped(_colors[i - 1], _colors[i], (t - _times[i - 1]) / span);
            }
        }

        return _colors[^1];
    }
}
