/*
 * Drives the Animator through single frames of a test host and checks the bones, the state
 * information and the parameters after each. Most tests build a Figure on a controller with a Low
 * and a High state, give a command or set a parameter, then step the runtime by a chosen time so
 * the expected blend can be worked out by hand. Commands show in the pose only after the next
 * step. The later tests cover refused and locked controllers, logged mistakes, copied figures and
 * allocations.
 */
using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Tests.Animation;

[Collection("Runtime")]
public class AnimatorTests
{
    /// <summary>
    /// Records where the bone is at the moment LateUpdate runs, which a look after the frame could
    /// not tell apart from a pose applied later.
    /// </summary>
    private sealed class PoseWatcher : Behaviour
    {
        public Transform? Bone;
        public Vector3 SeenInLateUpdate;

        protected override void LateUpdate() => SeenInLateUpdate = Bone!.LocalPosition;
    }

    [Fact]
    public void A_late_update_sees_this_frame_s_pose_even_on_an_object_made_before_the_animator()
    {
        using var t = new TestHost();
        // The watcher is made before the figure, so if poses were applied in order of creation it
        // would still see the Low pose of the frame before.
        var watcher = new GameObject("Watcher").AddComponent<PoseWatcher>();
        var f = new Figure(Figure.TwoPoses(out _, out _));
        watcher.Bone = f.Arm;
        t.Runtime.Frame(0.1f);

        f.Animator.Play("High");
        t.Runtime.Frame(0.1f);

        Figure.Near(Figure.High, watcher.SeenInLateUpdate);
    }

    /// <summary>
    /// High holds the arm at (0, 2, 0), turned by 90 degrees. After 0.125 s of a 0.25 s fade the
    /// weight is one half, which gives (0, 1, 0) and 45 degrees.
    /// </summary>
    [Fact]
    public void A_fixed_time_cross_fade_blends_the_two_poses_and_ends_on_the_target_state()
    {
        using var t = new TestHost();
        var f = new Figure(Figure.TwoPoses(out _, out _));
        t.Runtime.Frame(0.1f);
        Figure.Near(Vector3.Zero, f.Arm.LocalPosition);

        f.Animator.CrossFadeInFixedTime("High", 0.25f);
        t.Runtime.Frame(0.125f);
        Assert.True(f.Animator.IsInTransition);
        // Until the fade is over the state being left stays the current one and the target is
        // reported as the next.
        Assert.True(f.Animator.GetCurrentAnimatorStateInfo().IsName("Low"));
        Assert.True(f.Animator.GetNextAnimatorStateInfo().IsName("High"));
        Figure.Near(new Vector3(0, 1, 0), f.Arm.LocalPosition);
        Assert.Equal(45f, Figure.Yaw(f.Arm.LocalRotation), 0.5f);

        t.Runtime.Frame(0.125f);
        Assert.False(f.Animator.IsInTransition);
        Assert.True(f.Animator.GetCurrentAnimatorStateInfo().IsName("High"));
        Figure.Near(Figure.High, f.Arm.LocalPosition);
        Assert.Equal(90f, Figure.Yaw(f.Arm.LocalRotation), 0.5f);
    }

    [Fact]
    public void A_cross_fade_cut_short_blends_on_from_the_pose_on_screen()
    {
        using var t = new TestHost();
        var f = new Figure(Figure.TwoPoses(out _, out _));
        t.Runtime.Frame(0.1f);
        f.Animator.CrossFadeInFixedTime("High", 0.2f);
        t.Runtime.Frame(0.1f);
        Figure.Near(new Vector3(0, 1, 0), f.Arm.LocalPosition);

        // The new fade starts from the half-blended (0, 1, 0), so its own halfway point is (0,
        // 0.5, 0). Starting from the full High pose would give (0, 1, 0) there, a visible jump.
        f.Animator.CrossFadeInFixedTime("Low", 0.2f);
        t.Runtime.Frame(0.1f);
        Figure.Near(new Vector3(0, 0.5f, 0), f.Arm.LocalPosition);
        t.Runtime.Frame(0.1f);
        Assert.True(f.Animator.GetCurrentAnimatorStateInfo().IsName("Low"));
        Figure.Near(Vector3.Zero, f.Arm.LocalPosition);
    }

