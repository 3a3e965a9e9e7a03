using System.Numerics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Level;

namespace HaloHorns.Game.Content.Track;

/// <summary>
/// "ElseFolder/SceneDataBase": the level root the builder copies, with one empty group per kind
/// of track object, and "GameOverTrigger", a wide flat volume tagged "GameOver" that the level
/// file places and sizes far under the track, where a falling runner ends up: a unit box,
/// so the level's scale is its size.
/// </summary>
public static class LevelRootPrefab
{
    public const string GameOverTag = "GameOver";

    public static void Register(TrackContext ctx) => ctx.Prefab(TrackFolders.Else, TrackAssetNames.SceneDataBase, Build);

    private static GameObject Build()
    {
        var root = new GameObject(TrackAssetNames.SceneDataBase);
        foreach (var group in TrackAssetNames.Groups)
        {
            var child = Parts.Child(root.Transform, group);
            if (group == TrackAssetNames.GameOverTrigger)
            {
                child.Tag = GameOverTag;
                Parts.Trigger(child, Vector3.One);
            }
        }

        return root;
    }
}
