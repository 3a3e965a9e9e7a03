/*
 * Drives the menu as a player would, with ScreenStage booting the game and turning taps and key
 * presses into frames. Most checks follow one pattern: act, Settle long enough for a slide to end,
 * then compare what is shown with the saves, the open panels or the runner. Saves that the menu
 * depends on are seeded through beforeBoot, because the stage's constructor already runs the game
 * as far as the menu.
 */
using HaloHorns.Engine.Input;
using HaloHorns.Engine.Rendering.Sprites;
using HaloHorns.Engine.Services;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Content.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Runner;
using HaloHorns.Game.Screens;

namespace HaloHorns.Game.Tests.Screens;

/// <summary>The menu over the waiting runner: the top bar's settings, the side buttons and the start of the run, by pointer and by keys.</summary>
[Collection("Game")]
public sealed class MenuTests
{
    [Fact]
    public void The_sound_and_vibration_toggles_start_on_are_saved_and_read_back_and_vibration_off_gives_no_haptic()
    {
        using var stage = new ScreenStage();
        var top = stage.TopBar;
        Assert.Same(ScreenIcons.SoundOn, Picture(top.audioButton!));
        Assert.Same(ScreenIcons.VibroOn, Picture(top.vibroonButton!));
        Assert.False(top.setupImage!.GameObject.ActiveSelf);

        stage.Tap(top.setupButton!);
        stage.Settle(0.4f);
        Assert.True(top.isOpenSetupImage);
        // A fill of 1 after 0.4 s means the settings have unrolled completely; their buttons are
        // tapped only after that.
        Assert.Equal(1f, top.setupImage.FillAmount);

        stage.Haptics.Clear();
        stage.Tap(top.audioButton!);
        stage.Settle(0.2f);
        // The default of 1 makes a missing key fail here: only a stored 0 passes. The check for 1
        // further down uses a default of 0 for the same reason.
        Assert.Equal(0, stage.Saves.GetInt(SaveKeys.SetupAudio, 1));
        Assert.Same(ScreenIcons.SoundOff, Picture(top.audioButton!));
        Assert.Equal([HapticKind.Selection], stage.Haptics.Played);

        stage.Tap(top.vibroonButton!);
        stage.Settle(0.2f);
        Assert.Equal(0, stage.Saves.GetInt(SaveKeys.VibroonAudio, 1));
        Assert.False(stage.Game.Runtime.Haptics.Enabled);
        // Still one entry, the one from the audio button: the tap that turns vibration off adds
        // none.
        Assert.Single(stage.Haptics.Played);

        stage.Tap(top.vibroonButton!);
        stage.Settle(0.2f);
        Assert.Equal(1, stage.Saves.GetInt(SaveKeys.VibroonAudio, 0));
        // Turning vibration on again is felt, which brings the count from one to two.
        Assert.Equal(2, stage.Haptics.Played.Count);
        // Leaves vibration off, so that the reload below has to restore a value other than the
        // starting one.
        stage.Tap(top.vibroonButton!);

        stage.Settle(0.2f);
        stage.Tap(top.setupButton!);
        stage.Settle(0.4f);
        Assert.False(top.setupImage.GameObject.ActiveSelf);

        // The next level reads the settings back from the saved keys.
        SceneLevelManager.Loading(SceneNames.PlayerGameScene);
        stage.RunUntilNewGameScene();
        Assert.Same(ScreenIcons.SoundOff, Picture(top.audioButton!));
        Assert.Same(ScreenIcons.VibroOff, Picture(top.vibroonButton!));
        Assert.False(stage.Game.Runtime.Haptics.Enabled);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void The_building_buttons_open_at_level_4_now_that_their_scenes_exist(int level)
    {
        // The level is written before the boot so that the menu finds it when it first opens.
        using var stage = new ScreenStage(beforeBoot: s => s.Saves.SetInt(SaveKeys.Level, level));
        foreach (var button in new[] { stage.Menu.goAngelSceneButton!, stage.Menu.goDevilSceneButton! })
        {
            var t = button.Transform;
            // Level 3 gives a dead button with its base at 0.8 alpha and the lock shown; level 4
            // gives a live one at full alpha with the unlock image instead.
            Assert.Equal(level >= 4, button.IsInteractable());
            Assert.Equal(level >= 4 ? 1f : 0.8f, t.Find(MainScenePanel.BaseImageName)!.GetComponent<CanvasGroup>()!.Alpha);
            Assert.Equal(level < 4, t.Find(MainScenePanel.LockImageName)!.GameObject.ActiveSelf);
            Assert.Equal(level >= 4, t.Find(MainScenePanel.UnlockImageName)!.GameObject.ActiveSelf);
        }

        Assert.Equal(level >= 4 ? "LEVEL 4" : "LEVEL 3", stage.TopBar.levelText!.Value);
    }

    [Theory]
    [InlineData(KeyCode.Enter)]
    [InlineData(KeyCode.Space)]
    [InlineData(KeyCode.None)]
    public void Enter_space_or_a_tap_on_the_world_starts_the_run_and_the_overlay_slides_away(KeyCode key)
    {
        using var stage = new ScreenStage("Russian");
        Assert.Equal("УРОВЕНЬ 1", stage.TopBar.levelText!.Value);
        Assert.True(stage.TopBar.flagImage!.ActiveSelf);
        var runner = PlayerController.Instance!;
        Assert.False(runner.isPlayGame);

        // KeyCode.None stands for the pointer case, since there is no key to press.
        if (key == KeyCode.None)
        {
            stage.Tap(stage.Menu.startButton!);
        }
        else
        {
            stage.Press(key);
        }

        Assert.True(runner.isPlayGame);
        Assert.False(stage.TopBar.flagImage.ActiveSelf);
        Assert.True(stage.TopBar.isMouseDown);
        // The run starts at once, but the menu panel is still sliding out and counts as open until
        // that ends.
        stage.Settle(0.2f);
        Assert.False(stage.IsOpen(PanelName.MainScenePanel));
        Assert.True(stage.IsOpen(PanelName.MainPanel), "The top bar stays for the run.");
    }

    [Fact]
    public void Escape_opens_and_closes_the_settings_and_tab_moves_the_focus_that_enter_presses()
    {
        using var stage = new ScreenStage();
        stage.Press(KeyCode.Escape);
        stage.Settle(0.4f);
        Assert.True(stage.TopBar.isOpenSetupImage);
        stage.Press(KeyCode.Escape);
        stage.Settle(0.4f);
        Assert.False(stage.TopBar.setupImage!.GameObject.ActiveSelf);

        // The start area comes first, then the wings button; the locked building buttons are passed over.
        stage.Press(KeyCode.Tab);
        stage.Press(KeyCode.Tab);
        Assert.Same(stage.Menu.selectA_DButton!.Transform, FocusRingParent());
        stage.Press(KeyCode.Enter);
        stage.Settle(0.5f);
        Assert.True(stage.IsOpen(PanelName.AngelAndDevilPanel));
        // Enter went to the focused wings button. With no focus set, as in the test above, the
        // same key starts the run.
        Assert.False(PlayerController.Instance!.isPlayGame);

        stage.Press(KeyCode.Escape);
        stage.Settle(0.5f);
        Assert.False(stage.IsOpen(PanelName.AngelAndDevilPanel));
        Assert.True(stage.IsOpen(PanelName.MainScenePanel));
    }

    [Fact]
    public void The_bot_taps_start_once_the_menu_has_settled()
    {
        using var stage = new ScreenStage(options: new GameOptions { Autoplay = BotPolicy.AngelName });
        // The stage has already settled in its constructor, so the limit of 120 counts from a menu
        // that is in view.
        Assert.True(stage.Host.RunUntil(() => PlayerController.Instance!.isPlayGame, 120));
        Assert.False(stage.IsOpen(PanelName.AngelAndDevilPanel));
    }

    /// <summary>
    /// The cast requires the button's target graphic to be an Image; any other graphic fails the
    /// test with an exception.
    /// </summary>
    private static Sprite? Picture(Button button) => ((Image)button.TargetGraphic!).Sprite;

    /// <summary>
    /// The focus ring is a child of the widget it marks, so its parent tells which widget has the
    /// focus.
    /// </summary>
    private static Engine.Scenes.Transform? FocusRingParent() =>
        Engine.Scenes.EngineObject.FindObjectOfType<ScreenKeys>()!.ring!.Transform.Parent;
}
