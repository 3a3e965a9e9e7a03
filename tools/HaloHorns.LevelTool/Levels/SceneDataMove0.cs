/*
 * Describes one level as a single chain of builder calls, where the order of the calls is the
 * order of the track. Two right corners turn the run back on itself, and the look changes from
 * meadow to heaven straight after the second. Nothing is written here: Build only hands back the
 * filled builder.
 */
using HaloHorns.Game.Level;
using HaloHorns.LevelTool.Dsl;

namespace HaloHorns.LevelTool.Levels;

/// <summary>Clouds to walk on, the first plank bridge, pools and a slot-machine stand; the meadow turns heavenly on the way back.</summary>
public static class SceneDataMove0
{
    /// <summary>
    /// Spelled with spaces, so it is separate from the class name, and renaming the class leaves it
    /// unchanged.
    /// </summary>
    public const string FileName = "Scene Data Move0";

    /// <summary>
    /// Starts a new builder on each call, so no state carries over from an earlier one.
    /// </summary>
    public static TrackBuilder Build()
    {
        // The good side alternates through the five doors, left first and last, so adding or
        // removing one breaks the pattern.
        return new TrackBuilder(FileName, Theme.Meadow, score: 8)
            .Start()
            .Straight(30, s => s.Wings(WingType.LittleAngelWings, lane: -2.5f).Wings(WingType.LittleDevilWings, lane: 2.5f))
            .Doors(Deeds.ThousandMillion, goodOnLeft: true)
            .Straight(20, s => s.SlotStand(along: 10))
            .Doors(Deeds.EatOneEatTen, goodOnLeft: false)
            .Bridge(20)
            .Straight(20, s => s.Figure(RoleType.QuestionRole, along: 10, lane: 0f, patrolSpeed: 3f))
            .Corner(TurningDirection.Right)
            .Pool(PoolType.AngelPool_1)
            .Straight(30, s => s.Wings(WingType.LittleAngelWings, lane: 2.5f).Wings(WingType.LittleDevilWings, lane: -2.5f))
            .Corner(TurningDirection.Right)
            .Look(Theme.Heaven)
            .Doors(Deeds.LoveFlirting, goodOnLeft: true)
            .CloudWalk(12)
            .Jump(5)
            .Straight(30, s => s.Flag(along: 5).GiftBox(GiftBoxState.AngleBox, along: 20, lane: -2.5f))
            .Doors(Deeds.KeepCalmAnger, goodOnLeft: false)
            .Pool(PoolType.AllPool)
            .Straight(30, s => s.Figure(RoleType.DevilRole, along: 10, lane: -2.5f).Figure(RoleType.AngelRole, along: 20, lane: 0f, patrolSpeed: 3f))
            .Doors(Deeds.BibleSatan, goodOnLeft: true)
            .Finish(FinishKind.Stairs);
    }
}
