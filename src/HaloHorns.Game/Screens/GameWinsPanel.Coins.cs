using System.Collections;
using System.Globalization;
using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;
using HaloHorns.Engine.Tweening;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Content.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Platform;

namespace HaloHorns.Game.Screens;

/// <summary>The payout: the swinging multiplier pointer, the plain and the advertised payout, and the way on.</summary>
public sealed partial class GameWinsPanel
{
    /// <summary>Degrees a second the pointer swings between 0 (left) and −180 (right).</summary>
    public const float PointerSpeed = 200f;

    /// <summary>Pause after the advertised payout button before the plain one pops in.</summary>
    public const float PlainDelay = 1.5f;

    /// <summary>From this level on a payout notes that an interstitial may show.</summary>
    public const float InterFirstShow = 1f;

    /// <summary>Every fifth completion from level 4 on may lead to a building scene.</summary>
    public const int BuildSceneEvery = 5;

    public Button? nextSceneButton;

    public Text? coinCountText;

    public Button? nextADSceneButton;

    public Text? rewardCoinCountText;

    /// <summary>The advertised payout's label, "GET X5" and so on.</summary>
    public Text? multipleText;

    /// <summary>The pointer, turned about its z axis.</summary>
    public GameObject? pointerImage;

    public List<GameObject> angeCoinImage = new();

    public List<GameObject> devilCoinImage = new();

    /// <summary>The run's coins times the coin multiple, fixed when the coin section opens.</summary>
    public int coinCounr;

    public bool isRotate;

    /// <summary>The pointer swings towards −180.</summary>
    public bool isUpRotate = true;

    public float rotateNumber;

    // The advertised payout's label for each multiple (index = multiple).
    private static readonly string[] russianMultiples = ["", "", "ПОЛУЧИТЬ X2", "ПОЛУЧИТЬ X3", "ПОЛУЧИТЬ X4", "ПОЛУЧИТЬ X5"];
    private static readonly string[] englishMultiples = ["", "", "GET X2", "GET X3", "GET X4", "GET X5"];

    // The payout for each multiple (index = multiple), made when the coin section opens.
    private readonly string[] _rewards = new string[6];
    private int _shownMultiple;
    private int _paid;

    /// <summary>The multiple of the pointer's zone: ×5 down to −50°, ×4 to −100°, ×3 to −155°, ×2 beyond.</summary>
    public static int MultipleAt(float angle) => angle >= -50f ? 5 : angle >= -100f ? 4 : angle >= -155f ? 3 : 2;

    /// <summary>
    /// The scene after level <paramref name="level"/>: heaven after level 3; from level 4 on, every
    /// fifth completion a building scene with an upgrade to afford (heaven first); otherwise the next level.
    /// </summary>
    public static string ChooseScene(int level, int counter, bool heavenDot, bool hellDot, out int nextCounter)
    {
        if (level == 3)
        {
            nextCounter = counter;
            return SceneNames.HeavenGameScene;
        }

        if (counter >= BuildSceneEvery && level >= 4)
        {
            nextCounter = 0;
            return heavenDot ? SceneNames.HeavenGameScene : hellDot ? SceneNames.HellGameScene : SceneNames.PlayerGameScene;
        }

        nextCounter = counter + 1;
        return SceneNames.PlayerGameScene;
    }

    /// <summary>Opens the coin section: the pointer starts swinging and the payout buttons pop in.</summary>
    public void ShowNextScenePanel()
    {
        foreach (var button in WingButtons())
        {
            button?.GameObject.SetActive(false);
        }

        getCoinBase?.SetActive(true);
        rotateNumber = 0f;
        isRotate = true;
        isUpRotate = true;
        if (pointerImage is not null)
        {
            pointerImage.Transform.LocalEulerAngles = Vector3.Zero;
        }

        if (nextADSceneButton?.Transform.Parent is { } adParent)
        {
            PanelStyle.PopIn(adParent);
        }

        if (nextSceneButton is not null)
        {
            var plain = nextSceneButton.Transform;
            plain.LocalScale = Vector3.Zero;
            Sequence.Create().AppendInterval(PlainDelay).Append(plain.DoScale(1f, PanelStyle.PopInSeconds).SetEase(Ease.OutBack)).SetLink(GameObject);
        }

        ShowCoinObject(AngelSide);
        coinCounr = gameData?.GetCoinCount() ?? 0;
        for (var m = 2; m < _rewards.Length; m++)
        {
            _rewards[m] = (coinCounr * m).ToString(CultureInfo.InvariantCulture);
        }

        var coins = coinCounr.ToString(CultureInfo.InvariantCulture);
        if (coinCountText is not null)
        {
            coinCountText.Value = coins;
        }

        if (rewardCoinCountText is not null)
        {
            rewardCoinCountText.Value = coins;
        }

        _shownMultiple = 0;
        SetPayoutButtons(true);
    }

