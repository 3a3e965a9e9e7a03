using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Level;

namespace HaloHorns.Game.Content.Track;

/// <summary>
/// Road slabs: top at y 0, the start edge's centre at the origin, running along +z. Slot 0 holds
/// the paving (slabs with fine dark joints), slot 1 the body, sides and kerbs, slot 2 the centre
/// marking. Vertex colours only shade, so a level's materials decide the colours.
/// </summary>
public static class RoadMeshes
{
    public const float Width = TrackLayout.RoadWidth;
    public const float Thickness = TrackLayout.RoadDepth;

    private const float Kerb = 0.45f;
    private const float KerbHeight = 0.22f;
    private const float Joint = 0.06f;
    private static readonly Color Paving = Color.White;
    private static readonly Color PavingAlt = new(0.93f, 0.93f, 0.94f);
    private static readonly Color Side = new(0.78f, 0.78f, 0.8f);

    /// <summary>A straight piece; kerbs along both long edges and a dashed centre line.</summary>
    public static Mesh Straight(float length, string name)
    {
        var c = new MeshComposer();
        Slab(c, Width, length, 2, Math.Max(1, (int)MathF.Round(length / 5f)));
        c.Slot = 1;
        KerbAlong(c, -Width / 2f, length);
        KerbAlong(c, Width / 2f, length);
        c.Slot = 2;
        for (var z = 1f; z + 2f <= length; z += 4f)
        {
            c.Tile(new Vector2(0.2f, 2f), new Vector3(0f, 0.012f, z + 1f), Color.White);
        }

        return c.Build(name);
    }

    /// <summary>A square corner piece: a kerb across the far edge, posts at the corners and a round mark in the middle.</summary>
    public static Mesh Corner(string name)
    {
        var c = new MeshComposer();
        Slab(c, Width, Width, 2, 2);
        c.Slot = 1;
        c.Box(new Vector3(Width, KerbHeight, Kerb), new Vector3(0f, KerbHeight / 2f, Width - (Kerb / 2f)), Color.White);
        foreach (var x in new[] { -Width / 2f, Width / 2f })
        {
            foreach (var z in new[] { 0f, Width })
            {
                c.Drum(0.7f, 0.6f, new Vector3(x * 0.96f, 0.3f, z == 0f ? 0.35f : Width - 0.35f), Color.White);
            }
        }

        c.Slot = 2;
        c.Hoop(3.6f, new Vector3(0f, 0.02f, Width / 2f), Color.White, default, 0.2f);
        return c.Build(name);
    }

    /// <summary>The wide start plaza: kerbs on three sides, a ring in the middle and a start line near the open far edge.</summary>
    public static Mesh Plaza(float width, float length, string name)
    {
        var c = new MeshComposer();
        Slab(c, width, length, 5, 7);
        c.Slot = 1;
        KerbAlong(c, -width / 2f, length);
        KerbAlong(c, width / 2f, length);
        c.Box(new Vector3(width, KerbHeight, Kerb), new Vector3(0f, KerbHeight / 2f, Kerb / 2f), Color.White);
        c.Slot = 2;
        var middle = new Vector3(0f, 0.012f, length * 0.45f);
        c.Hoop(6f, middle, Color.White, default, 0.2f);
        c.Tile(new Vector2(1.8f, 1.8f), middle, Color.White, new Vector3(0f, 45f, 0f));

        for (var x = -width / 2f + 1f; x < width / 2f - 0.5f; x += 2f)
        {
            c.Tile(new Vector2(1f, 0.7f), new Vector3(x + 0.5f, 0.012f, length - 2f), Color.White);
        }

        return c.Build(name);
    }

    // The body in slot 1 with paving slabs in slot 0 on top; the joints show the body between them.
    private static void Slab(MeshComposer c, float width, float length, int across, int along)
    {
        c.Slot = 1;
        c.Box(new Vector3(width, Thickness, length), new Vector3(0f, -(Thickness / 2f) - 0.02f, length / 2f), Side);
        c.Slot = 0;
        var tileW = width / across;
        var tileL = length / along;
        for (var i = 0; i < across; i++)
        {
            for (var j = 0; j < along; j++)
            {
                var center = new Vector3(-(width / 2f) + ((i + 0.5f) * tileW), 0f, (j + 0.5f) * tileL);
                c.Tile(new Vector2(tileW - Joint, tileL - Joint), center, (i + j) % 2 == 0 ? Paving : PavingAlt);
            }
        }
    }

    private static void KerbAlong(MeshComposer c, float edgeX, float length)
    {
        var x = edgeX - (MathF.Sign(edgeX) * (Kerb / 2f));
        c.Box(new Vector3(Kerb, KerbHeight, length), new Vector3(x, KerbHeight / 2f, length / 2f), Color.White);
    }
}
