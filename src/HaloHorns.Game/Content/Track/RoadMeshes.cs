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
    private const float Joint = 0.1f;

    // Markings float this far over the paving: enough for the depth buffer to keep them on top.
    private const float Decal = 0.04f;

    // The centre line is inlaid in a wide middle joint, dashes and gaps in turn.
    private const float CentreLine = 0.26f;
    private const float Dash = 2f;

    // Walls as thin as the half joint, so their tops meet the paving's edge without lying under it.
    private const float Rim = Joint / 2f;
    private static readonly Color Paving = Color.White;
    private static readonly Color PavingAlt = new(0.93f, 0.93f, 0.94f);
    private static readonly Color Side = new(0.78f, 0.78f, 0.8f);

    /// <summary>A straight piece; kerbs along both long edges and a dashed centre line.</summary>
    public static Mesh Straight(float length, string name)
    {
        var c = new MeshComposer();
        Slab(c, Width, length, 2, Math.Max(1, (int)MathF.Round(length / 5f)), dashed: true);
        c.Slot = 1;
        KerbAlong(c, -Width / 2f, length);
        KerbAlong(c, Width / 2f, length);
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
        c.Hoop(3.6f, new Vector3(0f, Decal, Width / 2f), Color.White, default, 0.2f);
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
        var middle = new Vector3(0f, Decal, length * 0.45f);
        c.Hoop(6f, middle, Color.White, default, 0.2f);
        c.Tile(new Vector2(1.8f, 1.8f), middle, Color.White, new Vector3(0f, 45f, 0f));

        for (var x = -width / 2f + 1f; x < width / 2f - 0.5f; x += 2f)
        {
            c.Tile(new Vector2(1f, 0.7f), new Vector3(x + 0.5f, Decal, length - 2f), Color.White);
        }

        return c.Build(name);
    }

    // The body in slot 1 is a hollow shell, and the joints between the paving slabs of slot 0 are
    // strips of their own, flush with them: no face lies over another, which a coarse depth
    // buffer would mix up at a distance, and the joints show from any angle.
    private static void Slab(MeshComposer c, float width, float length, int across, int along, bool dashed = false)
    {
        var centre = dashed ? across / 2 : -1;
        c.Slot = 1;
        var wall = Thickness;
        var wallY = -Thickness / 2f;
        foreach (var x in new[] { -width / 2f, width / 2f })
        {
            c.Box(new Vector3(Rim, wall, length), new Vector3(x - (MathF.Sign(x) * Rim / 2f), wallY, length / 2f), Side);
        }

        foreach (var z in new[] { Rim / 2f, length - (Rim / 2f) })
        {
            c.Box(new Vector3(width - (2f * Rim), wall, Rim), new Vector3(0f, wallY, z), Side);
        }

        c.Tile(new Vector2(width, length), new Vector3(0f, -Thickness, length / 2f), Side, new Vector3(180f, 0f, 0f));
        var tileW = width / across;
        var tileL = length / along;
        for (var i = 1; i < across; i++)
        {
            if (i != centre)
            {
                c.Tile(new Vector2(Joint, length), new Vector3(-(width / 2f) + (i * tileW), 0f, length / 2f), Side);
                continue;
            }

            var x = -(width / 2f) + (i * tileW);
            for (var k = 0; k * Dash < length; k++)
            {
                var piece = MathF.Min(Dash, length - (k * Dash));
                c.Slot = k % 2 == 0 ? 1 : 2;
                c.Tile(new Vector2(CentreLine, piece), new Vector3(x, 0f, (k * Dash) + (piece / 2f)), k % 2 == 0 ? Side : Color.White);
            }

            c.Slot = 1;
        }

        // Cross joints stop at the centre line rather than run under it.
        var gap = centre > 0 ? CentreLine : 0f;
        var half = (width - gap) / 2f;
        for (var j = 1; j < along; j++)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                c.Tile(new Vector2(half, Joint), new Vector3(side * (gap + half) / 2f, 0f, j * tileL), Side);
            }
        }

        c.Slot = 0;
        for (var i = 0; i < across; i++)
        {
            for (var j = 0; j < along; j++)
            {
                // Slabs beside the centre line give way to it.
                var left = (i == centre ? CentreLine : Joint) / 2f;
                var right = (i + 1 == centre ? CentreLine : Joint) / 2f;
                var x0 = -(width / 2f) + (i * tileW) + left;
                var x1 = -(width / 2f) + ((i + 1) * tileW) - right;
                c.Tile(new Vector2(x1 - x0, tileL - Joint), new Vector3((x0 + x1) / 2f, 0f, (j + 0.5f) * tileL), (i + j) % 2 == 0 ? Paving : PavingAlt);
            }
        }
    }

    private static void KerbAlong(MeshComposer c, float edgeX, float length)
    {
        var x = edgeX - (MathF.Sign(edgeX) * (Kerb / 2f));
        c.Box(new Vector3(Kerb, KerbHeight, length), new Vector3(x, KerbHeight / 2f, length / 2f), Color.White);
    }
}
