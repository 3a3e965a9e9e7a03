using HaloHorns.Game.Content.Scenes;
using HaloHorns.Game.Core;
using HaloHorns.Game.Platform;
using HaloHorns.Game.Runner;
using HaloHorns.Game.Tests.Spine;

namespace HaloHorns.Game.Tests.Screens;

/// <summary>The bot plays level after level through the menu and the level-complete screen, and the report agrees with the saves.</summary>
[Collection("Game")]
public sealed class LevelLoopTests
{
    [Theory]
    [InlineData(BotPolicy.AngelName, AdsMode.Watch)]
    [InlineData(BotPolicy.DevilName, AdsMode.Skip)]
    public void Each_level_played_is_reported_with_the_level_number_and_coin_totals_the_game_saved(string policy, AdsMode ads)
    {
        var options = new GameOptions { Autoplay = policy, Ads = ads, Headless = true, Levels = 3 };
        using var game = new SpineGame(options);
        game.Boot();
        Assert.True(game.Host.RunUntil(() => game.Runtime.App.QuitRequested, 3 * 150 * 60), string.Join(", ", options.PlayedLevels));

        var saves = game.Runtime.Saves;
        var levels = options.PlayedLevels;
        Assert.Equal(3, levels.Count);
        Assert.Equal(1, levels[0].Level);
        for (var i = 1; i < levels.Count; i++)
        {
            // A fall plays the same level again; any other end leads on to the next.
            Assert.Equal(levels[i - 1].Level + (levels[i - 1].Outcome == RunnerBot.Fell ? 0 : 1), levels[i].Level);
        }

        var last = levels[^1];
        Assert.Equal(last.Level + (last.Outcome == RunnerBot.Fell ? 0 : 1), saves.GetInt(SaveKeys.Level));
        Assert.Equal(last.AngelCoin, saves.GetInt(SaveKeys.AngelCoin));
        Assert.Equal(last.DevilCoin, saves.GetInt(SaveKeys.DevilCoin));
        Assert.Contains(SceneNames.LoadingScene, game.EnteredNames);
        Assert.Empty(game.Runtime.Exceptions);
        Assert.Empty(game.Game.Errors);
    }
}
