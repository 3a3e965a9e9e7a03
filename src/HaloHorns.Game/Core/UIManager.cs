using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;

namespace HaloHorns.Game.Core;

/// <summary>
/// Owns the user-interface root that survives every scene: loads each panel from its asset on
/// first request, keeps it for good, and shows and hides it in one of two layers, normal
/// panels and a stack of pop-ups above them. It also holds the cloud curtain of scene changes.
/// </summary>
public sealed class UIManager : Singleton<UIManager>
{
    public const string RootName = "UI_Canvas";
    public const string CanvasName = "UIManagerCanvas";
    public const string NormalName = "Normal";
    public const string PopName = "Pop";
    public const string CurtainPath = "SceneLoadingPanel/CloudAnimationPanel";

    /// <summary>The root's screen canvas, "UIManagerCanvas".</summary>
    public readonly Transform _canvas;

    /// <summary>Parent of the normal panels, and of every panel when it is first loaded.</summary>
    public readonly Transform _normal;

    /// <summary>Parent of the pop-up panels.</summary>
    public readonly Transform _pop;

    /// <summary>The cloud curtain drawn over scene changes.</summary>
    public readonly SceneLoadingPanel _sceneLoadingPanel;

    /// <summary>Every panel ever loaded.</summary>
    public readonly Dictionary<PanelName, UIBase> dicUI = new();

    /// <summary>The normal panels that are open.</summary>
    public readonly Dictionary<PanelName, UIBase> tempUI = new();

    /// <summary>Pop-up panels in the order they were opened.</summary>
    public readonly Stack<UIBase> stackUI = new();

    // A panel whose asset is missing is said once, not at every request.
    private readonly HashSet<PanelName> _missing = new();

    /// <summary>Finds the root in the scene, or makes it from "UI/UI_Canvas" turned half a turn about the vertical, and keeps it across loads.</summary>
    public UIManager()
    {
        var root = GameObject.Find(RootName);
        if (root is null)
        {
            var asset = ResourcesManager.Load<GameObject>(ResourcesType.UI, RootName)
                ?? throw new InvalidOperationException($"The interface root asset \"UI/{RootName}\" is missing.");
            root = EngineObject.Instantiate(asset);
            root.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        }

        EngineObject.DontDestroyOnLoad(root);
        _canvas = Child(root.Transform, CanvasName);
        _normal = Child(_canvas, NormalName);
        _pop = Child(_canvas, PopName);
        _sceneLoadingPanel = Child(_canvas, CurtainPath).GetComponent<SceneLoadingPanel>()
            ?? throw new InvalidOperationException($"\"{CurtainPath}\" has no {nameof(SceneLoadingPanel)}.");
    }

    /// <summary>Shows a panel, loading it first if it never was; a pop-up goes on top of the stack.</summary>
    public void OpenUI(PanelName name)
    {
        var panel = LoadUIBase(name);
        if (panel is null)
        {
            return;
        }

        if (!EngineObject.IsAlive(panel))
        {
            Forget(panel);
            ShowUI_EX(name);
            return;
        }

        Place(name, panel);
        try
        {
            panel.Show();
        }
        catch (Exception e)
        {
            Log.Error($"Panel {name} failed to show, loading it afresh: {e.GetType().Name}: {e.Message}");
            Forget(panel);
            EngineObject.Destroy(panel.GameObject);
            ShowUI_EX(name);
        }
    }

    /// <summary>Whether the panel is loaded and showing.</summary>
    public bool IsShown(PanelName name) =>
        dicUI.TryGetValue(name, out var panel) && EngineObject.IsAlive(panel) && panel.GameObject.ActiveInHierarchy;

    /// <summary>Hides a loaded panel. The only pop-up on the stack stays there, hidden.</summary>
    public void CloseUI(PanelName name)
    {
        if (!dicUI.TryGetValue(name, out var panel))
        {
            return;
        }

        if (panel.panelType == PanelType.Pop)
        {
            if (stackUI.Count > 1)
            {
                stackUI.Pop();
            }
        }
        else
        {
            tempUI.Remove(name);
        }

        if (EngineObject.IsAlive(panel))
        {
            panel.Hide();
        }
    }

    /// <summary>The debug fade of every loaded panel, closed ones included.</summary>
    public void ShowAndHide(float value)
    {
        foreach (var panel in dicUI.Values)
        {
            if (EngineObject.IsAlive(panel))
            {
                panel.ShowAndHide(value);
            }
        }
    }

    /// <summary>The screen-scaling component of the root canvas.</summary>
    public CanvasScaler? GetCanvasScaler => _canvas.GetComponent<CanvasScaler>();

    private static Transform Child(Transform parent, string path) =>
        parent.Find(path) ?? throw new InvalidOperationException($"The interface root has no \"{path}\" under \"{parent.Name}\".");

    private UIBase? LoadUIBase(PanelName name)
    {
        if (dicUI.TryGetValue(name, out var loaded))
        {
            return loaded;
        }

        var asset = ResourcesManager.Load<GameObject>(ResourcesType.UI, "Panel/" + name);
        if (asset is null)
        {
            if (_missing.Add(name))
            {
                Log.Info($"Panel {name} has no asset \"UI/Panel/{name}\" yet; not opened.");
            }

            return null;
        }

        var copy = EngineObject.Instantiate(asset, _normal, false);
        var panel = copy.GetComponent<UIBase>();
        if (panel is null)
        {
            // A copy nobody can show or close would pile up at every request.
            EngineObject.Destroy(copy);
            if (_missing.Add(name))
            {
                Log.Error($"Panel asset \"UI/Panel/{name}\" has no {nameof(UIBase)}; not opened.");
            }

            return null;
        }

        dicUI[name] = panel;
        panel.Init();
        return panel;
    }

    /// <summary>Makes a fresh copy of a panel whose object is gone (or failed), places it and shows it.</summary>
    private void ShowUI_EX(PanelName name)
    {
        dicUI.Remove(name);
        var panel = LoadUIBase(name);
        if (panel is null)
        {
            return;
        }

        Place(name, panel);
        panel.Show();
    }

    private void Place(PanelName name, UIBase panel)
    {
        if (panel.panelType == PanelType.Pop)
        {
            panel.Transform.SetParent(_pop, false);
            stackUI.Push(panel);
        }
        else
        {
            panel.Transform.SetParent(_normal, false);
            // A fresh copy of a lost panel takes the place of the old one.
            tempUI[name] = panel;
        }
    }

    /// <summary>Takes a panel that is being replaced off the pop-up stack, wherever it is on it.</summary>
    private void Forget(UIBase panel)
    {
        if (!stackUI.Contains(panel))
        {
            return;
        }

        var kept = stackUI.ToArray();
        stackUI.Clear();
        for (var i = kept.Length - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(kept[i], panel))
            {
                stackUI.Push(kept[i]);
            }
        }
    }
}
