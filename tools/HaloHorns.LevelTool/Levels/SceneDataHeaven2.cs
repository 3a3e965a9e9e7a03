/*
 * Lays this level in one chain of TrackBuilder calls, where order fixes both position and heading.
 * The corners run left, right, left, left, taking the heading through 270, 0 and 270 to the 180
 * that Finish requires.
 */
using HaloHorns.Game.Level;
using HaloHorns.LevelTool.Dsl;

namespace HaloHorns.LevelTool.Levels;

/// <summary>High heaven: four corners, long cloud walks, a tall rising cloud and two plank bridges.</summary>
public static class SceneDataHeaven2
{
    /// <summary>
    /// Has to equal the progress model's name for this level, or LevelWriter throws before writing
    /// anything; Finish also checks Fork against it.
    /// </summary>
    public const string FileName = "Scene Data Heaven2";

    public static TrackBuilder Build()
    {
        // Every door here scores plus or minus 17, as none passes its own score. The lone big
        // devil wing needs count: 1, since the default six from 20 would reach 35 and throw on a
        // 30-unit straight. RisingCloud lays 80 units of lower road under its 50-unit cloud road,
        // with big wings at 10, 20, 30 and 40.
        return new TrackBuilder(FileName, Theme.Heaven, score: 17)
            .Start()
            .Straight(30, s => s.Wings(WingType.LittleAngelWings, lane: -2.5f).Wings(WingType.LittleDevilWings, lane: 2.5f))
            .Doors(Deeds.AppleFastFood, goodOnLeft: true)
            .Straight(20, s => s.Figure(RoleType.AngelRole, along: 10, lane: 0f, patrolSpeed: 4f))
            .Doors(Deeds.PeaceWar, goodOnLeft: false)
            .CloudWalk(16)
            .Corner(TurningDirection.Left)
            .Straight(20, s => s.SlotStand(along: 10))
            .Bridge(20)
            .Corner(TurningDirection.Right)
            .RisingCloud(height: 12, upperLength: 50)
            .Doors(Deeds.DiligentLazy, goodOnLeft: false)
            .CloudWalk(20)
            .Straight(20, s => s.GiftBox(GiftBoxState.AngleBox, along: 10, lane: -2.5f))
            .Corner(TurningDirection.Left)
            .Pool(PoolType.AngelPool_1)
            .Straight(30, s => s.Figure(RoleType.DevilRole, along: 10, lane: 2.5f).Figure(RoleType.QuestionRole, along: 20, lane: -2.5f))
            .Corner(TurningDirection.Left)
            .Doors(Deeds.LoveParty, goodOnLeft: true)
            .Bridge(25)
            .Straight(30, s => s.Wings(WingType.LittleAngelWings, lane: -2.5f).Wings(WingType.BigDevilWings, lane: 2.5f, from: 20, count: 1))
            .Doors(Deeds.AngelDevil, goodOnLeft: false)
            .Jump(8)
            .Straight(30, s => s.Figure(RoleType.QuestionRole, along: 15, lane: 0f, patrolSpeed: 5f))
            .Doors(Deeds.EatOneEatTen, goodOnLeft: true)
            .CloudWalk(22)
            .Straight(30, s => s.Flag(along: 15))
            .Straight(20)
            .Finish(FinishKind.Fork);
    }
}
