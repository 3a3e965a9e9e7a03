/*
 * Checks the rules that decide which saved values are believed. One test compares the table with
 * the declared keys, one keeps a very large but valid coin count, and one writes bad values,
 * restarts and lets a bot finish a level on the defaults.
 */
using System.Reflection;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;
using HaloHorns.Game.Runner;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Tests.Core;

[Collection("Game")]
public sealed class SaveKeyRangesTests
{
    [Fact]
    public void Every_saved_key_has_a_rule()
    {
        // Reflection picks up the public constants, so a new key without a rule fails here. The
        // prefix is not a complete key; the key for item 1 stands in for all that are built from
        // it.
        var keys = typeof(SaveKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.Name != nameof(SaveKeys.UnlockItemPrefix))
            .Select(f => (string)f.GetRawConstantValue()!)
            .Append(SaveKeys.UnlockItem(1));

        Assert.All(keys, key => Assert.True(SaveKeyRanges.Table.Covers(key), key));
    }

    [Fact]
    public void A_stock_of_coins_a_long_run_reaches_is_kept()
    {
        using var game = new GameHost();
        GameEntry.Install(game.Runtime, new GameOptions());

        // A thousand levels with the coin multiples pass a billion coins.
        game.Saves.SetInt(SaveKeys.AngelCoin, 1_396_256_758);

        Assert.Equal(1_396_256_758, game.Saves.GetInt(SaveKeys.AngelCoin, GameDataModel.StartingCoins));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(float.NaN, -5)]
    [InlineData(1e30f, 0)]
    public void A_garbage_sensitivity_and_level_read_as_the_defaults_and_the_level_plays_through(float sensitivity, int level)
    {
        using var game = new GameHost();
        game.Saves.SetFloat(SaveKeys.CurrentSensitivity, sensitivity);
        game.Saves.SetInt(SaveKeys.Level, level);
        game.Saves.SetInt(SaveKeys.AngelCoin, -1);
        // The bad values are written before the restart, so the install below meets them as a save
        // left by an earlier session.
        game.Restart();
        var options = new GameOptions { Autoplay = BotPolicy.AngelName, StartLevel = 0, Levels = 1 };
        game.Runtime.Scenes.LoadScene(GameEntry.Install(game.Runtime, options));
        game.Runtime.ApplyPendingSceneLoad();

        // 120 * 60 is 7200 frames, two minutes of play at 60 frames a second.
        Assert.True(game.Host.RunUntil(() => game.Runtime.App.QuitRequested, 120 * 60), "the bot is still playing");
        var result = Assert.Single(options.PlayedLevels);
        Assert.True(result.Outcome is BotFinish.Heaven or BotFinish.Hell, result.ToString());

        // The first start wrote the default sensitivity over the garbage; the level after the default 1 is 2.
        Assert.Equal(5f, game.Saves.GetFloat(SaveKeys.CurrentSensitivity));
        Assert.Equal(2, game.Saves.GetInt(SaveKeys.Level));
        Assert.True(game.Saves.GetInt(SaveKeys.AngelCoin) >= GameDataModel.StartingCoins);
        // One error line is expected for each of the three bad values: sensitivity, level and
        // coins. More would mean that a bad value was reported again after it had been replaced.
        Assert.Equal(3, game.Errors.Count(e => e.Contains("outside what it may hold", StringComparison.Ordinal)));
        Assert.Empty(game.Runtime.Exceptions);
    }
}
