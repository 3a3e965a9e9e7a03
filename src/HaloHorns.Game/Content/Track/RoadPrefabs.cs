using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Level;

namespace HaloHorns.Game.Content.Track;

/// <summary>
/// "Roads/…": slabs 10 wide (the start plaza 14) running along local +z from the origin at the
/// start edge's centre, top at y 0, on the ground layer with a box the runner's mover stands on.
/// </summary>
public static class RoadPrefabs
{
    public static void Register(TrackContext ctx)
    {
        foreach (var length in new[] { 10, 20, 40 })
        {
            var name = "Road_" + length;
            ctx.Prefab(TrackFolders.Roads, name, () => Piece(ctx, name, RoadMeshes.Straight(length, name), RoadMeshes.Width, length));
        }

        ctx.Prefab(TrackFolders.Roads, TrackAssetNames.RoadCorner, () => Piece(ctx, "Road_Corner", RoadMeshes.Corner("Road_Corner"), RoadMeshes.Width, RoadMeshes.Width));
        ctx.Prefab(TrackFolders.Roads, TrackAssetNames.RoadStart, () => Piece(ctx, "Road_Start", RoadMeshes.Plaza(TrackLayout.StartWidth, TrackLayout.StartLength, "Road_Start"), TrackLayout.StartWidth, TrackLayout.StartLength));
    }

    private static GameObject Piece(TrackContext ctx, string name, Mesh mesh, float width, float length)
    {
        var go = new GameObject(name);
        Parts.Show(go, mesh, ctx.Road.Stone, ctx.Road.StoneDark, ctx.Road.Line);
        Parts.Ground(go, new Vector3(width, RoadMeshes.Thickness, length), new Vector3(0f, -RoadMeshes.Thickness / 2f, length / 2f));
        return go;
    }
}
