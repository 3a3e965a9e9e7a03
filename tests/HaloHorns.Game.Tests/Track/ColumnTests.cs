/*
 * Runs a real runner into a score column and watches it sink. The column shows a number, and that
 * number divided by SinkSpeed is how long it holds the runner. Touching it sends a lock message
 * and puts the runner in the waiting state; once it is gone the lock is released and the runner
 * moves on. A second column is brought to the runner meanwhile to show that one sinks at a time.
 */
using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Track;
using HaloHorns.Game.Core;
using HaloHorns.Game.Level;
using HaloHorns.Game.Runner;
using HaloHorns.Game.Tests.Runner;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Tests.Track;

/// <summary>The runner pushing a score column into the ground.</summary>
[Collection("Game")]
public sealed class ColumnTests
{
    [Fact]
    public void A_column_is_pushed_down_once_holding_the_runner_until_it_is_gone_while_another_ignores_the_runner()
    {
        using var stage = new RunnerStage();
        var locks = RunnerStage.Heard(MsgManagerType.LockRefreshScore);
        var column = Column(new Vector3(0f, 0f, 20f));
        var other = Column(new Vector3(0f, 0f, 40f));
        stage.Frames(1);
        var number = column.Number;
        Assert.InRange(number, 20f, 60f);
        var body = column.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>()!;
        // The colour is picked from showColor by the column's own number, so the expected value is
        // worked out from the number instead of being fixed.
        Assert.Equal(column.showColor[ColumnScript.ColourIndex(number)], body.Material!.GetColor(ShaderProperties.Color));
        Assert.Equal(number.ToString(System.Globalization.CultureInfo.InvariantCulture), column.showNumberText!.Text);

        stage.Runner.StartGames();
        Assert.True(stage.Game.Host.RunUntil(() => locks.Count > 0, 300));
        Assert.Equal(PlayerMoveState.等待, stage.Runner.playerMoveState);
        var held = stage.Position;

        // While it sinks the other column is touched and does nothing.
        other.Transform.Position = held;
        // Stops a tenth of a second before the number runs out, so the column still exists with
        // about a tenth of SinkSpeed left.
        stage.Seconds((number / ColumnScript.SinkSpeed) - 0.1f);
        Assert.True(EngineObject.IsAlive(column));
        Assert.True(column.Number < 6f);
        Assert.Equal(held.Z, stage.Position.Z, 1);

        stage.Seconds(0.2f);
        Assert.False(EngineObject.IsAlive(column));
        // One lock and one release in all; a second pair would mean that the other column had
        // reacted too.
        Assert.Equal([true, false], locks);
        Assert.Equal(PlayerMoveState.正常路面移动, stage.Runner.playerMoveState);
        Assert.True(EngineObject.IsAlive(other));
        Assert.Single(stage.Game.Runtime.Scenes.FindObjectsOfType<ColumnScript>());
    }

    /// <summary>
    /// Loads the column through the game's own loader and turns it half round about the vertical
    /// axis.
    /// </summary>
    private static ColumnScript Column(Vector3 at)
    {
        var copy = GameSceneDataManager.LoadObject(ResourcesType.Floors, ColumnPrefabs.Name, true)!;
        copy.Transform.SetPositionAndRotation(at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        return copy.GetComponent<ColumnScript>()!;
    }
}
