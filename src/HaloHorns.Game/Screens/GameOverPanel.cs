using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Content.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;

namespace HaloHorns.Game.Screens;

/// <summary>
/// The screen after a fall out of the run, with one button: it ticks and plays the same level
/// again through the loading scene, with the same character; what the run gained is dropped
/// (nothing of it was saved) and the saved progress stays as it was.
/// </summary>
public sealed class GameOverPanel : UIBase
{
    public Button? resetSceneButton;

    public GameDataModel? gameData;

    public Text? titleText;

    public Text? resetText;

    /// <summary>What pops in when the screen opens.</summary>
    public RectTransform? window;

    public override void Init()
    {
        gameData = ModelManager.GetModel<GameDataModel>();
        resetSceneButton?.OnClick.AddListener(Level_Reset);

        // The screen stays over the fallen runner until the curtain has closed on it.
        Runtime.Current.Scenes.SceneLoaded += name =>
        {
            if (name == SceneNames.LoadingScene)
            {
                UIManager.Instance.CloseUI(PanelName.GameOverPanel);
            }
        };
    }

    public override void Show()
    {
        GameObject.SetActive(true);
        LevelReport.Record(LevelReport.Fell);
        ScreenTexts.Set(titleText, "ТЫ УПАЛ!", "YOU FELL!");
        ScreenTexts.Set(resetText, "ЕЩЁ РАЗ", "TRY AGAIN");
        if (resetSceneButton is not null)
        {
            resetSceneButton.Interactable = true;
        }

        if (window is not null)
        {
            PanelStyle.PopIn(window);
        }
    }

    /// <summary>Retry: the current level again, from its start.</summary>
    public void Level_Reset()
    {
        ScreenHaptics.Selection();
        if (resetSceneButton is not null)
        {
            // One scene change per press: the curtain takes a moment to close.
            resetSceneButton.Interactable = false;
        }

        if (LevelReport.LevelOver())
        {
            SceneLevelManager.Loading(gameData?.LoadSceneName ?? SceneNames.PlayerGameScene);
        }
    }
}
