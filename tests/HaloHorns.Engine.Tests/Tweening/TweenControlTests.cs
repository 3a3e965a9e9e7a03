/*
 * Checks what callers can do to a running tween: pause, restart, complete or kill it, directly,
 * from its own callbacks or through its target. Tweens animate local variables or transforms, the
 * TestHost advances them at 1/60 s per frame, and counters or logs record which callbacks ran. The
 * later tests cover tweens that end without their owner's help, because an object was destroyed or
 * a callback threw. Kill, Complete and Restart show their effect on the value at once, except
 * inside the tween's own callback, where they wait for the update to finish.
 */
using System.Numerics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Tweening;

namespace HaloHorns.Engine.Tests.Tweening;

[Collection("Runtime")]
public class TweenControlTests
{
    private sealed class Widget : Behaviour
    {
        public float Fill;
    }

    [Fact]
    public void Callbacks_come_in_order_start_updates_step_ends_then_complete()
    {
        using var t = new TestHost();
        var value = 0f;
        var log = new List<string>();
        // Two loops of two frames each. Frame 1 logs start and update, frame 2 step and update,
        // frame 3 update, and frame 4 update, step and complete. A step between loops thus comes
        // before that frame's update, while the last one comes after it. The two spare frames must
        // add nothing.
        Tween.To(() => value, v => value = v, 1f, 2f / 60f).SetLoops(2)
            .OnStart(() => log.Add("start"))
            .OnUpdate(() => log.Add("update"))
            .OnStepComplete(() => log.Add("step"))
            .OnComplete(() => log.Add("complete"));
        t.Frames(6);
        Assert.Equal(["start", "update", "step", "update", "update", "update", "step", "complete"], log);
    }

    [Fact]
    public void Kill_stops_where_it_is_and_kill_with_complete_jumps_to_the_end_with_callbacks()
    {
        using var t = new TestHost();
        float a = 0f, b = 0f;
        var completes = 0;
        var ta = Tween.To(() => a, v => a = v, 1f, 1f).OnComplete(() => completes++);
        var tb = Tween.To(() => b, v => b = v, 1f, 1f).OnComplete(() => completes++);
        // Both tweens are partway when killed, so the plain kill leaves its value between 0 and 1
        // and runs no OnComplete; only the completing kill raises the count.
        t.Frames(6);
        var stoppedAt = a;
        ta.Kill();
        tb.Kill(complete: true);
        t.Frames(6);
        Assert.Equal(stoppedAt, a);
        Assert.Equal(1f, b);
        Assert.Equal(1, completes);
        Assert.False(ta.IsActive || tb.IsActive);
    }

    [Fact]
    public void Complete_before_the_first_update_reads_the_start_and_lands_on_the_end()
    {
        using var t = new TestHost();
        var value = 5f;
        var tween = Tween.To(() => value, v => value = v, 2f, 1f).SetRelative().SetLoops(3, LoopType.Incremental);
        // No frame has run, so Complete itself must read the start value 5. Each incremental loop
        // adds the relative 2, and 5 + 3 * 2 is 11.
        tween.Complete();
        Assert.Equal(11f, value);
        Assert.Equal(5f, tween.StartValue);
        Assert.True(tween.IsComplete);
        Assert.Equal(3, tween.CompletedLoops);
    }

    [Fact]
    public void Pause_holds_the_tween_and_restart_plays_it_again_from_the_start_values()
    {
        using var t = new TestHost();
        var value = 0f;
        var tween = Tween.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear);
        t.Frames(15);
        tween.Pause();
        t.Frames(30);
        Assert.Equal(0.5f, value, 3);
        Assert.False(tween.IsPlaying);
        tween.Play();
        // The paused frames do not count: 15 + 6 frames out of 30 give 0.7.
        t.Frames(6);
        Assert.Equal(0.7f, value, 3);
        Assert.Equal(21f / 60f, tween.Elapsed, 3);

