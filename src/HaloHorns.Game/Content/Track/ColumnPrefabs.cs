using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Level;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Content.Track;

/// <summary>
/// The score column and its two figures. "Floors/ScoreColumn" stands on a road's centre line,
/// placed facing the runner (its number floats on its forward side): <see cref="ColumnScript"/> and a trigger across the road on the
/// root, the body "Body" (a fluted drum one unit high, scaled to 6: its first child) and the
/// number "Number", which faces the camera. "ElseFolder/AnglePig" and "ElseFolder/DevilPig" are
/// the small angel and devil that stand on top.
/// </summary>
public static class ColumnPrefabs
{
    public const string Name = TrackAssetNames.ScoreColumn;

    private const float BodyHeight = 6f;

    public static void Register(TrackContext ctx)
    {
        ctx.Prefab(TrackFolders.Floors, Name, () => Column(ctx));
        ctx.Prefab(TrackFolders.Else, ColumnScript.AnglePig, () => Figure(ctx, ColumnScript.AnglePig, RolePrefabs.AngelMesh()));
        ctx.Prefab(TrackFolders.Else, ColumnScript.DevilPig, () => Figure(ctx, ColumnScript.DevilPig, RolePrefabs.DevilMesh()));
    }

    private static GameObject Column(TrackContext ctx)
    {
        var root = new GameObject(Name);
        var column = root.AddComponent<ColumnScript>();
        column.showColor.AddRange([Palette.Gold, Palette.AngelBlue, Color.Html("#FF9F43"), Palette.DevilRed]);
        Parts.Trigger(root, new Vector3(TrackLayout.RoadWidth, 4f, 2f), new Vector3(0f, 2f, 0f));
        var body = new MeshComposer()
            .Drum(2.2f, 0.08f, new Vector3(0f, 0.04f, 0f), Color.White)
            .Drum(1.8f, 0.84f, new Vector3(0f, 0.5f, 0f), Color.White)
            .Drum(2.2f, 0.08f, new Vector3(0f, 0.96f, 0f), Color.White);
        var renderer = Parts.Visual(root.Transform, "Body", body.Build("Score column"), ctx.Kit.Solid);
        renderer.Transform.LocalScale = new Vector3(1f, BodyHeight, 1f);
        renderer.CastsShadowBlob = true;
        renderer.ShadowBlobRadius = 1.3f;
        column.showNumberText = Parts.Label(root.Transform, "Number", "60", new Vector3(0f, 6.75f, -2.5f), 1.4f, Color.White, Palette.LabelOutline, faceCamera: true);
        return root;
    }

    private static GameObject Figure(TrackContext ctx, string name, Mesh mesh)
    {
        var root = new GameObject(name);
        var renderer = Parts.Visual(root.Transform, "Figure", mesh, ctx.Kit.Solid);
        renderer.SetSharedMaterials([ctx.Kit.Solid, ctx.Kit.Glow]);
        renderer.Transform.LocalScale = new Vector3(0.6f);
        return root;
    }
}
