/*
 * Moves the runner to chosen positions on a test stage, runs one frame each time and reads back
 * the shadow's position, size and opacity. The standing reading is the baseline for the leaping
 * one, so both come from the same stage and the same shadow.
 */
using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Effects;
using HaloHorns.Game.Tests.Runner;

namespace HaloHorns.Game.Tests.Effects;

/// <summary>The runner's shadow on the ground, by which a jump reads.</summary>
[Collection("Game")]
public sealed class GroundShadowTests
{
    [Fact]
    public void The_shadow_lies_on_the_ground_under_the_runner_shrinking_and_fading_as_it_rises_and_is_gone_over_a_gap()
    {
        using var stage = new RunnerStage();
        var shadow = EngineObject.FindObjectOfType<GroundShadow>()!;
        var sprite = shadow.GetComponent<SpriteRenderer>()!;

        (Vector3 At, float Size, float Alpha) Seen(Vector3 runnerAt)
        {
            // The shadow is read only after a frame has run, because it follows the runner during
            // the frame and not when the position is set.
            stage.Runner.Transform.Position = runnerAt;
            stage.Frames(1);
            return (shadow.Transform.Position, shadow.Transform.LocalScale.X, sprite.Color.A);
        }

        var standing = Seen(new Vector3(2f, 0f, 10f));
        var leaping = Seen(new Vector3(2f, 5f, 12f));
        Assert.Equal(2f, standing.At.X, 3);
        // One decimal of precision lets the shadow float a few hundredths above the road and still
        // count as on the ground.
        Assert.Equal(0f, standing.At.Y, 1);
        // X and Z must match the runner exactly, while the leap's height of 5 must not reach the
        // shadow.
        Assert.Equal(new Vector2(2f, 12f), new Vector2(leaping.At.X, leaping.At.Z));
        Assert.Equal(0f, leaping.At.Y, 1);
        Assert.True(leaping.Size < standing.Size && leaping.Alpha < standing.Alpha, $"standing {standing}, leaping {leaping}");

        // Past the end of the stage's road nothing is under the runner.
        Assert.Equal(0f, Seen(new Vector3(0f, 0f, 700f)).Alpha);
    }
}
