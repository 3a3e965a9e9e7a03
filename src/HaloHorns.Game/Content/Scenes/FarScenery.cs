using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Game.Content.Kit;

namespace HaloHorns.Game.Content.Scenes;

/// <summary>
/// What lies beyond the track, centred on the camera: a sea of clouds far below and floating
/// rocks round the horizon, misty with distance, each in one mesh.
/// </summary>
public static class FarScenery
{
    /// <summary>Distance of the islands from the camera.</summary>
    public const float Horizon = 185f;

    /// <summary>A pale floor of cloud far below with a ring of big puffs, under whatever the level lays out.</summary>
    public static Mesh CloudSea()
    {
        var c = new MeshComposer().Tile(new Vector2(800f, 800f), Vector3.Zero, Palette.CloudShade);
        var random = new Random(7);
        const int count = 8;
        for (var i = 0; i < count; i++)
        {
            var a = i * MathF.Tau / count;
            var at = new Vector3(MathF.Cos(a) * 130f, 0f, MathF.Sin(a) * 130f);
            CloudShapes.AddCloud(c, at, 70f + random.Jitter(15f), 300 + i, rough: true);
        }

        return c.Build("Cloud sea far");
    }

    /// <summary>Rocks floating round the horizon on wisps of cloud, some crowned with old marble columns: at home under either sky.</summary>
    public static Mesh Islands()
    {
        var c = new MeshComposer();
        var random = new Random(19);
        const int count = 7;
        for (var i = 0; i < count; i++)
        {
            var a = (i + 0.3f) * MathF.Tau / count;
            var size = 22f + random.Jitter(8f);
            var at = new Vector3(MathF.Cos(a) * Horizon, 8f + random.Jitter(14f), MathF.Sin(a) * Horizon);
            c.Spike(size, size * 1.3f, at - new Vector3(0f, size * 0.65f, 0f), Palette.StoneDark, new Vector3(180f, i * 23f, 0f));
            c.Prism(size * 1.02f, 2.5f, at + new Vector3(0f, 0.5f, 0f), Palette.Stone, new Vector3(0f, i * 31f, 0f));
            if (i % 2 == 0)
            {
                for (var k = 0; k < 4; k++)
                {
                    c.Drum(0.9f, 6f - (k % 2 * 2f), at + new Vector3(-3f + (k * 2f), 5f - (k % 2), 0f), Palette.Marble);
                }
            }
            else
            {
                c.Spike(size * 0.3f, size * 0.5f, at + new Vector3(size * 0.1f, size * 0.25f, 0f), Palette.StoneDark);
            }

            CloudShapes.AddCloud(c, at - new Vector3(0f, size * 0.9f, 0f), size * 1.3f, 200 + i, rough: true);
        }

        return c.Build("Islands far");
    }
}
