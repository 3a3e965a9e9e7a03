/*
 * Tells whether two world-space shapes touch, how far a segment is from a shape, and where a ray
 * enters one. Overlap and Ray choose a routine by shape kind: box pairs take a separating-axis
 * test, while pairs with a capsule compare the squared distance between cores with the radii.
 * SegmentDistance is built on the same two distance routines, SegmentSegment and SegmentBox. Box
 * work is done in the box's own frame, where it spans -Half to Half on each axis. Nothing is
 * stored between calls, and shapes are read as passed, so a collider's shape has to be refreshed
 * before it comes here.
 */
using System.Numerics;

namespace HaloHorns.Engine.Physics;

/// <summary>
/// Exact tests between oriented boxes and capsules (spheres are capsules with a zero-length
/// core): overlap, closest points and ray entry. All allocation-free.
/// </summary>
internal static class Geometry
{
    /// <summary>
    /// Compared mainly with squared lengths, where it stands for a length of about 3e-5; SegmentBox
    /// and RayBox also compare it with plain direction components.
    /// </summary>
    private const float Epsilon = 1e-9f;

    public static bool Overlap(in WorldShape a, in WorldShape b)
    {
        // Shapes whose bounds are apart cannot touch, so the costlier exact test is skipped for
        // them.
        if (!a.BoundsOverlap(b))
        {
            return false;
        }

        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box)
        {
            return BoxesOverlap(a, b);
        }

        if (a.Kind == ShapeKind.Capsule && b.Kind == ShapeKind.Capsule)
        {
            // Comparing squares avoids a root, and <= makes bare contact count. Radii 0.5 and 0.3
            // give a reach of 0.8, so the capsules overlap up to a squared core distance of 0.64.
            var reach = a.Radius + b.Radius;
            return SegmentSegment(a.P0, a.P1, b.P0, b.P1, out _, out _) <= reach * reach;
        }

