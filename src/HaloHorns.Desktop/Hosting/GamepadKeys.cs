using HaloHorns.Engine.Input;

namespace HaloHorns.Desktop.Hosting;

/// <summary>
/// A gamepad plays like the keyboard: the left stick and the d-pad are the arrow keys, A is Enter
/// (start, press the focused button) and Start is Esc (the pause overlay). It only ever adds held
/// keys, so an idle pad never releases a key held on the keyboard.
/// </summary>
internal static class GamepadKeys
{
    // Past this a stick counts as pushed; below it a worn stick's drift steers nothing.
    public const float DeadZone = 0.5f;

    public static void Apply(in GamepadState pad, InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        Hold(input, KeyCode.LeftArrow, pad.Left || pad.StickX <= -DeadZone);
        Hold(input, KeyCode.RightArrow, pad.Right || pad.StickX >= DeadZone);
        Hold(input, KeyCode.UpArrow, pad.Up || pad.StickY <= -DeadZone);
        Hold(input, KeyCode.DownArrow, pad.Down || pad.StickY >= DeadZone);
        Hold(input, KeyCode.Enter, pad.A);
        Hold(input, KeyCode.Escape, pad.Start);
    }

    private static void Hold(InputState input, KeyCode key, bool held)
    {
        if (held)
        {
            input.SetKey(key, true);
        }
    }
}
