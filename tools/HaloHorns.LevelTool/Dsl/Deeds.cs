/*
 * Holds the shared table of door choices that TrackBuilder.Doors turns into level records. Doors
 * copies each gate's label and sprite into a door, gives the first gate the plus score and the
 * second the minus, and lays the rewards behind their own gate. It tells the gates apart by record
 * equality, so the two gates of a deed must differ or both would score plus.
 */
using HaloHorns.Game.Level;

namespace HaloHorns.LevelTool.Dsl;

/// <summary>
/// Every door pair the levels use. Gluttony and greed send the first reward to the runner for a
/// good deed and all of them for a bad one, so the good gate's prop comes first; a lust door's
/// scene needs the "Woman" as its first reward.
/// </summary>
public static class Deeds
{
    /// <summary>
    /// With a score of 10 and the good deed on the left, APPLE gets +10 at lane -2.5 and FAST FOOD
    /// -10, its burgers standing 17 and 19.5 along at lane 2.5.
    /// </summary>
    public static readonly Deed AppleFastFood = new(SituationalState.暴食, new("APPLE", "Apple", "Food_Apple"), new("FAST FOOD", "Burger", "Food_Burger", "Food_Burger"));
    public static readonly Deed HealthFoodDonut = new(SituationalState.暴食, new("HEALTH FOOD", "Salad", "Food_Salad"), new("DONUT", "Donut", "Food_Donut", "Food_Donut"));
    public static readonly Deed MilkWine = new(SituationalState.暴食, new("MILK", "MilkBottle", "Food_Milk"), new("WINE", "WineGlass", "Food_Wine", "Food_Wine"));
    public static readonly Deed NoSmokeSmoke = new(SituationalState.暴食, new("NO SMOKE", "NoSmoking", "Food_Apple"), new("SMOKE", "Cigarette", "Cigarette", "Cigarette"));
    /// <summary>
    /// The trailing control character is part of the label and reaches titleText unchanged. The
    /// three bad rewards stand at 17, 19.5 and 22, within the 30 units of road that Doors lays.
    /// </summary>
    public static readonly Deed EatOneEatTen = new(SituationalState.暴食, new("EAT 1\u0003", "Apple", "Food_Apple"), new("EAT 10", "Donut", "Food_Donut", "Food_Burger", "Food_Donut"));
    /// <summary>
    /// Doors throws for this kind unless the heading is exactly 180. The good gate lists no
    /// rewards, so nothing is placed behind it.
    /// </summary>
    public static readonly Deed LoveFlirting = new(SituationalState.色欲, new("LOVE", "Heart"), new("FLIRTING", "WineGlass", "Woman"));
    public static readonly Deed LoveParty = new(SituationalState.色欲, new("LOVE\n", "Heart"), new("PARTY", "PartyHat", "Woman"));
    public static readonly Deed ThousandMillion = new(SituationalState.贪念, new("$1000", "Coin", "Money_Coins"), new("$100 MILLION", "MoneyBag", "Money_Bag", "Money_Bag"));
    public static readonly Deed BibleSatan = new(SituationalState.贪念, new("BIBLE", "Bible", "Book"), new("SATAN", "Flame", "Money_Bag", "Money_Coins"));
    public static readonly Deed AngelDevil = new(SituationalState.贪念, new("ANGEL", "Halo", "Money_Coins"), new("DEVIL", "Horns", "Money_Bag", "Money_Bag"));
    public static readonly Deed PeaceWar = new(SituationalState.贪念, new("PEACE", "Dove", "Money_Coins"), new("WAR", "Sword", "Money_Bag", "Money_Coins"));
    /// <summary>
    /// Neither gate names a reward, so the door's reward list stays empty.
    /// </summary>
    public static readonly Deed DiligentLazy = new(SituationalState.懒惰, new("DILIGENT", "Broom"), new("LAZY", "Bed"));
    public static readonly Deed StudyVideoGame = new(SituationalState.懒惰, new("STUDY", "Book", "Book"), new("VIDEO GAME", "GamePad", "GamePad"));
    public static readonly Deed SportVideoGame = new(SituationalState.懒惰, new("SPORT\n", "Dumbbell", "Dumbbell"), new("VIDEO GAME", "GamePad", "GamePad"));
    public static readonly Deed CleanDirty = new(SituationalState.懒惰, new("CLEAN", "Soap"), new("DIRTY", "Mud"));
    public static readonly Deed KeepCalmAnger = new(SituationalState.懒惰, new("Keep Calm", "Lotus"), new("ANGER", "Fist"));
}
