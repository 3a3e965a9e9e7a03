using HaloHorns.Game.Core;

namespace HaloHorns.Game.Level;

/// <summary>
/// The names of the track's assets that level files and the level builder use, with their
/// folders. The level tool checks level files against this catalog while the content is not
/// registered; the content registers exactly these names. The layout each asset follows is in
/// <see cref="TrackLayout"/>.
/// </summary>
public static class TrackAssetNames
{
    public const string SceneDataBase = "SceneDataBase";
    public const string EndGameObject = "End Game Object";
    public const string JumpTrigger = "JumpTrigger";
    public const string TurnTrigger = "TurnTrigger";
    public const string Flag = "Flag";
    public const string Bridge = "Bridge";
    public const string ArcadeGame = "ArcadeGame";
    public const string UpCloud = "UpCloud";
    public const string Door = "Door";
    public const string MoveCloudFX = "MoveCloudFX";
    public const string MoveCloudFXVideo3 = "MoveCloudFX 1";
    public const string BigAngelWings = "BigAngelWings";
    public const string BigDevilWings = "BigDevilWings";

    /// <summary>Small wing pickups are this prefix followed by the selected wing item (0 … 3).</summary>
    public const string LittleAngelWingsPrefix = "Angel_";

    public const string LittleDevilWingsPrefix = "Devil_";

    /// <summary>How many looks the small pickups have (the wing items).</summary>
    public const int WingItemCount = 4;

    public const string Road10 = "Road_10";
    public const string Road20 = "Road_20";
    public const string Road40 = "Road_40";
    public const string RoadCorner = "Road_Corner";
    public const string RoadStart = "Road_Start";

    /// <summary>The child of the level root that the game-over floor is.</summary>
    public const string GameOverTrigger = "GameOverTrigger";

    /// <summary>The direct children of the level root, in order.</summary>
    public static readonly IReadOnlyList<string> Groups =
    [
        "Roads", "Wings", "Floor", "JumpTrigger", "TurnTrigger", "Flag", "MoveCloud", "UpCloud",
        "Pool", "PoolTrigger", "Door", "Bridge", "DevilRole", "ArcadeGame", "GiftBox", GameOverTrigger,
    ];

    public static readonly IReadOnlyList<string> Roads = [Road10, Road20, Road40, RoadCorner, RoadStart];

    /// <summary>Road materials; a road piece has three slots: 0 top, 1 kerbs and edges, 2 centre line.</summary>
    public static readonly IReadOnlyList<string> Materials = ["Marble", "Gold", "Basalt", "Lava", "Stone", "StoneDark", "Cloud", "Line"];

    /// <summary>The one decoration that spans the road: it stands over the centre line, its feet <see cref="TrackLayout.ArchHalfSpan"/> to either side.</summary>
    public const string DecoArch = "Deco_Arch";

    /// <summary>The score column, a floor piece that stands on the road's centre line facing the runner.</summary>
    public const string ScoreColumn = "ScoreColumn";

    public static readonly IReadOnlyList<string> Floors =
    [
        "Floor_CloudSea", "Floor_LavaSea", "Floor_Meadow",
        "Deco_Pillar", DecoArch, "Deco_Tree", "Deco_Rock", "Deco_LavaRock", "Deco_Spikes",
        "Deco_Cloud", "Deco_Statue", "Deco_Lamp", "Deco_Crystal", "Deco_Torch", ScoreColumn,
    ];

    /// <summary>Door reward props (in ElseFolder); "Woman" has an animator with "A走" and "A女人接吻".</summary>
    public static readonly IReadOnlyList<string> RewardProps =
    [
        "Food_Apple", "Food_Donut", "Food_Burger", "Food_Salad", "Food_Milk", "Food_Wine",
        "Money_Bag", "Money_Coins", "Woman", "Book", "Cigarette", "GamePad", "Dumbbell",
    ];

    public static readonly IReadOnlyList<string> DoorSprites =
    [
        "Apple", "Donut", "Burger", "Salad", "Cigarette", "NoSmoking", "WineGlass", "MilkBottle",
        "MoneyBag", "Coin", "Book", "Bible", "GamePad", "Dumbbell", "PartyHat", "Heart", "Broom",
        "Dove", "Sword", "Flame", "Halo", "Horns", "Bed", "Fist", "Lotus", "Mud", "Soap",
    ];

    /// <summary>Every asset of the catalog as folder and name.</summary>
    public static IEnumerable<(ResourcesType Folder, string Name)> Catalog()
    {
        string[] templates =
        [
            SceneDataBase, EndGameObject, JumpTrigger, TurnTrigger, Flag, Bridge, ArcadeGame, UpCloud, Door,
        ];
        foreach (var name in templates)
        {
            yield return (ResourcesType.ElseFolder, name);
        }

        foreach (var name in Enum.GetNames<PoolType>().Concat(Enum.GetNames<PoolTriggerType>())
                     .Concat(Enum.GetNames<RoleType>()).Concat(Enum.GetNames<GiftBoxState>()).Concat(RewardProps))
        {
            yield return (ResourcesType.ElseFolder, name);
        }

        foreach (var name in Roads)
        {
            yield return (ResourcesType.Roads, name);
        }

        foreach (var name in Materials)
        {
            yield return (ResourcesType.Materials, name);
        }

        foreach (var name in Floors)
        {
            yield return (ResourcesType.Floors, name);
        }

        foreach (var name in DoorSprites)
        {
            yield return (ResourcesType.Sprite, name);
        }

        yield return (ResourcesType.FX, MoveCloudFX);
        yield return (ResourcesType.FX, MoveCloudFXVideo3);
        yield return (ResourcesType.Wings, BigAngelWings);
        yield return (ResourcesType.Wings, BigDevilWings);
        for (var n = 0; n < WingItemCount; n++)
        {
            yield return (ResourcesType.Wings, LittleAngelWingsPrefix + n);
            yield return (ResourcesType.Wings, LittleDevilWingsPrefix + n);
        }
    }
}
