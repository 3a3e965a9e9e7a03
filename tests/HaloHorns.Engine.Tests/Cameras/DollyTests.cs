/*
 * Checks the dolly track's curve, the cart that rides it and a virtual camera that follows the
 * cart. A track holds local waypoints and answers in world space, by waypoint number, by distance
 * or by share of its length. The cart turns its Position, a distance along the track, into its own
 * transform once a frame, so results are read after running the host. MakeTrack needs a live host
 * because it creates a scene object.
 */
using System.Numerics;
using HaloHorns.Engine.Cameras;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Tests.Rendering;

namespace HaloHorns.Engine.Tests.Cameras;

[Collection("Runtime")]
public class DollyTests
{
    private static DollyTrack MakeTrack(params Vector3[] points)
    {
        var track = new GameObject("track").AddComponent<DollyTrack>();
        track.SetWaypoints(points);
        return track;
    }

    [Fact]
    public void The_path_passes_through_every_waypoint_in_world_space()
    {
        using var t = new TestHost();
        Vector3[] points = [new(0, 0, 0), new(4, 0, 2), new(8, 1, 0), new(12, 0, 5)];
        var track = MakeTrack(points);
        // Moved and turned after the waypoints were set, so the curve must use the track's current
        // transform and not world points stored earlier.
        track.Transform.Position = new Vector3(0, 10, 0);
        track.Transform.EulerAngles = new Vector3(0, 90, 0);

        for (var i = 0; i < points.Length; i++)
        {
            Approx.Near(track.Transform.TransformPoint(points[i]), track.EvaluatePosition(i));
        }

        // Four points on an open track span units 0 to 3; a position beyond that, such as 99, is
        // held at the last waypoint.
        Assert.Equal(3f, track.MaxWaypointUnits);
        Approx.Near(track.Transform.TransformPoint(points[^1]), track.EvaluatePosition(99f));
    }

    [Fact]
    public void Distance_units_measure_the_curve()
    {
        using var t = new TestHost();
        var straight = MakeTrack(new(0, 0, 0), new(0, 0, 5), new(0, 0, 10));
        Approx.Near(10f, straight.PathLength);
        Approx.Near(new Vector3(0, 0, 7.5f), straight.EvaluatePosition(7.5f, PathUnits.Distance));
        // A quarter of the length 10 is 2.5, although the waypoints lie 5 apart.
        Approx.Near(new Vector3(0, 0, 2.5f), straight.EvaluatePosition(0.25f, PathUnits.Normalized));
        Approx.Near(5f, straight.FromWaypointUnits(1f, PathUnits.Distance));

        // A closed loop through the four points of a square of side 10 bulges out a little past its 40 of perimeter.
        var loop = MakeTrack(new(0, 0, 0), new(10, 0, 0), new(10, 0, 10), new(0, 0, 10));
        loop.Looped = true;
        Assert.InRange(loop.PathLength, 40f, 46f);
        Approx.Near(Vector3.Zero, loop.EvaluatePosition(loop.PathLength, PathUnits.Distance), 0.01f);
        // The square's symmetry makes its four curved sections equally long, so a quarter of the
        // length falls on waypoint 1.
        var quarter = loop.ToWaypointUnits(loop.PathLength / 4f, PathUnits.Distance);
        Approx.Near(1f, quarter, 0.01f);
    }

    [Fact]
    public void A_cart_carries_its_object_along_and_stops_at_the_ends_of_an_open_track()
    {
        using var t = new TestHost();
        var track = MakeTrack(new(0, 0, 0), new(10, 0, 0), new(20, 0, 0));
        var cart = new GameObject("cart").AddComponent<DollyCart>();
        cart.Track = track;
        cart.Position = 3f;
        t.Frames(1);
        Approx.Near(new Vector3(3, 0, 0), cart.Transform.Position);
        Approx.Near(Vector3.UnitX, cart.Transform.Forward);

        // 3 - 50 gives -47, which the next frame pulls back to 0 in Position itself, not just in
        // the object's placement.
        cart.Position -= 50f;
        t.Frames(1);
        Assert.Equal(0f, cart.Position);

        // 30 units a second for one second would reach 30, past the track's end at 20.
        cart.Speed = 30f;
        t.Frames(60);
        Approx.Near(20f, cart.Position);
        Approx.Near(new Vector3(20, 0, 0), cart.Transform.Position);

        track.Looped = true;
        // Closing the track adds the way back to its length, so Looped is set before PathLength is
        // read. Going 1 past the end then wraps to 1 instead of stopping.
        cart.Position = track.PathLength + 1f;
        cart.Speed = 0f;
        t.Frames(1);
        Approx.Near(1f, cart.Position, 1e-3f);
    }

    [Fact]
    public void A_rig_following_a_cart_moves_with_it_in_the_same_frame()
    {
        using var t = new TestHost();
        var track = MakeTrack(new(0, 0, 0), new(0, 0, 30));
        var cart = new GameObject("cart").AddComponent<DollyCart>();
        cart.Track = track;
        var rig = new GameObject("rig").AddComponent<VirtualCamera>();
        rig.Follow = cart.Transform;
        rig.FollowOffset = new Vector3(0, 2, 0);

        cart.Position = 12f;
        // One frame has to be enough: the cart must move before the rig reads its transform, or
        // the camera would trail the cart by a frame.
        t.Frames(1);

        Approx.Near(new Vector3(0, 2, 12), rig.Transform.Position);
    }
}
