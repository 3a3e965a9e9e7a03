using HaloHorns.Engine.Assets;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Core;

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
        return root;
    }
}
