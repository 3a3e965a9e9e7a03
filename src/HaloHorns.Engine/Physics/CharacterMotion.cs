using System.Numerics;

namespace HaloHorns.Engine.Physics;

/// <summary>
/// Collide-and-slide for the character mover's upright capsule: up by any rise, along the
/// ground, down by any fall. When a wall blocks the way along, the move is tried again lifted
/// by the step offset and lowered after; that try is kept if it got further and came down on
/// walkable ground, so a ledge no higher than the step offset is climbed.
/// Sweeps use conservative advancement on the exact distance between the capsule's core and
/// each obstacle: for shapes that translate, that distance is convex in time, so stepping to
/// where its tangent reaches contact never passes through anything, even on big moves.
/// </summary>
internal static class CharacterMotion
{
    public const float MinMove = 1e-5f;
    private const int MaxSlides = 4;
    private const int MaxAdvances = 24;
    private const float ContactTolerance = 1e-4f;

    // Approach slower than this share of the move counts as grazing, not as a hit.
    private const float GrazingRate = 1e-4f;

    // Hits whose normal leans this little off horizontal are sides, not ground or ceiling.
    private const float SideNormalY = 1e-3f;

    private enum Pass
    {
        Up,
        Side,
        Down,
    }

    /// <summary>Moves the capsule whose core runs from position + low to position + high; returns the new position.</summary>
    public static Vector3 Move(in Mover mover, List<Collider> obstacles, Vector3 position, Vector3 motion, out CollisionFlags flags)
    {
        var start = Depenetrate(mover, obstacles, position);
        var plain = Travel(mover, obstacles, start, motion, 0f, out flags, out var blocked, out _, out _);
        if (!blocked || mover.StepOffset <= 0f)
        {
            return plain;
        }

        var stepped = Travel(mover, obstacles, start, motion, mover.StepOffset, out var stepFlags, out _, out var landed, out var foothold);

        // Kept only if it got further and stands on something no higher than a step above where it stood.
        var feet = start.Y + mover.Low.Y - mover.Radius + MathF.Max(motion.Y, 0f);
        var gain = Vector3.Dot(stepped - plain, Vector3.Normalize(new Vector3(motion.X, 0f, motion.Z)));
        if (!landed || gain <= ContactTolerance || foothold.Y > feet + mover.StepOffset + ContactTolerance)
        {
            return plain;
        }

        flags = stepFlags;
        return stepped;
    }

    /// <summary>Up by the rise and the lift, along, then down by the lift actually gained and the fall.</summary>
    private static Vector3 Travel(in Mover mover, List<Collider> obstacles, Vector3 start, Vector3 motion, float lift, out CollisionFlags flags, out bool blocked, out bool landed, out Vector3 foothold)
    {
        flags = CollisionFlags.None;
        var rise = MathF.Max(motion.Y, 0f);
        var p = start;
        Slide(mover, obstacles, ref p, new Vector3(0f, rise + lift, 0f), Pass.Up, ref flags, out _);
        var lifted = MathF.Max(0f, p.Y - start.Y - rise);
        blocked = Slide(mover, obstacles, ref p, new Vector3(motion.X, 0f, motion.Z), Pass.Side, ref flags, out _);
        landed = Slide(mover, obstacles, ref p, new Vector3(0f, -lifted + MathF.Min(motion.Y, 0f), 0f), Pass.Down, ref flags, out foothold);
        return p;
    }

    /// <summary>
    /// One pass of collide-and-slide. Returns whether a wall blocked the way (side pass), whether
    /// it came to rest on walkable ground (down pass), or whether it hit a ceiling (up pass);
    /// touched is the obstacle's point at the last contact.
    /// </summary>
    private static bool Slide(in Mover mover, List<Collider> obstacles, ref Vector3 p, Vector3 move, Pass pass, ref CollisionFlags flags, out Vector3 touched)
    {
        touched = Vector3.Zero;
        var blocked = false;
        var firstPlane = Vector3.Zero;
        for (var i = 0; i < MaxSlides && move.LengthSquared() > MinMove * MinMove; i++)
        {
            if (!Sweep(mover, obstacles, p, move, out var t, out var normal, out var surface, out touched, out var gap))
            {
                p += move;
                return blocked;
            }

            // Back out of the skin too, so the capsule rests a skin's width off what it touches.
            p += (move * t) + (normal * MathF.Max(0f, -gap));
            flags |= normal.Y > SideNormalY ? CollisionFlags.Below : normal.Y < -SideNormalY ? CollisionFlags.Above : CollisionFlags.Sides;

            // Whether it can be walked on is the surface's slope, not the round capsule's contact angle;
            // but an edge met from above while moving along (a plank's end flush with the road) is
            // passed over, not a wall.
            var walkable = surface.Y >= mover.CosSlopeLimit || (pass == Pass.Side && normal.Y >= mover.CosSlopeLimit);
            if (pass == Pass.Up || (pass == Pass.Down && walkable))
            {
                // Lifting stops at a ceiling; falling stops on walkable ground instead of creeping down it.
                return true;
            }

            var plane = normal;
            if (pass == Pass.Side && !walkable)
            {
                // A wall, or ground too steep to walk: it blocks instead of being climbed.
                blocked = true;
                plane = new Vector3(normal.X, 0f, normal.Z);
                if (plane.LengthSquared() < 1e-12f)
                {
                    return true;
                }

                plane = Vector3.Normalize(plane);
            }

            var rest = move * (1f - t);
            var into = Vector3.Dot(rest, plane);
            if (into < 0f)
            {
                rest -= plane * into;
            }

            if (firstPlane != Vector3.Zero && Vector3.Dot(rest, firstPlane) < 0f)
            {
                // In a corner of two surfaces: only the line where they meet is free.
                var crease = Vector3.Cross(firstPlane, plane);
                var creaseSquared = crease.LengthSquared();
                if (creaseSquared < 1e-12f)
                {
                    return blocked;
                }

                rest = crease * (Vector3.Dot(rest, crease) / creaseSquared);
            }

            firstPlane = plane;
            move = rest;
        }

        return blocked;
    }

