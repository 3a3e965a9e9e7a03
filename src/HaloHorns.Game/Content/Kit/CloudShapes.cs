using System.Numerics;
using HaloHorns.Engine.Rendering;

namespace HaloHorns.Game.Content.Kit;

/// <summary>Fluffy clouds: clusters of squashed balls, white on top and blue-grey underneath, laid out by a seed so each cloud is its own.</summary>
public static class CloudShapes
{
    /// <summary>
    /// A cloud about <paramref name="size"/> wide and half as deep, its flat underside at
    /// <paramref name="bottom"/>; puffs rise about a third of the size above it.
    /// </summary>
    /// <remarks>With <paramref name="rough"/> the puffs are coarser: for clouds seen only from afar.</remarks>
    public static void AddCloud(MeshComposer c, Vector3 bottom, float size, int seed, Color? top = null, Color? shade = null, bool rough = false)
    {
        var puff = rough ? Shapes.Dot : Shapes.Ball;
        var light = top ?? Palette.Cloud;
        var dark = shade ?? Palette.CloudShade;
        var random = new Random(seed);
        c.Add(puff, new Vector3(size, size * 0.22f, size * 0.55f), bottom + new Vector3(0f, size * 0.06f, 0f), dark);
        var puffs = 5 + random.Next(3);
        for (var i = 0; i < puffs; i++)
        {
            var t = (i + 0.5f) / puffs;
            var x = (t - 0.5f) * size * 0.8f;
            var middle = 1f - MathF.Abs((t - 0.5f) * 2f);
            var d = size * (0.26f + (0.2f * middle)) * (0.85f + (0.3f * (float)random.NextDouble()));
            var z = ((float)random.NextDouble() - 0.5f) * size * 0.2f;
            c.Add(puff, new Vector3(d, d * 0.8f, d * 0.9f), bottom + new Vector3(x, (size * 0.1f) + (d * 0.28f), z), i % 2 == 0 ? light : Color.Lerp(light, dark, 0.35f));
        }
    }

    /// <summary>A walkable-looking cloud slab: its top close to y 0 at the centre, puffs round the rim.</summary>
    public static void AddPlatform(MeshComposer c, Vector3 center, float width, float depth, int seed)
    {
        var random = new Random(seed);
        c.Ball(new Vector3(width, 1.2f, depth), center + new Vector3(0f, -0.45f, 0f), Palette.Cloud);
        c.Ball(new Vector3(width * 0.9f, 1.6f, depth * 0.85f), center + new Vector3(0f, -0.95f, 0f), Palette.CloudShade);
        var rim = 9;
        for (var i = 0; i < rim; i++)
        {
            var a = i * MathF.Tau / rim;
            var d = 1.2f + (0.8f * (float)random.NextDouble());
            var p = new Vector3(MathF.Cos(a) * width * 0.45f, -0.2f, MathF.Sin(a) * depth * 0.45f);
            c.Ball(new Vector3(d, d * 0.7f, d), center + p, i % 3 == 0 ? Palette.CloudShade : Palette.Cloud);
        }
    }
}
