using System.Globalization;
using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Tweening;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;
using HaloHorns.Game.Platform;

namespace HaloHorns.Game.Screens;

/// <summary>
/// One button floating over a building spot, following it on screen as the camera moves: a
/// coin button buys the spot's next upgrade with the scene's coin, an advertisement button gets
/// an advertisement-only upgrade for a watched advertisement, a lock button shows the level the
/// next upgrade waits for.
/// </summary>
public sealed class BuildButtonItem : Behaviour
{
    public const int CoinButton = 0;
    public const int AdButton = 1;
    public const int LockButton = 2;

    /// <summary>The rewarded advertisement of the building buttons.</summary>
    public const int RewardId = 3;

    public const string CoinCountTextName = "Coin Count Text";
    public const string CoinAImageName = "Coin_A Image";
    public const string CoinDImageName = "Coin_D Image";
    public const string UnlockLevelTextName = "Unlock Level Text";

    /// <summary>The button hovers this far above its spot's anchor.</summary>
    public static readonly Vector3 Lift = new(0f, 2f, 0f);

    public GameManagerYandex? GameManagerYandex;

    public BuildIndex buildIndex;

    /// <summary>World position of the spot's anchor.</summary>
    public Vector3 position;

    public LoadBuildSceneType loadBuildSceneType;

    public Camera? _camera;

    /// <summary>The canvas the button is placed on; its size in canvas units maps the viewport.</summary>
    public RectTransform? _canvas;

    public RectTransform? rectTransform;

    /// <summary><see cref="CoinButton"/>, <see cref="AdButton"/> or <see cref="LockButton"/>.</summary>
    public int buttonType;

    public GameDataModel? gameData;

    public BuildDataModel? buildData;

    /// <summary>The button pulses to say it can be pressed.</summary>
    public bool IsPulsing { get; private set; }

    /// <summary>Sets the button up for an upgrade of a spot and shows it.</summary>
    public void Init(int key, int index, BuildSceneUpgradeData data, Vector3 spotPosition, LoadBuildSceneType type, int kind)
    {
        buildIndex = new BuildIndex { key = key, index = index, buildSceneUpgradeData = data };
        position = spotPosition;
        loadBuildSceneType = type;
        buttonType = kind;
        GameManagerYandex = GameManagerYandex.Instance;
        gameData = ModelManager.GetModel<GameDataModel>();
        buildData = ModelManager.GetModel<BuildDataModel>();
        switch (kind)
        {
            case LockButton:
                ScreenTexts.Set(Child<Text>(UnlockLevelTextName), "УРОВЕНЬ " + Number(data.upgradeLevel), "LEVEL " + Number(data.upgradeLevel));
                break;
            case CoinButton:
                if (Child<Text>(CoinCountTextName) is { } count)
                {
                    count.Value = Number(data.upgradeCost);
                }

                Transform.FindDeep(CoinAImageName)?.GameObject.SetActive(type == LoadBuildSceneType.Heaven);
                Transform.FindDeep(CoinDImageName)?.GameObject.SetActive(type != LoadBuildSceneType.Heaven);
                var coins = Runtime.Current.Scenes.ActiveScene.Name == SceneNames.HeavenGameScene ? gameData?.AngelCoin : gameData?.DevilCoin;
                if (data.upgradeCost <= (coins ?? 0))
                {
                    Pulse();
                }

                break;
            default:
                Pulse();
                break;
        }

        _camera = Camera.Main;
        _canvas = UIManager.Instance._canvas as RectTransform;
        rectTransform = Transform as RectTransform;
        GetComponent<Button>()?.OnClick.AddListener(SelectButton);
        GameObject.SetActive(true);
        Place();
    }

    /// <summary>The button's click: the advertisement, the purchase, or (locked) only the haptic.</summary>
    public void SelectButton()
    {
        if (buttonType == AdButton)
        {
            (GameManagerYandex ?? GameManagerYandex.Instance)?.ShowRewardAdvertisment(RewardId, Rewarded);
        }
        else if (buttonType == CoinButton)
        {
            StartBuild(buildIndex.buildSceneUpgradeData.upgradeCost);
        }

        ScreenHaptics.Selection();
    }

    /// <summary>Reward of the advertisement: the upgrade for nothing. A button gone meanwhile (its scene left, or rebuilt) gets nothing.</summary>
    public void Rewarded()
    {
        if (IsAlive(this))
        {
            StartBuild(0);
        }
    }

    /// <summary>
    /// A purchase attempt, which always moves the tour on: with too few coins it opens the
    /// not-enough-coins pop-up; otherwise it pays, marks the upgrade bought, has the scene drop
    /// its decorations in and saves.
    /// </summary>
    public void StartBuild(int coinCount)
    {
        var saves = Runtime.Current.Saves;
        saves.SetInt(SaveKeys.XSYD_Index, saves.GetInt(SaveKeys.XSYD_Index, 1) + 1);
        if (gameData is null || buildData is null)
        {
            return;
        }

        if (coinCount != 0)
        {
            var heaven = loadBuildSceneType == LoadBuildSceneType.Heaven;
            var wallet = heaven ? gameData.AngelCoin : gameData.DevilCoin;
            if (wallet - coinCount < 0)
            {
                UIManager.Instance.OpenUI(PanelName.BuildCoinNotPanel);
                gameData.SaveData();
                buildData.SaveData();
                return;
            }

            if (heaven)
            {
                gameData.AngelCoin = wallet - coinCount;
            }
            else
            {
                gameData.DevilCoin = wallet - coinCount;
            }

            MsgManager.Invoke(MsgManagerType.ShowDevilCoin, (heaven ? "true|- " : "false|- ") + Number(coinCount));
        }

        buildData.BuildUnlock(buildIndex.key, buildIndex.index);
        MsgManager.Invoke(MsgManagerType.RefreshBuildScene, buildIndex);
        gameData.SaveData();
        buildData.SaveData();
    }

    protected override void LateUpdate() => Place();

    // Over the spot on screen; a spot behind the camera takes its button off the screen.
    private void Place()
    {
        if (!IsAlive(_camera) || rectTransform is null || _canvas is null)
        {
            return;
        }

        var v = _camera!.WorldToViewportPoint(position + Lift);
        var size = _canvas.Rect.Size;
        rectTransform.AnchoredPosition = v.Z > 0f
            ? new Vector2((v.X - 0.5f) * size.X, (v.Y - 0.5f) * size.Y)
            : new Vector2(size.X * 2f, 0f);
    }

    private void Pulse()
    {
        IsPulsing = true;
        Sequence.Create()
            .Append(Transform.DoScale(1.1f, 1f))
            .Append(Transform.DoScale(1f, 1f))
            .SetLoops(-1)
            .SetLink(GameObject);
    }

    private T? Child<T>(string name) where T : Component => Transform.FindDeep(name)?.GameObject.GetComponent<T>();

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The upgrade a button buys: the spot, the place in its list, the upgrade itself.</summary>
    public struct BuildIndex
    {
        public int key;
        public int index;
        public BuildSceneUpgradeData buildSceneUpgradeData;
    }
}
