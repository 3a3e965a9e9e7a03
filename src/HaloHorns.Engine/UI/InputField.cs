/*
 * Keeps the typed string in _text and mirrors it into a text component, a placeholder and a caret
 * image. Focus is not stored here: the runtime's UI holds the focused field, and IsFocused
 * compares against it. A press asks that UI for the focus; BeginEdit resets the timers,
 * ProcessKeyboard applies one frame of input, and EndEdit reports the final text. Edits go through
 * Text, which cuts to the limit and raises OnValueChanged, and end in Refresh, which updates the
 * visuals.
 */
using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Input;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.UI;

/// <summary>
/// A one-line text the player types into: a press gives it the keyboard; typed characters that
/// the content type accepts are added at the end, Backspace removes (repeating while held),
/// Enter, Escape or a press elsewhere end the edit. A caret blinks after the text meanwhile.
/// </summary>
public sealed class InputField : Selectable
{
    /// <summary>
    /// Seconds for a full blink: the caret shows for the first 0.53 and is hidden for the rest.
    /// </summary>
    private const float BlinkPeriod = 1.06f;
    private const float RepeatDelay = 0.45f;
    private const float RepeatInterval = 0.04f;

    private string _text = string.Empty;

    [NonSerialized]
    private Image? _caret;

    [NonSerialized]
    private float _blink;

    /// <summary>
    /// Time gathered towards the next repeated Backspace; it is negative during the initial delay.
    /// </summary>
    [NonSerialized]
    private float _repeat;

    /// <summary>The text component that shows what was typed (markup is shown as typed).</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? Placeholder { get; set; }

    public InputContentType ContentType { get; set; }

    /// <summary>Most characters the field takes; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public UIEvent<string> OnValueChanged { get; private set; } = new();

    /// <summary>Raised with the text when an edit ends.</summary>
    public UIEvent<string> OnEndEdit { get; private set; } = new();

    /// <summary>
    /// The HasCurrent test makes this false, rather than touching Runtime.Current, when no runtime
    /// exists.
    /// </summary>
    public bool IsFocused => Runtime.HasCurrent && ReferenceEquals(Runtime.Current.UI.FocusedField, this);

    public string Text
    {
        get => _text;
        set
        {
            // Cut before comparing: with a limit of 5 and "hello" stored, assigning "hello!"
            // changes nothing and raises no event. ContentType is not applied here; it filters
            // typed characters.
            var v = Limit(value ?? string.Empty);
            if (v == _text)
            {
                return;
            }

            SetTextWithoutNotify(v);
            OnValueChanged.Invoke(v);
        }
    }

    public void SetTextWithoutNotify(string value)
    {
        _text = Limit(value ?? string.Empty);
        Refresh();
    }

    /// <summary>Gives this field the keyboard.</summary>
    public void ActivateInputField() => Runtime.Current.UI.Focus(this);

