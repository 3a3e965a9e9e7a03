using HaloHorns.Engine.Services;
using HaloHorns.Game.Platform;

namespace HaloHorns.Game.Screens;

/// <summary>The haptic the screens' buttons give, through the game's one haptic gate.</summary>
public static class ScreenHaptics
{
    public static void Selection() => VibrateClassScript.GetInstancee?.Haptic(HapticKind.Selection);
}
