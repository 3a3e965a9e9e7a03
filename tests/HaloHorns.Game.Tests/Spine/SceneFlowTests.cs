/*
 * Follows the game from start-up through its scene changes on a headless host, frame by frame.
 * Boot loads the first scene, GameManager asks for the game scene after a delay, and
 * SceneLevelManager.Loading takes each change through the loading scene while the curtain covers
 * it. SpineGame records every scene entered with its frame number, so the tests can check both the
 * order and the timing. SceneLevelManager and UIManager hold static state, so each test starts by
 * booting its own game.
 */
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;

namespace HaloHorns.Game.Tests.Spine;

[Collection("Game")]
public sealed class SceneFlowTests : IDisposable
{
    private readonly SpineGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Start_up_fixes_the_frame_rate_keeps_the_screen_awake_and_loads_the_models_in_order()
    {
        _game.Boot();

        Assert.Equal(SceneNames.StartScene, _game.FirstScene);
        Assert.Equal(60, _game.Runtime.Clock.TargetFrameRate);
        Assert.Equal(ApplicationInfo.NeverSleep, _game.Runtime.App.SleepTimeout);
        // The sequence is compared as well as the contents, so registering the same models in
        // another order fails.
        Assert.Equal([typeof(PlayerModel), typeof(GameDataModel), typeof(BuildDataModel)], ModelManager.Registered.Select(m => m.GetType()));
        var boot = GameObject.Find(nameof(GameManager))!;
        Assert.Same(_game.Runtime.Scenes.PersistentScene, boot.Scene);
        Assert.Same(ModelManager.GetModel<GameDataModel>(), boot.GetComponent<GameManager>()!.gameData);
    }

    [Fact]
    public void The_first_scene_request_comes_exactly_one_second_after_start_and_asks_for_the_game_scene()
    {
        _game.Boot();
        // One frame runs before the clock is read, so that the start has happened and the delay is
        // measured from there.
        _game.Host.Frame();
        var started = _game.Runtime.Clock.Time;

        Assert.True(_game.Host.RunUntil(() => SceneLevelManager.SceneName is not null, 120));

        var asked = _game.Runtime.Clock.Time;
        Assert.Equal(GameManager.StartDelay, asked - started, 4);
        Assert.Equal(SceneNames.PlayerGameScene, SceneLevelManager.SceneName);
        Assert.True(Curtain().ActiveInHierarchy, "The curtain comes up with the request.");
    }

    [Fact]
    public void A_scene_change_closes_the_curtain_shows_the_loading_scene_and_opens_the_curtain_over_the_target()
    {
        _game.Boot();
        Assert.True(_game.Host.RunUntil(() => SceneLevelManager.SceneName is not null, 120));
        // RunUntil stops on the frame in which the request appeared, so this count is the zero
        // point for the curtain's timing below.
        var asked = _game.Runtime.Clock.FrameCount;

        _game.RunUntilIn(SceneNames.PlayerGameScene);

        Assert.Equal([SceneNames.StartScene, SceneNames.LoadingScene, SceneNames.PlayerGameScene], _game.EnteredNames);

        // Closing, then the pause with the screen covered, then the loading scene.
        var closedFor = (_game.Entered[1].Frame - asked) * HeadlessHost.FrameTime;
        // Entered[1] is the loading scene, Entered[0] being the start scene. It may not come
        // before the clouds have gathered and the pause is over, and may come at most three frames
        // later.
        Assert.InRange(closedFor, CloudCurtain.GatherSeconds + SceneLoadingPanel.ClosedPause, CloudCurtain.GatherSeconds + SceneLoadingPanel.ClosedPause + (3 * HeadlessHost.FrameTime));
        Assert.True(Curtain().ActiveInHierarchy, "The curtain is still up when the target scene comes in.");

        // Stops 0.05 s short of the end of the parting; the next 0.1 s carries it 0.05 s past the
        // end, so the switch-off is pinned between the two checks.
        _game.Host.RunSeconds(CloudCurtain.DisperseSeconds - 0.05f);
        Assert.True(Curtain().ActiveInHierarchy, "The clouds are still parting.");
        _game.Host.RunSeconds(0.1f);
        Assert.False(Curtain().ActiveSelf, "The curtain goes away once the clouds have parted.");
        Assert.Empty(_game.Runtime.Exceptions);
    }

