/*
 * Checks the values that animation curves give at chosen times: keyed float and quaternion curves,
 * Euler keys played through an AnimationPlayer, and the procedural shapes made by Curves. Most
 * tests evaluate a curve directly; only the Euler test needs a host and a stepped clip.
 */
using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Tests.Animation;

[Collection("Runtime")]
public class CurveTests
{
    [Theory]
    [InlineData(CurveInterpolation.Linear, -1f, 0f)] // held before the first key
    [InlineData(CurveInterpolation.Linear, 0.25f, 0.5f)]
    [InlineData(CurveInterpolation.Linear, 1.5f, -0.25f)]
    [InlineData(CurveInterpolation.Linear, 9f, -1f)] // held after the last key
    [InlineData(CurveInterpolation.Ease, 0.25f, 0.5f)] // halfway is halfway
    [InlineData(CurveInterpolation.Ease, 0.125f, 0.15625f)] // slow out of the key
    [InlineData(CurveInterpolation.Step, 0.49f, 0f)]
    [InlineData(CurveInterpolation.Step, 0.5f, 1f)]
    public void Keyed_curves_interpolate_between_keys_and_hold_outside_them(CurveInterpolation mode, float time, float expected)
    {
        // Linear at 1.5 lies halfway from 0.5 to -1, giving -0.25. Ease at 0.125 is a quarter of
        // the first span: 3·0.25² - 2·0.25³ = 0.15625. Step changes exactly on the key, so 0.5
        // already reads 1.
        var curve = new FloatCurve(mode, (0f, 0f), (0.5f, 1f), (1f, 0.5f), (2f, -1f));
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void Keys_out_of_time_order_are_refused()
    {
        Assert.Throws<ArgumentException>(() => new FloatCurve((1f, 0f), (0.5f, 1f)));
        // A curve needs at least one key, as it would otherwise have no value to hold.
        Assert.Throws<ArgumentException>(() => new FloatCurve(ReadOnlySpan<(float, float)>.Empty));
    }

    [Fact]
    public void Quaternion_keys_slerp_the_short_way_round()
    {
        // From 350° to 10° is 20° by way of 0°; averaging the angles would give 180°.
        var curve = new QuaternionCurve((0f, MathX.Euler(0, 350, 0)), (1f, MathX.Euler(0, 10, 0)));
        Assert.Equal(0f, MathX.ToEuler(curve.Evaluate(0.5f)).Y, 1);
    }

    [Fact]
    public void Euler_keys_can_turn_a_full_circle()
    {
        using var t = new TestHost();
        var root = new GameObject("Figure");
        var player = root.AddComponent<AnimationPlayer>();
        // 0° and 360° are the same rotation, so blending quaternions would not move at all. The
        // angles themselves are interpolated, giving 180° at half time and 270° at three quarters.
        player.Play(new AnimationClip("A旋转", 1f).Euler(string.Empty, (0f, Vector3.Zero), (1f, new Vector3(0, 360, 0))));
        t.Runtime.Frame(0.5f);
        Assert.Equal(180f, MathX.ToEuler(root.Transform.LocalRotation).Y, 1);
        t.Runtime.Frame(0.25f);
        Assert.Equal(270f, MathX.ToEuler(root.Transform.LocalRotation).Y, 1);
    }

    [Fact]
    public void Procedural_shapes_swing_bounce_and_spin_as_named()
    {
        // Swings around 10 by 30: a quarter period reaches 40, three quarters reach -20.
        var swing = Curves.Swing(new Vector3(10, 0, 0), new Vector3(30, 0, 0), 1f);
        Figure.Near(new Vector3(40, 0, 0), swing(0.25f));
        Figure.Near(new Vector3(-20, 0, 0), swing(0.75f));

        // Touches the ground at the end of its 0.5 s period and peaks halfway through.
        var bounce = Curves.Bounce(Vector3.Zero, new Vector3(0, 0.2f, 0), 0.5f);
        Figure.Near(Vector3.Zero, bounce(0.5f));
        Figure.Near(new Vector3(0, 0.2f, 0), bounce(0.25f));

        // One turn takes 2 s, so half a second gives 90°.
        var spin = Curves.Spin(Vector3.UnitY, 2f, Quaternion.Identity);
        Assert.Equal(90f, MathX.ToEuler(spin(0.5f)).Y, 1);
        Assert.Throws<ArgumentOutOfRangeException>(() => Curves.Sine(1f, 0f));
    }
}
