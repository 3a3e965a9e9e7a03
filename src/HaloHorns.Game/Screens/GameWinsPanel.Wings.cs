using System.Globalization;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;
using HaloHorns.Engine.Tweening;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Content.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Platform;

namespace HaloHorns.Game.Screens;

/// <summary>The wing bar: a step of progress each won level, and the choice of the wings once it is full.</summary>
public sealed partial class GameWinsPanel
{
    /// <summary>Pause before the bar starts to fill.</summary>
    public const float FillDelay = 0.5f;

    /// <summary>Pause after the take buttons before the decline button pops in.</summary>
    public const float DeclineDelay = 1.5f;

    // "0.0%" to "100.0%", made once so that the fill writes its label without allocating.
    private static readonly string[] percents = Percents();

    /// <summary>Declines the wings that were just filled.</summary>
    public Button? noShanksButton;

    /// <summary>Takes the filled wings after a rewarded advertisement.</summary>
    public Button? getFillADButton;

    /// <summary>Takes the filled wings for free, the first time only.</summary>
    public Button? getFillNoADButton;

    public Text? fillNumberText;

    /// <summary>Cover over the wing pictures: it shows the part still to fill.</summary>
    public Image? fillImage;

    public Image? angelImage;

    public Image? devilImage;

    /// <summary>The wing item just filled, which may be taken.</summary>
    public int itemIndex;

    /// <summary>Where the bar is filling to, at most 100.</summary>
    public float toMoveNumber;

    public bool isMoveNumber;

    /// <summary>Progress a second: the step itself, so the fill takes about a second.</summary>
    public float speedPluse;

    /// <summary>Opens the wing section: draws the step and fills the bar towards it after a pause.</summary>
    public void ShowGetFillItemPanel()
    {
        var wings = gameData?.angelAndDevilData;
        if (wings is null)
        {
            ShowNextScenePanel();
            return;
        }

        getCoinBase?.SetActive(false);
        getFillBase?.SetActive(true);
        var free = Runtime.Current.Saves.GetInt(SaveKeys.GetDifferentWings) == 0;
        foreach (var button in WingButtons())
        {
            button?.GameObject.SetActive(true);
        }

        getFillADButton?.GameObject.SetActive(!free);
        getFillNoADButton?.GameObject.SetActive(free);
        foreach (var button in WingButtons())
        {
            if (button is not null)
            {
                button.Transform.LocalScale = System.Numerics.Vector3.Zero;
            }
        }

        var step = wings.GetRandomMoveNumber();
        speedPluse = step;
        toMoveNumber = MathF.Min(wings.progressNumber + step, 100f);
        ShowProgress(wings.progressNumber);
        if (wings.unlockItemIndex != -1)
        {
            WingItemPicture.Show(angelImage, devilImage, wings.unlockItemIndex);
        }

        Sequence.Create().AppendInterval(FillDelay).AppendCallback(() => isMoveNumber = true).SetLink(GameObject);
    }

    /// <summary>One frame of the fill; at the target, either on to the coins or, when full, the offer of the wings.</summary>
    public void FillImageUpdate()
    {
        var wings = gameData?.angelAndDevilData;
        if (wings is null)
        {
            isMoveNumber = false;
            return;
        }

        wings.progressNumber = MathX.MoveTowards(wings.progressNumber, toMoveNumber, speedPluse * Time.DeltaTime);
        ShowProgress(wings.progressNumber);
        if (wings.progressNumber != toMoveNumber)
        {
            return;
        }

        isMoveNumber = false;
        if (wings.progressNumber < 100f)
        {
            ShowNextScenePanel();
            return;
        }

        // The label keeps showing the full bar while the wings are offered.
        itemIndex = wings.unlockItemIndex;
        wings.progressNumber = 0f;
        wings.FindLockItem(true);
        PopIn(getFillADButton);
        PopIn(getFillNoADButton);
        Sequence.Create().AppendInterval(DeclineDelay).AppendCallback(() => PopIn(noShanksButton)).SetLink(GameObject);
    }

    /// <summary>No thanks: the filled item stays locked and the bar starts again from 0.</summary>
    public void NoShanksButton()
    {
        ShowNextScenePanel();
        gameData?.angelAndDevilData.SaveData();
        ScreenHaptics.Selection();
    }

    /// <summary>Both take buttons: the first take is free, later ones ask for advertisement 1.</summary>
    public void GetFillADButton()
    {
        var saves = Runtime.Current.Saves;
        if (saves.GetInt(SaveKeys.GetDifferentWings) != 0)
        {
            RequestAdvertisement(RewardIds.GameWinsFill, _wingsRewarded);
            return;
        }

        ShowNextScenePanel();
        TakeWings();
        saves.SetInt(SaveKeys.GetDifferentWings, 1);
    }

    /// <summary>Reward of advertisement 1: the filled wings are the player's.</summary>
    public void GetFillADButtonRewarded()
    {
        ShowNextScenePanel();
        TakeWings();
        ScreenHaptics.Selection();
    }

    private void TakeWings()
    {
        var wings = gameData?.angelAndDevilData;
        wings?.UnlockItem(itemIndex);
        wings?.SaveData();
    }

    private Button?[] WingButtons() => [noShanksButton, getFillADButton, getFillNoADButton];

    private void ShowProgress(float progress)
    {
        if (fillImage is not null)
        {
            fillImage.FillAmount = (100f - progress) / 100f;
        }

        if (fillNumberText is not null)
        {
            fillNumberText.Value = Percent(progress);
        }
    }

    private static string Percent(float progress)
    {
        var tenths = Math.Clamp((int)MathF.Round(progress * 10f), 0, percents.Length - 1);
        return percents[tenths];
    }

    private static string[] Percents()
    {
        var texts = new string[1001];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = (i / 10f).ToString("0.0", CultureInfo.InvariantCulture) + "%";
        }

        return texts;
    }

    private static void PopIn(Button? button)
    {
        if (button is not null && button.GameObject.ActiveSelf)
        {
            PanelStyle.PopIn(button.Transform);
        }
    }
}
