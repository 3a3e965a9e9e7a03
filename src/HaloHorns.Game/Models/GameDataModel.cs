using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Storage;
using HaloHorns.Game.Core;

namespace HaloHorns.Game.Models;

/// <summary>
/// The player's progress between runs: the level number, the level file, the two coin
/// stocks, and the wing collection and character table that go with them. The coins owned at
/// the last load are kept apart so that the run's gain can be multiplied at its end.
/// </summary>
public sealed class GameDataModel : ModelBase
{
    /// <summary>Coins of each kind on a fresh install.</summary>
    public const int StartingCoins = 100;

    /// <summary>
    /// The most coins of one kind a player can hold. Gift boxes multiply the whole stock, so
    /// without a ceiling a stock doubled often enough wraps round to a negative number; a billion
    /// keeps any one addition of two stocks inside 32 bits.
    /// </summary>
    public const int CoinCap = 1_000_000_000;

    /// <summary>The level files in play order; they repeat while the level number grows.</summary>
    public readonly IReadOnlyList<string> sceneNames =
    [
        "Scene Data Move1",
        "Scene Data Move1Hell",
        "Scene Data Move0",
        "Scene Data Move2",
        "Scene Data video4",
        "Scene Data Move5Hell",
        "Scene Data Heaven1",
        "Scene Data Heaven2",
        "Scene Data Hell3",
        "Scene Data video5",
    ];

    /// <summary>The coin multiple of the last finish door passed; 0 until one is.</summary>
    public int CoinCountMultiple;

    public AngelAndDevilData angelAndDevilData = new(4);

    public PlayerRoleModel playerRoleModel = new();

    private int _angelCoin;
    private int _tempAngelCoin;
    private int _devilCoin;
    private int _tempDevilCoin;

    /// <summary>The level number shown to the player, saved at once.</summary>
    public int LevelNnmber
    {
        get => Saves.GetInt(SaveKeys.Level, 1);
        set => Saves.SetInt(SaveKeys.Level, value);
    }

    /// <summary>The index into <see cref="sceneNames"/>, saved at once.</summary>
    public int sceneIndex
    {
        get => Saves.GetInt(SaveKeys.SceneIndex, 0);
        set => Saves.SetInt(SaveKeys.SceneIndex, value);
    }

    /// <summary>The current level file; a saved index outside the list is put back to the first file.</summary>
    public string GetSceneName
    {
        get
        {
            var index = sceneIndex;
            if (index >= sceneNames.Count || index < 0)
            {
                index = 0;
                sceneIndex = 0;
            }

            return sceneNames[index];
        }
    }

    /// <summary>The scene every level is played in.</summary>
    public string LoadSceneName => "Player Game Scene";

    public int AngelCoin
    {
        get => _angelCoin;
        set => _angelCoin = Ceiled(_angelCoin, value);
    }

    public int DevilCoin
    {
        get => _devilCoin;
        set => _devilCoin = Ceiled(_devilCoin, value);
    }

    /// <summary>Angel coins gained since the last load.</summary>
    public int TempAngelCoin => _angelCoin - _tempAngelCoin;

    /// <summary>Devil coins gained since the last load.</summary>
    public int TempDevilCoin => _devilCoin - _tempDevilCoin;

    private static SaveStore Saves => Runtime.Current.Saves;

    /// <summary>Reads the coins (100 each on a fresh install), the wing collection and the character table.</summary>
    public override void Load()
    {
        _angelCoin = Saves.GetInt(SaveKeys.AngelCoin, StartingCoins);
        _devilCoin = Saves.GetInt(SaveKeys.DevilCoin, StartingCoins);
        _tempAngelCoin = _angelCoin;
        _tempDevilCoin = _devilCoin;
        angelAndDevilData.Load();
        playerRoleModel.Load();
    }

    /// <summary>Saves both coin stocks and the wing collection; the level keys are saved whenever they change.</summary>
    public void SaveData()
    {
        Saves.SetInt(SaveKeys.AngelCoin, _angelCoin);
        Saves.SetInt(SaveKeys.DevilCoin, _devilCoin);
        angelAndDevilData.SaveData();
    }

    /// <summary>The run's reward before payout: the coin multiple times the run's gain of the balance's side.</summary>
    public int GetCoinCount()
    {
        var player = ModelManager.GetModel<PlayerModel>();
        var angelSide = player is not null && player.GetFraction >= 50;
        return CoinCountMultiple * (angelSide ? TempAngelCoin : TempDevilCoin);
    }

    /// <summary>
    /// The saved stock of one side (not the coins in memory). Before anything was saved it is the
    /// 100 starting coins the player owns, as the load reads it: a first gift box would otherwise
    /// multiply nothing.
    /// </summary>
    public int GetAllCoinCount(bool isAngel) =>
        Saves.GetInt(isAngel ? SaveKeys.AngelCoin : SaveKeys.DevilCoin, StartingCoins);

    /// <summary>
    /// Adds a bonus to one side at once, in the store and in memory, without counting it as
    /// the run's gain, and shows it on the coin counters.
    /// </summary>
    public void X_2Coin(int count, bool isAngel)
    {
        var key = isAngel ? SaveKeys.AngelCoin : SaveKeys.DevilCoin;

        // Read with the same default as Load: on a fresh install the stock is the 100 starting
        // coins, and saving the bonus alone would throw them away at the next load.
        count = Math.Min(count, CoinCap);
        Saves.SetInt(key, Capped(Saves.GetInt(key, StartingCoins), count));
        if (isAngel)
        {
            _angelCoin = Capped(_angelCoin, count);
            _tempAngelCoin = Capped(_tempAngelCoin, count);
        }
        else
        {
            _devilCoin = Capped(_devilCoin, count);
            _tempDevilCoin = Capped(_tempDevilCoin, count);
        }

        BusMessages.ShowDevilCoin.Publish(CoinLabel.Gain(isAngel, count));
    }

    private static int Capped(int stock, int count) => Ceiled(stock, (int)Math.Min((long)stock + count, int.MaxValue));

    // A gain stops at the ceiling; a stock saved above it (before there was one) is never cut down.
    private static int Ceiled(int stock, int value) => value > CoinCap && value > stock ? Math.Max(stock, CoinCap) : value;

    /// <summary>After a won level: the next level number, level file and character; the ten files repeat.</summary>
    /// <remarks>The three keys are written together: a crash between them would replay the wrong file with a shifted character for good.</remarks>
    public void LoadNextSceneData()
    {
        var next = sceneIndex + 1;
        Saves.SetInts(
        [
            (SaveKeys.Level, LevelNnmber + 1),
            (SaveKeys.SceneIndex, next >= sceneNames.Count ? 0 : next),
            (SaveKeys.RoleDatasIndex, playerRoleModel.roleDatasIndex + 1),
        ]);
    }
}
