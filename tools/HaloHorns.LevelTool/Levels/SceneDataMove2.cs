/*
 * Puts together the fourth level in play order on one TrackBuilder, which LevelWriter then
 * serializes. The road starts in one theme and Look switches it after the high stretch and its
 * doors, so the jump that follows is the first piece in the new theme.
 */
using HaloHorns.Game.Level;
using HaloHorns.LevelTool.Dsl;

namespace HaloHorns.LevelTool.Levels;

/// <summary>Four corners, the first rising cloud with its high road, and a slide from meadow into hell.</summary>
public static class SceneDataMove2
{
    /// <summary>
    /// A change here without the same change in the progress model makes LevelWriter throw before
    /// the first file is written.
    /// </summary>
    public const string FileName = "Scene Data Move2";

    public static TrackBuilder Build()
    {
        // Right, left, right, right: the first pair of corners cancels out and the last two turn
        // the road round for the finish, so corners are best added or removed in opposite pairs.
        // The good door changes side at each of the five pairs, beginning on the right.
        return new TrackBuilder(FileName, Theme.Meadow, score: 10)
            .Start()
            .Straight(20, s => s.Wings(WingType.LittleAngelWings, lane: -2.5f, count: 5).Wings(WingType.LittleDevilWings, lane: 2.5f, count: 5))
            .Doors(Deeds.HealthFoodDonut, goodOnLeft: false)
            .Jump(6)
            .Corner(TurningDirection.Right)
            .Straight(30, s => s.Figure(RoleType.AngelRole, along: 10, lane: -2.5f).Figure(RoleType.DevilRole, along: 20, lane: 2.5f))
            .Corner(TurningDirection.Left)
            .RisingCloud(height: 10, upperLength: 40)
            .Doors(Deeds.PeaceWar, goodOnLeft: true)
            .Look(Theme.Hell)
            .Jump(6)
            .Straight(20, s => s.GiftBox(GiftBoxState.DevilBox, along: 10, lane: -2.5f))
            .Corner(TurningDirection.Right)
            .Pool(PoolType.DevilPool_2)
            .Straight(30, s => s.SlotStand(along: 15))
            .Corner(TurningDirection.Right)
            .Doors(Deeds.LoveParty, goodOnLeft: false)
            .Straight(30, s => s.Figure(RoleType.DevilRole, along: 10, lane: 0f, patrolSpeed: 3.5f).Figure(RoleType.QuestionRole, along: 22, lane: -2.5f))
            .Doors(Deeds.SportVideoGame, goodOnLeft: true)
            .Bridge(20)
            .Straight(30, s => s.Flag(along: 5).Wings(WingType.LittleDevilWings, lane: 2.5f, from: 10, count: 5))
            .Doors(Deeds.MilkWine, goodOnLeft: false)
            .Finish(FinishKind.Fork);
    }
}
