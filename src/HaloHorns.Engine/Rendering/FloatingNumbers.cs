using System.Globalization;
using System.Numerics;

namespace HaloHorns.Engine.Rendering;

/// <summary>
/// Numbers shown at a world position that rise and fade over about a second. Stepped once per
/// frame of scaled time after the cameras; the host draws <see cref="Live"/> as world text that
/// faces the camera, with a dark outline. At most <see cref="Capacity"/> live at once: a new one
/// then replaces the oldest. <see cref="Shown"/> tells listeners (tests among them) of each one.
/// </summary>
public sealed class FloatingNumbers
{
    public const int Capacity = 64;
    public const float DefaultLifetime = 1f;
    public const float DefaultFontSize = 0.6f;

    /// <summary>How far a number rises over its life, in world units.</summary>
    public const float RiseHeight = 1.5f;

    private readonly FloatingNumber[] _items = new FloatingNumber[Capacity];
    private int _count;

    public event Action<FloatingNumber>? Shown;

    public ReadOnlySpan<FloatingNumber> Live => _items.AsSpan(0, _count);

    /// <summary>Shows a number, written without trailing zeros and after an optional prefix ("+10", "x2.5").</summary>
    public void Show(float number, Vector3 position, Color color, string prefix = "", float fontSize = DefaultFontSize, float lifetime = DefaultLifetime) =>
        Show(prefix + number.ToString("0.##", CultureInfo.InvariantCulture), position, color, fontSize, lifetime);

    public void Show(string text, Vector3 position, Color color, float fontSize = DefaultFontSize, float lifetime = DefaultLifetime)
    {
        if (_count == Capacity)
        {
            RemoveAt(0);
        }

        var item = new FloatingNumber
        {
            Text = text,
            Origin = position,
            Position = position,
            Color = color,
            ShownAlpha = color.A,
            FontSize = fontSize,
            Lifetime = MathF.Max(0.05f, lifetime),
        };
        _items[_count++] = item;
        Shown?.Invoke(item);
    }

    public void Clear()
    {
        Array.Clear(_items, 0, _count);
        _count = 0;
    }

    internal void Step(float deltaTime)
    {
        for (var i = 0; i < _count; i++)
        {
            ref var n = ref _items[i];
            n.Age += deltaTime;
            if (n.Age >= n.Lifetime)
            {
                RemoveAt(i);
                i--;
                continue;
            }

            var t = n.Age / n.Lifetime;

            // Quick at first, settling at the top.
            var rise = 1f - ((1f - t) * (1f - t));
            n.Position = n.Origin + new Vector3(0f, RiseHeight * rise, 0f);
            var fade = t < 0.5f ? 1f : 1f - ((t - 0.5f) * 2f);
            n.Color = n.Color with { A = fade * n.ShownAlpha };
        }
    }

    // Keeps the order of the rest, so the oldest stays first.
    private void RemoveAt(int index)
    {
        Array.Copy(_items, index + 1, _items, index, _count - index - 1);
        _items[--_count] = default;
    }
}
