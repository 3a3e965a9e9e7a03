/*
 * Describes the second level in play order as a chain of road pieces, from the start to a fork
 * finish. LevelWriter obtains the finished builder through the catalog's delegate and writes its
 * data out. In the catalog's order the levels alternate between stairs and fork, beginning with
 * stairs, so a level inserted here would upset that rhythm.
 */
using HaloHorns.Game.Level;
using HaloHorns.LevelTool.Dsl;

namespace HaloHorns.LevelTool.Levels;

/// <summary>The first taste of hell: basalt and lava, a patrolling devil, devil water and two left turns to the fork.</summary>
public static class SceneDataMove1Hell
{
    /// <summary>
    /// Names the output file; its place in the catalog has to agree with its place in sceneNames.
    /// </summary>
    public const string FileName = "Scene Data Move1Hell";

    public static TrackBuilder Build()
    {
        // Positions given as along or from belong to their own straight and stay below its length,
        // as with the big wings at 12 of 30 units; shortening a straight means checking them
        // again.
        return new TrackBuilder(FileName, Theme.Hell, score: 7)
            .Start()
            .Straight(30, s => s.Wings(WingType.LittleAngelWings, lane: -2.5f).Wings(WingType.LittleDevilWings, lane: 2.5f))
            .Doors(Deeds.MilkWine, goodOnLeft: false)
            .Jump(5)
            .Straight(30, s => s.Figure(RoleType.DevilRole, along: 15, lane: 0f, patrolSpeed: 3f))
            .Pool(PoolType.DevilPool_1)
            .Doors(Deeds.NoSmokeSmoke, goodOnLeft: true)
            .Corner(TurningDirection.Left)
            .Straight(20, s => s.GiftBox(GiftBoxState.DevilBox, along: 10, lane: 2.5f))
            .Jump(5)
            .Straight(20, s => s.Flag(along: 10))
            .Corner(TurningDirection.Left)
            .Doors(Deeds.LoveParty, goodOnLeft: true)
            .Straight(30, s => s.Figure(RoleType.DevilRole, along: 10, lane: -2.5f).Figure(RoleType.AngelRole, along: 20, lane: 2.5f))
            .Doors(Deeds.AngelDevil, goodOnLeft: false)
            .Straight(30, s => s.Wings(WingType.LittleDevilWings, lane: -2.5f).Wings(WingType.BigAngelWings, lane: 2.5f, from: 12, count: 1))
            .Pool(PoolType.AllPool)
            .Straight(20, s => s.Figure(RoleType.QuestionRole, along: 10, lane: 0f))
            .Finish(FinishKind.Fork);
    }
}
