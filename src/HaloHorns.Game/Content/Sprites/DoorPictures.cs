using HaloHorns.Engine.Assets;
using HaloHorns.Engine.Rendering.Sprites;

namespace HaloHorns.Game.Content.Sprites;

/// <summary>The pictures a door shows under its label, registered as "Sprite/" + name.</summary>
public static class DoorPictures
{
    public const string Folder = "Sprite/";

    /// <summary>The neutral picture a gate keeps when its level record names none the game has.</summary>
    public const string Plain = "Plain";

    /// <summary>Every picture by the name a level file's door record gives.</summary>
    public static readonly IReadOnlyDictionary<string, Func<SpriteRecipe>> Recipes = new Dictionary<string, Func<SpriteRecipe>>(StringComparer.Ordinal)
    {
        ["Apple"] = FoodIcons.Apple,
        ["Donut"] = FoodIcons.Donut,
        ["Burger"] = FoodIcons.Burger,
        ["Salad"] = FoodIcons.Salad,
        ["WineGlass"] = FoodIcons.WineGlass,
        ["MilkBottle"] = FoodIcons.MilkBottle,
        ["MoneyBag"] = ThingIcons.MoneyBag,
        ["Coin"] = ThingIcons.Coin,
        ["Book"] = ThingIcons.Book,
        ["Bible"] = ThingIcons.Bible,
        ["GamePad"] = ThingIcons.GamePad,
        ["Dumbbell"] = ThingIcons.Dumbbell,
        ["Bed"] = ThingIcons.Bed,
        ["Broom"] = ThingIcons.Broom,
        ["Soap"] = ThingIcons.Soap,
        ["PartyHat"] = ThingIcons.PartyHat,
        ["Heart"] = SymbolIcons.Heart,
        ["Dove"] = SymbolIcons.Dove,
        ["Sword"] = SymbolIcons.Sword,
        ["Flame"] = SymbolIcons.Flame,
        ["Halo"] = SymbolIcons.Halo,
        ["Horns"] = SymbolIcons.Horns,
        ["Fist"] = SymbolIcons.Fist,
        ["Lotus"] = SymbolIcons.Lotus,
        ["Mud"] = SymbolIcons.Mud,
        ["Cigarette"] = SymbolIcons.Cigarette,
        ["NoSmoking"] = SymbolIcons.NoSmoking,
        [Plain] = SymbolIcons.Sparkle,
    };

    public static void Register(AssetRegistry assets)
    {
        foreach (var (name, recipe) in Recipes)
        {
            assets.Register(Folder + name, () => IconKit.ToSprite(name, recipe()));
        }
    }
}
