/*
 * Describes the ninth level in play order, the one with the most plain road: its Straight calls
 * add up to 300 units, about 25 s at the 12 units a second LevelWriter assumes, before bridges,
 * jumps and the rest are counted. The whole level is one chain on a TrackBuilder, which the
 * catalog reaches through a delegate and LevelWriter serializes.
 */
using HaloHorns.Game.Level;
using HaloHorns.LevelTool.Dsl;

namespace HaloHorns.LevelTool.Levels;

/// <summary>The long hell run: the widest jumps, long planks over the lava and devils everywhere.</summary>
public static class SceneDataHell3
{
    /// <summary>
    /// Serves as both the builder's name and the output file's name, and has to match the ninth
    /// entry of sceneNames.
    /// </summary>
    public const string FileName = "Scene Data Hell3";

    /// <summary>
    /// Must stay parameterless and return the builder, because LevelCatalog stores it as a Func of
    /// TrackBuilder.
    /// </summary>
    public static TrackBuilder Build()
    {
        // Five jumps, one of 7 and four of 8; no level asks for more than 8. The last gift boxes
        // stand side by side, both at 12 along but on lanes 2.5 and −2.5, so the runner meets them
        // as a choice of lane.
        return new TrackBuilder(FileName, Theme.Hell, score: 18)
            .Start()
            .Straight(30, s => s.Wings(WingType.LittleDevilWings, lane: 2.5f).Wings(WingType.LittleAngelWings, lane: -2.5f))
            .Doors(Deeds.SportVideoGame, goodOnLeft: true)
            .Jump(7)
            .Straight(30, s => s.Figure(RoleType.DevilRole, along: 10, lane: 0f, patrolSpeed: 5f).Figure(RoleType.DevilRole, along: 24, lane: -2.5f))
            .Doors(Deeds.NoSmokeSmoke, goodOnLeft: false)
            .Bridge(25)
            .Straight(20, s => s.GiftBox(GiftBoxState.DevilBox, along: 10, lane: -2.5f))
            .Pool(PoolType.DevilPool_2)
            .Jump(8)
            .Straight(20)
            .Corner(TurningDirection.Right)
            .Straight(30, s => s.Figure(RoleType.QuestionRole, along: 15, lane: 2.5f))
            .Jump(8)
            .Straight(20, s => s.SlotStand(along: 10))
            .Corner(TurningDirection.Right)
            .Doors(Deeds.LoveFlirting, goodOnLeft: false)
            .Straight(30, s => s.Figure(RoleType.DevilRole, along: 8, lane: -2.5f).Figure(RoleType.AngelRole, along: 16, lane: 2.5f).Figure(RoleType.DevilRole, along: 24, lane: 0f))
            .Doors(Deeds.ThousandMillion, goodOnLeft: true)
            .Bridge(30)
            .Straight(30, s => s.Wings(WingType.LittleDevilWings, lane: -2.5f).Wings(WingType.BigDevilWings, lane: 2.5f, from: 12, count: 1))
            .Doors(Deeds.KeepCalmAnger, goodOnLeft: false)
            .Jump(8)
            .Straight(30, s => s.Flag(along: 5).Figure(RoleType.QuestionRole, along: 20, lane: 0f, patrolSpeed: 5f))
            .Pool(PoolType.DevilPool_1)
            .Doors(Deeds.HealthFoodDonut, goodOnLeft: true)
            .Jump(8)
            .Straight(30, s => s.GiftBox(GiftBoxState.DevilBox, along: 12, lane: 2.5f).GiftBox(GiftBoxState.AngleBox, along: 12, lane: -2.5f))
            .Doors(Deeds.CleanDirty, goodOnLeft: false)
            .Straight(30, s => s.Wings(WingType.LittleAngelWings, lane: 0f, count: 8))
            .Finish(FinishKind.Stairs);
    }
}
