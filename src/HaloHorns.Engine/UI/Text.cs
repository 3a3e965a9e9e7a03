using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Rendering;

namespace HaloHorns.Engine.UI;

/// <summary>
/// A text in its rectangle, with markup (see <see cref="RichText"/>), alignment, wrapping and
/// best fit between a smallest and a largest size, an optional soft shadow and outline. The
/// layout is kept until the text, a setting, the rectangle's size or the font changes.
/// </summary>
public sealed class Text : Graphic
{
    private string _value = string.Empty;
    private int _fontSize = 32;
    private FontStyle _fontStyle;
    private bool _richText = true;
    private float _lineSpacing = 1f;
    private TextAnchor _alignment;
    private HorizontalWrapMode _horizontalOverflow;
    private VerticalWrapMode _verticalOverflow = VerticalWrapMode.Overflow;
    private bool _bestFit;
    private int _minSize = 10;
    private int _maxSize = 40;

    [NonSerialized]
    private TextLayout? _layout;

    [NonSerialized]
    private ITextMeasurer? _textFor;

    [NonSerialized]
    private bool _arranged;

    [NonSerialized]
    private Rect _arrangedRect;

    /// <summary>The text, markup included.</summary>
    public string Value
    {
        get => _value;
        set => SetText(ref _value, value ?? string.Empty);
    }

    public int FontSize
    {
        get => _fontSize;
        set => SetLayout(ref _fontSize, Math.Max(1, value));
    }

    public FontStyle FontStyle
    {
        get => _fontStyle;
        set => SetText(ref _fontStyle, value);
    }

    public bool SupportRichText
    {
        get => _richText;
        set => SetText(ref _richText, value);
    }

    public float LineSpacing
    {
        get => _lineSpacing;
        set => SetText(ref _lineSpacing, value);
    }

    public TextAnchor Alignment
    {
        get => _alignment;
        set => SetLayout(ref _alignment, value);
    }

    public HorizontalWrapMode HorizontalOverflow
    {
        get => _horizontalOverflow;
        set => SetLayout(ref _horizontalOverflow, value);
    }

    public VerticalWrapMode VerticalOverflow
    {
        get => _verticalOverflow;
        set => SetLayout(ref _verticalOverflow, value);
    }

    /// <summary>Shrinks (or grows) the text to the largest size between the two limits at which it fits its rectangle without splitting a word.</summary>
    public bool ResizeTextForBestFit
    {
        get => _bestFit;
        set => SetLayout(ref _bestFit, value);
    }

    public int ResizeTextMinSize
    {
        get => _minSize;
        set => SetLayout(ref _minSize, Math.Max(1, value));
    }

    public int ResizeTextMaxSize
    {
        get => _maxSize;
        set => SetLayout(ref _maxSize, Math.Max(1, value));
    }

    /// <summary>A soft drop shadow under the glyphs.</summary>
    public bool Shadow { get; set; }

    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.35f);

    /// <summary>Shadow offset in canvas units (y up: negative is below).</summary>
    public Vector2 ShadowOffset { get; set; } = new(0f, -3f);

    /// <summary>Blur of the shadow's edge, in fractions of the font size.</summary>
    public float ShadowSoftness { get; set; } = 0.06f;

    /// <summary>Outline thickness in fractions of the font size; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = new(0.16f, 0.12f, 0.2f);

    /// <summary>The font size in use: <see cref="FontSize"/>, or the best-fit result.</summary>
    public float FontSizeUsed => GetLayout().FontSize;

    /// <summary>Width of the text on one line per line break, at <see cref="FontSize"/>.</summary>
    public float PreferredWidth => Prepared().Measure(_fontSize, float.PositiveInfinity).Width;

    /// <summary>Height of the text wrapped to the current width, at <see cref="FontSize"/>.</summary>
    public float PreferredHeight =>
        Prepared().Measure(_fontSize, _horizontalOverflow == HorizontalWrapMode.Wrap ? RectTransform.Rect.Width : float.PositiveInfinity).Height;

    /// <summary>The layout for the current rectangle, rebuilt only when something changed.</summary>
    public TextLayout GetLayout() => GetLayout(RectTransform.Rect);

    internal TextLayout GetLayout(Rect rect)
    {
        var layout = Prepared();
        if (_arranged && rect == _arrangedRect)
        {
            return layout;
        }

        var wrap = _horizontalOverflow == HorizontalWrapMode.Wrap;
        float size = _fontSize;
        if (_bestFit)
        {
            size = BestFit(layout, rect, wrap);
        }

        layout.Arrange(size, rect, _alignment, wrap, _verticalOverflow == VerticalWrapMode.Truncate);
        _arranged = true;
        _arrangedRect = rect;
        return layout;
    }

    private float BestFit(TextLayout layout, Rect rect, bool wrap)
    {
        int low = Math.Min(_minSize, _maxSize), high = Math.Max(_minSize, _maxSize);
        var best = low;
        while (low <= high)
        {
            var mid = (low + high) / 2;
            var (width, height, split) = layout.Measure(mid, wrap ? rect.Width : float.PositiveInfinity);
            if (!split && width <= rect.Width + 0.01f && height <= rect.Height + 0.01f)
            {
                best = mid;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }

        return best;
    }

    private TextLayout Prepared()
    {
        var measurer = Runtime.HasCurrent ? Runtime.Current.UI.TextMeasurer : EstimatedTextMeasurer.Instance;
        if (_layout is null || !ReferenceEquals(measurer, _textFor))
        {
            _layout ??= new TextLayout();
            var bold = _fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic;
            var italic = _fontStyle is FontStyle.Italic or FontStyle.BoldAndItalic;
            _layout.SetText(_value, _richText, bold, italic, _lineSpacing, measurer);
            _textFor = measurer;
            _arranged = false;
        }

        return _layout;
    }

    private void SetText<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _textFor = null;
            _arranged = false;
        }
    }

    private void SetLayout<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _arranged = false;
        }
    }
}