    [Fact]
    public void Asking_again_for_the_state_a_fade_heads_to_does_not_restart_the_fade()
    {
        using var t = new TestHost();
        var f = new Figure(Figure.TwoPoses(out _, out _));
        t.Runtime.Frame(0.1f);
        // Four steps of 0.05 s make up the whole 0.2 s fade. If each request restarted it, the
        // fade would stand at a quarter after the last step.
        for (var i = 0; i < 4; i++)
        {
            f.Animator.CrossFadeInFixedTime("High", 0.2f);
            t.Runtime.Frame(0.05f);
        }

        Assert.False(f.Animator.IsInTransition);
        Figure.Near(Figure.High, f.Arm.LocalPosition);
    }

    [Fact]
    public void Play_switches_at_once_and_goes_on_with_a_state_already_playing_unless_given_a_time()
    {
        using var t = new TestHost();
        var f = new Figure(Figure.TwoPoses(out _, out _));
        f.Animator.Play("High");
        t.Runtime.Frame(0.5f);
        Figure.Near(Figure.High, f.Arm.LocalPosition);
        Assert.False(f.Animator.IsInTransition);

        // High has played 0.5 s of its one-second clip. Without a time the call lets it run on to
        // 0.75, while the explicit 0 further down starts it over, so the same step ends at 0.25.
        f.Animator.Play("High");
        t.Runtime.Frame(0.25f);
        Assert.Equal(0.75f, f.Animator.GetCurrentAnimatorStateInfo().NormalizedTime, 3);

        f.Animator.Play("High", 0f);
        t.Runtime.Frame(0.25f);
        Assert.Equal(0.25f, f.Animator.GetCurrentAnimatorStateInfo().NormalizedTime, 3);
    }

    [Fact]
    public void A_bone_the_playing_state_leaves_alone_goes_back_to_its_rest_placement()
    {
        using var t = new TestHost();
        var controller = new AnimatorController();
        controller.AddState("Low", Figure.LowClip());
        controller.AddState("Lie", new AnimationClip("Lie", 1f).Euler("Hips", (0f, new Vector3(90, 0, 0))));
        var f = new Figure(controller);
        // Moved before the animator is first used, so this height belongs to the rest placement
        // and must still be there after both states have played.
        f.Hips.LocalPosition = new Vector3(0, 3, 0);

        f.Animator.Play("Lie");
        t.Runtime.Frame(0.1f);
        Assert.Equal(90f, MathX.Angle(Quaternion.Identity, f.Hips.LocalRotation), 0.5f);
        // Lie has no curve for the arm, so the arm stands at its rest position (1, 0, 0), not at
        // the zero that Low gives it.
        Figure.Near(new Vector3(1, 0, 0), f.Arm.LocalPosition);

        f.Animator.Play("Low");
        t.Runtime.Frame(0.1f);
        Assert.Equal(0f, MathX.Angle(Quaternion.Identity, f.Hips.LocalRotation), 0.5f);
        Figure.Near(new Vector3(0, 3, 0), f.Hips.LocalPosition);
        Figure.Near(Vector3.Zero, f.Arm.LocalPosition);
    }

