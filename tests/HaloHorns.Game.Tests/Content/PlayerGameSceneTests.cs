/*
 * Loads the run's scene level by level and checks what the player sees first: the shared sky
 * material, the camera's stand before and after the start, and the cost of the opening view. Each
 * test gets its own game, installed in the constructor, and picks its level through Load, which
 * also runs two frames before anything is measured. The drawing cost is estimated from the
 * renderers' bounds and mesh data, without drawing a picture.
 */
using System.Numerics;
using HaloHorns.Engine.Input;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;
using HaloHorns.Game.Runner;

namespace HaloHorns.Game.Tests.Content;

/// <summary>The run's scene as the game loads it: sky, camera and what the first view costs to draw.</summary>
[Collection("Game")]
public sealed class PlayerGameSceneTests : IDisposable
{
    // What the software renderer draws at 60 frames a second with room for the runner and the interface.
    private const int MeshDrawBudget = 200;
    private const int TriangleBudget = 60000;

    private readonly GameHost _game = new();

    public PlayerGameSceneTests() => GameEntry.Install(_game.Runtime, new GameOptions());

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The level names come from a model made just for this list, so the rows exist without a
    /// running game.
    /// </summary>
    public static TheoryData<string> LevelFiles => new(new GameDataModel().sceneNames);

    [Fact]
    public void The_sky_the_finish_blends_through_Main_SkyBox_is_the_sky_the_scene_draws()
    {
        Load("Scene Data Move1");
        var sky = GameObject.Find("Main")!.Transform.Find("SkyBox")!.GetComponent<MeshRenderer>()!;

        // The finish may take its own copy of the material before it blends.
        sky.GetMaterial(0).SetFloat(ShaderProperties.Invert, 0.6f);
        _game.Host.Frame();

        // The value set on the mesh's material must come back from the render settings after one
        // frame, which shows that both lead to the same sky.
        var drawn = _game.Runtime.Rendering.Settings.Skybox!;
        Assert.Equal(ShaderKind.Sky, drawn.Shader);
        Assert.Equal(0.6f, drawn.GetFloat(ShaderProperties.Invert));
    }

    [Fact]
    public void The_camera_faces_the_waiting_runner_then_follows_from_behind_and_above_once_the_run_starts()
    {
        Load("Scene Data Move1");
        _game.Host.RunFrames(30);

        var camera = Camera.Main!.Transform;
        // The runner heads along +Z, so a camera at positive Z looking towards -Z sees it from the
        // front.
        Assert.True(camera.Position.Z > 4f && camera.Forward.Z < -0.8f, $"the menu view stands at {camera.Position} looking along {camera.Forward}");

        PlayerController.Instance!.StartGames();
        _game.Host.RunSeconds(1.5f);

        var runner = PlayerController.Instance.Transform.Position;
        Assert.InRange(camera.Position.Y - runner.Y, 5f, 10f);
        Assert.InRange(camera.Position.Z - runner.Z, -14f, -6f);
        Assert.True(camera.Forward.Z > 0.85f && camera.Forward.Y < 0f, $"looks along {camera.Forward}");

        // At the edge of the road the camera keeps near the centre line, clear of what stands beside it.
        _game.Saves.SetFloat(SaveKeys.CurrentSensitivity, 5f);
        _game.Host.Input.SetKey(KeyCode.RightArrow, true);
        _game.Host.RunSeconds(1f);
        Assert.Equal(4.5f, PlayerController.Instance.Transform.Position.X, 2);
        // With the runner 4.5 to the side, the camera may move only 1 to 1.8, well under half as
        // far.
        Assert.InRange(camera.Position.X, 1f, 1.8f);
    }

    [Theory]
    [MemberData(nameof(LevelFiles))]
    public void The_first_view_of_every_level_stays_within_the_drawing_budget(string level)
    {
        Load(level);
        var camera = Camera.Main!;
        var eye = camera.Transform.Position;
        var (forward, right, up) = (camera.Transform.Forward, camera.Transform.Right, camera.Transform.Up);
        // Degrees times pi / 360 is half the field of view in radians. A field of 60 gives tan
        // 30°, about 0.577, and a 16:9 picture then makes tanH about 1.026.
        var tanV = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var tanH = tanV * 16f / 9f;
        var (draws, triangles) = (0, 0);
        foreach (var renderer in _game.Runtime.Rendering.Renderers)
        {
            if (renderer.Mesh is not { VertexCount: > 0 } mesh)
            {
                continue;
            }

            var bounds = renderer.WorldBounds;
            var radius = bounds.Size.Length() / 2f;
            var v = bounds.Center - eye;
            var z = Vector3.Dot(v, forward);
            // Each mesh is treated as a sphere around its bounds and skipped when that lies
            // outside the view. With tanV 0.577, a sphere of radius 1 at depth 10 counts until its
            // centre is 6.77 above or below the axis.
            if (z < -radius || z > camera.Far + radius || MathF.Abs(Vector3.Dot(v, right)) > (z * tanH) + radius || MathF.Abs(Vector3.Dot(v, up)) > (z * tanV) + radius)
            {
                continue;
            }

            // A mesh partly in view counts with all its triangles, and each submesh that has
            // indices adds one draw.
            triangles += mesh.IndexCount / 3;
            for (var s = 0; s < mesh.SubMeshCount; s++)
            {
                draws += mesh.GetIndices(s).Length > 0 ? 1 : 0;
            }
        }

        Assert.True(draws <= MeshDrawBudget, $"{level}: {draws} mesh draws in the first view");
        Assert.True(triangles <= TriangleBudget, $"{level}: {triangles} triangles in the first view");
    }

    /// <summary>
    /// The index goes into the model before the scene is loaded, so the load finds the wanted
    /// level. A name that is not in sceneNames would give -1.
    /// </summary>
    private void Load(string level)
    {
        var gameData = ModelManager.GetModel<GameDataModel>()!;
        gameData.sceneIndex = gameData.sceneNames.ToList().IndexOf(level);
        _game.Runtime.Scenes.LoadScene(SceneNames.PlayerGameScene);
        _game.Runtime.ApplyPendingSceneLoad();
        _game.Host.RunFrames(2);
    }
}
