/*
 * Runs the runner up to a slot-machine stand and records how far forward it gets while the stand
 * is still visible. The local Watch steps the game frame by frame and keeps the greatest depth,
 * first until the screen opens, then while the player hesitates, then after the decline. At the
 * end the depth must lie short of the cabinet and the runner must be well beyond it.
 */
using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Core;
using HaloHorns.Game.Level;
using HaloHorns.Game.Screens;

namespace HaloHorns.Game.Tests.Bonus;

/// <summary>The slot-machine stand on the road: the runner waits in front of it, never inside it.</summary>
[Collection("Game")]
public sealed class SlotMachineStandTests : IDisposable
{
    private const float StandZ = 15f;

    // The cabinet's front face, less the runner's reach ahead of its centre.
    private const float FrontOfCabinet = StandZ - 0.9f - 0.3f;

    private readonly BonusStage _bonus = new();

    public void Dispose() => _bonus.Dispose();

    /// <summary>
    /// The player declines at once or after 1.5 seconds, so a runner creeping forward behind the
    /// open screen would be caught by the second case.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void The_runner_waits_in_front_of_the_stand_and_never_runs_through_it(float declineAfter)
    {
        var stand = GameSceneDataManager.LoadObject(ResourcesType.ElseFolder, TrackAssetNames.ArcadeGame, true)!;
        stand.Transform.Position = new Vector3(0f, 0f, StandZ);
        _bonus.Stage.Runner.StartGames();
        var deepest = float.MinValue;
        void Watch(float seconds)
        {
            for (var t = 0f; t < seconds; t += 1f / 60f)
            {
                _bonus.Stage.Frames(1);
                // Depth counts only while the stand shows; once it is gone the runner may cross
                // the same spot freely.
                if (Shown(stand))
                {
                    deepest = MathF.Max(deepest, _bonus.Stage.Position.Z);
                }
            }
        }

        for (var frames = 0; frames < 300 && !_bonus.IsOpen(PanelName.SlotMachinePanel); frames++)
        {
            Watch(1f / 60f);
        }

        Assert.True(_bonus.IsOpen(PanelName.SlotMachinePanel));
        Watch(declineAfter);
        Assert.True(_bonus.Press(_bonus.Panel<SlotMachinePanel>(PanelName.SlotMachinePanel).noThanksButton!));
        Watch(3f);

        // With the stand at 15 the depth must lie between 11 and 13.8. The lower limit also fails
        // the test if no depth was ever recorded, since the starting value is float.MinValue.
        Assert.InRange(deepest, StandZ - 4f, FrontOfCabinet);
        Assert.True(_bonus.Stage.Position.Z > StandZ + 2f, $"the runner stayed at {_bonus.Stage.Position.Z}");
    }

    // Alive and standing out of the road, whose surface is at 0.
    private static bool Shown(GameObject stand) =>
        EngineObject.IsAlive(stand) && stand.ActiveInHierarchy && stand.GetComponentsInChildren<MeshRenderer>().Any(r => r.Enabled && r.WorldBounds.Max.Y > 0.3f);
}