    /// <summary>
    /// High lasts 0.5 s, does not loop, and leaves only at its end. The steps are chosen around
    /// that length: 0.3 s stays short of it and a second 0.3 s passes it.
    /// </summary>
    [Fact]
    public void A_trigger_waits_until_a_transition_takes_it_and_is_used_up_once()
    {
        using var t = new TestHost();
        var controller = new AnimatorController().AddTrigger("Jump");
        var idle = controller.AddState("Low", Figure.LowClip());
        var jump = controller.AddState("High", Figure.HighClip(0.5f, loop: false));
        idle.AddTransition(jump).If("Jump").WithDuration(0f);
        jump.AddTransition(idle).WithExitTime(1f).WithDuration(0f);
        var f = new Figure(controller);
        var a = f.Animator;

        t.Runtime.Frame(0.1f);
        a.SetTrigger("Jump");
        t.Runtime.Frame(0.1f);
        Assert.True(a.GetCurrentAnimatorStateInfo().IsName("High"));

        // Set while jumping, where nothing tests it: kept until the jump is over.
        a.SetTrigger("Jump");
        t.Runtime.Frame(0.3f);
        Assert.True(a.GetCurrentAnimatorStateInfo().IsName("High"));
        t.Runtime.Frame(0.3f);
        Assert.True(a.GetCurrentAnimatorStateInfo().IsName("Low"));
        // Leaving High and taking the kept trigger need a frame each: the last step ended in Low,
        // and this one jumps again.
        t.Runtime.Frame(0.1f);
        Assert.True(a.GetCurrentAnimatorStateInfo().IsName("High"));

        // The second jump runs out in the first step. The two after it would show a third jump if
        // the trigger had not been used up.
        t.Runtime.Frame(0.6f);
        t.Runtime.Frame(0.1f);
        t.Runtime.Frame(0.1f);
        Assert.True(a.GetCurrentAnimatorStateInfo().IsName("Low"));

        a.SetTrigger("Jump");
        a.ResetTrigger("Jump");
        t.Runtime.Frame(0.1f);
        Assert.True(a.GetCurrentAnimatorStateInfo().IsName("Low"));
    }

    /// <summary>
    /// A bool is not used up by the transition it allows, unlike a trigger. High stays because its
    /// way back asks for the opposite value.
    /// </summary>
    [Fact]
    public void A_bool_drives_a_transition_each_way_and_keeps_its_value()
    {
        using var t = new TestHost();
        var controller = new AnimatorController().AddBool("Angel");
        var low = controller.AddState("Low", Figure.LowClip());
        var high = controller.AddState("High", Figure.HighClip());
        low.AddTransition(high).If("Angel").WithDuration(0.1f);
        high.AddTransition(low).IfNot("Angel").WithDuration(0.1f);
        var f = new Figure(controller);

        f.Animator.SetBool("Angel", true);
        t.Runtime.Frame(0.05f);
        Assert.True(f.Animator.IsInTransition);
        // Together the two steps last longer than the 0.1 s fade, so the result does not hang on
        // rounding at its very end.
        t.Runtime.Frame(0.1f);
        t.Runtime.Frame(0.1f);
        Assert.True(f.Animator.GetBool("Angel"));
        Assert.True(f.Animator.GetCurrentAnimatorStateInfo().IsName("High"));
        Figure.Near(Figure.High, f.Arm.LocalPosition);

        f.Animator.SetBool("Angel", false);
        t.Runtime.Frame(0.05f);
        t.Runtime.Frame(0.1f);
        t.Runtime.Frame(0.1f);
        Assert.True(f.Animator.GetCurrentAnimatorStateInfo().IsName("Low"));
        Figure.Near(Vector3.Zero, f.Arm.LocalPosition);
    }

    /// <summary>
    /// The rows at 0.5 fix the edge: both greater and less are strict, so a value equal to the
    /// threshold moves nothing.
    /// </summary>
    [Theory]
    [InlineData("greater", 0.6f, true)]
    [InlineData("greater", 0.5f, false)]
    [InlineData("less", 0.4f, true)]
    [InlineData("less", 0.5f, false)]
    [InlineData("equal", 2f, true)]
    [InlineData("equal", 3f, false)]
    [InlineData("not-equal", 3f, true)]
    [InlineData("not-equal", 2f, false)]
    public void Number_conditions_compare_against_their_threshold(string mode, float value, bool moves)
    {
        using var t = new TestHost();
        var controller = new AnimatorController().AddFloat("Speed").AddInt("Mode");
        var low = controller.AddState("Low", Figure.LowClip());
        var high = controller.AddState("High", Figure.HighClip());
        var go = low.AddTransition(high).WithDuration(0f);
        _ = mode switch
        {
            "greater" => go.Greater("Speed", 0.5f),
            "less" => go.Less("Speed", 0.5f),
            "equal" => go.Equal("Mode", 2),
            _ => go.NotEqual("Mode", 2),
        };
        var f = new Figure(controller);
        // Both parameters first get their threshold values, then the tested one is set again.
        // Conditions are judged during the frame, so only the last value counts: Mode goes from 2
        // to 3 without setting off the equal condition.
        f.Animator.SetInteger("Mode", 2);
        f.Animator.SetFloat("Speed", 0.5f);
        if (mode is "greater" or "less")
        {
            f.Animator.SetFloat("Speed", value);
        }
        else
        {
            f.Animator.SetInteger("Mode", (int)value);
        }

        t.Runtime.Frame(0.1f);
        Assert.Equal(moves, f.Animator.GetCurrentAnimatorStateInfo().IsName("High"));
    }

