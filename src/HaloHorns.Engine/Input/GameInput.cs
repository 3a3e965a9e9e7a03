/*
 * Looks up the current runtime on each read and caches nothing, so a newly created runtime takes
 * over at once; with none current, reads throw InvalidOperationException.
 */
using System.Numerics;
using HaloHorns.Engine.Hosting;

namespace HaloHorns.Engine.Input;

/// <summary>Shortcuts to this frame's input of the running game.</summary>
public static class GameInput
{
    private static InputState State => Runtime.Current.Input;

    public static Vector2 PointerPosition => State.PointerPosition;

    public static Vector2 PointerDelta => State.PointerDelta;

    public static bool PointerHeld => State.PointerHeld;

    public static bool PointerPressed => State.PointerPressed;

    public static bool PointerReleased => State.PointerReleased;

    public static int TouchCount => State.TouchCount;

    /// <summary>
    /// The index is a position in the current touch list, from 0 to TouchCount - 1, not a FingerId;
    /// anything else throws.
    /// </summary>
    public static Touch GetTouch(int index) => State.Touches[index];

    public static bool GetKey(KeyCode key) => State.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);

    public static Vector2 ScreenSize => State.ScreenSize;
}
