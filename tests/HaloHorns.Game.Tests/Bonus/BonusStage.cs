using System.Numerics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;
using HaloHorns.Game.Platform;
using HaloHorns.Game.Tests.Runner;

namespace HaloHorns.Game.Tests.Bonus;

/// <summary>
/// The runner's stage with the portal shell and a recording advertisement service: the bonus
/// screens open on it as on the track, and the test presses their buttons with the pointer.
/// </summary>
public sealed class BonusStage : IDisposable
{
    public BonusStage(int startBalance = 50, string language = "English")
    {
        Stage = new RunnerStage(startBalance, language);
        Ads = RecordingAdvertisementService.Attach();
        new GameObject("Shell").AddComponent<GameManagerYandex>();
        Stage.Frames(2);

        // The shell's start chose the device's language; the test's stands.
        Game.Saves.SetString(SaveKeys.Language, language);
    }

    public RunnerStage Stage { get; }

    public RecordingAdvertisementService Ads { get; }

    public GameHost Game => Stage.Game;

    public GameDataModel Progress => ModelManager.GetModel<GameDataModel>()!;

    public T Panel<T>(PanelName name) where T : UIBase => (T)UIManager.Instance.dicUI[name];

    public bool IsOpen(PanelName name) => UIManager.Instance.IsShown(name);

    public void Seconds(float seconds) => Stage.Seconds(seconds);

    /// <summary>Presses and releases the pointer over the middle of the graphic as drawn, a frame each; false when it is not drawn.</summary>
    public bool Press(Graphic graphic)
    {
        Stage.Frames(1);
        foreach (var item in Game.Runtime.UI.DrawItems)
        {
            if (ReferenceEquals(item.Graphic, graphic))
            {
                var at = Vector2.Transform(item.Rect.Center, item.LocalToScreen);
                Stage.Input.SetPointer(at, true);
                Stage.Frames(1);
                Stage.Input.SetPointer(at, false);
                Stage.Frames(1);
                return true;
            }
        }

        return false;
    }

    public bool Press(Selectable button) => Press(button.TargetGraphic!);

    /// <summary>Has every advertisement asked for load, so the advertisement buttons can be pressed.</summary>
    public void AdsReady()
    {
        Stage.Frames(1);
        Ads.CompleteLoads();
        Stage.Frames(1);
    }

    public void Dispose() => Stage.Dispose();
}
