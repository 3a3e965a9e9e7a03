using System.Numerics;
using HaloHorns.Engine.Rendering;

namespace HaloHorns.Game.Content.Kit;

/// <summary>
/// Pairs of wings spread in the xy plane from shoulders at the origin, about 1.8 across each
/// side, seen from −z: feathered ones of layered fanned feathers, bat ones of bones with a
/// scalloped skin between them. Draw them with a double-sided material.
/// </summary>
public static class WingShapes
{
    /// <summary>Both feathered wings; <paramref name="feather"/> colours a feather by its layer (0 long … 2 short) and its place along the wing (0 root … 1 tip).</summary>
    public static void AddFeathered(MeshComposer c, Func<int, float, Color> feather, float spread = 1f)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            AddFeatherLayer(c, side, 0, 7, 0.55f, 1.15f, spread, feather, z: 0.04f);
            AddFeatherLayer(c, side, 1, 6, 0.42f, 0.7f, spread, feather, z: 0f);
            AddFeatherLayer(c, side, 2, 5, 0.3f, 0.4f, spread, feather, z: -0.04f);
            c.Pill(0.16f, 1.35f * spread, new Vector3(side * 0.6f * spread, 0.45f * spread, -0.06f), feather(2, 0f), new Vector3(0f, 0f, side * -52f));
        }
    }

    /// <summary>Both bat wings: bones in <paramref name="bone"/>, skin in <paramref name="skin"/> (none leaves bare bones).</summary>
    public static void AddBat(MeshComposer c, Color bone, Color? skin, float spread = 1f)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var s = new Vector3(side * spread, spread, 1f);
            var shoulder = Vector3.Zero;
            var wrist = new Vector3(0.8f, 0.55f, 0f) * s;
            Vector3[] tips = [new Vector3(1.75f, 0.95f, 0f) * s, new Vector3(1.8f, 0.2f, 0f) * s, new Vector3(1.35f, -0.45f, 0f) * s, new Vector3(0.65f, -0.6f, 0f) * s];
            var hem = new Vector3(0.2f, -0.35f, 0f) * s;
            Bone(c, shoulder, wrist, 0.13f * spread, bone);
            for (var i = 0; i < tips.Length - 1; i++)
            {
                Bone(c, wrist, tips[i], 0.07f * spread, bone);
            }

            c.Spike(0.16f * spread, 0.3f * spread, wrist + new Vector3(0f, 0.12f * spread, 0f), bone);
            if (skin is not { } membrane)
            {
                continue;
            }

            for (var i = 0; i + 1 < tips.Length; i++)
            {
                var sag = Vector3.Lerp(tips[i], tips[i + 1], 0.5f);
                sag += Vector3.Normalize(sag - wrist) * -0.22f * spread;
                c.Triangle(wrist, tips[i], sag, membrane);
                c.Triangle(wrist, sag, tips[i + 1], Color.Lerp(membrane, Color.Black, 0.12f));
            }

            c.Triangle(shoulder, wrist, tips[^1], membrane);
            c.Triangle(shoulder, tips[^1], hem, Color.Lerp(membrane, Color.Black, 0.12f));
        }
    }

    private static void AddFeatherLayer(MeshComposer c, float side, int layer, int count, float shortest, float longest, float spread, Func<int, float, Color> feather, float z)
    {
        for (var i = 0; i < count; i++)
        {
            var t = count == 1 ? 0f : i / (float)(count - 1);

            // Roots along the arm, from the shoulder up and out to the tip.
            var root = new Vector3(0.15f + (0.95f * t), 0.1f + (0.75f * t) - (layer * 0.06f), 0f);
            var length = (shortest + ((longest - shortest) * t)) * (1f - (layer * 0.08f));
            var angle = -105f + (115f * t * t);
            var rad = angle * MathF.PI / 180f;
            var center = root + (new Vector3(MathF.Cos(rad), MathF.Sin(rad), 0f) * (length * 0.5f));
            var placed = new Vector3(center.X * side, center.Y, z) * new Vector3(spread, spread, 1f);
            var turn = side > 0f ? angle - 90f : 90f - angle;
            c.Feather(0.24f * spread, length * spread, placed, feather(layer, t), new Vector3(0f, 0f, turn));
        }
    }

    private static void Bone(MeshComposer c, Vector3 from, Vector3 to, float thickness, Color color)
    {
        var d = to - from;
        var length = d.Length();
        var roll = MathF.Atan2(-d.X, d.Y) * 180f / MathF.PI;
        c.Pill(thickness, length + thickness, (from + to) * 0.5f, color, new Vector3(0f, 0f, roll));
    }
}
