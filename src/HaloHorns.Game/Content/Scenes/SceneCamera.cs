using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Game.Content.Scenes;

/// <summary>The main camera of a scene that is all interface: it only clears the screen to a colour.</summary>
public static class SceneCamera
{
    public static Camera Add(Color background)
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.ClearColor = background;
        return camera;
    }
}