        // Restart writes the start value back immediately, before another frame runs.
        tween.Restart();
        Assert.Equal(0f, value);
        t.Frames(30);
        Assert.Equal(1f, value);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Complete_and_restart_from_a_tween_s_own_callback_wait_for_the_update_to_finish()
    {
        using var t = new TestHost();
        var value = 0f;
        var completes = 0;
        // Declared before it is assigned because the callback refers to it; the callback first
        // runs in a frame, when the variable is set.
        Tweener<float>? tween = null;
        tween = Tween.To(() => value, v => value = v, 1f, 1f)
            .OnUpdate(() => tween!.Complete())
            .OnComplete(() => completes++);
        t.Frames(1);
        Assert.Equal(1f, value);
        Assert.Equal(1, completes);

        var restarts = 0;
        Tweener<float>? looping = null;
        looping = Tween.To(() => value, v => value = v, 3f, 0.1f).SetEase(Ease.Linear).OnUpdate(() =>
        {
            if (restarts++ < 3)
            {
                looping!.Restart();
            }
        });
        // The tween starts at 1, where the first one ended, and needs 6 frames to reach 3. The
        // first three updates each restart it, so the fourth frame is again only one step in: 1 +
        // 2 / 6.
        t.Frames(4);
        Assert.Equal(1f + (2f / 6f), value, 3);
    }

    [Fact]
    public void Killing_by_target_finds_the_tweens_of_that_target_only()
    {
        using var t = new TestHost();
        var a = new GameObject("a");
        var b = new GameObject("b");
        var widget = a.AddComponent<Widget>();
        var done = new List<string>();
        a.Transform.DoMove(Vector3.One, 1f).OnComplete(() => done.Add("move"));
        a.Transform.DoScale(2f, 1f).OnComplete(() => done.Add("scale"));
        b.Transform.DoMove(Vector3.One, 1f);
        Tween.To(() => widget.Fill, f => widget.Fill = f, 1f, 1f).SetTarget(widget);

        // The transform is the target of the move and the scale. The widget needs its own kill,
        // and the GameObject itself is the target of none, hence the 0 below.
        Assert.Equal(2, a.Transform.DoKill(complete: true));
        Assert.Equal(1, t.Runtime.Tweens.Kill(widget));
        Assert.Equal(0, t.Runtime.Tweens.Kill(a));
        Assert.Equal(["move", "scale"], done);
        Assert.Equal(new Vector3(2f), a.Transform.LocalScale);
        Assert.Equal(0f, widget.Fill);
        t.Frames(1);
        Assert.Equal(1, t.Runtime.Tweens.Count);
    }

    [Fact]
    public void Destroying_a_target_or_linked_object_stops_its_tweens_without_callbacks_or_errors()
    {
        using var t = new TestHost();
        var mover = new GameObject("mover");
        var owner = new GameObject("owner");
        var widget = new GameObject("widget").AddComponent<Widget>();
        var value = 0f;
        var calls = 0;
        mover.Transform.DoMove(Vector3.One, 1f).OnComplete(() => calls++);
        Tween.To(() => widget.Fill, f => widget.Fill = f, 1f, 1f).SetTarget(widget).OnUpdate(() => calls++);
        // SetLink ties the tween to an object it does not animate. The delay means it is still
        // waiting when the owner is destroyed.
        Tween.To(() => value, v => value = v, 1f, 1f).SetLink(owner).SetDelay(0.5f).OnStart(() => calls++);
        EngineObject.Destroy(mover);
        EngineObject.Destroy(widget);
        EngineObject.Destroy(owner);
        t.Frames(1);
        // Only calls made after the frame that follows the destruction count. The 90 frames
        // outlast the tweens, so a surviving one would have called back.
        calls = 0;
        t.Frames(90);
        Assert.Equal(0, calls);
        Assert.Equal(0, t.Runtime.Tweens.Count);
        Assert.Empty(t.Runtime.Exceptions);
    }

    [Fact]
    public void A_throwing_callback_is_reported_with_its_target_and_its_tween_dropped()
    {
        using var t = new TestHost();
        // With rethrowing off, the exception is recorded in Exceptions and the frames keep
        // running, so the test can inspect it.
        t.Runtime.RethrowExceptions = false;
        var go = new GameObject("faulty");
        var updates = 0;
        go.Transform.DoMove(Vector3.One, 1f).OnUpdate(() =>
        {
            updates++;
            throw new InvalidOperationException("boom");
        });
        t.Frames(5);
        Assert.Equal(1, updates);
        Assert.Single(t.Runtime.Exceptions);
        Assert.Contains("faulty", t.Runtime.Exceptions[0]);
        Assert.Equal(0, t.Runtime.Tweens.Count);
    }
}
