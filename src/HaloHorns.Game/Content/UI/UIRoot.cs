using HaloHorns.Engine.Assets;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Screens;

namespace HaloHorns.Game.Content.UI;

/// <summary>
/// The user-interface root asset "UI/UI_Canvas": the screen canvas "UIManagerCanvas" with the
/// layers "Normal" and "Pop" for the panels, and over them the cloud curtain at
/// "SceneLoadingPanel/CloudAnimationPanel", switched off until a scene change.
/// </summary>
public static class UIRoot
{
    public const string AssetPath = "UI/" + UIManager.RootName;

    public static void Register(AssetRegistry assets) => assets.RegisterPrefab(AssetPath, Build);

    private static GameObject Build()
    {
        var root = new GameObject(UIManager.RootName);
        var canvas = PanelStyle.CreateCanvas(UIManager.CanvasName, PanelStyle.RootSortingOrder);
        canvas.Transform.SetParent(root.Transform, false);
        PanelStyle.Fill(UIManager.NormalName, canvas.Transform);
        PanelStyle.Fill(UIManager.PopName, canvas.Transform);
        var curtain = PanelStyle.Fill("SceneLoadingPanel", canvas.Transform);
        CloudCurtain.Build(curtain);
        curtain.GameObject.SetActive(false);
        AddKeys(canvas.Transform);
        return root;
    }

    // The screens' keys, with the ring that shows the focused button.
    private static void AddKeys(Transform canvas)
    {
        var keys = canvas.GameObject.AddComponent<ScreenKeys>();
        var ring = UIFactory.CreateImage(canvas, "Focus Ring", ScreenIcons.Frame, ScreenKeys.RingColor);
        ring.RaycastTarget = false;
        ring.GameObject.SetActive(false);
        keys.ring = ring;
    }
}
