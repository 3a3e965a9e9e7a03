/*
 * Exercises the pause card, the settings reached from it and the first-run steering hint on a real
 * run. The constructor brings a fresh SpineGame to the game scene, and each test then calls
 * StartGames itself, because Esc pauses only once the run has begun. Host frames go on during a
 * pause while the game clock stands still, which is how the tests can wait and press keys over a
 * stopped game.
 */
using HaloHorns.Engine.Input;
using HaloHorns.Game.Core;
using HaloHorns.Game.Runner;
using HaloHorns.Game.Screens;
using HaloHorns.Game.Tests.Spine;

namespace HaloHorns.Game.Tests.Screens;

[Collection("Game")]
public sealed class PauseOverlayTests : IDisposable
{
    private readonly SpineGame _game = new();

    public PauseOverlayTests()
    {
        _game.RunToGameScene();
        // Lets the scene settle after it is entered, before a test sends keys or starts the run.
        _game.Host.RunSeconds(1.5f);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up on each use instead of being kept, and a missing runner fails with a clear
    /// message.
    /// </summary>
    private PlayerController Runner => PlayerController.Instance ?? throw new InvalidOperationException("no runner");

    /// <summary>
    /// Down for one frame and up for the next, so that two calls in a row count as two separate
    /// presses.
    /// </summary>
    private void Key(KeyCode key)
    {
        _game.Input.SetKey(key, true);
        _game.Host.Frame();
        _game.Input.SetKey(key, false);
        _game.Host.Frame();
    }

    [Fact]
    public void Esc_over_a_run_stops_the_clock_and_the_runner_and_a_second_Esc_lets_them_go_on()
    {
        Key(KeyCode.Escape);
        Assert.False(PauseOverlay.IsOpen, "Before the run starts Esc is the menu's, not a pause.");

        Runner.StartGames();
        _game.Host.RunSeconds(1f);
        Key(KeyCode.Escape);
        Assert.True(PauseOverlay.IsOpen);
        var where = Runner.Transform.Position;
        var time = _game.Runtime.Clock.Time;
        _game.Host.RunSeconds(1f);

        Assert.Equal(0f, _game.Runtime.Clock.TimeScale);
        // Compared exactly, with no tolerance: a whole second of host frames must not move the
        // clock or the runner at all.
        Assert.Equal(time, _game.Runtime.Clock.Time);
        Assert.Equal(where, Runner.Transform.Position);
        Assert.Equal(0f, HaloHorns.Engine.Audio.AudioListener.Volume);

        Key(KeyCode.Escape);
        _game.Host.RunSeconds(0.5f);
        Assert.False(PauseOverlay.IsOpen);
        Assert.Equal(1f, _game.Runtime.Clock.TimeScale);
        Assert.True(Runner.Transform.Position.Z > where.Z + 2f, "the run goes on");
    }

    [Fact]
    public void The_pause_card_resumes_and_quits_by_its_buttons()
    {
        Runner.StartGames();
        _game.Host.RunSeconds(0.5f);
        Key(KeyCode.Escape);
        var overlay = PauseOverlay.Instance!;
        Taps.Tap(_game.Host, overlay.resumeButton!);
        Assert.False(PauseOverlay.IsOpen);

        // The second pause uses the same overlay reference, so closing the card must leave it and
        // its buttons usable.
        Key(KeyCode.Escape);
        Taps.Tap(_game.Host, overlay.quitButton!);

        Assert.True(_game.Runtime.App.QuitRequested);
    }

    [Fact]
    public void The_settings_open_from_the_pause_over_the_still_game_and_Esc_leads_back_to_the_card()
    {
        Runner.StartGames();
        _game.Host.RunSeconds(0.5f);
        Key(KeyCode.Escape);
        var overlay = PauseOverlay.Instance!;
        Taps.Tap(_game.Host, overlay.settingsButton!);
        _game.Host.RunSeconds(0.5f);

        Assert.True(MainPanel.Instance!.isOpenSetupImage);
        // The fill gets to 1 although the time scale is 0, so the settings must unroll without
        // relying on the stopped clock.
        Assert.Equal(1f, MainPanel.Instance.setupImage!.FillAmount);
        Assert.True(PauseOverlay.IsOpen);
        Assert.Equal(0f, _game.Runtime.Clock.TimeScale);

        // Each Esc undoes one layer: the first closes the settings and leaves the card, the second
        // ends the pause.
        Key(KeyCode.Escape);
        Assert.False(MainPanel.Instance.isOpenSetupImage);
        Assert.True(overlay.card!.ActiveSelf);
        Key(KeyCode.Escape);
        Assert.False(PauseOverlay.IsOpen);
    }

    [Fact]
    public void The_steering_hint_shows_on_a_new_player_s_first_run_until_the_first_steer_and_never_again()
    {
        var hint = _game.Runtime.Scenes.FindObjectOfType<ControlsHint>()!.hint!;
        Assert.False(hint.ActiveSelf);
        Runner.StartGames();
        _game.Host.RunSeconds(0.5f);
        Assert.True(hint.ActiveSelf);

        _game.Input.SetKey(KeyCode.LeftArrow, true);
        _game.Host.RunSeconds(0.2f);
        _game.Input.SetKey(KeyCode.LeftArrow, false);
        _game.Host.Frame();

        Assert.False(hint.ActiveSelf);
        Assert.Equal(1, _game.Game.Saves.GetInt(SaveKeys.ControlsHintDone));
        // Another second of the same run without steering shows that the hint stays away after the
        // key is released.
        _game.Host.RunSeconds(1f);
        Assert.False(hint.ActiveSelf);
    }
}
