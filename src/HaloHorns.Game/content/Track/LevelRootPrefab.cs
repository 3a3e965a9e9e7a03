using System.Numerics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Kit;

namespace HaloHorns.Game.Content.Track;

/// <summary>
/// "ElseFolder/SceneDataBase": the level root the builder copies, with one empty group per kind
/// of track object, and "GameOverTrigger", a wide flat volume tagged "GameOver" that the level
/// file places and sizes far under the track, where a falling runner ends up: a unit box,
/// so the level's scale is its size.
/// </summary>
public static class LevelRootPrefab
{
    public const string Name = "SceneDataBase";
    public const string GameOverTrigger = "GameOverTrigger";
    public const string GameOverTag = "GameOver";

    /// <summary>The groups in order; the game-over volume comes last.</summary>
    public static readonly string[] Groups =
    [
        "Roads", "Wings", "Floor", "JumpTrigger", "TurnTrigger", "Flag", "MoveCloud", "UpCloud",
        "Pool", "PoolTrigger", "Door", "Bridge", "DevilRole", "ArcadeGame", "GiftBox",
    ];

    public static void Register(TrackContext ctx) => ctx.Prefab(TrackFolders.Else, Name, Build);

    private static GameObject Build()
    {
        var root = new GameObject(Name);
        foreach (var group in Groups)
        {
            Parts.Child(root.Transform, group);
        }

        var floor = Parts.Child(root.Transform, GameOverTrigger);
        floor.Tag = GameOverTag;
        Parts.Trigger(floor, Vector3.One);
        return root;
    }
}
