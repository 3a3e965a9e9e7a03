using HaloHorns.Game.Runner;

namespace HaloHorns.Game.Tests.Runner;

/// <summary>The runner on the road: waiting, running, steering.</summary>
[Collection("Game")]
public sealed class RoadTests : IDisposable
{
    private readonly RunnerStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void It_waits_in_place_until_the_run_starts_then_runs_at_the_shared_speed()
    {
        var start = _stage.Position;
        _stage.Seconds(1f);
        Assert.Equal(start.Z, _stage.Position.Z, 3);

        _stage.Runner.StartGames();
        _stage.Seconds(1f);
        Assert.Equal(PlayerMoveState.正常路面移动, _stage.Runner.playerMoveState);
        Assert.InRange(_stage.Position.Z - start.Z, 11f, 12.5f);
        Assert.InRange(_stage.Position.Y, -0.01f, 0.2f);
    }
}
