/*
 * Builds the fifth level in play order from one chain of calls, which LevelWriter runs through the
 * catalog, serializes and times. Its straights add up to 210 units, or 17.5 s at 12 units a
 * second, and the other pieces come on top of that.
 */
using HaloHorns.Game.Level;
using HaloHorns.LevelTool.Dsl;

namespace HaloHorns.LevelTool.Levels;

/// <summary>Bridges, angel water, patrolling question characters and both gift boxes; heaven first, then the meadow.</summary>
public static class SceneDataVideo4
{
    /// <summary>
    /// The lower-case v matters: the check against the progress model is case-sensitive, and so are
    /// file names on some platforms.
    /// </summary>
    public const string FileName = "Scene Data video4";

    public static TrackBuilder Build()
    {
        // Starts in the heavenly theme and switches only after the second left corner, so both
        // themes meet at the turn into the return leg. The two gift boxes share position 10 on
        // opposite lanes; moving one along would turn the choice between them into a sequence.
        return new TrackBuilder(FileName, Theme.Heaven, score: 12)
            .Start()
            .Straight(30, s => s.Wings(WingType.LittleAngelWings, lane: -2.5f).Wings(WingType.LittleDevilWings, lane: 2.5f))
            .Doors(Deeds.AppleFastFood, goodOnLeft: false)
            .Bridge(20)
            .Straight(30, s => s.Figure(RoleType.QuestionRole, along: 15, lane: 0f, patrolSpeed: 3.5f))
            .Doors(Deeds.CleanDirty, goodOnLeft: true)
            .Pool(PoolType.AngelPool_2)
            .Jump(6)
            .Straight(20, s => s.GiftBox(GiftBoxState.AngleBox, along: 10, lane: -2.5f).GiftBox(GiftBoxState.DevilBox, along: 10, lane: 2.5f))
            .Corner(TurningDirection.Left)
            .Straight(30, s => s.Wings(WingType.LittleAngelWings, lane: 0f, count: 8))
            .CloudWalk(16)
            .Straight(20, s => s.Flag(along: 10))
            .Corner(TurningDirection.Left)
            .Look(Theme.Meadow)
            .Doors(Deeds.LoveFlirting, goodOnLeft: false)
            .Straight(30, s => s.Figure(RoleType.QuestionRole, along: 10, lane: -2.5f).Figure(RoleType.QuestionRole, along: 20, lane: 2.5f))
            .Doors(Deeds.ThousandMillion, goodOnLeft: true)
            .Bridge(20)
            .Straight(20, s => s.SlotStand(along: 10))
            .Doors(Deeds.StudyVideoGame, goodOnLeft: false)
            .Jump(7)
            .Straight(30, s => s.Figure(RoleType.DevilRole, along: 10, lane: 0f, patrolSpeed: 4f).Figure(RoleType.AngelRole, along: 24, lane: -2.5f))
            .Doors(Deeds.EatOneEatTen, goodOnLeft: true)
            .Finish(FinishKind.Stairs);
    }
}
