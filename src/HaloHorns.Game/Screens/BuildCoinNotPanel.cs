using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Content.UI;
using HaloHorns.Game.Core;

namespace HaloHorns.Game.Screens;

/// <summary>The pop-up of a building purchase the coins do not cover: it says how to earn that coin and offers the way back to the game.</summary>
public sealed class BuildCoinNotPanel : UIBase
{
    /// <summary>The pop-up's window, which pops in whenever it shows.</summary>
    public const string WindowName = "Window";

    public Button? goGameSceneButton;

    public Text? title;

    public Text? wenan;

    /// <summary>The angel, shown in heaven.</summary>
    public GameObject? A_Image;

    /// <summary>The devil, shown in hell.</summary>
    public GameObject? D_Image;

    public override void Init() => goGameSceneButton?.OnClick.AddListener(GoGameSceneButton);

    public override void Show()
    {
        base.Show();
        var heaven = Runtime.Current.Scenes.ActiveScene.Name == SceneNames.HeavenGameScene;
        if (heaven)
        {
            ScreenTexts.Set(title, "АНГЕЛЬСКИХ МОНЕТ НЕДОСТАТОЧНО?", "ANGEL COIN NOT ENOUGH?");
            ScreenTexts.Set(wenan, "Помогите большему количеству хороших людей, чтобы получить ангельские монеты", "Help more good people get angel coins");
        }
        else
        {
            ScreenTexts.Set(title, "ДЬЯВОЛЬСКИХ МОНЕТ НЕДОСТАТОЧНО?", "DEVIL COIN NOT ENOUGH?");
            ScreenTexts.Set(wenan, "Накажите побольше плохих людей, чтобы получить демонические монеты", "Punish more bad guys to get devil coins");
        }

        A_Image?.SetActive(heaven);
        D_Image?.SetActive(!heaven);
        if (Transform.Find(WindowName) is { } window)
        {
            PanelStyle.PopIn(window);
        }
    }

    /// <summary>Bound to the pop-up's close control in its layout.</summary>
    public void CloseButton()
    {
        UIManager.Instance.CloseUI(PanelName.BuildCoinNotPanel);
        ScreenHaptics.Selection();
    }

    public void GoGameSceneButton()
    {
        UIManager.Instance.CloseUI(PanelName.BuildCoinNotPanel);
        SceneLevelManager.Loading(SceneNames.PlayerGameScene);
        ScreenHaptics.Selection();
    }
}
