using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Level;

namespace HaloHorns.Game.Content.Track;

/// <summary>
/// "Floors/Floor_*": ground far and near the track, 100-unit squares centred on their origin
/// with their surface at y 0, for show only (no colliders). A cloud sea for heaven, a lava sea
/// with basalt plates for hell and a flowery meadow. Cloud and lava squares carry a ragged
/// border of puffs or rocks along their edges, so squares of different kinds never meet at a
/// straight line. Each square is drawn in pieces a quarter of its side across (see
/// <see cref="MeshComposer.BuildPieces"/>): seen from the road, most of a square lies far off or
/// out of view.
/// </summary>
public static class FloorPrefabs
{
    private const float Size = TrackLayout.FloorTileSize;
    private const int PiecesAcross = 4;
    private const float PieceSize = Size / PiecesAcross;

    public static void Register(TrackContext ctx)
    {
        ctx.Prefab(TrackFolders.Floors, "Floor_CloudSea", () => Floor("Floor_CloudSea", CloudSea(), ctx.Road.Cloud));
        ctx.Prefab(TrackFolders.Floors, "Floor_LavaSea", () => Floor("Floor_LavaSea", LavaSea(), ctx.Kit.Glow));
        ctx.Prefab(TrackFolders.Floors, "Floor_Meadow", () => Floor("Floor_Meadow", Meadow(), ctx.Kit.Solid));
    }

    private static GameObject Floor(string name, MeshComposer c, Material material)
    {
        var go = new GameObject(name);
        foreach (var piece in c.BuildPieces(name, PieceSize))
        {
            Parts.Visual(go.Transform, piece.Name, piece, material);
        }

        return go;
    }

    // The square's ground as one tile per piece, so no piece spans the whole square.
    private static MeshComposer Ground(MeshComposer c, float y, Color color)
    {
        for (var x = 0; x < PiecesAcross; x++)
        {
            for (var z = 0; z < PiecesAcross; z++)
            {
                var center = new Vector3(((x + 0.5f) * PieceSize) - (Size / 2f), y, ((z + 0.5f) * PieceSize) - (Size / 2f));
                c.Tile(new Vector2(PieceSize, PieceSize), center, color);
            }
        }

        return c;
    }

    // A few big clouds on a pale floor: seen from far above, shape matters more than detail.
    private static MeshComposer CloudSea()
    {
        var c = Ground(new MeshComposer(), -0.5f, Palette.CloudShade);
        var random = new Random(3);
        foreach (var (x, z) in new[] { (-25f, -25f), (25f, -22f), (-22f, 25f), (26f, 24f), (0f, 0f) })
        {
            CloudShapes.AddCloud(c, new Vector3(x + random.Jitter(6f), -1.5f, z + random.Jitter(6f)), 30f + random.Jitter(6f), random.Next(), rough: true);
        }

        AlongEdges(random, (at, i) => c.Ball(new Vector3(11f, 2.4f, 9f), at + new Vector3(0f, -0.6f, 0f), i % 3 == 0 ? Palette.CloudShade : Palette.Cloud));
        return c;
    }

    private static MeshComposer LavaSea()
    {
        var c = new MeshComposer();
        var random = new Random(5);
        for (var i = 0; i < 14; i++)
        {
            var a = i * 2.4f;
            var r = Size * 0.42f * MathF.Sqrt((i + 0.5f) / 14f);
            var d = 14f + random.Jitter(5f);
            var at = new Vector3(MathF.Cos(a) * r, 0.3f, MathF.Sin(a) * r);
            c.Prism(d, 1.4f, at, i % 2 == 0 ? Palette.Basalt : Palette.BasaltLight, new Vector3(0f, i * 17f, 0f));
            c.Spike(d * 0.25f, 2.5f, at + new Vector3(random.Jitter(d * 0.2f), 1.6f, random.Jitter(d * 0.2f)), Palette.Basalt);
        }

        Ground(c, 0f, Palette.Lava);
        for (var i = 0; i < 10; i++)
        {
            c.Ball(new Vector3(6f, 0.3f, 3f), new Vector3(random.Jitter(Size * 0.45f), 0.05f, random.Jitter(Size * 0.45f)), Palette.LavaBright, new Vector3(0f, random.Next(180), 0f));
        }

        AlongEdges(random, (at, i) => c.Prism(8f, 0.9f, at + new Vector3(0f, 0.2f, 0f), i % 2 == 0 ? Palette.Basalt : Palette.BasaltLight, new Vector3(0f, i * 23f, 0f)));

        return c;
    }

    // Points every few units along the square's four edges, a little off the line either way.
    private static void AlongEdges(Random random, Action<Vector3, int> place)
    {
        const float step = 9f;
        const float half = Size / 2f;
        var i = 0;
        for (var d = -half; d < half; d += step)
        {
            place(new Vector3(d + random.Jitter(2f), 0f, -half + random.Jitter(1.5f)), i++);
            place(new Vector3(d + random.Jitter(2f), 0f, half + random.Jitter(1.5f)), i++);
            place(new Vector3(-half + random.Jitter(1.5f), 0f, d + random.Jitter(2f)), i++);
            place(new Vector3(half + random.Jitter(1.5f), 0f, d + random.Jitter(2f)), i++);
        }
    }

    private static MeshComposer Meadow()
    {
        var c = Ground(new MeshComposer(), 0f, Palette.Grass);
        var random = new Random(9);
        Color[] flowers = [Palette.Pink, Color.White, Palette.Gold, Palette.AngelBlue];
        for (var i = 0; i < 6; i++)
        {
            var at = new Vector3(random.Jitter(Size * 0.42f), 0f, random.Jitter(Size * 0.42f));
            c.Ball(new Vector3(12f + random.Jitter(4f), 0.6f, 9f + random.Jitter(3f)), at, Color.Lerp(Palette.Grass, Palette.GrassDark, 0.6f));
            c.Dot(1.2f, at + new Vector3(random.Jitter(5f), 0.4f, random.Jitter(4f)), flowers[i % flowers.Length]);
            c.Dot(1f, at + new Vector3(random.Jitter(5f), 0.4f, random.Jitter(4f)), flowers[(i + 1) % flowers.Length]);
        }

        for (var i = 0; i < 4; i++)
        {
            var at = new Vector3(random.Jitter(Size * 0.4f), 0f, random.Jitter(Size * 0.4f));
            c.Ball(new Vector3(5f, 3.6f, 5f), at + new Vector3(0f, 1.4f, 0f), Palette.Leaf);
        }

        return c;
    }
}
