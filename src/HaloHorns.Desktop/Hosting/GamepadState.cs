namespace HaloHorns.Desktop.Hosting;

/// <summary>The first gamepad's controls the game uses, as read this poll.</summary>
internal readonly record struct GamepadState(float StickX, float StickY, bool Left, bool Right, bool Up, bool Down, bool A, bool Start);
