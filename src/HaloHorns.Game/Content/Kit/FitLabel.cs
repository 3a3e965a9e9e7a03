using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Game.Content.Kit;

/// <summary>
/// Keeps a world label within <see cref="MaxWidth"/>: game code writes the text after the prop
/// is made (door labels, often in Russian and long), so the size is fitted when the label
/// starts. A one-line text too long for the width at full size first breaks in two at the space
/// nearest its middle; a label with a <see cref="Partner"/> (the other gate of a pair) takes the
/// smaller of the two sizes, so the two read alike. Stray line breaks and control characters at
/// the end of a text are not shown.
/// </summary>
public sealed class FitLabel : Behaviour
{
    // Bold capitals run about this share of the font size per letter.
    private const float LetterWidth = 0.62f;

    public float MaxWidth { get; set; } = 4f;

    /// <summary>The label drawn at the same size as this one.</summary>
    public FitLabel? Partner { get; set; }

    [NonSerialized]
    private WorldText? _label;

    [NonSerialized]
    private float _baseSize;

    [NonSerialized]
    private string? _fitted;

    protected override void Awake()
    {
        _label = GetComponent<WorldText>();
        _baseSize = _label?.FontSize ?? 1f;
    }

    protected override void Start() => Fit();

    protected override void LateUpdate()
    {
        // Cheap: a reference compare, unless the text was replaced.
        if (_label is not null && !ReferenceEquals(_label.Text, _fitted))
        {
            Fit();
        }
    }

    private void Fit()
    {
        if (Refit() && Partner is not null)
        {
            Partner.Refit();
        }
    }

    // True when the label was there to fit.
    private bool Refit()
    {
        var label = _label;
        if (label is null)
        {
            return false;
        }

        label.Text = Wrapped(Trimmed(label.Text), _baseSize);
        label.FontSize = MathF.Min(SizeFor(label.Text), Partner?._label is { } other ? Partner.SizeFor(Partner.Wrapped(Trimmed(other.Text), Partner._baseSize)) : float.PositiveInfinity);
        _fitted = label.Text;
        return true;
    }

    private float SizeFor(string text)
    {
        var longest = 0;
        foreach (var line in text.Split('\n'))
        {
            longest = Math.Max(longest, line.Length);
        }

        return longest == 0 ? _baseSize : MathF.Min(_baseSize, MaxWidth / (longest * LetterWidth));
    }

    // One line too long at full size, broken at the space nearest its middle.
    private string Wrapped(string text, float size)
    {
        if (text.Contains('\n') || text.Length * LetterWidth * size <= MaxWidth)
        {
            return text;
        }

        var best = -1;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == ' ' && (best < 0 || Math.Abs(i - (text.Length / 2)) < Math.Abs(best - (text.Length / 2))))
            {
                best = i;
            }
        }

        return best < 0 ? text : string.Concat(text.AsSpan(0, best), "\n", text.AsSpan(best + 1));
    }

    private static string Trimmed(string text)
    {
        var end = text.Length;
        while (end > 0 && (char.IsWhiteSpace(text[end - 1]) || char.IsControl(text[end - 1])))
        {
            end--;
        }

        return end == text.Length ? text : text[..end];
    }
}
