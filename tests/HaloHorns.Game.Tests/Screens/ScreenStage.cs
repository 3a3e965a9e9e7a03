using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Input;
using HaloHorns.Engine.Services;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Screens;
using HaloHorns.Game.Tests.Spine;

namespace HaloHorns.Game.Tests.Screens;

/// <summary>The game booted to the menu over the waiting runner, with a player's pointer and keys and a record of the haptics.</summary>
public sealed class ScreenStage : IDisposable
{
    private readonly SpineGame _game;

    public ScreenStage(string language = "English", GameOptions? options = null, Action<ScreenStage>? beforeBoot = null)
    {
        // The portal shell chooses the language at start, as the portal tells it.
        _game = new SpineGame((options ?? new GameOptions()) with { Language = language == "Russian" ? "ru" : "en" });
        Haptics = RecordingHapticsBackend.Attach(_game.Runtime.Haptics);
        beforeBoot?.Invoke(this);
        _game.RunToGameScene();
        Settle();
    }

    /// <summary>The cloud curtain is on screen.</summary>
    public bool CurtainUp => UIManager.Instance._sceneLoadingPanel.Transform.Parent!.GameObject.ActiveSelf;

    public SpineGame Game => _game;

    public HeadlessHost Host => _game.Host;

    public Engine.Storage.SaveStore Saves => _game.Runtime.Saves;

    public RecordingHapticsBackend Haptics { get; }

    public MainScenePanel Menu => MainScenePanel.Instance!;

    public MainPanel TopBar => MainPanel.Instance!;

    public T Panel<T>(PanelName name) where T : UIBase => (T)UIManager.Instance.dicUI[name];

    public bool IsOpen(PanelName name) => UIManager.Instance.dicUI.TryGetValue(name, out var panel) && panel.GameObject.ActiveSelf;

    /// <summary>A finger down on the button's middle for a frame, then up: a tap.</summary>
    public void Tap(Button button) => Taps.Tap(Host, button);

    /// <summary>A key down for a frame, then up.</summary>
    public void Press(KeyCode key)
    {
        Host.Input.SetKey(key, true);
        Host.Frame();
        Host.Input.SetKey(key, false);
        Host.Frame();
    }

    /// <summary>Lets the curtain part and slides and pop-ins finish.</summary>
    public void Settle(float seconds = 0.6f)
    {
        Assert.True(Host.RunUntil(() => !CurtainUp, 600), "The curtain stays closed.");
        Host.RunSeconds(seconds);
    }

    /// <summary>Leaves for the loading scene and back into a fresh game scene.</summary>
    public void RunUntilNewGameScene(int maxFrames = 900)
    {
        _game.RunUntilIn(SceneNames.LoadingScene, maxFrames);
        _game.RunUntilIn(SceneNames.PlayerGameScene, maxFrames);
        Settle();
    }

    public void Dispose() => _game.Dispose();
}
