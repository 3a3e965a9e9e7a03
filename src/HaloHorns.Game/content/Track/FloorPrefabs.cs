/*
 * Registers three ground prefabs, each with a factory that composes a single mesh and shows it on
 * a new object with one material. The meshes are scattered from fixed seeds, so a floor comes out
 * the same on each build. Draws within a mesh share one random sequence, so adding, removing or
 * reordering one moves everything drawn after it.
 */
using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Level;

namespace HaloHorns.Game.Content.Track;

/// <summary>
/// "Floors/Floor_*": ground far and near the track, 100-unit squares centred on their origin
/// with their surface at y 0, for show only (no colliders). A cloud sea for heaven, a lava sea
/// with basalt plates for hell and a flowery meadow.
/// </summary>
public static class FloorPrefabs
{
    private const float Size = TrackLayout.FloorTileSize;

    public static void Register(TrackContext ctx)
    {
        // The name is written twice, as the registered key and as the object's name, so a rename
        // has to change both.
        ctx.Prefab(TrackFolders.Floors, "Floor_CloudSea", () => Floor("Floor_CloudSea", CloudSea(), ctx.Road.Cloud));
        ctx.Prefab(TrackFolders.Floors, "Floor_LavaSea", () => Floor("Floor_LavaSea", LavaSea(), ctx.Kit.Glow));
        ctx.Prefab(TrackFolders.Floors, "Floor_Meadow", () => Floor("Floor_Meadow", Meadow(), ctx.Kit.Solid));
    }

    private static GameObject Floor(string name, Mesh mesh, Material material)
    {
        var go = new GameObject(name);
        Parts.Show(go, mesh, material);
        return go;
    }

    private static Mesh CloudSea()
    {
        var c = new MeshComposer().Tile(new Vector2(Size, Size), new Vector3(0f, -0.5f, 0f), Palette.CloudShade);
        var random = new Random(3);
        const int cells = 3;
        for (var i = 0; i < cells; i++)
        {
            for (var j = 0; j < cells; j++)
            {
                // Cell centres lie at -1/3, 0 and 1/3 of Size, about -33, 0 and 33 on a 100-unit
                // tile; the jitter then breaks up the grid.
                var x = ((i + 0.5f) / cells - 0.5f) * Size + random.Jitter(8f);
                var z = ((j + 0.5f) / cells - 0.5f) * Size + random.Jitter(8f);
                CloudShapes.AddCloud(c, new Vector3(x, -1.5f, z), 28f + random.Jitter(6f), random.Next());
            }
        }

        return c.Build("Cloud sea");
    }

    private static Mesh LavaSea()
    {
        var c = new MeshComposer();
        var random = new Random(5);
        for (var i = 0; i < 14; i++)
        {
            var a = i * 2.4f;
            // The square root spreads the plates evenly by area instead of crowding the middle: on
            // a 100-unit tile the radius runs from about 7.9 at i = 0 to 41.2 at i = 13, while
            // steps of 2.4 radians keep successive plates apart.
            var r = Size * 0.42f * MathF.Sqrt((i + 0.5f) / 14f);
            var d = 14f + random.Jitter(5f);
            var at = new Vector3(MathF.Cos(a) * r, 0.3f, MathF.Sin(a) * r);
            c.Prism(d, 1.4f, at, i % 2 == 0 ? Palette.Basalt : Palette.BasaltLight, new Vector3(0f, i * 17f, 0f));
            c.Spike(d * 0.25f, 2.5f, at + new Vector3(random.Jitter(d * 0.2f), 1.6f, random.Jitter(d * 0.2f)), Palette.Basalt);
        }

        c.Tile(new Vector2(Size, Size), Vector3.Zero, Palette.Lava);
        for (var i = 0; i < 10; i++)
        {
            // An ellipsoid looks the same after half a turn, so yaws of 0 to 179 degrees cover its
            // whole range.
            c.Ball(new Vector3(6f, 0.3f, 3f), new Vector3(random.Jitter(Size * 0.45f), 0.05f, random.Jitter(Size * 0.45f)), Palette.LavaBright, new Vector3(0f, random.Next(180), 0f));
        }

        return c.Build("Lava sea");
    }

    private static Mesh Meadow()
    {
        var c = new MeshComposer().Tile(new Vector2(Size, Size), Vector3.Zero, Palette.Grass);
        var random = new Random(9);
        Color[] flowers = [Palette.Pink, Color.White, Palette.Gold, Palette.AngelBlue];
        for (var i = 0; i < 18; i++)
        {
            var at = new Vector3(random.Jitter(Size * 0.45f), 0f, random.Jitter(Size * 0.45f));
            c.Ball(new Vector3(10f + random.Jitter(4f), 0.6f, 8f + random.Jitter(3f)), at, Palette.GrassDark);
            for (var k = 0; k < 5; k++)
            {
                // Adding i shifts the first colour from mound to mound: mound 1 gets white, gold,
                // blue, pink, then white again.
                c.Ball(0.6f, at + new Vector3(random.Jitter(6f), 0.3f, random.Jitter(5f)), flowers[(i + k) % flowers.Length]);
            }
        }

        for (var i = 0; i < 8; i++)
        {
            var at = new Vector3(random.Jitter(Size * 0.42f), 0f, random.Jitter(Size * 0.42f));
            c.Ball(new Vector3(4f, 3f, 4f), at + new Vector3(0f, 1.2f, 0f), Palette.Leaf);
            c.Ball(new Vector3(3f, 2.4f, 3f), at + new Vector3(1.6f, 0.9f, 0.8f), Palette.GrassDark);
        }

        return c.Build("Meadow");
    }
}
