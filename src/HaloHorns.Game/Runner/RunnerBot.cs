using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Input;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;
using HaloHorns.Game.Core;
using HaloHorns.Game.Level;
using HaloHorns.Game.Models;
using HaloHorns.Game.Platform;
using HaloHorns.Game.Screens;

namespace HaloHorns.Game.Runner;

/// <summary>
/// The autoplay bot of --autoplay. Once the screen bot has pressed start it steers
/// with the arrow keys as a player would: it looks down the road and lines up with what its
/// policy wants (a gate, pickups, a pool, a character, a plank) or keeps clear of it, and keeps
/// to the centre line otherwise. It keeps the run's tally and ends the level at the finish, in a
/// fall past saving or when the runner gets nowhere; then it records the level and goes on to
/// the next one through the usual scene change, or quits when all the levels asked for are played.
/// </summary>
public sealed class RunnerBot : Behaviour
{
    public const string Fell = "fell";
    public const string Stuck = "stuck";


    // A held key moves the runner about 0.18 sideways a frame: start when clearly off the lane,
    // stop within half a frame's step of it, so the bot neither dithers nor overshoots.
    private const float StartError = 0.25f;
    private const float StopError = 0.09f;

    public GameOptions? options;

    public BotPolicy policy = BotPolicy.Angel;

    private readonly BotTrack _track = new();
    private readonly RunTally _tally = new();
    private readonly BonusBot _bonus = new();
    private PlayerController? _runner;
    private GameDataModel? _gameData;
    private GameSceneDataManager? _builder;
    private string _level = string.Empty;
    private bool _running;
    private bool _done;
    private bool _rescan;
    private int _held;

    /// <summary>The track as the bot reads it.</summary>
    internal BotTrack Track => _track;

    public RunTally Tally => _tally;

    /// <summary>The bot at the bonus stops, with the stops of the level so far.</summary>
    public BonusBot Bonus => _bonus;

    /// <summary>The run has started and not yet ended.</summary>
    public bool Running => _running && !_done;

    /// <summary>Adds the bot to the scene being built; it plays by <paramref name="options"/>' policy and records into it.</summary>
    public static RunnerBot Add(GameOptions options)
    {
        var bot = new GameObject("Autoplay").AddComponent<RunnerBot>();
        bot.options = options;
        bot.policy = BotPolicy.From(options.Autoplay);
        return bot;
    }

    protected override void Awake() => MsgManager.Add(MsgManagerType.RefreshWingsItem, RefreshWingsItem);

    protected override void OnDestroy()
    {
        MsgManager.Remove(MsgManagerType.RefreshWingsItem, RefreshWingsItem);
        Hold(0);
    }

    // Before any character has taken a step, so the patrols are read where they start.
    protected override void Start()
    {
        _runner = PlayerController.Instance;
        _gameData = ModelManager.GetModel<GameDataModel>();
        _builder = FindObjectOfType<MainGameSceneScript>()?.gsdManager;
        _level = _gameData?.GetSceneName ?? string.Empty;
        _track.Scan(policy, _builder);
        _bonus.WatchesAdvertisements = options?.Ads == AdsMode.Watch;
    }

    protected override void LateUpdate()
    {
        if (_done || !IsAlive(_runner))
        {
            return;
        }

        if (!_running)
        {
            WaitForTheScene();
            return;
        }

        if (_rescan)
        {
            _rescan = false;
            _track.Scan(policy, _builder);
        }

        // A bonus screen holds the run: no steering, and standing still is not getting stuck.
        if (_bonus.Step(policy, Time.DeltaTime))
        {
            Hold(0);
            return;
        }

        var runner = _runner!;
        var at = runner.Transform.Position;
        _tally.Step(at, runner.playerMoveState, runner.movement?.IsGrounded == true, Time.DeltaTime);
        if (BotFinish.Outcome(runner) is string outcome)
        {
            End(outcome);
        }
        else if (BotFinish.Finishing(runner))
        {
            Hold(0);
        }
        else if (_tally.FellFrom(at.Y))
        {
            End(Fell);
        }
        else if (_tally.Stuck)
        {
            End(Stuck);
        }
        else
        {
            Steer(runner);
        }
    }

    /// <summary>Bus handler: the pickups were made anew; read them again before the next step.</summary>
    public void RefreshWingsItem(object? obj) => _rescan = true;

    // The screen bot presses start in the menu; the run is counted from there.
    private void WaitForTheScene()
    {
        if (!_runner!.isPlayGame)
        {
            return;
        }

        _tally.Begin(_runner.Transform.Position, _runner.playerMoveState);
        _running = true;
    }

    // Only the road movement takes steering; in the air, on a cloud, on a plank or in a turn the bot keeps its hands off.
    private void Steer(PlayerController runner)
    {
        if (runner.playerMoveState != PlayerMoveState.正常路面移动 || runner.isTurnACorner)
        {
            Hold(0);
            return;
        }

        var at = runner.Transform.Position;
        var forward = Flat(runner.Transform.Forward);
        var right = Flat(runner.Transform.Right);
        var centre = runner.roadOrigin?.Position ?? at;
        var lane = _track.Lane(at, forward, right, centre, runner.playerSpeed.speed);
        var error = lane - Vector3.Dot(at - centre, right);
        var size = MathF.Abs(error);
        var side = MathF.Sign(error);
        if (size <= StopError)
        {
            Hold(0);
        }
        else if (side == _held)
        {
            Hold(side);
        }
        else
        {
            Hold(size > StartError ? side : 0);
        }
    }

    // Writes the key every frame it is held (the input keeps a key written during a frame for the next one); false releases it.
    private void Hold(int side)
    {
        if (_held != 0 && _held != side)
        {
            Runtime.Current.Input.SetKey(Key(_held), false);
        }

        if (side != 0)
        {
            Runtime.Current.Input.SetKey(Key(side), true);
        }

        _held = side;
    }

    private static KeyCode Key(int side) => side > 0 ? KeyCode.RightArrow : KeyCode.LeftArrow;

    // The level's report takes the entry (once, whoever writes it first); the screen shown moves
    // the game on, and when there is none the bot does, unless the levels asked for are played.
    private void End(string outcome)
    {
        _done = true;
        Hold(0);
        Log.Info($"Autoplay ({policy}): \"{_level}\" ended: {outcome}, {_tally.Distance:0.0} units run, {_tally.Falls} falls");
        LevelReport.Record(outcome, _bonus.TakeStops());
        if (IsAlive(_runner) && !BotFinish.BotMovesOn(_runner!))
        {
            return;
        }

        if (!LevelReport.LevelOver())
        {
            return;
        }

        _gameData?.LoadNextSceneData();
        SceneLevelManager.Loading(_gameData?.LoadSceneName ?? "Player Game Scene");
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        var length = v.Length();
        return length < 1e-6f ? Vector3.UnitZ : v / length;
    }
}
