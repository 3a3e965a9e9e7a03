using System.Numerics;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Cameras;

/// <summary>
/// A smooth path through waypoints (given in the track object's space): a Catmull-Rom curve
/// that passes through every point, closed when <see cref="Looped"/>. Positions along it are
/// measured in <see cref="PathUnits"/>; an open track stops at its ends, a looped one wraps.
/// Results are in world space.
/// </summary>
public sealed class DollyTrack : Behaviour
{
    // Enough for lengths within a fraction of a percent on gentle camera paths.
    private const int SamplesPerSegment = 32;

    private readonly List<Vector3> _waypoints = new();

    [NonSerialized]
    private float[]? _distances;

    [NonSerialized]
    private Matrix4x4 _measuredWith;

    [NonSerialized]
    private bool _measuredLooped;

    public bool Looped { get; set; }

    public int WaypointCount => _waypoints.Count;

    /// <summary>The highest position in waypoint units: the last point, or back at the first when looped.</summary>
    public float MaxWaypointUnits => _waypoints.Count == 0 ? 0f : Looped ? _waypoints.Count : _waypoints.Count - 1;

    /// <summary>World length of the whole path.</summary>
    public float PathLength
    {
        get
        {
            var d = Distances();
            return d.Length == 0 ? 0f : d[^1];
        }
    }

    public Vector3 GetWaypoint(int index) => _waypoints[index];

    public void SetWaypoints(ReadOnlySpan<Vector3> localPoints)
    {
        _waypoints.Clear();
        foreach (var p in localPoints)
        {
            _waypoints.Add(p);
        }

        _distances = null;
    }

    /// <summary>World point at a position in waypoint units.</summary>
    public Vector3 EvaluatePosition(float waypointUnits) => Transform.TransformPoint(LocalPosition(Standardize(waypointUnits, PathUnits.Waypoints)));

    public Vector3 EvaluatePosition(float position, PathUnits units) => EvaluatePosition(ToWaypointUnits(position, units));

    /// <summary>World direction of travel (unit length) at a position in waypoint units.</summary>
    public Vector3 EvaluateTangent(float waypointUnits)
    {
        var u = Standardize(waypointUnits, PathUnits.Waypoints);
        if (_waypoints.Count < 2)
        {
            return Transform.Forward;
        }

        var tangent = Transform.TransformVector(LocalTangent(u));
        return tangent.LengthSquared() > 1e-12f ? Vector3.Normalize(tangent) : Transform.Forward;
    }

    /// <summary>Keeps a position on the path: clamped to the ends of an open track, wrapped round a looped one.</summary>
    public float Standardize(float position, PathUnits units)
    {
        var max = units switch
        {
            PathUnits.Distance => PathLength,
            PathUnits.Normalized => 1f,
            _ => MaxWaypointUnits,
        };
        if (max <= 0f)
        {
            return 0f;
        }

        if (!Looped)
        {
            return Math.Clamp(position, 0f, max);
        }

        var wrapped = position % max;
        return wrapped < 0f ? wrapped + max : wrapped;
    }

    public float ToWaypointUnits(float position, PathUnits units)
    {
        position = Standardize(position, units);
        return units switch
        {
            PathUnits.Distance => DistanceToUnits(position),
            PathUnits.Normalized => position * MaxWaypointUnits,
            _ => position,
        };
    }

    public float FromWaypointUnits(float waypointUnits, PathUnits units)
    {
        waypointUnits = Standardize(waypointUnits, PathUnits.Waypoints);
        return units switch
        {
            PathUnits.Distance => UnitsToDistance(waypointUnits),
            PathUnits.Normalized => MaxWaypointUnits > 0f ? waypointUnits / MaxWaypointUnits : 0f,
            _ => waypointUnits,
        };
    }

    private Vector3 LocalPosition(float u)
    {
        if (_waypoints.Count == 0)
        {
            return Vector3.Zero;
        }

        Segment(u, out var p0, out var p1, out var p2, out var p3, out var t);
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * ((2f * p1) + ((p2 - p0) * t) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * t2) + ((-p0 + (3f * p1) - (3f * p2) + p3) * t3));
    }

    private Vector3 LocalTangent(float u)
    {
        Segment(u, out var p0, out var p1, out var p2, out var p3, out var t);
        var t2 = t * t;
        return 0.5f * ((p2 - p0) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * (2f * t)) + ((-p0 + (3f * p1) - (3f * p2) + p3) * (3f * t2)));
    }

    // The four control points around the segment that holds u, and u's share of that segment.
    private void Segment(float u, out Vector3 p0, out Vector3 p1, out Vector3 p2, out Vector3 p3, out float t)
    {
        var n = _waypoints.Count;
        var segments = Looped ? n : n - 1;
        if (segments <= 0)
        {
            p0 = p1 = p2 = p3 = _waypoints[0];
            t = 0f;
            return;
        }

        var i = Math.Clamp((int)MathF.Floor(u), 0, segments - 1);
        t = u - i;
        p1 = Point(i);
        p2 = Point(i + 1);
        p0 = Point(i - 1);
        p3 = Point(i + 2);
    }

    // Waypoint by index; past the ends of an open track, the end mirrored so the curve runs straight out.
    private Vector3 Point(int i)
    {
        var n = _waypoints.Count;
        if (Looped)
        {
            return _waypoints[((i % n) + n) % n];
        }

        if (i < 0)
        {
            return (2f * _waypoints[0]) - _waypoints[1];
        }

        if (i >= n)
        {
            return (2f * _waypoints[n - 1]) - _waypoints[n - 2];
        }

        return _waypoints[i];
    }

    // Cumulative world length at every sample; made again when the points, the loop or the placement change.
    private float[] Distances()
    {
        var matrix = Transform.LocalToWorldMatrix;
        if (_distances is not null && _measuredWith == matrix && _measuredLooped == Looped)
        {
            return _distances;
        }

        var segments = _waypoints.Count < 2 ? 0 : Looped ? _waypoints.Count : _waypoints.Count - 1;
        var distances = new float[segments == 0 ? 0 : (segments * SamplesPerSegment) + 1];
        if (distances.Length > 0)
        {
            var previous = Vector3.Transform(LocalPosition(0f), matrix);
            for (var k = 1; k < distances.Length; k++)
            {
                var p = Vector3.Transform(LocalPosition((float)k / SamplesPerSegment), matrix);
                distances[k] = distances[k - 1] + Vector3.Distance(previous, p);
                previous = p;
            }
        }

        _distances = distances;
        _measuredWith = matrix;
        _measuredLooped = Looped;
        return distances;
    }

    private float DistanceToUnits(float distance)
    {
        var d = Distances();
        if (d.Length < 2)
        {
            return 0f;
        }

        var hi = Array.BinarySearch(d, distance);
        if (hi >= 0)
        {
            return (float)hi / SamplesPerSegment;
        }

        hi = Math.Min(~hi, d.Length - 1);
        var lo = Math.Max(0, hi - 1);
        var span = d[hi] - d[lo];
        var share = span > 0f ? (distance - d[lo]) / span : 0f;
        return (lo + share) / SamplesPerSegment;
    }

    private float UnitsToDistance(float units)
    {
        var d = Distances();
        if (d.Length < 2)
        {
            return 0f;
        }

        var at = units * SamplesPerSegment;
        var lo = Math.Clamp((int)MathF.Floor(at), 0, d.Length - 2);
        return d[lo] + ((d[lo + 1] - d[lo]) * (at - lo));
    }
}
