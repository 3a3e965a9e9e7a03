/*
 * Checks the shape tests in Geometry, mostly against slower answers found another way. Random
 * boxes and segments come from RandomBox and RandomPoint; the segment distance is compared with
 * dense sampling, and the box overlap with edge distances from EdgeDistance and centre checks from
 * Inside. EdgeDistance itself calls Geometry.SegmentBox, so a failing segment test makes the
 * overlap result doubtful too. Capsules are checked on a few placements worked out by hand.
 */
using System.Numerics;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Tests.Physics;

/// <summary>The exact tests checked against slower independent ones on many random placements.</summary>
public class GeometryTests
{
    /// <summary>
    /// Pairs of corner numbers whose bits stand for the sides on x, y and z. The two numbers of an
    /// edge differ in one bit, as 0 and 4 do on z; EdgeDistance must number its corners the same
    /// way.
    /// </summary>
    private static readonly (int A, int B)[] Edges =
    [
        (0, 1), (2, 3), (4, 5), (6, 7), (0, 2), (1, 3), (4, 6), (5, 7), (0, 4), (1, 5), (2, 6), (3, 7),
    ];

    [Fact]
    public void Segment_to_box_distance_is_the_smallest_over_the_whole_segment()
    {
        // A fixed seed repeats the same cases, so the case number in a failure message can be
        // found again.
        var random = new Random(7);
        for (var n = 0; n < 300; n++)
        {
            var box = RandomBox(random);
            var a = RandomPoint(random, 4f);
            var b = RandomPoint(random, 4f);
            var exact = Geometry.SegmentBox(box, a, b, out var onSegment, out var onBox);

            var sampled = float.PositiveInfinity;
            for (var i = 0; i <= 2000; i++)
            {
                var p = Vector3.Lerp(a, b, i / 2000f);
                var local = box.ToLocal(p);
                // In the box's own space the nearest point of the box is the point clamped to its
                // half sizes. The result is a squared distance, like the exact one.
                sampled = MathF.Min(sampled, (local - Vector3.Clamp(local, -box.Half, box.Half)).LengthSquared());
            }

            Assert.True(exact <= sampled + 1e-4f, $"case {n}: {exact} > sampled {sampled}");
            // Samples lie at most 0.007 apart, so the best one is within 0.0035 of the true
            // nearest point and cannot be 0.01 too far.
            Assert.True(MathF.Sqrt(sampled) - MathF.Sqrt(exact) < 0.01f, $"case {n}: {exact} well below sampled {sampled}");
            Assert.Equal(exact, Vector3.DistanceSquared(onSegment, onBox), 1e-3f);
        }
    }

    [Fact]
    public void Oriented_boxes_overlap_exactly_when_an_edge_of_one_reaches_the_other_or_one_holds_the_other()
    {
        var random = new Random(11);
        var overlapping = 0;
        for (var n = 0; n < 3000; n++)
        {
            var a = RandomBox(random);
            var b = RandomBox(random);
            // Both directions are needed: a thin box poking through a large face has edges inside
            // the other, while none of the other's edges reach it.
            var gap = MathF.Min(EdgeDistance(a, b), EdgeDistance(b, a));
            // Covers a box wholly inside another, where no edge need touch; its centre is then
            // inside as well.
            var holds = Inside(a, b.Center) || Inside(b, a.Center);
            if (!holds && gap is > 0f and < 1e-3f)
            {
                continue; // touching within rounding: either answer is right
            }

            var expected = holds || gap == 0f;
            Assert.True(expected == Geometry.BoxesOverlap(a, b), $"case {n}: expected {expected}, gap {gap}");
            overlapping += expected ? 1 : 0;
        }

        // Both answers were well represented.
        Assert.InRange(overlapping, 500, 2500);
    }

    [Fact]
    public void Capsules_overlap_when_their_cores_come_within_both_radii()
    {
        var cross = WorldShape.Capsule(new Vector3(-2f, 0f, 0f), new Vector3(2f, 0f, 0f), 0.5f);
        // The cores cross 0.9 apart and the radii add up to 0.95, so they overlap; at 1.1 they do
        // not.
        Assert.True(Geometry.Overlap(cross, WorldShape.Capsule(new Vector3(0f, 0.9f, -2f), new Vector3(0f, 0.9f, 2f), 0.45f)));
        Assert.False(Geometry.Overlap(cross, WorldShape.Capsule(new Vector3(0f, 1.1f, -2f), new Vector3(0f, 1.1f, 2f), 0.45f)));
        // Beyond the end cap, measured from the core's end, not from the capsule's centre.
        Assert.True(Geometry.Overlap(cross, WorldShape.Sphere(new Vector3(2.6f, 0.3f, 0f), 0.2f)));
        Assert.False(Geometry.Overlap(cross, WorldShape.Sphere(new Vector3(2.6f, 0.5f, 0f), 0.2f)));
    }

    private static float EdgeDistance(in WorldShape from, in WorldShape to)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            corners[i] = from.ToWorld(new Vector3(
                (i & 1) == 0 ? -from.Half.X : from.Half.X,
                (i & 2) == 0 ? -from.Half.Y : from.Half.Y,
                (i & 4) == 0 ? -from.Half.Z : from.Half.Z));
        }

        var best = float.PositiveInfinity;
        foreach (var (a, b) in Edges)
        {
            // SegmentBox gives a squared distance, so the root is taken here; it is 0 when an edge
            // touches or enters the box.
            best = MathF.Min(best, MathF.Sqrt(Geometry.SegmentBox(to, corners[a], corners[b], out _, out _)));
        }

        return best;
    }

    private static bool Inside(in WorldShape box, Vector3 point)
    {
        var local = box.ToLocal(point);
        return MathF.Abs(local.X) <= box.Half.X && MathF.Abs(local.Y) <= box.Half.Y && MathF.Abs(local.Z) <= box.Half.Z;
    }

    private static WorldShape RandomBox(Random random)
    {
        var rotation = MathX.Euler(random.NextSingle() * 360f, random.NextSingle() * 360f, random.NextSingle() * 360f);
        // Half sizes run from 0.1 to 1.6, so no box is flat, and with centres within 2 of the
        // origin on each axis both overlapping and separate pairs turn up.
        var half = new Vector3(0.1f + (random.NextSingle() * 1.5f), 0.1f + (random.NextSingle() * 1.5f), 0.1f + (random.NextSingle() * 1.5f));
        return WorldShape.Box(RandomPoint(random, 2f), rotation, half);
    }

    private static Vector3 RandomPoint(Random random, float reach) =>
        new((random.NextSingle() * 2f - 1f) * reach, (random.NextSingle() * 2f - 1f) * reach, (random.NextSingle() * 2f - 1f) * reach);
}
