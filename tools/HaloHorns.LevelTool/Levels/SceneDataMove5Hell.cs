/*
 * Describes the sixth level in play order as one chain of pieces that keeps a single theme
 * throughout, since it never calls Look. Difficulty grows along the road through the numbers
 * passed in: the jumps go 6, 7, 7, 8. LevelWriter builds it by way of the catalog and writes the
 * result as JSON.
 */
using HaloHorns.Game.Level;
using HaloHorns.LevelTool.Dsl;

namespace HaloHorns.LevelTool.Levels;

/// <summary>Deep hell: wider jumps over the lava, devil water twice and crowds of devils.</summary>
public static class SceneDataMove5Hell
{
    /// <summary>
    /// Used for the builder and, through the catalog, for the file name, so both always agree.
    /// </summary>
    public const string FileName = "Scene Data Move5Hell";

    /// <summary>
    /// Creates a new builder on each call, so no state carries over from one build to the next.
    /// </summary>
    public static TrackBuilder Build()
    {
        // Figures with a patrolSpeed stand on lane 0, the middle, while the ones on the side lanes
        // at 2.5 and −2.5 are given none. The three on one straight are spread at 8, 15 and 24 of
        // its 30 units to leave room between them.
        return new TrackBuilder(FileName, Theme.Hell, score: 13)
            .Start()
            .Straight(30, s => s.Wings(WingType.LittleDevilWings, lane: 2.5f).Wings(WingType.LittleAngelWings, lane: -2.5f))
            .Doors(Deeds.NoSmokeSmoke, goodOnLeft: false)
            .Jump(6)
            .Straight(30, s => s.Figure(RoleType.DevilRole, along: 10, lane: 0f, patrolSpeed: 4f).Figure(RoleType.DevilRole, along: 25, lane: 2.5f))
            .Pool(PoolType.DevilPool_1)
            .Doors(Deeds.BibleSatan, goodOnLeft: true)
            .Jump(7)
            .Straight(20, s => s.GiftBox(GiftBoxState.DevilBox, along: 10, lane: 2.5f))
            .Corner(TurningDirection.Right)
            .Straight(20, s => s.Wings(WingType.BigDevilWings, lane: -2.5f, from: 10, count: 1))
            .Bridge(20)
            .Straight(20, s => s.Figure(RoleType.AngelRole, along: 10, lane: 0f, patrolSpeed: 3.5f))
            .Corner(TurningDirection.Right)
            .Doors(Deeds.LoveParty, goodOnLeft: false)
            .Straight(30, s => s.Figure(RoleType.DevilRole, along: 8, lane: -2.5f).Figure(RoleType.DevilRole, along: 15, lane: 2.5f).Figure(RoleType.QuestionRole, along: 24, lane: 0f))
            .Pool(PoolType.DevilPool_2)
            .Doors(Deeds.AngelDevil, goodOnLeft: true)
            .Jump(7)
            .Straight(30, s => s.Wings(WingType.LittleAngelWings, lane: -2.5f, count: 5).SlotStand(along: 24))
            .Doors(Deeds.KeepCalmAnger, goodOnLeft: false)
            .Pool(PoolType.AllPool)
            .Straight(30, s => s.Flag(along: 5).Figure(RoleType.DevilRole, along: 20, lane: 0f, patrolSpeed: 4.5f))
            .Doors(Deeds.DiligentLazy, goodOnLeft: true)
            .Jump(8)
            .Straight(20, s => s.Wings(WingType.LittleDevilWings, lane: 0f, count: 5))
            .Doors(Deeds.PeaceWar, goodOnLeft: false)
            .Finish(FinishKind.Fork);
    }
}