    /// <summary>Shows the coin icons of the side the balance ended on.</summary>
    public void ShowCoinObject(bool isShowAnge)
    {
        foreach (var coin in angeCoinImage)
        {
            coin.SetActive(isShowAnge);
        }

        foreach (var coin in devilCoinImage)
        {
            coin.SetActive(!isShowAnge);
        }
    }

    /// <summary>The plain payout: the run's coins once, and on.</summary>
    public void Level_Next()
    {
        SetMoney(1);
        isRotate = false;
        StartCoroutine(LoadNextScene());
        ScreenHaptics.Selection();
    }

    /// <summary>The advertised payout: asks for advertisement 0; the pointer swings on until it pays.</summary>
    public void Level_AD_Next() => RequestAdvertisement(RewardIds.GameWinsNext, _coinsRewarded);

    /// <summary>Reward of advertisement 0: the run's coins times the pointer's multiple where it stands now.</summary>
    public void Level_AD_NextRewarded()
    {
        isRotate = false;
        SetMoney(MultipleAt(rotateNumber));
        StartCoroutine(LoadNextScene());
        ScreenHaptics.Selection();
    }

    /// <summary>Tells the coin counters to pay the run's coins times <paramref name="X_Number"/>.</summary>
    public void SetMoney(int X_Number)
    {
        if (InterFirstShow <= (gameData?.LevelNnmber ?? 0))
        {
            Runtime.Current.Saves.SetInt(SaveKeys.Inter_First_Show, 1);
        }

        _paid = X_Number * (gameData?.GetCoinCount() ?? 0);
        MsgManager.Invoke(MsgManagerType.ShowAngelCoin, X_Number);
        MsgManager.Invoke(MsgManagerType.CoinCountPlus);
    }

    /// <summary>The way on: the buttons go, the progress is saved and the next scene is chosen and loaded.</summary>
    public IEnumerator LoadNextScene()
    {
        SetPayoutButtons(false);
        yield return new WaitForSeconds(1f);
        if (nextADSceneButton?.Transform.Parent is { } adParent)
        {
            adParent.LocalScale = Vector3.Zero;
        }

        if (nextSceneButton is not null)
        {
            nextSceneButton.Transform.LocalScale = Vector3.Zero;
        }

        yield return new WaitForSeconds(2f);
        UIManager.Instance.CloseUI(PanelName.GameWinsPanel);
        UIManager.Instance.CloseUI(PanelName.SlotMachinePanel);
        gameData?.SaveData();

        var saves = Runtime.Current.Saves;
        var level = gameData?.LevelNnmber ?? 1;
        var scene = ChooseScene(level, saves.GetInt(SaveKeys.ShowBuildSceneCount), buildData?.IsShowAngelRedDot == true, buildData?.IsShowDevilRedDot == true, out var counter);
        saves.SetInt(SaveKeys.ShowBuildSceneCount, counter);
        gameData?.LoadNextSceneData();
        LevelReport.Saved(_paid);
        if (LevelReport.LevelOver())
        {
            SceneLevelManager.Loading(scene);
        }
    }

    // Ping-pong between 0 and −180; the label and the payout follow the zone.
    private void RotatePointer()
    {
        var step = PointerSpeed * Time.DeltaTime;
        if (isUpRotate)
        {
            if (rotateNumber + 180f <= step)
            {
                rotateNumber = -180f;
                isUpRotate = false;
            }
            else
            {
                rotateNumber -= step;
                isUpRotate = rotateNumber > -180f;
            }
        }
        else if (-rotateNumber <= step)
        {
            rotateNumber = 0f;
            isUpRotate = true;
        }
        else
        {
            rotateNumber += step;
        }

        if (pointerImage is not null)
        {
            pointerImage.Transform.LocalEulerAngles = new Vector3(0f, 0f, rotateNumber);
        }

        var multiple = MultipleAt(rotateNumber);
        if (multiple == _shownMultiple)
        {
            return;
        }

        _shownMultiple = multiple;
        ScreenTexts.Set(multipleText, russianMultiples[multiple], englishMultiples[multiple]);
        if (rewardCoinCountText is not null)
        {
            rewardCoinCountText.Value = _rewards[multiple];
        }
    }

    private void SetPayoutButtons(bool interactable)
    {
        if (nextADSceneButton is not null)
        {
            nextADSceneButton.Interactable = interactable;
        }

        if (nextSceneButton is not null)
        {
            nextSceneButton.Interactable = interactable;
        }
    }
}
