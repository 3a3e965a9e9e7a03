/*
 * Checks how a virtual camera places and aims itself from its Follow and LookAt targets. A frame
 * on the host makes the rig add its offset to the target's position, aim at the look-at point and
 * publish the same pose in State. The second test turns damping on and watches the rig close a gap
 * over several frames.
 */
using System.Numerics;
using HaloHorns.Engine.Cameras;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Tests.Rendering;

namespace HaloHorns.Engine.Tests.Cameras;

[Collection("Runtime")]
public class VirtualCameraTests
{
    /// <summary>
    /// The runner faces +x, so the offset of 6 behind becomes -6 on x with TargetHeading, giving
    /// (0, 3, 10). With World it stays -6 on z, giving (6, 3, 4).
    /// </summary>
    [Theory]
    [InlineData(FollowBinding.TargetHeading, 0f, 3f, 10f)]
    [InlineData(FollowBinding.World, 6f, 3f, 4f)]
    public void A_follow_rig_keeps_its_offset_in_the_binding_frame_and_looks_at_its_target(FollowBinding binding, float x, float y, float z)
    {
        using var t = new TestHost();
        var runner = new GameObject("runner").Transform;
        runner.EulerAngles = new Vector3(0, 90, 0);
        var rig = new GameObject("rig").AddComponent<VirtualCamera>();
        rig.Follow = runner;
        rig.LookAt = runner;
        rig.Binding = binding;
        rig.FollowOffset = new Vector3(0, 3, -6);
        rig.LookAtOffset = new Vector3(0, 1, 0);

        runner.Position = new Vector3(6, 0, 10);
        t.Frames(1);

        Approx.Near(new Vector3(x, y, z), rig.Transform.Position);
        Approx.Near(Vector3.Normalize(new Vector3(6, 1, 10) - rig.Transform.Position), rig.Transform.Forward);
        Assert.Equal(rig.Transform.Position, rig.State.Position);
    }

    [Fact]
    public void Damping_covers_almost_all_of_the_gap_in_its_time()
    {
        using var t = new TestHost();
        var target = new GameObject("target").Transform;
        var rig = new GameObject("rig").AddComponent<VirtualCamera>();
        rig.Follow = target;
        rig.FollowOffset = Vector3.Zero;
        rig.PositionDamping = 0.5f;
        // Lets the rig settle on the target first, so that the jump of 10 below is the only gap to
        // close.
        t.Frames(1);

        target.Position = new Vector3(0, 0, 10);
        t.Frames(6);
        var early = rig.Transform.Position.Z;
        t.Frames(24);

        Assert.InRange(early, 2f, 8f);
        // The 30 frames are the damping time of 0.5 s, by which 99% of the 10 units is covered;
        // the early check after 6 frames rules out a snap.
        Approx.Near(9.9f, rig.Transform.Position.Z, 0.05f);
    }
}
