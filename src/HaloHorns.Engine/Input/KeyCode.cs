/*
 * Values count up from 0 without gaps, as InputState indexes its key arrays by them.
 */
namespace HaloHorns.Engine.Input;

/// <summary>The keys the game reads.</summary>
public enum KeyCode
{
    None,
    LeftArrow,
    RightArrow,
    UpArrow,
    DownArrow,
    A,
    D,
    W,
    S,
    Space,
    Enter,
    Escape,
    Backspace,
    Delete,
    Tab,
    F3,
    F11,
    F12,
}
