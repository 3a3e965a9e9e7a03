/*
 * Checks when coroutines and delayed calls resume, and what ends them. Runner logs the frame count
 * or a tick at each step, and the tests run a known number of frames. A frame lasts 1/60 s, so a
 * wait of 0.1 s ends on the sixth frame and one of 0.3 s on the eighteenth.
 */
using System.Collections;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;

namespace HaloHorns.Engine.Tests.Timing;

[Collection("Runtime")]
public class RoutineTests
{
    private sealed class Runner : Behaviour
    {
        public readonly List<string> Log = new();

        public IEnumerator Waits()
        {
            Log.Add($"start {Time.FrameCount}");
            yield return new WaitForSeconds(0.3f);
            Log.Add($"after 0.3 s {Time.FrameCount}");
            yield return null;
            Log.Add($"next frame {Time.FrameCount}");
            yield return Inner();
            Log.Add($"after inner {Time.FrameCount}");
        }

        private IEnumerator Inner()
        {
            yield return new WaitForSeconds(0.1f);
            Log.Add($"inner {Time.FrameCount}");
        }

        public void Ring() => Log.Add($"ring {Time.FrameCount}");

        public IEnumerator Forever()
        {
            while (true)
            {
                yield return new WaitForSeconds(0.1f);
                Log.Add("tick");
            }
        }
    }

    [Fact]
    public void Waits_end_on_the_right_frames_and_nested_routines_are_awaited()
    {
        using var t = new TestHost();
        var r = new GameObject("r").AddComponent<Runner>();
        r.StartCoroutine(r.Waits());
        t.Frames(30);
        // The first step runs inside StartCoroutine, at frame 0. Inner begins its wait on frame 19
        // and ends it 6 frames later, and the outer routine resumes one frame after that.
        Assert.Equal(["start 0", "after 0.3 s 18", "next frame 19", "inner 25", "after inner 26"], r.Log);
    }

    [Fact]
    public void A_zero_time_scale_freezes_scaled_waits()
    {
        using var t = new TestHost();
        var r = new GameObject("r").AddComponent<Runner>();
        r.StartCoroutine(r.Forever());
        Time.TimeScale = 0f;
        t.Frames(30);
        Assert.Empty(r.Log);
        Time.TimeScale = 1f;
        t.Frames(6);
        // Six frames give one tick, so the 30 frozen frames counted nothing towards the wait.
        Assert.Single(r.Log);
    }

    [Fact]
    public void Routines_stop_when_stopped_when_the_object_is_switched_off_and_when_destroyed()
    {
        using var t = new TestHost();
        var r = new GameObject("r").AddComponent<Runner>();
        var routine = r.StartCoroutine(r.Forever());
        t.Frames(6);
        r.StopCoroutine(routine);
        // Long enough for two more ticks had the routine gone on.
        t.Frames(12);
        Assert.Single(r.Log);

        r.StartCoroutine(r.Forever());
        r.GameObject.SetActive(false);
        // Reactivating the object must not revive a routine that ended when it was switched off.
        r.GameObject.SetActive(true);
        t.Frames(12);
        Assert.Single(r.Log);

        r.StartCoroutine(r.Forever());
        EngineObject.Destroy(r.GameObject);
        t.Frames(12);
        Assert.Single(r.Log);
        // Stopped routines must also leave the scheduler, not merely fall silent.
        Assert.Equal(0, t.Runtime.Routines.Count);
    }

    [Fact]
    public void A_routine_goes_on_while_only_its_behaviour_is_switched_off()
    {
        using var t = new TestHost();
        var r = new GameObject("r").AddComponent<Runner>();
        r.StartCoroutine(r.Forever());
        r.Enabled = false;
        t.Frames(12);
        // Disabling the behaviour, unlike deactivating its object, leaves the routine running:
        // ticks come on frames 6 and 12.
        Assert.Equal(["tick", "tick"], r.Log);
    }

    [Fact]
    public void A_delayed_call_comes_even_when_the_object_is_switched_off_but_not_once_it_is_destroyed()
    {
        using var t = new TestHost();
        var r = new GameObject("r").AddComponent<Runner>();
        r.Invoke(nameof(Runner.Ring), 0.1f);
        r.GameObject.SetActive(false);
        r.Invoke(nameof(Runner.Ring), 0.2f);
        // Delayed calls are not coroutines here, so both still ring, including the one requested
        // while the object was inactive.
        r.StopAllCoroutines();
        t.Frames(12);
        Assert.Equal(["ring 6", "ring 12"], r.Log);

        r.Invoke(nameof(Runner.Ring), 0.1f);
        EngineObject.Destroy(r.GameObject);
        t.Frames(12);
        // The third call would have come on frame 18, but the object is destroyed at the end of
        // frame 13.
        Assert.Equal(2, r.Log.Count);
    }
}
