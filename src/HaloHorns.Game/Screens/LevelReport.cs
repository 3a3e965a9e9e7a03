using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;
using HaloHorns.Game.Runner;

namespace HaloHorns.Game.Screens;

/// <summary>
/// Keeps the run report's list of levels played, whoever plays: it measures the run from the
/// start button on, and the end-of-level screens tell it how the level ended, what it paid and
/// when the saved progress is written. Once the levels asked for (--levels) are over, the
/// program quits instead of going on.
/// </summary>
public sealed class LevelReport : Behaviour
{
    public const string Finished = "finish";
    public const string Fell = "fell";
    public const string Stuck = "stuck";

    public GameOptions? options;

    private readonly RunTally _tally = new();
    private PlayerController? _runner;
    private bool _running;
    private int _entry = -1;

    /// <summary>The report of the scene being played, if any.</summary>
    public static LevelReport? Current => FindObjectOfType<LevelReport>();

    /// <summary>The run's figures so far.</summary>
    public RunTally Tally => _tally;

    /// <summary>Adds the report to the game scene being built.</summary>
    public static LevelReport Add(GameOptions options)
    {
        var report = new GameObject("Level Report").AddComponent<LevelReport>();
        report.options = options;
        return report;
    }

    /// <summary>
    /// The level has ended so: the entry is written once, with the coins the run earned. The bonus
    /// stops met, when given, join the entry even if the end screen wrote it first.
    /// </summary>
    public static void Record(string outcome, IReadOnlyList<StopResult>? stops = null) => Current?.Write(outcome, stops);

    /// <summary>The end screen paid <paramref name="coins"/> and saved: the entry takes the payout and the saved totals.</summary>
    public static void Saved(int coins) => Current?.TakePayout(coins);

    /// <summary>The level's screen leads on: true to go on, false when the levels asked for are played and the program quits.</summary>
    public static bool LevelOver()
    {
        var report = Current;
        if (report?.options is not { } options || options.Levels is not int levels || options.PlayedLevels.Count < levels)
        {
            return true;
        }

        Log.Info($"{options.PlayedLevels.Count} levels played; quitting.");
        Runtime.Current.App.Quit();
        return false;
    }

    protected override void LateUpdate()
    {
        if (_entry >= 0)
        {
            return;
        }

        if (!IsAlive(_runner))
        {
            _runner = PlayerController.Instance;
            if (_runner is null)
            {
                return;
            }
        }

        var runner = _runner!;
        var at = runner.Transform.Position;
        if (!_running)
        {
            if (runner.isPlayGame)
            {
                _running = true;
                _tally.Begin(at, runner.playerMoveState);
            }

            return;
        }

        _tally.Step(at, runner.playerMoveState, runner.movement?.IsGrounded == true, Time.DeltaTime);
    }

    private void Write(string outcome, IReadOnlyList<StopResult>? stops)
    {
        if (options is null)
        {
            return;
        }

        if (_entry >= 0)
        {
            if (stops is not null)
            {
                options.PlayedLevels[_entry] = options.PlayedLevels[_entry] with { Stops = stops };
            }

            return;
        }

        var gameData = ModelManager.GetModel<GameDataModel>();
        var balance = ModelManager.GetModel<PlayerModel>()?.GetFraction ?? 0;
        var runner = IsAlive(_runner) ? _runner : PlayerController.Instance;

        // A finished run says where the finish took it; the coins are what the payout starts from.
        if (outcome == Finished && runner?.runEnd is RunEnd.Heaven or RunEnd.Hell)
        {
            outcome = runner.runEnd == RunEnd.Heaven ? BotFinish.Heaven : BotFinish.Hell;
        }

        var saves = Runtime.Current.Saves;
        var result = new LevelResult(
            gameData?.GetSceneName ?? string.Empty,
            outcome,
            balance,
            gameData?.GetCoinCount() ?? 0,
            MathF.Round(_tally.Distance, 1),
            _tally.Falls,
            gameData?.LevelNnmber ?? 0,
            saves.GetInt(SaveKeys.AngelCoin, GameDataModel.StartingCoins),
            saves.GetInt(SaveKeys.DevilCoin, GameDataModel.StartingCoins),
            stops,
            gameData?.CoinCountMultiple ?? 0,
            runner?.endDistance);
        _entry = options.PlayedLevels.Count;
        options.PlayedLevels.Add(result);
        Log.Info($"Level {result.Level} (\"{result.File}\") ended: {outcome}, balance {balance}, coins {result.Coins} (×{result.Multiple}), {result.Distance:0.0} units run, {result.Falls} falls");
    }

    private void TakePayout(int coins)
    {
        if (_entry < 0 || options is null)
        {
            return;
        }

        var saves = Runtime.Current.Saves;
        options.PlayedLevels[_entry] = options.PlayedLevels[_entry] with
        {
            Coins = coins,
            AngelCoin = saves.GetInt(SaveKeys.AngelCoin, GameDataModel.StartingCoins),
            DevilCoin = saves.GetInt(SaveKeys.DevilCoin, GameDataModel.StartingCoins),
        };
    }
}
