using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Game.Content.Kit;

/// <summary>
/// Keeps a world label within <see cref="MaxWidth"/>: game code writes the text after the prop
/// is made (door labels, often in Russian and long), so the size is fitted when the label
/// starts. Stray line breaks and control characters at the end of a text are not shown.
/// </summary>
public sealed class FitLabel : Behaviour
{
    // Bold capitals run about this share of the font size per letter.
    private const float LetterWidth = 0.62f;

    public float MaxWidth { get; set; } = 4f;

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
        var label = _label;
        if (label is null)
        {
            return;
        }

        var text = Trimmed(label.Text);
        var longest = 0;
        foreach (var line in text.Split('\n'))
        {
            longest = Math.Max(longest, line.Length);
        }

        label.Text = text;
        label.FontSize = longest == 0 ? _baseSize : MathF.Min(_baseSize, MaxWidth / (longest * LetterWidth));
        _fitted = label.Text;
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