    [Fact]
    public void An_any_state_transition_leaves_whichever_state_plays_but_not_into_itself()
    {
        using var t = new TestHost();
        var controller = new AnimatorController().AddBool("Hit");
        controller.AddState("Low", Figure.LowClip());
        var high = controller.AddState("High", Figure.HighClip());
        controller.AddState("Other", Figure.LowClip());
        controller.AddAnyStateTransition(high).If("Hit").WithDuration(0f);
        var f = new Figure(controller);

        f.Animator.Play("Other");
        f.Animator.SetBool("Hit", true);
        t.Runtime.Frame(0.1f);
        Assert.True(f.Animator.GetCurrentAnimatorStateInfo().IsName("High"));
        // Hit is still true here. High began at 0 in the last frame and reaches 0.3 now; a
        // transition into itself would have put it back to the start.
        t.Runtime.Frame(0.3f);
        Assert.Equal(0.3f, f.Animator.GetCurrentAnimatorStateInfo().NormalizedTime, 3);
    }

    [Fact]
    public void A_looping_state_with_an_exit_time_below_one_leaves_as_playback_passes_it()
    {
        using var t = new TestHost();
        var controller = new AnimatorController().AddBool("Go");
        var low = controller.AddState("Low", Figure.LowClip());
        var high = controller.AddState("High", Figure.HighClip());
        low.AddTransition(high).If("Go").WithExitTime(0.5f).WithDuration(0f);
        var f = new Figure(controller);

        // On a one-second loop, playback stands at 0.7 when Go is set. The step to 0.9 does not
        // cross the exit time, but the next, to 1.6, crosses 0.5 of the second round and leaves.
        t.Runtime.Frame(0.7f);
        f.Animator.SetBool("Go", true);
        t.Runtime.Frame(0.2f);
        Assert.True(f.Animator.GetCurrentAnimatorStateInfo().IsName("Low"));
        t.Runtime.Frame(0.7f);
        Assert.True(f.Animator.GetCurrentAnimatorStateInfo().IsName("High"));
    }

    [Theory]
    [InlineData("unknown parameter")]
    [InlineData("no condition or exit time")]
    [InlineData("any state without condition")]
    [InlineData("if-not on a trigger")]
    [InlineData("equal on a float")]
    public void A_faulty_controller_is_refused_when_first_used(string fault)
    {
        using var t = new TestHost();
        var controller = new AnimatorController("Faulty").AddTrigger("Jump").AddFloat("Speed");
        var low = controller.AddState("Low", Figure.LowClip());
        var high = controller.AddState("High", Figure.HighClip());
        _ = fault switch
        {
            "unknown parameter" => low.AddTransition(high).If("Jmup"),
            "no condition or exit time" => low.AddTransition(high),
            "any state without condition" => controller.AddAnyStateTransition(high),
            "if-not on a trigger" => low.AddTransition(high).IfNot("Jump"),
            _ => low.AddTransition(high).Equal("Speed", 1),
        };

        // Building the figure with the faulty controller does not throw yet; the check comes with
        // the first Play. The message must name the controller, and the animator is left without
        // one.
        var f = new Figure(controller);
        var e = Assert.Throws<InvalidOperationException>(() => f.Animator.Play("High"));
        Assert.Contains("Faulty", e.Message, StringComparison.Ordinal);
        Assert.Null(f.Animator.Controller);
    }