    [Fact]
    public void Reloading_the_scene_already_shown_still_passes_through_the_loading_scene()
    {
        _game.RunToGameScene();
        _game.Host.RunSeconds(1f);
        // Drops the scenes entered on the way here, so that the list holds just the reload.
        _game.Entered.Clear();

        SceneLevelManager.Loading(SceneNames.PlayerGameScene);
        // The loading scene has to be awaited first. The game scene is already active, so waiting
        // for it alone would succeed at once and prove nothing.
        _game.RunUntilIn(SceneNames.LoadingScene);
        _game.RunUntilIn(SceneNames.PlayerGameScene);

        Assert.Equal([SceneNames.LoadingScene, SceneNames.PlayerGameScene], _game.EnteredNames);
    }

    [Fact]
    public void The_level_left_hears_it_once_before_the_loading_scene_and_is_then_forgotten()
    {
        _game.RunToGameScene();
        _game.Register("Test Level", () => SpineGame.Add<LeavingLevel>("Level"));
        SceneLevelManager.Loading("Test Level", true);
        _game.RunUntilIn("Test Level");
        // The reference is taken while the level is loaded, since its counters are read after its
        // scene has gone.
        var level = LeavingLevel.Last!;

        SceneLevelManager.Loading(SceneNames.PlayerGameScene);
        _game.RunUntilIn(SceneNames.LoadingScene);
        // OnLeave noted the active scene's name, so this shows that the level was told before the
        // switch, while its own scene was still active.
        Assert.Equal("Test Level", level.SceneWhenLeft);
        // A further clean-up must find no level to notify; if the old one were still remembered,
        // Leaves would reach 2.
        SceneLevelManager.CleanSceneData();

        Assert.Equal(1, level.Leaves);
    }

    [Fact]
    public void Changing_scene_without_the_curtain_goes_straight_to_the_loading_scene()
    {
        _game.RunToGameScene();
        // Lets the curtain from the first change go away, so that finding it off below says
        // something about this change.
        _game.Host.RunSeconds(1f);

        SceneLevelManager.Loading(SceneNames.PlayerGameScene, false);
        _game.Host.Frame();

        Assert.Equal(SceneNames.LoadingScene, _game.ActiveScene);
        Assert.False(Curtain().ActiveSelf);
        // Plays the change to its end, showing that the target scene is still reached without the
        // curtain.
        _game.RunUntilIn(SceneNames.PlayerGameScene);
    }

    [Fact]
    public void The_start_scene_loaded_again_does_not_start_a_second_tune()
    {
        _game.RunToGameScene();

        SceneLevelManager.LoadingStartScene();
        _game.Host.Frame();
        _game.Host.Frame();

        Assert.Equal(SceneNames.StartScene, _game.ActiveScene);
        // Loading the start scene a second time must leave one music object in all, not one for
        // each visit.
        Assert.Single(_game.Runtime.Scenes.FindObjectsOfType<Platform.MenuMusicScript>());
    }

    /// <summary>
    /// The panel sits inside the object that is switched on and off, so the tests look at its
    /// parent.
    /// </summary>
    private static GameObject Curtain() => UIManager.Instance._sceneLoadingPanel.Transform.Parent!.GameObject;

    /// <summary>
    /// A level that records how often it was left and which scene was active then. Last is static
    /// because the scene's build action gives the test no reference to the level.
    /// </summary>
    private sealed class LeavingLevel : LevelBase
    {
        public static LeavingLevel? Last { get; private set; }

        public int Leaves { get; private set; }

        public string? SceneWhenLeft { get; private set; }

        public override void OnLeave()
        {
            Leaves++;
            SceneWhenLeft = Runtime.Current.Scenes.ActiveScene.Name;
        }

        protected override void Awake()
        {
            base.Awake();
            Last = this;
        }
    }
}
