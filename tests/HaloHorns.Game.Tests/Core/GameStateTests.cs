using HaloHorns.Game.Core;

namespace HaloHorns.Game.Tests.Core;

[Collection("Game")]
public sealed class GameStateTests
{
    private static int _resets;

    [Fact]
    public void A_reset_registered_once_runs_at_every_test_reset()
    {
        // Registered the way a static constructor does it: once per process.
        GameState.OnReset(CountReset);
        GameState.OnReset(CountReset);
        _resets = 0;

        GameState.ResetForTests();
        GameState.ResetForTests();

        Assert.Equal(2, _resets);
    }

    private static void CountReset() => _resets++;
}
