namespace HaloHorns.Game.Core;

/// <summary>The game's process-wide state as a whole, so tests can start each case as a fresh process would.</summary>
internal static class GameState
{
    private static readonly object gate = new();
    private static readonly HashSet<Action> resets = new();

    /// <summary>Empties the bus, the model registry and every single instance made so far.</summary>
    internal static void ResetForTests()
    {
        MsgManager.ResetForTests();
        ModelManager.ResetForTests();
        Action[] pending;
        lock (gate)
        {
            pending = [.. resets];
        }

        foreach (var reset in pending)
        {
            reset();
        }
    }

    /// <summary>Remembers, for good, how to forget a piece of process-wide state; the same action is kept once.</summary>
    internal static void OnReset(Action reset)
    {
        lock (gate)
        {
            resets.Add(reset);
        }
    }
}
