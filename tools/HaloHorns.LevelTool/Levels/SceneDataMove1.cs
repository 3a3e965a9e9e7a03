/*
 * Lays out one level as a chain of builder calls that runs from Start to Finish, each adding to
 * the track after the one before. The two right corners add up to a half turn, and the Look call
 * after them puts the last two doors and the stairs under the heaven theme.
 */
using HaloHorns.Game.Level;
using HaloHorns.LevelTool.Dsl;

namespace HaloHorns.LevelTool.Levels;

/// <summary>The first level: a gentle meadow run with a few doors and one short jump, turning round into heaven for the stairs.</summary>
public static class SceneDataMove1
{
    /// <summary>
    /// Goes to the builder as its first argument; edit it here and Build follows.
    /// </summary>
    public const string FileName = "Scene Data Move1";

    /// <summary>
    /// Takes no input and reads no shared state, so repeated calls describe the same level.
    /// </summary>
    public static TrackBuilder Build()
    {
        // Each along value stays within its own straight, such as 25 on the last 30 long one, so
        // shortening a straight means checking the items on it.
        return new TrackBuilder(FileName, Theme.Meadow, score: 5)
            .Start()
            .Straight(30, s => s.Wings(WingType.LittleAngelWings, lane: -2.5f).Wings(WingType.LittleDevilWings, lane: 2.5f))
            .Doors(Deeds.AppleFastFood, goodOnLeft: true)
            .Straight(20, s => s.Figure(RoleType.AngelRole, along: 10, lane: -2.5f).Figure(RoleType.DevilRole, along: 10, lane: 2.5f))
            .Doors(Deeds.StudyVideoGame, goodOnLeft: false)
            .Jump(4)
            .Straight(20, s => s.Flag(along: 10))
            .Corner(TurningDirection.Right)
            .Straight(30, s => s.Wings(WingType.LittleAngelWings, lane: 0f))
            .Doors(Deeds.DiligentLazy, goodOnLeft: true)
            .Straight(20, s => s.ScoreColumn(along: 10))
            .Corner(TurningDirection.Right)
            .Look(Theme.Heaven)
            .Doors(Deeds.LoveFlirting, goodOnLeft: false)
            .Straight(30, s => s.GiftBox(GiftBoxState.AngleBox, along: 15, lane: -2.5f).Figure(RoleType.QuestionRole, along: 25, lane: 2.5f))
            .Doors(Deeds.HealthFoodDonut, goodOnLeft: true)
            .Straight(20, s => s.Wings(WingType.LittleDevilWings, lane: 2.5f, count: 4).Wings(WingType.BigDevilWings, lane: 2.5f, from: 17, count: 1))
            .Finish(FinishKind.Stairs);
    }
}