    /// <summary>Ends the edit if this field has the keyboard.</summary>
    public void DeactivateInputField()
    {
        if (IsFocused)
        {
            Runtime.Current.UI.Focus(null);
        }
    }

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        // A field that is not interactable still gets the base press handling but does not take
        // the keyboard.
        if (IsInteractable())
        {
            ActivateInputField();
        }
    }

    /// <summary>Whether <paramref name="c"/> may be added at the end of <paramref name="text"/>; a comma is taken as a decimal point.</summary>
    public static bool Accepts(InputContentType type, string text, ref char c)
    {
        // The character is passed by reference because a comma may be rewritten, so callers must
        // append the changed value. In a decimal field "1" takes a comma as "1.", and a second
        // comma is then refused.
        switch (type)
        {
            case InputContentType.IntegerNumber:
                return char.IsAsciiDigit(c) || (c == '-' && text.Length == 0);
            case InputContentType.DecimalNumber:
                if (c == ',')
                {
                    c = '.';
                }

                return char.IsAsciiDigit(c) || (c == '-' && text.Length == 0) || (c == '.' && !text.Contains('.', StringComparison.Ordinal));
            default:
                return !char.IsControl(c);
        }
    }

    internal void BeginEdit()
    {
        _blink = 0f;
        _repeat = 0f;
        Refresh();
    }

    internal void EndEdit()
    {
        // Refresh hides the caret only if the focus has already left this field, so move the focus
        // before calling this.
        Refresh();
        OnEndEdit.Invoke(_text);
    }

    internal void ProcessKeyboard(InputState input, float unscaledDelta)
    {
        _blink = (_blink + unscaledDelta) % BlinkPeriod;
        var typed = input.TypedText;
        // Changes gather in a local copy, so several characters in one frame raise OnValueChanged
        // once.
        var text = _text;
        foreach (var ch in typed)
        {
            if (ch is '\n' or '\r')
            {
                Runtime.Current.UI.Focus(null);
                return;
            }

            // A foreach variable cannot be passed by reference, hence the copy.
            var c = ch;
            if ((CharacterLimit <= 0 || text.Length < CharacterLimit) && Accepts(ContentType, text, ref c))
            {
                text += c;
            }
        }

        if (input.GetKeyDown(KeyCode.Backspace))
        {
            text = Backspace(text);
            // Starting below zero delays the repeat: the first one comes once the key has been
            // held for 0.45 + 0.04 seconds.
            _repeat = -RepeatDelay;
        }
        else if (input.GetKey(KeyCode.Backspace))
        {
            _repeat += unscaledDelta;
            // A slow frame can owe several deletions: 0.1 seconds from zero removes two characters
            // and carries 0.02 over.
            while (_repeat >= RepeatInterval)
            {
                _repeat -= RepeatInterval;
                text = Backspace(text);
            }
        }

        // Strings are immutable, so an edit yields a new instance and a reference check is enough.
        // Typing and deleting the same character in one frame gets through, but the Text setter
        // then sees equal content and raises nothing. Restarting the blink keeps the caret visible
        // while typing.
        if (!ReferenceEquals(text, _text))
        {
            _blink = 0f;
            Text = text;
        }

        // Comes after the text is stored, so the end of the edit reports the latest content.
        // Escape keeps the typed text just as Enter does.
        if (input.GetKeyDown(KeyCode.Enter) || input.GetKeyDown(KeyCode.Escape))
        {
            Runtime.Current.UI.Focus(null);
            return;
        }

        UpdateCaret();
    }

    protected override void OnDisable()
    {
        // Gives the keyboard back, so a disabled field does not stay focused.
        DeactivateInputField();
        base.OnDisable();
    }

    private static string Backspace(string text)
    {
        if (text.Length == 0)
        {
            return text;
        }

        // Characters outside the basic plane, such as most emoji, take two chars; removing just
        // one would leave a broken half.
        var cut = text.Length >= 2 && char.IsLowSurrogate(text[^1]) ? 2 : 1;
        return text[..^cut];
    }

    /// <summary>
    /// Counts UTF-16 chars, as the typing check does; a limit of zero or less leaves the text
    /// whole.
    /// </summary>
    private string Limit(string value) => CharacterLimit > 0 && value.Length > CharacterLimit ? value[..CharacterLimit] : value;

    private void Refresh()
    {
        if (TextComponent is not null)
        {
            TextComponent.SupportRichText = false;
            TextComponent.Value = _text;
        }

        if (Placeholder is not null)
        {
            Placeholder.Enabled = _text.Length == 0;
        }

        UpdateCaret();
    }

    private void UpdateCaret()
    {
        var show = IsFocused && TextComponent is not null;
        // Built on the first focus, as a child of the text so that it can be placed in the text's
        // own space. It ignores the pointer so as not to block presses on the field.
        if (show && _caret is null)
        {
            var go = new GameObject("Caret", new RectTransform());
            go.Transform.SetParent(TextComponent!.Transform, false);
            _caret = go.AddComponent<Image>();
            _caret.RaycastTarget = false;
        }

        if (_caret is null || !EngineObject.IsAlive(_caret))
        {
            return;
        }

        _caret.Enabled = show && _blink < BlinkPeriod / 2f;
        if (!show)
        {
            return;
        }

        var layout = TextComponent!.GetLayout();
        var height = layout.LineHeight * 0.9f;
        var rt = _caret.RectTransform;
        // Scales with the laid-out font size but never gets thinner than 2 units: size 40 gives
        // 3.2, and sizes up to 25 give 2.
        rt.SizeDelta = new Vector2(MathF.Max(2f, layout.FontSize * 0.08f), height);
        rt.LocalPosition = new Vector3(layout.EndOfText.X + (layout.FontSize * 0.06f), layout.EndOfText.Y + (height * 0.36f), 0f);
        _caret.Color = TextComponent.Color;
    }
}
