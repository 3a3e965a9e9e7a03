/*
 * Describes one level as a chain of calls on a single TrackBuilder, each laying its road from
 * where the last one ended. Two left corners turn the heading from 0 through 270 to 180, which
 * Finish demands, so a corner added or removed must keep that sum.
 */
using HaloHorns.Game.Level;
using HaloHorns.LevelTool.Dsl;

namespace HaloHorns.LevelTool.Levels;

/// <summary>Marble and gold over a sea of clouds: three cloud walks, a rising cloud and angel water.</summary>
public static class SceneDataHeaven1
{
    /// <summary>
    /// Names the written JSON file, must match the progress model's entry at this level's place in
    /// the catalog, and is the key Finish looks up to check for Stairs.
    /// </summary>
    public const string FileName = "Scene Data Heaven1";

    public static TrackBuilder Build()
    {
        // Plain roads come in tens, but gaps need not: CloudWalk(14) lays two 7-unit clouds, then
        // 20 units of road. Items must fit their straight, as the last eight wings do, ending at 4
        // + 7 × 3 = 25 of 30.
        return new TrackBuilder(FileName, Theme.Heaven, score: 15)
            .Start()
            .Straight(30, s => s.Wings(WingType.LittleAngelWings, lane: -2.5f).Wings(WingType.LittleDevilWings, lane: 2.5f))
            .Doors(Deeds.MilkWine, goodOnLeft: true)
            .CloudWalk(14)
            .Straight(30, s => s.Figure(RoleType.AngelRole, along: 10, lane: -2.5f).Figure(RoleType.AngelRole, along: 20, lane: 2.5f))
            .Doors(Deeds.SportVideoGame, goodOnLeft: false)
            .Pool(PoolType.AngelPool_1)
            .RisingCloud(height: 10, upperLength: 40)
            .Doors(Deeds.ThousandMillion, goodOnLeft: false)
            .Corner(TurningDirection.Left)
            .Straight(30, s => s.Wings(WingType.LittleDevilWings, lane: 2.5f).Wings(WingType.LittleAngelWings, lane: -2.5f))
            .CloudWalk(18)
            .Straight(30, s => s.GiftBox(GiftBoxState.AngleBox, along: 15, lane: 2.5f))
            .Corner(TurningDirection.Left)
            .Doors(Deeds.LoveFlirting, goodOnLeft: true)
            .Straight(30, s => s.Figure(RoleType.QuestionRole, along: 10, lane: 0f, patrolSpeed: 4f).Figure(RoleType.AngelRole, along: 24, lane: -2.5f))
            .Pool(PoolType.AngelPool_2)
            .Doors(Deeds.HealthFoodDonut, goodOnLeft: false)
            .CloudWalk(20)
            .Straight(30, s => s.Flag(along: 5).SlotStand(along: 20))
            .Doors(Deeds.CleanDirty, goodOnLeft: true)
            .Jump(7)
            .Straight(30, s => s.Figure(RoleType.DevilRole, along: 15, lane: 0f, patrolSpeed: 4.5f))
            .Doors(Deeds.BibleSatan, goodOnLeft: false)
            .Straight(30, s => s.Wings(WingType.LittleAngelWings, lane: 0f, count: 8))
            .Finish(FinishKind.Stairs);
    }
}