    /// <summary>The earliest contact of the capsule moving by move: its share t of the move, contact and surface normals, the point touched and the gap left.</summary>
    private static bool Sweep(in Mover mover, List<Collider> obstacles, Vector3 p, Vector3 move, out float t, out Vector3 normal, out Vector3 surface, out Vector3 point, out float gap)
    {
        t = float.PositiveInfinity;
        normal = Vector3.Zero;
        surface = Vector3.Zero;
        point = Vector3.Zero;
        gap = 0f;
        var a = p + mover.Low;
        var b = p + mover.High;
        foreach (var obstacle in obstacles)
        {
            if (TimeOfImpact(a, b, move, obstacle.Shape, mover.Contact, out var hitT, out var hitNormal, out var touched, out var hitGap) && hitT < t)
            {
                t = hitT;
                normal = hitNormal;
                surface = Geometry.SurfaceNormal(obstacle.Shape, touched, hitNormal, move);
                point = touched;
                gap = hitGap;
            }
        }

        return t <= 1f;
    }

    /// <summary>When, as a share of the move, the capsule comes within contact distance; gap is how far off contact it is then.</summary>
    private static bool TimeOfImpact(Vector3 a, Vector3 b, Vector3 move, in WorldShape obstacle, float contact, out float t, out Vector3 normal, out Vector3 touched, out float gap)
    {
        t = 0f;
        normal = Vector3.Zero;
        touched = Vector3.Zero;
        gap = 0f;
        var grazing = -GrazingRate * move.Length();
        for (var i = 0; i < MaxAdvances; i++)
        {
            var offset = move * t;
            var distance = Geometry.SegmentDistance(a + offset, b + offset, obstacle, out normal, out touched);
            if (normal == Vector3.Zero)
            {
                // The core itself touches the obstacle: nothing more can be done than stopping here.
                normal = -Vector3.Normalize(move);
                return true;
            }

            var rate = Vector3.Dot(move, normal);
            if (rate >= grazing)
            {
                return false;
            }

            gap = distance - contact;
            if (gap <= ContactTolerance)
            {
                return true;
            }

            t += gap / -rate;
            if (t > 1f)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Pushes the capsule out of anything it was put into (placed or moved directly).</summary>
    private static Vector3 Depenetrate(in Mover mover, List<Collider> obstacles, Vector3 p)
    {
        for (var round = 0; round < 2; round++)
        {
            var moved = false;
            foreach (var obstacle in obstacles)
            {
                var a = p + mover.Low;
                var b = p + mover.High;
                var distance = Geometry.SegmentDistance(a, b, obstacle.Shape, out var normal);
                if (distance >= mover.Radius)
                {
                    continue;
                }

                p += normal != Vector3.Zero ? normal * (mover.Contact - distance) : PushOutOfCore(obstacle.Shape, a, b, mover.Contact);
                moved = true;
            }

            if (!moved)
            {
                break;
            }
        }

        return p;
    }

    /// <summary>The shortest push that takes a core segment lying inside a box (or crossing a capsule's core) out.</summary>
    private static Vector3 PushOutOfCore(in WorldShape shape, Vector3 a, Vector3 b, float contact)
    {
        if (shape.Kind == ShapeKind.Capsule)
        {
            return Vector3.UnitY * (shape.Radius + contact);
        }

        var la = shape.ToLocal(a);
        var lb = shape.ToLocal(b);
        var best = Vector3.Zero;
        var bestLength = float.PositiveInfinity;
        for (var i = 0; i < 3; i++)
        {
            var axis = i == 0 ? shape.AxisX : i == 1 ? shape.AxisY : shape.AxisZ;
            var up = shape.Half[i] + contact - MathF.Min(la[i], lb[i]);
            var down = shape.Half[i] + contact + MathF.Max(la[i], lb[i]);
            if (up < bestLength)
            {
                bestLength = up;
                best = axis * up;
            }

            if (down < bestLength)
            {
                bestLength = down;
                best = axis * -down;
            }
        }

        return best;
    }

    /// <summary>The mover's capsule relative to its position, and its settings for one move.</summary>
    public readonly record struct Mover(Vector3 Low, Vector3 High, float Radius, float Contact, float StepOffset, float CosSlopeLimit);
}
