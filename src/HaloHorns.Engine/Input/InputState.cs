using System.Numerics;
using System.Text;

namespace HaloHorns.Engine.Input;

/// <summary>
/// Input as the host saw it this frame. The host writes the raw state (pointer, keys, touches,
/// typed text) between frames; at the start of a frame it becomes this frame's state, and edges
/// (pressed or released this frame) come from comparing with the previous frame. A press that
/// was released again before the frame started still counts as held for that one frame.
/// Positions are pixels from the window's top-left corner, y down.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;

    private readonly bool[] _raw = new bool[KeyCount];
    private readonly bool[] _tapped = new bool[KeyCount];
    private readonly bool[] _current = new bool[KeyCount];
    private readonly bool[] _previous = new bool[KeyCount];
    private readonly List<Touch> _touches = new();
    private readonly StringBuilder _typed = new();
    private bool _pointerRaw;
    private bool _pointerTapped;
    private bool _pointerPrevious;
    private Vector2 _pointerRawPosition;
    private float _rawScroll;

    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer movement since the previous frame, in pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerPressed => PointerHeld && !_pointerPrevious;

    public bool PointerReleased => !PointerHeld && _pointerPrevious;

    public float ScrollDelta { get; private set; }

    public IReadOnlyList<Touch> Touches => _touches;

    public int TouchCount => _touches.Count;

    /// <summary>Text typed this frame, for input fields.</summary>
    public string TypedText { get; private set; } = string.Empty;

    /// <summary>Window size in pixels, written by the host.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    public bool GetKey(KeyCode key) => _current[(int)key];

    public bool GetKeyDown(KeyCode key) => _current[(int)key] && !_previous[(int)key];

    public bool GetKeyUp(KeyCode key) => !_current[(int)key] && _previous[(int)key];

    // ---- written by the host ----

    public void SetPointer(Vector2 position, bool held)
    {
        _pointerRawPosition = position;
        _pointerTapped |= held;
        _pointerRaw = held;
    }

    public void SetKey(KeyCode key, bool held)
    {
        _tapped[(int)key] |= held;
        _raw[(int)key] = held;
    }

    public void SetTouches(ReadOnlySpan<Touch> touches)
    {
        _touches.Clear();
        foreach (var t in touches)
        {
            _touches.Add(t);
        }
    }

    public void AddTypedText(string text) => _typed.Append(text);

    public void AddScroll(float delta) => _rawScroll += delta;

    /// <summary>Turns what the host wrote into this frame's state; the first step of every frame.</summary>
    internal void BeginFrame()
    {
        for (var i = 0; i < KeyCount; i++)
        {
            _previous[i] = _current[i];
            _current[i] = _raw[i] || _tapped[i];
            _tapped[i] = false;
        }

        _pointerPrevious = PointerHeld;
        PointerHeld = _pointerRaw || _pointerTapped;
        _pointerTapped = false;
        PointerDelta = _pointerRawPosition - PointerPosition;
        PointerPosition = _pointerRawPosition;
        ScrollDelta = _rawScroll;
        _rawScroll = 0f;
        TypedText = _typed.Length == 0 ? string.Empty : _typed.ToString();
        _typed.Clear();
    }
}
