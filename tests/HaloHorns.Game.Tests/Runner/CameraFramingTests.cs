using System.Numerics;
using HaloHorns.Engine.Cameras;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Runner;
using Xunit.Abstractions;

namespace HaloHorns.Game.Tests.Runner;

/// <summary>The camera through whole shipped levels: the runner in the picture, and in sight, every frame of the run.</summary>
[Collection("Game")]
public sealed class CameraFramingTests(ITestOutputHelper output)
{
    private const int LevelFrames = 120 * 60;

    // A prop may cross the line of sight while it fades: a tenth of a second.
    private const int MostCoveredInARow = 6;

    // The window's shape the pictures are judged in.
    private const float Aspect = 1280f / 720f;

    // Below every road of the shipped levels.
    private const float FallenOff = -12f;

    private static readonly Vector3 Head = new(0f, 2.3f, 0f);
    private static readonly Vector3 Chest = new(0f, 1.3f, 0f);

    public static TheoryData<int, string> Runs
    {
        get
        {
            var runs = new TheoryData<int, string>();
            for (var level = 0; level < 10; level++)
            {
                runs.Add(level, BotPolicy.AngelName);
                runs.Add(level, BotPolicy.DevilName);
            }

            return runs;
        }
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void Every_frame_of_a_run_shows_the_runner_whole_inside_the_picture_and_never_hidden_for_long(int level, string policy)
    {
        using var game = new GameHost();
        var options = new GameOptions { Autoplay = policy, StartLevel = level, Levels = 1 };
        game.Runtime.Scenes.LoadScene(GameEntry.Install(game.Runtime, options));
        game.Runtime.ApplyPendingSceneLoad();

        var watched = 0;
        var coveredInARow = 0;
        var worstCover = 0;
        var worstCoverNote = string.Empty;
        var outside = new List<string>();
        Assert.True(game.Host.RunUntil(() =>
        {
            var runner = PlayerController.Instance;
            var camera = Camera.Main;
            var rig = camera?.GetComponent<CameraBrain>()?.ActiveVirtualCamera;
            if (options.PlayedLevels.Count > 0 || !EngineObject.IsAlive(runner) || rig is null || !runner!.isPlayGame)
            {
                return game.Runtime.App.QuitRequested;
            }

            camera!.Aspect = Aspect;
            watched++;
            var feet = runner.Transform.Position;
            if (runner.playerMoveState == PlayerMoveState.必然下落 && feet.Y < FallenOff)
            {
                // Dropping out of the world at many units a frame, its last frames before the run ends.
                return game.Runtime.App.QuitRequested;
            }

            foreach (var point in (ReadOnlySpan<Vector3>)[feet, feet + Head])
            {
                var v = camera.WorldToViewportPoint(point);
                if (v.Z < camera.Near || v.X < 0f || v.X > 1f || v.Y < 0f || v.Y > 1f)
                {
                    outside.Add($"frame {watched} {runner.playerMoveState} {rig.GameObject.Name}: {point} at {v}");
                    break;
                }
            }

            var eye = camera.Transform.Position;
            var cover = Cover(runner.Transform, eye, feet + Chest) is { } chest && Cover(runner.Transform, eye, feet + Head) is not null ? chest : null;
            coveredInARow = cover is null ? 0 : coveredInARow + 1;
            if (coveredInARow > worstCover)
            {
                worstCover = coveredInARow;
                worstCoverNote = $"frame {watched} {runner.playerMoveState}: {cover!.GameObject.Name} at {cover.Transform.Position}";
            }

            return game.Runtime.App.QuitRequested;
        }, LevelFrames));

        output.WriteLine($"{watched} frames watched; {outside.Count} outside; covered at most {worstCover} in a row ({worstCoverNote})");
        Assert.True(watched > 300, $"only {watched} frames of the run");
        Assert.True(outside.Count == 0, $"{outside.Count} frames with the runner outside the picture, first: {string.Join("; ", outside.Take(3))}, last: {string.Join("; ", outside.TakeLast(3))}");
        Assert.True(worstCover <= MostCoveredInARow, $"covered {worstCover} frames in a row, last by {worstCoverNote}");
        Assert.Empty(game.Runtime.Exceptions);
    }

    // The nearest solid surface on the line from the eye to a point of the runner, drawn less than half faded.
    private static MeshRenderer? Cover(Transform runner, Vector3 eye, Vector3 point)
    {
        foreach (var renderer in Runtime.Current.Rendering.Renderers)
        {
            if (renderer.Fade < 0.5f && !renderer.Transform.IsChildOf(runner) && SightLine.Crosses(renderer, eye, point))
            {
                return renderer;
            }
        }

        return null;
    }
}
