/*
 * Each Read call turns raylib's current state into one update of an InputState, in a fixed order:
 * keyboard, gamepad, typed text, touches, pointer, scroll, screen size. Keys go through a lookup
 * table, and raylib keys outside it are ignored. Touch phases are worked out here by comparing
 * this poll's fingers with those kept from the previous one, so an instance carries state between
 * calls and should read every poll once. The static ReadScreenSize needs none of that state and
 * can be used alone.
 */
using System.Numerics;
using System.Text;
using HaloHorns.Engine.Input;
using Raylib_cs;

namespace HaloHorns.Desktop.Hosting;

/// <summary>Copies raylib's input of the last poll into the runtime's raw input: mouse as the pointer, touches when there are any, a gamepad as keys.</summary>
internal sealed class RaylibInput
{
    private const int MaxTouches = 10;

    /// <summary>
    /// Two rows may map to one code, as both Enter keys do, and ReadKeys relies on IsHeldElsewhere
    /// to merge them. A key needs a row here to reach the runtime through ReadKeys.
    /// </summary>
    private static readonly (KeyboardKey Key, KeyCode Code)[] Keys =
    [
        (KeyboardKey.Left, KeyCode.LeftArrow),
        (KeyboardKey.Right, KeyCode.RightArrow),
        (KeyboardKey.Up, KeyCode.UpArrow),
        (KeyboardKey.Down, KeyCode.DownArrow),
        (KeyboardKey.A, KeyCode.A),
        (KeyboardKey.D, KeyCode.D),
        (KeyboardKey.W, KeyCode.W),
        (KeyboardKey.S, KeyCode.S),
        (KeyboardKey.Space, KeyCode.Space),
        (KeyboardKey.Enter, KeyCode.Enter),
        (KeyboardKey.KpEnter, KeyCode.Enter),
        (KeyboardKey.Escape, KeyCode.Escape),
        (KeyboardKey.Backspace, KeyCode.Backspace),
        (KeyboardKey.Delete, KeyCode.Delete),
        (KeyboardKey.Tab, KeyCode.Tab),
        (KeyboardKey.F3, KeyCode.F3),
        (KeyboardKey.F11, KeyCode.F11),
        (KeyboardKey.F12, KeyCode.F12),
    ];

    private readonly Touch[] _touches = new Touch[MaxTouches];
    /// <summary>
    /// Last poll's result, Ended entries included; only the first _previousCount slots are
    /// meaningful.
    /// </summary>
    private readonly Touch[] _previous = new Touch[MaxTouches];
    private readonly StringBuilder _typed = new();
    private int _previousCount;

    public void Read(InputState input)
    {
        ReadKeys(input);
        // Comes after ReadKeys, which writes false for released keys and could otherwise undo what
        // the gamepad set.
        ReadGamepad(input);
        ReadTyped(input);
        var count = ReadTouches();
        input.SetTouches(_touches.AsSpan(0, count));
        // Live fingers fill the array first, so slot 0 is Ended only when no finger is left. That
        // poll releases the pointer at the last touch position; the next has count 0 and returns
        // to the mouse.
        if (count > 0)
        {
            // The first finger drives the pointer, as a held press.
            input.SetPointer(_touches[0].Position, _touches[0].Phase != TouchPhase.Ended);
        }
        else
        {
            input.SetPointer(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
        }

        input.AddScroll(Raylib.GetMouseWheelMove());
        ReadScreenSize(input);
    }

    /// <summary>Only the window's size: all a bot at the controls needs from the host.</summary>
    public static void ReadScreenSize(InputState input) => input.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    private static void ReadKeys(InputState input)
    {
        // Keys pressed and released between two polls are only in the queue; they still count for a frame.
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            var code = CodeOf(key);
            if (code != KeyCode.None)
            {
                input.SetKey(code, true);
            }
        }

        // Two raylib keys can share a code (both Enter keys): held if either is.
        for (var i = 0; i < Keys.Length; i++)
        {
            var held = Raylib.IsKeyDown(Keys[i].Key);
            // With only keypad Enter down, the Enter row is skipped because its code is held
            // elsewhere, and the KpEnter row sets true. With both up, each row writes false.
            if (held || !IsHeldElsewhere(Keys[i].Code, i))
            {
                input.SetKey(Keys[i].Code, held);
            }
        }
    }

