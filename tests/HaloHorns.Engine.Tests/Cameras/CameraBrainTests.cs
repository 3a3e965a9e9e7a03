/*
 * Checks how a CameraBrain picks one of the virtual cameras and carries the real camera to it.
 * MakeMain puts the camera and brain on one object, MakeRig adds virtual cameras, and running
 * frames on the host lets the brain choose a rig, start or advance a blend and write the camera's
 * pose. The host comes first in each test, before the objects that live in its runtime. Sixty
 * frames make one second, so frame counts below stand for shares of a one-second blend.
 */
using System.Numerics;
using HaloHorns.Engine.Cameras;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Tests.Rendering;

namespace HaloHorns.Engine.Tests.Cameras;

[Collection("Runtime")]
public class CameraBrainTests
{
    private static (Camera Camera, CameraBrain Brain) MakeMain(CameraBlend blend)
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        var brain = go.AddComponent<CameraBrain>();
        brain.DefaultBlend = blend;
        return (camera, brain);
    }

    private static VirtualCamera MakeRig(string name, Vector3 position, float yaw, float fov = 60f, int priority = 10)
    {
        var rig = new GameObject(name).AddComponent<VirtualCamera>();
        rig.Transform.Position = position;
        rig.Transform.EulerAngles = new Vector3(0, yaw, 0);
        rig.FieldOfView = fov;
        rig.Priority = priority;
        return rig;
    }

    /// <summary>
    /// The eased shares follow 3t² - 2t³: at t = 0.25 that is 0.1875 - 0.03125 = 0.15625, and at
    /// 0.5 it is 0.5, the same as linear.
    /// </summary>
    [Theory]
    [InlineData(CameraBlendStyle.Linear, 0.5f, 0.5f)]
    [InlineData(CameraBlendStyle.Linear, 0.25f, 0.25f)]
    [InlineData(CameraBlendStyle.EaseInOut, 0.5f, 0.5f)]
    [InlineData(CameraBlendStyle.EaseInOut, 0.25f, 0.15625f)]
    public void A_blend_moves_the_camera_between_the_two_rigs_along_its_curve(CameraBlendStyle style, float timeShare, float wayShare)
    {
        using var t = new TestHost();
        var (camera, brain) = MakeMain(new CameraBlend(style, 1f));
        var a = MakeRig("a", Vector3.Zero, 0f, fov: 40f);
        // The first rig is taken at once, with nothing to blend from, so the real blend below
        // starts from a settled pose.
        t.Frames(1);
        Assert.Same(a, brain.ActiveVirtualCamera);
        Approx.Near(Vector3.Zero, camera.Transform.Position);

        // Switch off the old rig and on a new one, as the runner's camera changes do.
        a.GameObject.SetActive(false);
        MakeRig("b", new Vector3(10, 0, 0), 90f, fov: 80f);
        t.Frames((int)MathF.Round(timeShare * 60f));

        Assert.True(brain.IsBlending);
        // Position, field of view and yaw must share one curve: at a share of 0.25 they read x =
        // 2.5, 50 degrees of view and 22.5 degrees of yaw.
        Approx.Near(new Vector3(10 * wayShare, 0, 0), camera.Transform.Position);
        Approx.Near(40f + (40f * wayShare), camera.FieldOfView);
        Approx.Near(90f * wayShare, camera.Transform.EulerAngles.Y, 0.05f);
    }

    /// <summary>
    /// A straight line between these two rigs would cross z = 0 at a height of about 5.8, only 4.3
    /// from the target. The rigs themselves stand about 7.6 and 12.8 away, so the limit of 7 passes
    /// only if the camera swings round the target.
    /// </summary>
    [Fact]
    public void A_blend_between_rigs_aimed_at_a_target_swings_round_it_and_keeps_it_in_view()
    {
        using var t = new TestHost();
        var (camera, brain) = MakeMain(new CameraBlend(CameraBlendStyle.EaseInOut, 1f));
        var target = new GameObject("Target").Transform;
        target.Position = new Vector3(0f, 1.5f, 0f);

        // A view from in front of the target, then one from behind and above it.
        var front = MakeRig("front", new Vector3(0f, 3f, 7.5f), 180f);
        front.LookAt = target;
        t.Frames(30);
        front.GameObject.SetActive(false);
        var behind = MakeRig("behind", new Vector3(0f, 9.5f, -10f), 0f);
        behind.LookAt = target;

        for (var i = 0; i < 60; i++)
        {
            t.Frames(1);
            var eye = camera.Transform.Position;
            var toTarget = target.Position - eye;
            Assert.True(toTarget.Length() > 7f, $"frame {i}: {toTarget.Length()} from the target");
            // Checked on every frame of the blend, since a camera turning apart from its movement
            // could lose the target midway and still end up right.
            Assert.True(MathX.Angle(camera.Transform.Forward, toTarget) < 5f, $"frame {i}: looks {MathX.Angle(camera.Transform.Forward, toTarget)} off the target");
        }

        Assert.False(brain.IsBlending);
        Approx.Near(behind.Transform.Position, camera.Transform.Position);
    }

    [Fact]
    public void The_blend_ends_on_the_new_rig_and_a_zero_blend_cuts()
    {
        using var t = new TestHost();
        var (camera, brain) = MakeMain(new CameraBlend(CameraBlendStyle.EaseInOut, 1f));
        var a = MakeRig("a", Vector3.Zero, 0f);
        t.Frames(1);
        // Both rigs stay on; the new one takes over by priority alone, 20 against the default 10
        // of MakeRig.
        var b = MakeRig("b", new Vector3(0, 0, 8), 0f, priority: 20);
        t.Frames(60);
        Assert.False(brain.IsBlending);
        Approx.Near(new Vector3(0, 0, 8), camera.Transform.Position);

        // Set before the switch it should govern: disabling b sends the brain back to a, and a
        // blend time of zero must complete within that same frame.
        brain.DefaultBlend = new CameraBlend(CameraBlendStyle.EaseInOut, 0f);
        b.Enabled = false;
        t.Frames(1);
        Assert.Same(a, brain.ActiveVirtualCamera);
        Assert.False(brain.IsBlending);
        Approx.Near(Vector3.Zero, camera.Transform.Position);
    }

    [Fact]
    public void Highest_priority_wins_and_the_latest_switched_on_wins_a_tie()
    {
        using var t = new TestHost();
        var (_, brain) = MakeMain(new CameraBlend(CameraBlendStyle.Cut, 0f));
        var high = MakeRig("high", Vector3.Zero, 0f, priority: 30);
        MakeRig("low", Vector3.One, 0f, priority: 5);
        t.Frames(1);
        Assert.Same(high, brain.ActiveVirtualCamera);

        var tie = MakeRig("tie", Vector3.One, 0f, priority: 30);
        t.Frames(1);
        Assert.Same(tie, brain.ActiveVirtualCamera);

        // Switching off and on again makes this rig the latest one, so it wins back the tie at 30
        // that it had just lost.
        high.GameObject.SetActive(false);
        high.GameObject.SetActive(true);
        t.Frames(1);
        Assert.Same(high, brain.ActiveVirtualCamera);
    }

    [Fact]
    public void Blending_from_a_rig_still_switched_on_follows_it_as_it_moves()
    {
        using var t = new TestHost();
        var (camera, _) = MakeMain(new CameraBlend(CameraBlendStyle.Linear, 1f));
        var a = MakeRig("a", Vector3.Zero, 0f);
        t.Frames(1);
        MakeRig("b", new Vector3(10, 0, 0), 0f, priority: 20);
        t.Frames(15);

        // Moved a quarter of the way through the blend. At the halfway point the camera must stand
        // midway between (0, 4, 0) and (10, 0, 0); a start pose frozen when the blend began would
        // give y = 0 instead of 2.
        a.Transform.Position = new Vector3(0, 4, 0);
        t.Frames(15);

        Approx.Near(new Vector3(5, 2, 0), camera.Transform.Position);
    }
}