    [Fact]
    public void A_controller_in_use_can_no_longer_change()
    {
        using var t = new TestHost();
        var controller = Figure.TwoPoses(out var low, out var high);
        var f = new Figure(controller);
        // The first frame puts the controller in use. From then on the lock reaches down through
        // it: no new states, no new transitions on its states, no new events on their clips.
        t.Runtime.Frame(0.1f);
        Assert.Throws<InvalidOperationException>(() => controller.AddState("Late", Figure.LowClip()));
        Assert.Throws<InvalidOperationException>(() => low.AddTransition(high));
        Assert.Throws<InvalidOperationException>(() => low.Clip.Event(0.5f, "Late"));
    }

    [Fact]
    public void Missing_states_and_parameters_are_logged_once_and_change_nothing()
    {
        using var t = new TestHost();
        var f = new Figure(Figure.TwoPoses(out _, out _));
        t.Runtime.Frame(0.1f);
        // Each mistake is made three times, as game code does when it repeats a call every frame,
        // yet Assert.Single allows one logged error for each name.
        for (var i = 0; i < 3; i++)
        {
            f.Animator.CrossFadeInFixedTime("Nowhere", 0.2f);
            f.Animator.SetBool("Angel", true);
        }

        t.Runtime.Frame(0.1f);
        Assert.True(f.Animator.GetCurrentAnimatorStateInfo().IsName("Low"));
        Assert.False(f.Animator.GetBool("Angel"));
        Assert.Single(Log.Errors, e => e.Contains("'Nowhere'", StringComparison.Ordinal));
        Assert.Single(Log.Errors, e => e.Contains("'Angel'", StringComparison.Ordinal));
        // The error list is static and outlives this host, so the errors provoked here are cleared
        // before another test reads it.
        Log.ClearErrors();
    }

    [Fact]
    public void A_copied_figure_animates_its_own_bones()
    {
        using var t = new TestHost();
        var f = new Figure(Figure.TwoPoses(out _, out _));
        t.Runtime.Frame(0.1f);
        var copy = EngineObject.Instantiate(f.Root);
        // Only the copy is told to play High. If its animator still held the source figure's
        // bones, the source arm would move and the copy's would not.
        copy.GetComponent<Animator>()!.Play("High");
        t.Runtime.Frame(0.1f);
        Figure.Near(Figure.High, copy.Transform.Find("Hips/Arm")!.LocalPosition);
        Figure.Near(Vector3.Zero, f.Arm.LocalPosition);
    }

    [Fact]
    public void Stepping_allocates_nothing_once_warm()
    {
        using var t = new TestHost();
        var controller = new AnimatorController().AddBool("Up");
        var low = controller.AddState("Low", new AnimationClip("Run", 0.6f, loop: true)
            .Euler("Arm", Curves.Swing(Vector3.Zero, new Vector3(40, 0, 0), 0.6f))
            .Position("Hips", Curves.Bounce(Vector3.Zero, new Vector3(0, 0.1f, 0), 0.6f)));
        var high = controller.AddState("High", Figure.HighClip());
        low.AddTransition(high).If("Up").WithDuration(0.1f);
        high.AddTransition(low).IfNot("Up").WithDuration(0.1f);
        var f = new Figure(controller);
        var a = f.Animator;

        // Mixes the paths that could allocate: the bool flips every 10 frames, and every 7th frame
        // a direct cross fade heads for High or Low in turn. At 60 steps a second the 0.1 s
        // transitions last about 6 frames, so some are cut short.
        void Run(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                a.SetBool("Up", i % 20 < 10);
                if (i % 7 == 0)
                {
                    a.CrossFadeInFixedTime(i % 14 == 0 ? "High" : "Low", 0.05f);
                }

                a.Evaluate(1f / 60f);
            }
        }

        // The first run takes the one-time costs, such as compiling methods and setting up the
        // controller, out of the measured one.
        Run(100);
        Assert.Equal(0, Allocations.Fewest(() => Run(600)));
    }
}
