using System.Globalization;
using System.Numerics;

namespace HaloHorns.Engine.Rendering;

/// <summary>
/// Numbers shown at a world position that rise and fade over about a second. Stepped once per
/// frame of scaled time after the cameras; the host draws <see cref="Live"/> as world text that
/// faces the camera, with a dark outline. A number shown beside an anchor travels with it, so
/// it rises on the screen instead of sliding away with the world; a second one from the same
/// anchor, prefix and colour within <see cref="MergeWindow"/> adds into it rather than stacking up. At most <see cref="Capacity"/> live at once: a new one
/// then replaces the oldest. <see cref="Shown"/> tells listeners (tests among them) of each one.
/// </summary>
public sealed class FloatingNumbers
{
    public const int Capacity = 64;
    public const float DefaultLifetime = 1f;
    public const float DefaultFontSize = 0.6f;

    /// <summary>How far a number rises over its life, in world units.</summary>
    public const float RiseHeight = 1.5f;

    /// <summary>Seconds within which a number of the same anchor, prefix and colour merges into the last.</summary>
    public const float MergeWindow = 0.45f;

    // How far into its life a merged number is set back, so it stays while ticks keep coming.
    private const float MergedAge = 0.2f;

    // Texts of merged totals, made once each.
    private readonly Dictionary<(string Prefix, float Value), string> _texts = new();

    private readonly FloatingNumber[] _items = new FloatingNumber[Capacity];
    private int _count;

    public event Action<FloatingNumber>? Shown;

    public ReadOnlySpan<FloatingNumber> Live => _items.AsSpan(0, _count);

    /// <summary>Shows a number, written without trailing zeros and after an optional prefix ("+10", "x2.5").</summary>
    public void Show(float number, Vector3 position, Color color, string prefix = "", float fontSize = DefaultFontSize, float lifetime = DefaultLifetime, Scenes.Transform? anchor = null)
    {
        if (anchor is not null)
        {
            for (var i = _count - 1; i >= 0; i--)
            {
                ref var live = ref _items[i];
                if (ReferenceEquals(live.Anchor, anchor) && live.Age < MergeWindow && live.Prefix == prefix && live.ShownAlpha == color.A && live.Color.R == color.R && live.Color.G == color.G && live.Color.B == color.B)
                {
                    live.Value += number;
                    live.Text = TextOf(prefix, live.Value);
                    live.Age = MathF.Min(live.Age, MergedAge * live.Lifetime);
                    return;
                }
            }
        }

        Show(TextOf(prefix, number), position, color, fontSize, lifetime, anchor);
        ref var shown = ref _items[_count - 1];
        shown.Value = number;
        shown.Prefix = prefix;
    }

    public void Show(string text, Vector3 position, Color color, float fontSize = DefaultFontSize, float lifetime = DefaultLifetime) =>
        Show(text, position, color, fontSize, lifetime, null);

    private void Show(string text, Vector3 position, Color color, float fontSize, float lifetime, Scenes.Transform? anchor)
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
            Anchor = anchor,
            Offset = anchor is null ? default : position - anchor.Position,
            Prefix = string.Empty,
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
            var from = n.Anchor is { } anchor && !anchor.GameObject.IsDestroyed ? anchor.Position + n.Offset : n.Origin;
            n.Position = from + new Vector3(0f, RiseHeight * rise, 0f);
            var fade = t < 0.5f ? 1f : 1f - ((t - 0.5f) * 2f);
            n.Color = n.Color with { A = fade * n.ShownAlpha };
        }
    }

    private string TextOf(string prefix, float value)
    {
        if (!_texts.TryGetValue((prefix, value), out var text))
        {
            text = prefix + value.ToString("0.##", CultureInfo.InvariantCulture);
            _texts[(prefix, value)] = text;
        }

        return text;
    }

    // Keeps the order of the rest, so the oldest stays first.
    private void RemoveAt(int index)
    {
        Array.Copy(_items, index + 1, _items, index, _count - index - 1);
        _items[--_count] = default;
    }
}
