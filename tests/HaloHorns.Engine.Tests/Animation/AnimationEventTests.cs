/*
 * Checks that events placed on animation clips call their methods at the right time, in the right
 * order and the right number of times. Rig builds a figure whose animator plays the clip under
 * test and puts a Listener on its root to write down the calls. Each test then steps the runtime
 * with chosen frame lengths and compares what was heard.
 */
using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Tests.Animation;

[Collection("Runtime")]
public class AnimationEventTests
{
    /// <summary>
    /// Events find these methods by name, so Mark and Switch must keep the names used in the clips
    /// below.
    /// </summary>
    private sealed class Listener : Behaviour
    {
        public readonly List<string> Heard = new();
        public Animator? SwitchTo;

        public void Mark(string what) => Heard.Add(what);

        public void Switch()
        {
            Heard.Add("Switch");
            SwitchTo!.Play("Other");
        }
    }

    /// <summary>Something with a number the curtain's clips fade, standing in for a group alpha.</summary>
    private sealed class Fader : Behaviour
    {
        public float Alpha;
    }

    /// <summary>
    /// No test calls Play for the first state, so the clip under test has to be the one the
    /// animator starts in. Other carries no events, which keeps the list unchanged after a switch.
    /// </summary>
    private static (Animator Animator, Listener Listener) Rig(AnimationClip clip)
    {
        var controller = new AnimatorController();
        controller.AddState("Clip", clip);
        controller.AddState("Other", new AnimationClip("Other", 1f));
        var f = new Figure(controller);
        var listener = f.Root.AddComponent<Listener>();
        listener.SwitchTo = f.Animator;
        return (f.Animator, listener);
    }

    /// <summary>
    /// An event counts each time the play head passes it. Frames of 0.9 and 0.4 run to 1.3 and pass
    /// 0.25 and 1.25, so two calls; one frame of 2.5 passes 0.25, 1.25 and 2.25, so three.
    /// </summary>
    [Theory]
    [InlineData(true, 0.25f, new[] { 0.1f, 0.1f }, 0)]
    [InlineData(true, 0.25f, new[] { 0.1f, 0.1f, 0.1f }, 1)]
    [InlineData(true, 0.25f, new[] { 0.2f, 0.4f }, 1)] // one frame jumps over it
    [InlineData(true, 0.25f, new[] { 0.25f, 0.1f }, 1)] // a frame lands on it exactly
    [InlineData(true, 0.25f, new[] { 0.9f, 0.4f }, 2)] // again after the loop wraps
    [InlineData(true, 0.25f, new[] { 2.5f }, 3)] // a frame longer than the clip: once per pass
    [InlineData(true, 0f, new[] { 0.1f }, 1)] // the start counts on the first step
    [InlineData(true, 0f, new[] { 0.1f, 0.9f, 0.1f }, 2)] // and at every wrap
    [InlineData(true, 1f, new[] { 0.5f, 0.5f, 0.5f }, 1)] // the end of a loop is one pass, not two
    [InlineData(false, 0.25f, new[] { 0.5f, 0.5f, 5f }, 1)]
    [InlineData(false, 1f, new[] { 0.6f, 0.6f, 0.6f }, 1)] // the end of a clip played once
    public void An_event_fires_once_per_pass_of_its_time(bool loop, float at, float[] frames, int expected)
    {
        using var t = new TestHost();
        var (_, listener) = Rig(new AnimationClip("Clip", 1f, loop).Event(at, "Mark", "e"));
        foreach (var dt in frames)
        {
            t.Runtime.Frame(dt);
        }

        Assert.Equal(expected, listener.Heard.Count);
    }

    [Fact]
    public void Events_of_one_frame_fire_in_the_order_played()
    {
        using var t = new TestHost();
        // The later event is added first, to show that time and not the order of adding decides.
        var (_, listener) = Rig(new AnimationClip("Clip", 1f, loop: true).Event(0.8f, "Mark", "late").Event(0.2f, "Mark", "early"));
        t.Runtime.Frame(0.5f);
        // This frame runs from 0.5 to 1.5, so it passes late at 0.8 and then, after the wrap,
        // early at 1.2.
        t.Runtime.Frame(1f);
        Assert.Equal(["early", "late", "early"], listener.Heard);
    }

    [Fact]
    public void An_event_that_starts_another_state_cuts_the_rest_of_the_frame()
    {
        using var t = new TestHost();
        var (animator, listener) = Rig(new AnimationClip("Clip", 1f).Event(0.5f, "Switch").Event(0.6f, "Mark", "after"));
        // The one frame covers both events, but the first changes the state, so the one at 0.6
        // belongs to a clip no longer playing.
        t.Runtime.Frame(1f);
        Assert.Equal(["Switch"], listener.Heard);
        Assert.True(animator.GetCurrentAnimatorStateInfo().IsName("Other"));
    }

    [Fact]
    public void A_curtain_clip_fades_a_property_holds_its_last_pose_and_calls_back_once_at_its_end()
    {
        using var t = new TestHost();
        // The empty path means the animator's own object, which is where the Fader is added; Hips
        // is found by name below it.
        var close = new AnimationClip("聚拢", 1f)
            .Property<Fader>(string.Empty, "alpha", static (f, v) => f.Alpha = v, (0f, 0f), (1f, 1f))
            .Position("Hips", (0f, Vector3.Zero), (1f, new Vector3(0, 5, 0)))
            .Event(1f, "Mark", "AnimatorOpenPanel_");
        var (animator, listener) = Rig(close);
        var fader = animator.GameObject.AddComponent<Fader>();
        var hips = animator.Transform.Find("Hips")!;

        t.Runtime.Frame(0.5f);
        Assert.Equal(0.5f, fader.Alpha, 3);
        Assert.Empty(listener.Heard);

        // Five more frames bring the total to 2.5 seconds. The clip ends during the second of
        // them, and the rest must neither move the pose nor repeat the event.
        for (var i = 0; i < 5; i++)
        {
            t.Runtime.Frame(0.4f);
        }

        Assert.Equal(1f, fader.Alpha, 3);
        Figure.Near(new Vector3(0, 5, 0), hips.LocalPosition);
        Assert.Equal(["AnimatorOpenPanel_"], listener.Heard);
        // The time runs on past 1 after a clip that does not loop, so a finished clip can be told
        // from one still playing.
        Assert.True(animator.GetCurrentAnimatorStateInfo().NormalizedTime > 1f);
    }
}
