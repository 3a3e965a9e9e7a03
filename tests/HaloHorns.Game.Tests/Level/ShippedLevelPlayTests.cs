/*
 * Builds each shipped level with GameSceneDataManager.Read, runs one host frame, then casts rays
 * against the Ground layer from the children of JumpTrigger. A Fall is probed straight down; the
 * other kinds are probed across their gap and then down at the landing point. The constructor
 * installs the game first, so its assets are registered before the builder reads a level.
 */
using System.Numerics;
using HaloHorns.Engine.Physics;
using HaloHorns.Game.Level;
using HaloHorns.Game.Models;
using HaloHorns.Game.Runner;

namespace HaloHorns.Game.Tests.Level;

/// <summary>The shipped levels built from the game's own track assets, probed as the runner probes them.</summary>
[Collection("Game")]
public sealed class ShippedLevelPlayTests : IDisposable
{
    private readonly GameHost _game = new();

    public ShippedLevelPlayTests() => GameEntry.Install(_game.Runtime, new GameOptions());

    public void Dispose() => _game.Dispose();

    public static TheoryData<string> LevelFiles => new(new GameDataModel().sceneNames);

    [Theory]
    [MemberData(nameof(LevelFiles))]
    public void Every_take_off_probe_lands_on_ground_beyond_its_gap(string level)
    {
        var builder = new GameSceneDataManager();
        builder.Read(level, 0);
        _game.Host.Frame();

        var ground = LayerMask.GetMask("Ground");
        var takeOffs = builder.sdBase!.Transform.Find("JumpTrigger")!;
        // With no take-offs the loop below would check nothing and the level would pass.
        Assert.NotEqual(0, takeOffs.ChildCount);
        for (var i = 0; i < takeOffs.ChildCount; i++)
        {
            var t = takeOffs.GetChild(i);
            var kind = t.GameObject.GetComponent<TakeOff>()!.moveState;
            if (kind == MoveState.Fall)
            {
                Assert.True(PhysicsQuery.Raycast(t.Position + (-t.Forward * 5f), -Vector3.UnitY, out _, 30f, ground), $"{level}: the fall at {t.Position} drops onto nothing");
                continue;
            }

            // The probe has no length limit, so an overlong gap fails in the range check with its
            // size, not as a miss.
            Assert.True(PhysicsQuery.Raycast(t.Position, -t.Forward, out var hit, float.PositiveInfinity, ground), $"{level}: the {kind} at {t.Position} finds no ground");
            var gap = Vector3.Distance(t.Position, hit.Point);
            Assert.InRange(gap, 3f, kind == MoveState.Jump ? 9f : 30f);

            // The runner lands one unit past the hit, level with where it took off.
            var landing = hit.Point - t.Forward + new Vector3(0f, 1.5f, 0f);
            // From a take-off at height -0.5 the ray starts at 1 and reaches down to -1, so ground
            // at 0 is found.
            Assert.True(PhysicsQuery.Raycast(landing, -Vector3.UnitY, out var below, 2f, ground), $"{level}: nothing to land on at {landing}");
            Assert.Equal(0f, below.Point.Y, 2);
        }
    }
}
