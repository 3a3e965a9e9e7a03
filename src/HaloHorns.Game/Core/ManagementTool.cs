using HaloHorns.Engine.Hosting;

namespace HaloHorns.Game.Core;

/// <summary>Questions about the pointer that keep taps on the interface from also acting on the 3D scene.</summary>
public static class ManagementTool
{
    /// <summary>Whether the first finger, or the mouse when no finger is down, is over an interface widget that takes the pointer.</summary>
    public static bool IsPointerOverGameObject()
    {
        var runtime = Runtime.Current;
        var touches = runtime.Input.Touches;
        return touches.Count > 0
            ? runtime.UI.IsPointerOverWidget(touches[0].FingerId)
            : runtime.UI.IsPointerOverWidget();
    }
}
