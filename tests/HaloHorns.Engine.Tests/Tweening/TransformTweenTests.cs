/*
 * Checks tweens that move and rotate transforms: which way an angle turns, how a speed becomes a
 * duration, and which axes a tween writes. Each test sets a starting pose, creates the tween,
 * steps the TestHost at 1/60 s per frame and compares the pose at the end, often midway too.
 */
using System.Numerics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Tweening;

namespace HaloHorns.Engine.Tests.Tweening;

[Collection("Runtime")]
public class TransformTweenTests
{
    /// <summary>
    /// From 350 to 10 the turn is +20 degrees, so half time is at 0 and not at 180. From 90 to 270
    /// both ways are 180 degrees long, and the rising one is expected.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0f)]
    [InlineData(10f, 350f, 0f)]
    [InlineData(90f, 270f, 180f)]
    [InlineData(0f, -90f, 315f)]
    public void Euler_rotations_turn_each_axis_the_shorter_way(float fromYaw, float toYaw, float yawAtHalfTime)
    {
        using var t = new TestHost();
        var go = new GameObject("runner");
        go.Transform.EulerAngles = new Vector3(0, fromYaw, 0);
        go.Transform.DoRotate(new Vector3(0, toYaw, 0), 1f).SetEase(Ease.Linear);
        t.Frames(30);
        // DeltaAngle compares around the circle, so a yaw read back as 360 still equals 0.
        Assert.Equal(0f, MathX.DeltaAngle(go.Transform.EulerAngles.Y, yawAtHalfTime), 2);
        t.Frames(30);
        Assert.True(MathX.Angle(go.Transform.Rotation, MathX.Euler(0, toYaw, 0)) < 0.01f);
    }

    [Fact]
    public void Local_rotation_and_a_speed_in_degrees_per_second()
    {
        using var t = new TestHost();
        var parent = new GameObject("parent");
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        var model = new GameObject("model");
        model.Transform.SetParent(parent.Transform, false);
        model.Transform.LocalEulerAngles = new Vector3(0, 0, 40);
        var done = false;
        // With SetSpeedBased the second argument is degrees per second: 40 / 80 gives 0.5 s, which
        // ends on frame 30 and not on 29.
        model.Transform.DoLocalRotate(Vector3.Zero, 80f).SetSpeedBased().OnComplete(() => done = true);
        t.Frames(29);
        Assert.False(done);
        t.Frames(1);
        Assert.True(done);
        Assert.True(MathX.Angle(model.Transform.LocalRotation, Quaternion.Identity) < 0.01f);
        Assert.True(MathX.Angle(model.Transform.Rotation, parent.Transform.Rotation) < 0.01f);
    }

    [Fact]
    public void A_quaternion_rotation_follows_the_shorter_arc()
    {
        using var t = new TestHost();
        var go = new GameObject("chest");
        var end = MathX.Euler(65, 0, 0);
        go.Transform.DoRotateQuaternion(end, 0.5f).SetEase(Ease.Linear);
        t.Frames(15);
        Assert.Equal(32.5f, MathX.Angle(go.Transform.Rotation, Quaternion.Identity), 1);
        t.Frames(15);
        Assert.True(MathX.Angle(go.Transform.Rotation, end) < 0.01f);
    }

    [Fact]
    public void Single_axis_moves_leave_the_other_axes_to_other_code()
    {
        using var t = new TestHost();
        var parent = new GameObject("base");
        parent.Transform.Position = new Vector3(0, 10, 0);
        var door = new GameObject("door");
        door.Transform.SetParent(parent.Transform, false);
        door.Transform.DoLocalMoveY(-7.5f, 0.3f);
        var world = new GameObject("world");
        world.Transform.DoMoveZ(4f, 0.3f);
        t.Frames(9);
        // Halfway through the 18 frames other code sets an axis the tween does not own. A tween
        // that wrote the whole vector would undo this in the next frame.
        door.Transform.LocalPosition = door.Transform.LocalPosition with { X = 2f };
        world.Transform.Position = world.Transform.Position with { Y = 3f };
        t.Frames(9);
        Assert.Equal(new Vector3(2f, -7.5f, 0f), door.Transform.LocalPosition);
        Assert.Equal(new Vector3(0f, 3f, 4f), world.Transform.Position);
    }

    [Fact]
    public void Relative_moves_add_to_where_the_tween_starts()
    {
        using var t = new TestHost();
        var go = new GameObject("runner");
        var move = go.Transform.DoMove(new Vector3(0, 2, 1.5f), 0.2f).SetRelative().SetDelay(0.1f);
        // The position changes after the tween is made but before its delay ends, so the start is
        // (1, 0, 0) and the offset is added to that. Delay and duration together take 18 frames.
        go.Transform.Position = new Vector3(1, 0, 0);
        t.Frames(18);
        Assert.Equal(new Vector3(1, 2, 1.5f), go.Transform.Position);
        Assert.Equal(new Vector3(1, 0, 0), move.StartValue);
    }
}