    private static void ReadGamepad(InputState input)
    {
        const int pad = 0;
        if (!Raylib.IsGamepadAvailable(pad))
        {
            return;
        }

        var state = new GamepadState(
            Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX),
            Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY),
            Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceLeft),
            Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceRight),
            Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceUp),
            Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceDown),
            Raylib.IsGamepadButtonDown(pad, GamepadButton.RightFaceDown),
            Raylib.IsGamepadButtonDown(pad, GamepadButton.MiddleRight));
        GamepadKeys.Apply(state, input);
    }

    private static bool IsHeldElsewhere(KeyCode code, int except)
    {
        for (var i = 0; i < Keys.Length; i++)
        {
            if (i != except && Keys[i].Code == code && Raylib.IsKeyDown(Keys[i].Key))
            {
                return true;
            }
        }

        return false;
    }

    private static KeyCode CodeOf(KeyboardKey key)
    {
        foreach (var (k, code) in Keys)
        {
            if (k == key)
            {
                return code;
            }
        }

        return KeyCode.None;
    }

    private void ReadTyped(InputState input)
    {
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            // Drops control characters, and values such as lone surrogates for which the Rune
            // constructor would throw. A code point above 0xFFFF is appended as two chars.
            if (c >= 32 && Rune.IsValid(c))
            {
                _typed.Append(new Rune(c).ToString());
            }
        }

        if (_typed.Length > 0)
        {
            input.AddTypedText(_typed.ToString());
            _typed.Clear();
        }
    }

    /// <summary>This poll's fingers with their phases, plus an Ended entry for each finger lifted since the last.</summary>
    private int ReadTouches()
    {
        var count = 0;
        var live = Math.Min(Raylib.GetTouchPointCount(), MaxTouches);
        for (var i = 0; i < live; i++)
        {
            var id = Raylib.GetTouchPointId(i);
            var position = Raylib.GetTouchPosition(i);
            var phase = TouchPhase.Began;
            for (var j = 0; j < _previousCount; j++)
            {
                // An Ended entry does not match, so an id that returns after a lift starts again
                // as Began.
                if (_previous[j].FingerId == id && _previous[j].Phase != TouchPhase.Ended)
                {
                    phase = _previous[j].Position == position ? TouchPhase.Stationary : TouchPhase.Moved;
                    break;
                }
            }

            _touches[count++] = new Touch(id, position, phase);
        }

        for (var j = 0; j < _previousCount && count < MaxTouches; j++)
        {
            // Skipping entries already Ended makes a lift show up once. Finger 7 touches at (10,
            // 10): Began, then Stationary while unmoved, then Ended at (10, 10) when gone, then no
            // entry.
            if (_previous[j].Phase != TouchPhase.Ended && !Contains(_touches, count, _previous[j].FingerId))
            {
                _touches[count++] = _previous[j] with { Phase = TouchPhase.Ended };
            }
        }

        // Kept in a second array because the next poll overwrites _touches while still comparing
        // against these.
        Array.Copy(_touches, _previous, count);
        _previousCount = count;
        return count;
    }

    /// <summary>
    /// Searches only the first count slots, since later ones can hold fingers from earlier polls.
    /// </summary>
    private static bool Contains(Touch[] touches, int count, int fingerId)
    {
        for (var i = 0; i < count; i++)
        {
            if (touches[i].FingerId == fingerId)
            {
                return true;
            }
        }

        return false;
    }
}
