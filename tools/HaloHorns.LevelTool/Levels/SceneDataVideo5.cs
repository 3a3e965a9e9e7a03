/*
 * Describes the tenth and last level in play order, with the highest score argument, 20. One
 * TrackBuilder carries the whole chain, and two Look calls split the road into three themed
 * stretches. LevelWriter builds it after the other levels and writes the finish wing arrangements
 * next.
 */
using HaloHorns.Game.Level;
using HaloHorns.LevelTool.Dsl;

namespace HaloHorns.LevelTool.Levels;

/// <summary>The last level: every mechanic once more, through meadow, hell and heaven, with four corners.</summary>
public static class SceneDataVideo5
{
    /// <summary>
    /// Spelled with a lower-case v, unlike the class name, and matched exactly against the last
    /// entry of sceneNames.
    /// </summary>
    public const string FileName = "Scene Data video5";

    /// <summary>
    /// Only describes the track; the file is written by LevelWriter from the returned builder.
    /// </summary>
    public static TrackBuilder Build()
    {
        // The corners run right, left, right, right, a net two right turns, so the road reaches
        // the finish turned round. Each Look comes after a pair of doors, which therefore still
        // belongs to the stretch before it. On the straight with three patrolling figures all
        // share lane 0, so their spacing of 8 units, at 8, 16 and 24, is what keeps them apart.
        return new TrackBuilder(FileName, Theme.Meadow, score: 20)
            .Start()
            .Straight(30, s => s.Wings(WingType.LittleAngelWings, lane: -2.5f).Wings(WingType.LittleDevilWings, lane: 2.5f))
            .Doors(Deeds.EatOneEatTen, goodOnLeft: false)
            .Jump(6)
            .Straight(20, s => s.Flag(along: 10))
            .Doors(Deeds.StudyVideoGame, goodOnLeft: true)
            .CloudWalk(18)
            .Straight(20, s => s.Figure(RoleType.QuestionRole, along: 10, lane: 0f, patrolSpeed: 5f))
            .Corner(TurningDirection.Right)
            .Straight(20, s => s.SlotStand(along: 10))
            .Bridge(25)
            .Corner(TurningDirection.Left)
            .RisingCloud(height: 12, upperLength: 50)
            .Doors(Deeds.AngelDevil, goodOnLeft: true)
            .Look(Theme.Hell)
            .Pool(PoolType.DevilPool_1)
            .Jump(8)
            .Straight(20, s => s.GiftBox(GiftBoxState.DevilBox, along: 10, lane: -2.5f))
            .Corner(TurningDirection.Right)
            .Pool(PoolType.AllPool)
            .Straight(30, s => s.Figure(RoleType.DevilRole, along: 10, lane: -2.5f).Figure(RoleType.AngelRole, along: 20, lane: 2.5f))
            .Corner(TurningDirection.Right)
            .Doors(Deeds.LoveParty, goodOnLeft: false)
            .Straight(30, s => s.Figure(RoleType.DevilRole, along: 8, lane: 0f, patrolSpeed: 5f).Figure(RoleType.AngelRole, along: 16, lane: 0f, patrolSpeed: 4f).Figure(RoleType.QuestionRole, along: 24, lane: 0f, patrolSpeed: 5f))
            .Doors(Deeds.NoSmokeSmoke, goodOnLeft: true)
            .Look(Theme.Heaven)
            .CloudWalk(22)
            .Straight(30, s => s.GiftBox(GiftBoxState.AngleBox, along: 10, lane: 2.5f).Wings(WingType.LittleAngelWings, lane: -2.5f, from: 4, count: 7))
            .Doors(Deeds.DiligentLazy, goodOnLeft: false)
            .Pool(PoolType.AngelPool_2)
            .Bridge(30)
            .Straight(20, s => s.Wings(WingType.LittleDevilWings, lane: 2.5f, count: 5).Wings(WingType.BigAngelWings, lane: -2.5f, from: 10, count: 1))
            .Finish(FinishKind.Fork);
    }
}
