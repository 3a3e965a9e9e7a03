using HaloHorns.Game.Core;

namespace HaloHorns.Game.Runner;

/// <summary>
/// How the bot reads the end of a run off the runner: the run is over when the runner has asked
/// for an end screen, in heaven or hell for the level-complete screen and fallen for the
/// game-over one. Whoever shows that screen moves the game on; when it is not there, the bot does.
/// </summary>
public static class BotFinish
{
    public const string Heaven = "heaven";
    public const string Hell = "hell";

    /// <summary>
    /// The finish has the runner (on its stairs, at a finish door, or turned onto an end road,
    /// which ends the lateral limit): the bot keeps its hands off and no longer judges its progress.
    /// </summary>
    public static bool Finishing(PlayerController runner) => runner.runEnd != RunEnd.None || !runner.isTriggerEnd;

    /// <summary>The report's outcome once the runner asked for an end screen; none before.</summary>
    public static string? Outcome(PlayerController runner) => runner.endScreen switch
    {
        PanelName.GameWinsPanel => runner.runEnd == RunEnd.Hell ? Hell : Heaven,
        PanelName.GameOverPanel => RunnerBot.Fell,
        _ => null,
    };

    /// <summary>The end screen asked for could not be shown, so nothing else will leave the level.</summary>
    public static bool BotMovesOn(PlayerController runner) =>
        runner.endScreen is not PanelName screen || !UIManager.Instance.dicUI.ContainsKey(screen);
}
