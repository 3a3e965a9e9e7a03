/*
 * Sets up the run's scene with two root objects: a tagged main camera above and behind the origin
 * on the z axis, tilted 20 degrees about x, and a turned light left on its component's defaults.
 */
using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Kit;

namespace HaloHorns.Game.Content.Scenes;

/// <summary>"Player Game Scene", the run: its camera and its sun.</summary>
public static class PlayerGameScene
{
    public static void Build()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().ClearColor = Palette.HeavenSkyTop;
        camera.Transform.Position = new Vector3(0f, 6f, -9f);
        camera.Transform.EulerAngles = new Vector3(20f, 0f, 0f);

        var sun = new GameObject("Directional Light");
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<Light>();
    }
}
