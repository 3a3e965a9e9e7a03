using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Game.Content.Kit;

namespace HaloHorns.Game.Content.Scenes;

/// <summary>
/// What lies beyond the track, centred on the camera: floating islands round the horizon, misty
/// with distance, in one mesh.
/// </summary>
public static class FarScenery
{
    /// <summary>Distance of the islands from the camera.</summary>
    public const float Horizon = 185f;

    /// <summary>Islands round the horizon: rock cones under grassy tops, with trees and a marble temple here and there.</summary>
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
            c.Cone(size, size * 1.3f, at - new Vector3(0f, size * 0.65f, 0f), Palette.Earth, new Vector3(180f, i * 23f, 0f));
            c.Drum(size * 1.02f, 2.5f, at + new Vector3(0f, 0.5f, 0f), Palette.Grass);
            c.Dot(new Vector3(size * 0.9f, 3f, size * 0.9f), at + new Vector3(0f, 1.6f, 0f), Palette.GrassDark);
            for (var t = 0; t < 2; t++)
            {
                var spot = at + new Vector3(random.Jitter(size * 0.3f), 3f, random.Jitter(size * 0.3f));
                c.Drum(0.8f, 4f, spot + new Vector3(0f, 1.5f, 0f), Palette.Wood);
                c.Dot(new Vector3(5f, 4.5f, 5f), spot + new Vector3(0f, 5f, 0f), Palette.Leaf);
            }

            if (i % 3 == 0)
            {
                for (var k = 0; k < 4; k++)
                {
                    var x = -3f + (k * 2f);
                    c.Drum(0.9f, 6f, at + new Vector3(x, 6f, 0f), Palette.Marble);
                }

                c.Cone(9f, 3f, at + new Vector3(0f, 10.5f, 0f), Palette.Gold);
            }

            CloudShapes.AddCloud(c, at - new Vector3(0f, size * 0.9f, 0f), size * 1.3f, 200 + i, rough: true);
        }

        return c.Build("Islands far");
    }
}
