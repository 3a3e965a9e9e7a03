/*
 * Opens the game-over panel directly on a started run, without waiting for a real fall. One test
 * taps the retry button and compares saves, model and run report with the values seeded before
 * boot; the other lets the bot press it. Both keep their GameOptions instance, because the
 * finished runs are reported into its PlayedLevels list.
 */
using HaloHorns.Engine.Input;
using HaloHorns.Engine.Services;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;
using HaloHorns.Game.Runner;
using HaloHorns.Game.Screens;

namespace HaloHorns.Game.Tests.Screens;

/// <summary>The screen after a fall: its one button plays the same level again, and the run report hears of the fall.</summary>
[Collection("Game")]
public sealed class GameOverTests
{
    [Fact]
    public void Retry_plays_the_same_level_with_the_same_character_again_dropping_the_runs_gains_and_keeping_the_saves()
    {
        var options = new GameOptions();
        using var stage = new ScreenStage(options: options, beforeBoot: s =>
        {
            s.Saves.SetInt(SaveKeys.Level, 6);
            s.Saves.SetInt(SaveKeys.SceneIndex, 5);
            s.Saves.SetInt(SaveKeys.RoleDatasIndex, 5);
            s.Saves.SetInt(SaveKeys.AngelCoin, 240);
        });
        var progress = ModelManager.GetModel<GameDataModel>()!;
        var character = progress.playerRoleModel.GetRoleDtat;
        stage.Press(KeyCode.Enter);
        stage.Settle(1f);
        // These 30 coins reach the model but not the save: it holds 270 while the save stays at
        // 240. After the retry both must read 240, which shows that the run's gain was dropped.
        progress.AngelCoin += 30;

        UIManager.Instance.OpenUI(PanelName.GameOverPanel);
        stage.Settle(0.4f);
        var screen = stage.Panel<GameOverPanel>(PanelName.GameOverPanel);
        Assert.Equal("YOU FELL!", screen.titleText!.Value);
        // Cleared so that the assertion after the tap sees only the haptic of the retry button.
        stage.Haptics.Clear();
        stage.Tap(screen.resetSceneButton!);
        Assert.Equal([HapticKind.Selection], stage.Haptics.Played);
        Assert.True(stage.IsOpen(PanelName.GameOverPanel), "The screen stays until the curtain covers it.");

        stage.RunUntilNewGameScene();
        Assert.False(stage.IsOpen(PanelName.GameOverPanel));
        Assert.Equal([SceneNames.LoadingScene, SceneNames.PlayerGameScene], stage.Game.EnteredNames.TakeLast(2));
        Assert.Equal(6, stage.Saves.GetInt(SaveKeys.Level));
        Assert.Equal(5, stage.Saves.GetInt(SaveKeys.SceneIndex));
        Assert.Equal(5, stage.Saves.GetInt(SaveKeys.RoleDatasIndex));
        Assert.Equal(240, stage.Saves.GetInt(SaveKeys.AngelCoin));
        Assert.Equal(240, progress.AngelCoin);
        Assert.Equal(character._ID, progress.playerRoleModel.GetRoleDtat._ID);
        Assert.False(PlayerController.Instance!.isPlayGame, "The level waits in the menu again.");
        Assert.True(stage.IsOpen(PanelName.MainScenePanel));

        var played = Assert.Single(options.PlayedLevels);
        Assert.Equal((LevelReport.Fell, 6, progress.sceneNames[5], 240), (played.Outcome, played.Level, played.File, played.AngelCoin));
        // The distance proves that the report describes the second of running before the panel
        // opened, not the freshly loaded level.
        Assert.True(played.Distance > 5f, played.ToString());
    }

    [Fact]
    public void With_the_levels_asked_for_played_the_retry_quits_and_the_bot_presses_it_like_a_player()
    {
        // With Levels at 1, the fall alone uses up the quota, although the level was not finished,
        // so the retry requests a quit where it would otherwise load the level again.
        var options = new GameOptions { Autoplay = BotPolicy.DevilName, Levels = 1 };
        using var stage = new ScreenStage(options: options);
        Assert.True(stage.Host.RunUntil(() => PlayerController.Instance!.isPlayGame, 120));

        UIManager.Instance.OpenUI(PanelName.GameOverPanel);
        Assert.True(stage.Host.RunUntil(() => stage.Game.Runtime.App.QuitRequested, 120));
        Assert.Equal(LevelReport.Fell, Assert.Single(options.PlayedLevels).Outcome);
        // No curtain means that the quit was requested without starting a scene change.
        Assert.False(stage.CurtainUp);
    }
}
