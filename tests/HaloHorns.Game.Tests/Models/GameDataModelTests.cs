/*
 * Checks how coins, level number and level file pass between the model's memory and the saved
 * store. xUnit builds a new instance, and with it a new GameHost, for each test, and Dispose ends
 * it. A test that needs a particular save writes it to _game.Saves before it first asks for the
 * model, because the values are picked up on load. Memory, store and the run's gain are compared
 * separately, since a gain, a bonus and a save change different ones.
 */
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;

namespace HaloHorns.Game.Tests.Models;

[Collection("Game")]
public sealed class GameDataModelTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up at each use, so that after a restart it gives the restarted game's model, not a
    /// reference kept from before.
    /// </summary>
    private static GameDataModel GameData => ModelManager.GetModel<GameDataModel>()!;

    private static PlayerModel Player => ModelManager.GetModel<PlayerModel>()!;

    [Fact]
    public void A_fresh_install_starts_at_level_one_with_the_first_file_and_a_hundred_coins_each()
    {
        var data = GameData;

        Assert.Equal(1, data.LevelNnmber);
        Assert.Equal(0, data.sceneIndex);
        Assert.Equal("Scene Data Move1", data.GetSceneName);
        Assert.Equal("Player Game Scene", data.LoadSceneName);
        Assert.Equal((100, 100, 0, 0), (data.AngelCoin, data.DevilCoin, data.TempAngelCoin, data.TempDevilCoin));

        // Nothing is saved yet: the saved stock is the starting coins the load gave, not 0.
        Assert.Equal((100, 100), (data.GetAllCoinCount(true), data.GetAllCoinCount(false)));
    }

    [Fact]
    public void The_ten_files_repeat_while_the_level_number_grows()
    {
        var data = GameData;
        var played = new List<string>();
        for (var level = 1; level <= 11; level++)
        {
            played.Add(data.GetSceneName);
            data.LoadNextSceneData();
        }

        // Eleven plays are one more than there are files, so the last must repeat the first. After
        // eleven loads the file index is 11 mod 10 = 1, while the level number is 1 + 11 = 12.
        Assert.Equal(10, played.Distinct().Count());
        Assert.Equal(("Scene Data Move1", "Scene Data video5", "Scene Data Move1"), (played[0], played[9], played[10]));
        Assert.Equal(12, data.LevelNnmber);
        Assert.Equal(1, data.sceneIndex);
        Assert.Equal(11, data.playerRoleModel.roleDatasIndex);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(57)]
    [InlineData(-3)]
    public void A_saved_file_index_outside_the_list_plays_the_first_file_and_is_repaired(int saved)
    {
        _game.Saves.SetInt(SaveKeys.SceneIndex, saved);

        Assert.Equal("Scene Data Move1", GameData.GetSceneName);
        // The default of -1 tells a repaired 0 from a key that is missing.
        Assert.Equal(0, _game.Saves.GetInt(SaveKeys.SceneIndex, -1));
    }

    [Fact]
    public void A_bonus_goes_to_the_store_and_to_memory_without_counting_as_the_runs_gain()
    {
        _game.Saves.SetInt(SaveKeys.AngelCoin, 120);
        var data = GameData;
        data.AngelCoin += 20;
        var shown = new List<object?>();
        MsgManager.Add(MsgManagerType.ShowDevilCoin, shown.Add);

        data.X_2Coin(50, true);
        data.X_2Coin(7, false);

        // The store gets 120 + 50 = 170 without the unsaved gain of 20; memory holds 120 + 20 + 50
        // = 190.
        Assert.Equal(170, _game.Saves.GetInt(SaveKeys.AngelCoin));
        Assert.Equal(190, data.AngelCoin);
        Assert.Equal(20, data.TempAngelCoin);
        Assert.Equal((107, 0), (data.DevilCoin, data.TempDevilCoin));
        Assert.Equal(["True|+ 50", "False|+ 7"], shown);
    }

    [Fact]
    public void A_bonus_before_anything_was_saved_keeps_the_starting_coins()
    {
        GameData.X_2Coin(30, false);
        _game.Restart();

        Assert.Equal(130, GameData.DevilCoin);
    }

    [Fact]
    public void A_stock_multiplied_again_and_again_stops_at_the_ceiling_instead_of_wrapping_round_to_a_debt()
    {
        var data = GameData;
        for (var i = 0; i < 12; i++)
        {
            // Adding four times the stock makes it five times as large. The long product keeps the
            // test's own sum from overflowing: 600,000,000 times 4 is already past int.MaxValue.
            data.X_2Coin((int)Math.Min(data.GetAllCoinCount(true) * 4L, int.MaxValue), true);
        }

        Assert.Equal(GameDataModel.CoinCap, data.AngelCoin);
        Assert.Equal(GameDataModel.CoinCap, data.GetAllCoinCount(true));
        data.AngelCoin += 500;
        Assert.Equal(GameDataModel.CoinCap, data.AngelCoin);

        // A stock saved above the ceiling before it existed keeps what it has, and can still be spent.
        _game.Saves.SetInt(SaveKeys.AngelCoin, 1_400_000_000);
        data.Load();
        data.X_2Coin(10, true);
        data.AngelCoin += 10;
        Assert.Equal(1_400_000_000, data.AngelCoin);
        data.AngelCoin -= 200;
        Assert.Equal(1_399_999_800, data.AngelCoin);
    }

    /// <summary>
    /// A balance of 50 still belongs to the angel's side and pays 2 * 40 = 80; 49 pays the devil's
    /// 2 * 15 = 30.
    /// </summary>
    [Theory]
    [InlineData(50, 2, 2 * 40)]
    [InlineData(49, 2, 2 * 15)]
    [InlineData(100, 0, 0)]
    public void The_run_reward_is_the_coin_multiple_times_the_gain_of_the_balances_side(int balance, int multiple, int expected)
    {
        var data = GameData;
        data.AngelCoin += 40;
        data.DevilCoin += 15;
        Player.InitFraction = balance;
        data.CoinCountMultiple = multiple;

        Assert.Equal(expected, data.GetCoinCount());
    }

    [Fact]
    public void Coins_saved_during_a_run_are_owned_before_the_next_one()
    {
        var data = GameData;
        data.AngelCoin += 30;
        data.DevilCoin -= 10;
        data.SaveData();

        // Loading starts a new run: the saved coins become the stock and both gains go back to 0.
        data.Load();

        Assert.Equal((130, 90), (data.AngelCoin, data.DevilCoin));
        Assert.Equal((0, 0), (data.TempAngelCoin, data.TempDevilCoin));
        Assert.Equal((130, 90), (data.GetAllCoinCount(true), data.GetAllCoinCount(false)));
    }
}
