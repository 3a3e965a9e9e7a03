using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Core;
using HaloHorns.Game.Runner;

namespace HaloHorns.Game.Screens;

/// <summary>
/// A new player's first run shows how to steer once the runner sets off; the first steering
/// takes the hint away for good.
/// </summary>
public sealed class ControlsHint : Behaviour
{
    public const string Russian = "Тяните или ← →, чтобы рулить";
    public const string English = "Drag or ← → to steer";

    /// <summary>The hint's picture and text; shown only while it is needed.</summary>
    public GameObject? hint;

    public static bool Done => Runtime.Current.Saves.GetInt(SaveKeys.ControlsHintDone) == 1;

    protected override void Start() => hint?.SetActive(false);

    protected override void Update()
    {
        if (hint is null || Done || PlayerController.Instance is not { } runner)
        {
            hint?.SetActive(false);
            return;
        }

        if (runner.H_Control != 0f)
        {
            Runtime.Current.Saves.SetInt(SaveKeys.ControlsHintDone, 1);
            hint.SetActive(false);
            return;
        }

        var running = runner.playerMoveState != PlayerMoveState.等待;
        if (hint.ActiveSelf != running)
        {
            hint.SetActive(running);
        }
    }
}
