using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;

namespace HaloHorns.Game.Screens;

/// <summary>
/// The building scenes' panel: back to the game, across to the other building scene (a red dot
/// on the way when something there is affordable), and up to three buttons floating over the
/// spots, rebuilt every time the scene refreshes. It also leads the first visits' tour.
/// </summary>
public sealed partial class BuildScenePanel : UIBase
{
    public const string RedDotName = "Red Dot";

    public Button? homeButton;

    public Button? To_HELL_Button;

    public Button? To_HEAVEN_Button;

    /// <summary>Names the scene's coin as running short; shown while the first coin button cannot be paid.</summary>
    public Text? CoinNotEnough;

    public GameDataModel? gameData;

    public BuildDataModel? buildData;

    public bool isHeavenScene;

    /// <summary>The tour's overlay: a dimming mask under the control it points at.</summary>
    public GameObject? XSYD;

    public GameObject? coinBuildButton;

    public GameObject? adBuildButton;

    public GameObject? lockBuildButton;

    public readonly List<BuildButtonItem> buildButtonItems = new();

    /// <summary>The scene root of the last <c>BuildLoadButton</c>.</summary>
    public GameObject? trans;

    public override void Init()
    {
        gameData = ModelManager.GetModel<GameDataModel>();
        buildData = ModelManager.GetModel<BuildDataModel>();
        homeButton?.OnClick.AddListener(HomeButton);
        To_HELL_Button?.OnClick.AddListener(ToHELL_Button);
        To_HEAVEN_Button?.OnClick.AddListener(ToHEAVEN_Button);
        MsgManager.Add(MsgManagerType.BuildLoadButton, BuildLoadButton);
    }

    public override void Show()
    {
        base.Show();
        isHeavenScene = Runtime.Current.Scenes.ActiveScene.Name == SceneNames.HeavenGameScene;
        To_HELL_Button?.GameObject.SetActive(isHeavenScene);
        To_HEAVEN_Button?.GameObject.SetActive(!isHeavenScene);
        if (isHeavenScene)
        {
            ScreenTexts.Set(CoinNotEnough, "Ангельских Монет Недостаточно", "Angel Coin Not Enough");
        }
        else
        {
            ScreenTexts.Set(CoinNotEnough, "Дьявольских Монет Недостаточно", "Devil Coin Not Enough");
        }
    }

    public override void Hide()
    {
        base.Hide();
        ClearButtons();
        GC.Collect();
    }

    /// <summary>Bus handler after every refresh of the scene: the floating buttons anew, then the tour's highlight.</summary>
    public void BuildLoadButton(object? obj)
    {
        trans = obj as GameObject;
        ClearButtons();
        if (buildData is null || gameData is null || trans is null)
        {
            return;
        }

        var level = gameData.LevelNnmber;
        buildData.GetOneKey(out var oneKey, out var oneIndex, level);
        var paid = buildData.GetTowKey(out var towKey, out var towIndex, level);
        buildData.GetLockKey(out var lockKey, out var lockIndex, level);
        var first = AddButton(oneKey, oneIndex, coinBuildButton, BuildButtonItem.CoinButton);
        AddButton(towKey, towIndex, paid ? coinBuildButton : adBuildButton, paid ? BuildButtonItem.CoinButton : BuildButtonItem.AdButton);
        AddButton(lockKey, lockIndex, lockBuildButton, BuildButtonItem.LockButton);

        // The tour's mask covers every button but the one it lifts.
        XSYD?.Transform.SetAsLastSibling();
        CoinNotEnough?.GameObject.SetActive(first is { IsPulsing: false });
        ShowRedDots();
        HighlightTourStep(first);
    }

    public void HomeButton()
    {
        FinishTourStep(homeButton, TourStep.BackHome, isHeavenScene: false);
        Leave(SceneNames.PlayerGameScene);
    }

    public void ToHELL_Button()
    {
        FinishTourStep(To_HELL_Button, TourStep.ToHell, isHeavenScene: true);
        Leave(SceneNames.HellGameScene);
    }

    public void ToHEAVEN_Button() => Leave(SceneNames.HeavenGameScene);

    private static void Leave(string scene)
    {
        SceneLevelManager.Loading(scene);
        ScreenHaptics.Selection();
    }

    private BuildButtonItem? AddButton(int key, int index, GameObject? template, int kind)
    {
        if (key < 0 || template is null || trans is null || buildData?.LoadBuildSceneData is not { } table
            || !table.TryGetValue(key, out var list) || index >= list.Count || key >= trans.Transform.ChildCount)
        {
            return null;
        }

        var spot = trans.Transform.GetChild(key);
        var anchor = spot.ChildCount > 0 ? spot.GetChild(0).Position : spot.Position;
        var copy = Instantiate(template, Transform, false);
        copy.Name = template.Name + " " + key;
        var item = copy.AddComponent<BuildButtonItem>();
        buildButtonItems.Add(item);
        item.Init(key, index, list[index], anchor, buildData.LoadBuildSceneType, kind);
        return item;
    }

    private void ClearButtons()
    {
        foreach (var item in buildButtonItems)
        {
            if (IsAlive(item))
            {
                Destroy(item.GameObject);
            }
        }

        buildButtonItems.Clear();
    }

    // Across the way, a dot says the other scene has something the coins and the level allow.
    private void ShowRedDots()
    {
        if (buildData is null)
        {
            return;
        }

        To_HELL_Button?.Transform.Find(RedDotName)?.GameObject.SetActive(buildData.IsShowDevilRedDot);
        To_HEAVEN_Button?.Transform.Find(RedDotName)?.GameObject.SetActive(buildData.IsShowAngelRedDot);
    }
}