        // One shape of each kind is left, in either order. The refs sort out which is which
        // without copying the structs, so the result does not depend on argument order.
        ref readonly var box = ref a.Kind == ShapeKind.Box ? ref a : ref b;
        ref readonly var capsule = ref a.Kind == ShapeKind.Box ? ref b : ref a;
        return SegmentBox(box, capsule.P0, capsule.P1, out _, out _) <= capsule.Radius * capsule.Radius;
    }

    /// <summary>
    /// Distance from segment (a, b) to the obstacle's surface (negative inside a capsule), with the
    /// unit direction from the obstacle towards the segment; zero when the segment touches the core.
    /// </summary>
    public static float SegmentDistance(Vector3 a, Vector3 b, in WorldShape obstacle, out Vector3 normal) =>
        SegmentDistance(a, b, obstacle, out normal, out _);

    /// <summary>As above, also giving the nearest point of the obstacle (of its core, for a capsule).</summary>
    public static float SegmentDistance(Vector3 a, Vector3 b, in WorldShape obstacle, out Vector3 normal, out Vector3 onObstacle)
    {
        Vector3 onSegment;
        float squared;
        if (obstacle.Kind == ShapeKind.Box)
        {
            squared = SegmentBox(obstacle, a, b, out onSegment, out onObstacle);
        }
        else
        {
            squared = SegmentSegment(a, b, obstacle.P0, obstacle.P1, out onSegment, out onObstacle);
        }

        var distance = MathF.Sqrt(squared);
        // Below 1e-7 the difference is too short to give a direction, so the normal is zero and a
        // caller must be ready for that. The radius comes off only afterwards: a core distance of
        // 0.3 from a capsule of radius 0.5 returns -0.2, still with a usable normal.
        normal = distance > 1e-7f ? (onSegment - onObstacle) / distance : Vector3.Zero;
        return distance - obstacle.Radius;
    }

    /// <summary>
    /// The face normal of the obstacle where it was touched at the given point: of the box faces
    /// meeting there, the one that faces the motion most (the top face for a capsule coming
    /// down on an edge, the side face for one running into it). A capsule's is the contact normal.
    /// </summary>
    public static Vector3 SurfaceNormal(in WorldShape obstacle, Vector3 onObstacle, Vector3 contactNormal, Vector3 motion)
    {
        if (obstacle.Kind != ShapeKind.Box)
        {
            return contactNormal;
        }

        var local = obstacle.ToLocal(onObstacle);
        // Kept as the answer when the point lies on no face within the tolerance below.
        var best = contactNormal;
        var bestFacing = float.PositiveInfinity;
        for (var i = 0; i < 3; i++)
        {
            // The point is on a face of this axis only if its coordinate comes within 1e-4 of the
            // half extent. A point on an edge passes for two axes and a corner for three, which is
            // why a choice follows.
            if (MathF.Abs(local[i]) < obstacle.Half[i] - 1e-4f)
            {
                continue;
            }

            var face = Axis(obstacle, i) * MathF.Sign(local[i]);
            // The most negative dot product opposes the motion most. On a top edge with motion (0,
            // -1, 0) the top face scores -1 and the side face 0, so the top wins; on a tie the
            // lower axis stays.
            var facing = Vector3.Dot(face, motion);
            if (facing < bestFacing)
            {
                bestFacing = facing;
                best = face;
            }
        }

        return best;
    }

    /// <summary>Squared distance between two segments and their closest points.</summary>
    public static float SegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s;
        float t;
        // A segment this short is treated as a point, which is how spheres arrive here. Handling
        // it apart avoids dividing by a near-zero a or e.
        if (a <= Epsilon && e <= Epsilon)
        {
            s = 0f;
            t = 0f;
        }
        else if (a <= Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = (a * e) - (b * b);
                // The unclamped optimum for two infinite lines, limited to the first segment. For
                // parallel lines the denominator vanishes and many pairs are equally near, so s
                // starts at 0 and the steps below settle t.
                s = denominator > Epsilon ? Math.Clamp(((b * f) - (c * e)) / denominator, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                // Once t is forced to an end, the earlier s is no longer the best and is solved
                // again for that end. With (0,0,0)-(2,0,0) and (1,1,0)-(2,2,0), s starts at 0 and
                // t comes out as -1; t becomes 0, s becomes 0.5, and the squared distance is 1.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        c1 = p1 + (d1 * s);
        c2 = p2 + (d2 * t);
        return (c1 - c2).LengthSquared();
    }

    /// <summary>
    /// Squared distance between a segment and an oriented box, exact: along the segment the squared
    /// distance is a quadratic between the points where it crosses a face plane, so each piece is
    /// minimised in closed form.
    /// </summary>
    public static float SegmentBox(in WorldShape box, Vector3 a, Vector3 b, out Vector3 onSegment, out Vector3 onBox)
    {
        // The result is measured in this frame and returned as a world distance, so the change of
        // frame must keep lengths.
        var origin = box.ToLocal(a);
        var delta = box.DirectionToLocal(b - a);
        var e = box.Half;

        // Room for both ends of the segment plus two face planes on each of three axes.
        Span<float> cuts = stackalloc float[8];
        var count = 0;
        cuts[count++] = 0f;
        cuts[count++] = 1f;
        for (var i = 0; i < 3; i++)
        {
            var d = delta[i];
            // An axis with almost no movement crosses no plane, and dividing by it would blow up.
            if (MathF.Abs(d) > Epsilon)
            {
                AddCut(cuts, ref count, (-e[i] - origin[i]) / d);
                AddCut(cuts, ref count, (e[i] - origin[i]) / d);
            }
        }

        cuts[..count].Sort();

        var bestT = 0f;
        var best = float.PositiveInfinity;
        for (var k = 0; k + 1 < count; k++)
        {
            var lo = cuts[k];
            var hi = cuts[k + 1];
            // No face plane is crossed inside a piece, so its midpoint tells for the whole piece
            // which side of the box it is on. Equal cuts only make an empty piece, which does no
            // harm.
            var mid = (lo + hi) * 0.5f;
            float qa = 0f, qb = 0f, qc = 0f;
            for (var i = 0; i < 3; i++)
            {
                var x = origin[i] + (mid * delta[i]);
                float offset;
                if (x > e[i])
                {
                    offset = origin[i] - e[i];
                }
                else if (x < -e[i])
                {
                    offset = origin[i] + e[i];
                }
                else
                {
                    // Between the two faces this axis adds no distance.
                    continue;
                }

                qa += delta[i] * delta[i];
                qb += 2f * offset * delta[i];
                qc += offset * offset;
            }

            // The parabola's lowest point, held inside the piece; with no slope the value is
            // constant and the piece's start serves. For half extent 1 and x running from 3 to -3,
            // the first piece has qa 36, qb -24, qc 4, giving t = 1/3 and value 0. Later zeros do
            // not replace it, so a segment through the box reports its entry point.
            var t = qa > Epsilon ? Math.Clamp(-qb / (2f * qa), lo, hi) : lo;
            var value = (((qa * t) + qb) * t) + qc;
            if (value < best)
            {
                best = value;
                bestT = t;
            }
        }

        var local = origin + (delta * bestT);
        var clamped = Vector3.Clamp(local, -e, e);
        onSegment = box.ToWorld(local);
        onBox = box.ToWorld(clamped);
        // Measured from the two points returned, so it agrees with them whatever rounding the
        // quadratic had.
        return (local - clamped).LengthSquared();
    }

    /// <summary>Separating-axis test of two oriented boxes (the 15 axes).</summary>
    public static bool BoxesOverlap(in WorldShape a, in WorldShape b)
    {
        Span<float> r = stackalloc float[9];
        Span<float> absR = stackalloc float[9];
        for (var i = 0; i < 3; i++)
        {
            var ai = Axis(a, i);
            for (var j = 0; j < 3; j++)
            {
                var v = Vector3.Dot(ai, Axis(b, j));
                // Row i, column j holds the cosine between a's axis i and b's axis j, so a column
                // is one of b's axes seen from a.
                r[(i * 3) + j] = v;
                // The small bias keeps near-parallel edge axes from reporting a false gap.
                absR[(i * 3) + j] = MathF.Abs(v) + 1e-6f;
            }
        }

        var t = a.DirectionToLocal(b.Center - a.Center);
        var ea = a.Half;
        var eb = b.Half;

        for (var i = 0; i < 3; i++)
        {
            // Half the width of b as projected on a's axis. The boxes are apart when the centre
            // offset exceeds both half widths together; an equal value still counts as touching.
            var rb = (eb.X * absR[i * 3]) + (eb.Y * absR[(i * 3) + 1]) + (eb.Z * absR[(i * 3) + 2]);
            if (MathF.Abs(t[i]) > ea[i] + rb)
            {
                return false;
            }
        }

        for (var j = 0; j < 3; j++)
        {
            var ra = (ea.X * absR[j]) + (ea.Y * absR[3 + j]) + (ea.Z * absR[6 + j]);
            // The offset is held in a's frame, so column j turns it onto b's axis.
            var projected = (t.X * r[j]) + (t.Y * r[3 + j]) + (t.Z * r[6 + j]);
            if (MathF.Abs(projected) > ra + eb[j])
            {
                return false;
            }
        }

        // Cross products of edge directions: axis a_i × b_j.
        for (var i = 0; i < 3; i++)
        {
            // A cross product with a's axis i has no component along i, so only the other two axes
            // enter. The axis is not normalised, which is harmless because both sides of the
            // comparison scale alike.
            var i1 = (i + 1) % 3;
            var i2 = (i + 2) % 3;
            for (var j = 0; j < 3; j++)
            {
                var j1 = (j + 1) % 3;
                var j2 = (j + 2) % 3;
                var ra = (ea[i1] * absR[(i2 * 3) + j]) + (ea[i2] * absR[(i1 * 3) + j]);
                var rb = (eb[j1] * absR[(i * 3) + j2]) + (eb[j2] * absR[(i * 3) + j1]);
                var projected = (t[i2] * r[(i1 * 3) + j]) - (t[i1] * r[(i2 * 3) + j]);
                if (MathF.Abs(projected) > ra + rb)
                {
                    return false;
                }
            }
        }

        // Two convex boxes with no gap on any of these axes must overlap.
        return true;
    }

    /// <summary>Where a ray first enters the shape; no hit when it starts inside.</summary>
    public static bool Ray(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        if (shape.Kind == ShapeKind.Box)
        {
            return RayBox(shape, origin, direction, maxDistance, out distance, out normal);
        }

        return RayCapsule(shape.P0, shape.P1, shape.Radius, origin, direction, maxDistance, out distance, out normal);
    }

    /// <summary>Slab test of a ray (unit direction) against world bounds within a length.</summary>
    public static bool RayBounds(Vector3 min, Vector3 max, Vector3 origin, Vector3 inverseDirection, float maxDistance)
    {
        // Starting at 0 rejects bounds behind the origin yet accepts an origin inside them,
        // leaving that case to the exact test.
        var enter = 0f;
        var exit = maxDistance;
        for (var i = 0; i < 3; i++)
        {
            var inverse = inverseDirection[i];
            // A zero direction component has an infinite inverse, and multiplying it by a zero
            // offset would give NaN.
            if (float.IsInfinity(inverse))
            {
                // Parallel to this slab: inside it or never.
                if (origin[i] < min[i] || origin[i] > max[i])
                {
                    return false;
                }

                continue;
            }

            var near = (min[i] - origin[i]) * inverse;
            var far = (max[i] - origin[i]) * inverse;
            // The ray is inside the bounds only while inside all slabs, so the latest entry and
            // earliest exit count. A slab from 2 to 4, origin 0 and inverse 2 give 4 and 8; with
            // maxDistance 3 the entry is too late.
            enter = MathF.Max(enter, MathF.Min(near, far));
            exit = MathF.Min(exit, MathF.Max(near, far));
            if (enter > exit)
            {
                return false;
            }
        }

        return true;
    }

    private static bool RayBox(in WorldShape box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var o = box.ToLocal(origin);
        var d = box.DirectionToLocal(direction);
        // Unlike in RayBounds, the entry may go negative here, which is how a start inside the box
        // is recognised and refused below.
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterAxis = -1;
        for (var i = 0; i < 3; i++)
        {
            var e = box.Half[i];
            if (MathF.Abs(d[i]) < Epsilon)
            {
                if (MathF.Abs(o[i]) > e)
                {
                    return false;
                }

                continue;
            }

            var near = (-e - o[i]) / d[i];
            var far = (e - o[i]) / d[i];
            if (near > far)
            {
                (near, far) = (far, near);
            }

            if (near > enter)
            {
                enter = near;
                // Remembers which slab was entered last, since that face is the one the ray hits.
                enterAxis = i;
            }

            exit = MathF.Min(exit, far);
            if (enter > exit)
            {
                return false;
            }
        }

        if (enterAxis < 0 || enter < 0f || enter > maxDistance)
        {
            return false;
        }

        distance = enter;
        // The face hit looks against the ray: moving along +X enters through the -X face.
        normal = Axis(box, enterAxis) * -MathF.Sign(d[enterAxis]);
        return true;
    }

    private static bool RayCapsule(Vector3 p0, Vector3 p1, float radius, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        // The test is needed up front because the pieces overlap: a ray starting inside the tube
        // could otherwise report entering an end sphere.
        if (PointSegmentSquared(origin, p0, p1, out _) <= radius * radius)
        {
            return false;
        }

        // The capsule is the union of its tube and two end spheres; the first entry into any piece is the entry.
        var best = float.PositiveInfinity;
        if (RaySphere(p0, radius, origin, direction, out var t))
        {
            best = t;
        }

        // Equal ends mean a sphere, for which the tube's axis would be a division by zero.
        if (p1 != p0)
        {
            if (RaySphere(p1, radius, origin, direction, out t) && t < best)
            {
                best = t;
            }

            if (RayTube(p0, p1, radius, origin, direction, out t) && t < best)
            {
                best = t;
            }
        }

        if (best > maxDistance)
        {
            return false;
        }

        distance = best;
        var point = origin + (direction * best);
        // The nearest core point gives the normal for tube and ends alike, so the piece that was
        // hit need not be remembered.
        PointSegmentSquared(point, p0, p1, out var core);
        normal = Vector3.Normalize(point - core);
        return true;
    }

    /// <summary>
    /// Needs a unit direction, as the quadratic's leading factor is taken as 1. Only the nearer
    /// root is used, so a start inside fails with a negative t. A centre 5 ahead with radius 1
    /// gives b = -5, c = 24 and t = 4.
    /// </summary>
    private static bool RaySphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, out float t)
    {
        t = 0f;
        var oc = origin - center;
        var b = Vector3.Dot(oc, direction);
        var c = oc.LengthSquared() - (radius * radius);
        var discriminant = (b * b) - c;
        if (discriminant < 0f)
        {
            return false;
        }

        t = -b - MathF.Sqrt(discriminant);
        return t >= 0f;
    }

    private static bool RayTube(Vector3 p0, Vector3 p1, float radius, Vector3 origin, Vector3 direction, out float t)
    {
        t = 0f;
        var length = Vector3.Distance(p0, p1);
        var axis = (p1 - p0) / length;
        var oa = origin - p0;
        // Removing the part along the axis turns the tube into a circle and the ray into a line in
        // its plane, with t still measured along the original ray.
        var w = oa - (axis * Vector3.Dot(oa, axis));
        var dp = direction - (axis * Vector3.Dot(direction, axis));
        var a = dp.LengthSquared();
        // A ray parallel to the axis can enter the capsule only through an end sphere.
        if (a < Epsilon)
        {
            return false;
        }

        var b = Vector3.Dot(w, dp);
        var c = w.LengthSquared() - (radius * radius);
        var discriminant = (b * b) - (a * c);
        if (discriminant < 0f)
        {
            return false;
        }

        t = (-b - MathF.Sqrt(discriminant)) / a;
        if (t < 0f)
        {
            return false;
        }

        // The quadratic describes an endless cylinder; entries past either end are dropped, and
        // the end spheres cover those places.
        var along = Vector3.Dot(oa + (direction * t), axis);
        return along >= 0f && along <= length;
    }

    public static float PointSegmentSquared(Vector3 point, Vector3 a, Vector3 b, out Vector3 closest)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        // A core of almost no length counts as the point a, which avoids dividing by zero.
        var s = lengthSquared > Epsilon ? Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0f, 1f) : 0f;
        closest = a + (ab * s);
        return (point - closest).LengthSquared();
    }

    private static Vector3 Axis(in WorldShape box, int i) => i switch
    {
        0 => box.AxisX,
        1 => box.AxisY,
        _ => box.AxisZ,
    };

    private static void AddCut(Span<float> cuts, ref int count, float t)
    {
        // Strict limits, because 0 and 1 are already in the list and crossings outside the segment
        // do not matter.
        if (t > 0f && t < 1f)
        {
            cuts[count++] = t;
        }
    }
}
