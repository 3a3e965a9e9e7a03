using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Tweening;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;

namespace HaloHorns.Game.Screens;

/// <summary>
/// Drives a building scene from its root, whose children are the spots in key order: shows the
/// decorations of every upgrade bought, lets a newly bought one drop into place, plays the
/// introduction on the first visit and opens the building panel after it. The coin counters and
/// the menu's top bar stay open while the scene is shown.
/// </summary>
public abstract class BuildSceneMianScript : Behaviour
{
    /// <summary>Seconds before the introduction starts.</summary>
    public const float IntroDelay = 1.5f;

    /// <summary>A new decoration appears this far up and drops into place.</summary>
    public const float DropHeight = 1f;

    public const float DropWait = 0.5f;
    public const float DropSeconds = 0.3f;

    /// <summary>The introduction: cart positions the camera passes through, spread evenly over <see cref="aniTimeNum"/>.</summary>
    public float[] animatorController = [];

    public BuildDataModel? buildData;

    /// <summary>Length of the introduction in seconds.</summary>
    public float aniTimeNum = 4.3f;

    /// <summary>The camera on its cart, which the introduction moves.</summary>
    public BuildSceneCameraScript? cameraScript;

    [NonSerialized]
    private BuildSceneIntro? _intro;

    /// <summary>The introduction is playing.</summary>
    public bool IsIntroPlaying => IsAlive(_intro);

    /// <summary>Shows the first visit's introduction and then the panel, or the panel at once.</summary>
    public void FirstLoad(bool firstVisit)
    {
        if (!firstVisit)
        {
            OpenPanel();
            return;
        }

        Sequence.Create()
            .AppendInterval(IntroDelay)
            .AppendCallback(StartIntro)
            .AppendInterval(aniTimeNum)
            .AppendCallback(EndIntro)
            .SetLink(GameObject);
    }

    /// <summary>Shows exactly the decorations of the bought upgrades, then has the panel rebuild its buttons.</summary>
    public void RefreshBuildScene()
    {
        if (buildData?.LoadBuildSceneData is not { } table)
        {
            return;
        }

        foreach (var (key, list) in table)
        {
            if (Spot(key) is not { } spot)
            {
                continue;
            }

            foreach (var upgrade in list)
            {
                foreach (var name in upgrade.upgradeName)
                {
                    if (Decoration(spot, key, name) is { } decoration)
                    {
                        decoration.GameObject.SetActive(upgrade.isUnlock);
                    }
                }
            }
        }

        MsgManager.Invoke(MsgManagerType.BuildLoadButton, GameObject);
    }

    /// <summary>Bus handler after a purchase: the bought decorations start a unit up and drop into place.</summary>
    public void RefreshBuildScene(object? obj)
    {
        if (obj is BuildButtonItem.BuildIndex bought && Spot(bought.key) is { } spot)
        {
            foreach (var name in bought.buildSceneUpgradeData.upgradeName)
            {
                if (Decoration(spot, bought.key, name) is not { } decoration)
                {
                    continue;
                }

                var rest = decoration.Position;
                decoration.Position = rest + new Vector3(0f, DropHeight, 0f);
                Sequence.Create()
                    .AppendInterval(DropWait)
                    .Append(decoration.DoMove(rest, DropSeconds))
                    .SetLink(decoration.GameObject);
            }
        }

        RefreshBuildScene();
    }

    protected override void Awake()
    {
        UIManager.Instance.OpenUI(PanelName.MainPanel);
        UIManager.Instance.OpenUI(PanelName.PlayerCoinPanel);
        buildData = ModelManager.GetModel<BuildDataModel>();
        MsgManager.Add(MsgManagerType.RefreshBuildScene, RefreshBuildScene);
    }

    protected override void OnDisable()
    {
        // Leaving the scene never fails visibly.
        try
        {
            UIManager.Instance.CloseUI(PanelName.MainPanel);
            UIManager.Instance.CloseUI(PanelName.PlayerCoinPanel);
            UIManager.Instance.CloseUI(PanelName.BuildScenePanel);
            MsgManager.Remove(MsgManagerType.RefreshBuildScene, RefreshBuildScene);
            GC.Collect();
        }
        catch (Exception)
        {
        }
    }

    private void StartIntro()
    {
        _intro = GameObject.AddComponent<BuildSceneIntro>();
        _intro.Play(cameraScript, animatorController, aniTimeNum);
    }

    private void EndIntro()
    {
        if (IsAlive(_intro))
        {
            Destroy(_intro!);
        }

        OpenPanel();
    }

    private void OpenPanel()
    {
        UIManager.Instance.OpenUI(PanelName.BuildScenePanel);
        RefreshBuildScene();
    }

    private Transform? Spot(int key)
    {
        if (key >= 0 && key < Transform.ChildCount)
        {
            return Transform.GetChild(key);
        }

        Log.Error($"{BuildDataModel.SavedCopyPath}: spot {key} of the {buildData?.LoadBuildSceneType} table has no place in the scene ({Transform.ChildCount} spots).");
        return null;
    }

    private Transform? Decoration(Transform spot, int key, string name)
    {
        var found = spot.FindDeep(name);
        if (found is null)
        {
            Log.Error($"{BuildDataModel.SavedCopyPath}: spot {key} of the {buildData?.LoadBuildSceneType} table names \"{name}\", which the scene's \"{spot.Name}\" lacks.");
        }

        return found;
    }
}
