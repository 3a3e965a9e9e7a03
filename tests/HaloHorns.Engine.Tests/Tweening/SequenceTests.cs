/*
 * Checks how a Sequence lays tweens, intervals, callbacks and nested sequences on one timeline,
 * and what it refuses. A test opens a TestHost, builds the sequence by chained calls, steps time
 * with Frames and compares logged frame numbers or animated values. The expected numbers rest on a
 * step of 1/60 s, so 0.5 s falls on frame 30. Entries must be added before the first Frames call,
 * because a started sequence takes no more.
 */
using System.Numerics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;
using HaloHorns.Engine.Tweening;

namespace HaloHorns.Engine.Tests.Tweening;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other, which matters because
/// these tests read the static Time.FrameCount.
/// </summary>
[Collection("Runtime")]
public class SequenceTests
{
    [Fact]
    public void An_interval_then_a_callback_fires_on_frame_30()
    {
        using var t = new TestHost();
        var firedOn = new List<int>();
        // The closing interval keeps the sequence running until frame 90, so the test also shows
        // that the callback does not fire again while time goes on.
        Sequence.Create().AppendInterval(0.5f).AppendCallback(() => firedOn.Add(Time.FrameCount)).AppendInterval(1f);
        t.Frames(120);
        Assert.Equal([30], firedOn);
    }

    [Fact]
    public void Appended_tweens_follow_each_other_and_each_starts_from_where_the_last_ended()
    {
        using var t = new TestHost();
        var go = new GameObject("title");
        var log = new List<string>();
        var shrinkFrom = 0f;
        Sequence.Create()
            .Append(go.Transform.DoScale(1.2f, 0.3f).OnStart(() => log.Add($"grow {Time.FrameCount}")))
            .Append(go.Transform.DoScale(1f, 0.3f).OnStart(() =>
            {
                shrinkFrom = go.Transform.LocalScale.X;
                log.Add($"shrink {Time.FrameCount}");
            }))
            .OnComplete(() => log.Add($"done {Time.FrameCount}"));
        // Frame 18 is the seam: the first tween ends at 0.3 s and the second starts in that same
        // frame, reading 1.2 as its start, so the total stays at 36 frames.
        t.Frames(18);
        Assert.Equal(new Vector3(1.2f), go.Transform.LocalScale);
        t.Frames(30);
        Assert.Equal(["grow 1", "shrink 18", "done 36"], log);
        Assert.Equal(1.2f, shrinkFrom);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
    }

    [Fact]
    public void Join_and_insert_place_tweens_beside_others_and_the_sequence_waits_for_the_longest()
    {
        using var t = new TestHost();
        var go = new GameObject("goddess");
        float a = 0f, b = 0f;
        var doneOn = -1;
        // Join starts together with the interval before it, at 0 s. Insert runs from 0.25 to 1.25
        // s and so moves the end of the sequence; the last Append therefore runs from 1.25 to 1.5
        // s, frames 75 to 90.
        Sequence.Create()
            .AppendInterval(0.5f)
            .Join(Tween.To(() => a, v => a = v, 1f, 0.5f))
            .Insert(0.25f, go.Transform.DoMoveY(20f, 1f).SetEase(Ease.Linear))
            .Append(Tween.To(() => b, v => b = v, 1f, 0.25f))
            .OnComplete(() => doneOn = Time.FrameCount);
        t.Frames(30);
        Assert.Equal(1f, a);
        Assert.Equal(5f, go.Transform.Position.Y, 3);
        t.Frames(45);
        Assert.Equal(20f, go.Transform.Position.Y);
        Assert.Equal(0f, b, 3);
        Assert.Equal(-1, doneOn);
        t.Frames(15);
        Assert.Equal(1f, b);
        Assert.Equal(90, doneOn);
    }

    [Fact]
    public void An_endless_pulse_restarts_every_loop_and_fires_its_callbacks_each_time()
    {
        using var t = new TestHost();
        var go = new GameObject("button");
        var begins = 0;
        var loops = 0;
        Sequence.Create()
            .AppendCallback(() => begins++)
            .Append(go.Transform.DoScale(1.1f, 1f))
            .Append(go.Transform.DoScale(1f, 1f))
            .SetLoops(-1)
            .OnStepComplete(() => loops++);
        t.Frames(60);
        Assert.Equal(1.1f, go.Transform.LocalScale.X, 4);
        // One loop lasts 2 s, so three have ended after 360 frames. The count of begins is already
        // 4 because the fourth loop's callback, at its time 0, fires in the frame that ends the
        // third.
        t.Frames(60 * 5);
        Assert.Equal(3, loops);
        Assert.Equal(4, begins);
        Assert.Equal(1f, go.Transform.LocalScale.X, 3);
        t.Frames(60);
        Assert.Equal(1.1f, go.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_to_its_start_without_firing_callbacks_backwards()
    {
        using var t = new TestHost();
        var go = new GameObject("door");
        var calls = 0;
        var done = false;
        Sequence.Create()
            .Append(go.Transform.DoLocalMoveX(2f, 0.5f))
            .AppendCallback(() => calls++)
            .Append(go.Transform.DoLocalMoveZ(3f, 0.5f))
            .SetLoops(2, LoopType.Yoyo)
            .OnComplete(() => done = true);
        t.Frames(60);
        Assert.Equal(new Vector3(2, 0, 3), go.Transform.LocalPosition);
        // Frame 90 is 1.5 s, halfway through the backward leg: the Z move is undone and X has yet
        // to turn back.
        t.Frames(30);
        Assert.Equal(2f, go.Transform.LocalPosition.X);
        Assert.Equal(0f, go.Transform.LocalPosition.Z, 4);
        t.Frames(30);
        Assert.True(done);
        Assert.Equal(Vector3.Zero, go.Transform.LocalPosition);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Prepended_intervals_and_inserted_callbacks_land_at_their_times()
    {
        using var t = new TestHost();
        var log = new List<string>();
        // PrependInterval shifts what is already there, so 0 and 0.25 s become 0.5 and 0.75 s,
        // frames 30 and 45. The callback inserted at 0 afterwards is not shifted and fires on the
        // first frame.
        Sequence.Create()
            .AppendCallback(() => log.Add($"first {Time.FrameCount}"))
            .InsertCallback(0.25f, () => log.Add($"inserted {Time.FrameCount}"))
            .PrependInterval(0.5f)
            .InsertCallback(0f, () => log.Add($"at zero {Time.FrameCount}"));
        t.Frames(60);
        Assert.Equal(["at zero 1", "first 30", "inserted 45"], log);
    }

    [Fact]
    public void A_nested_sequence_is_played_by_its_parent()
    {
        using var t = new TestHost();
        var value = 0f;
        var log = new List<string>();
        var inner = Sequence.Create()
            .Append(Tween.To(() => value, v => value = v, 1f, 0.5f))
            .AppendCallback(() => log.Add($"inner {Time.FrameCount}"))
            .SetLoops(2);
        Sequence.Create().AppendInterval(0.5f).Append(inner).AppendCallback(() => log.Add($"outer {Time.FrameCount}"));
        // The inner tween is 0.25 s into its 0.5 s here, and the default OutQuad ease gives 1 -
        // 0.5 * 0.5 = 0.75.
        t.Frames(45);
        Assert.Equal(0.75f, value, 3);
        t.Frames(90);
        Assert.Equal(["inner 60", "inner 90", "outer 90"], log);
        Assert.Equal(1f, value);
        Assert.Equal(0, t.Runtime.Tweens.Count);
    }

    [Fact]
    public void A_destroyed_target_inside_a_sequence_stops_the_whole_sequence_quietly()
    {
        using var t = new TestHost();
        var go = new GameObject("prop");
        var calls = 0;
        var sequence = Sequence.Create()
            .Append(go.Transform.DoScale(0f, 0.5f))
            .AppendCallback(() => calls++)
            .OnComplete(() => calls++);
        // The scale needs 30 frames, so the target goes while neither callback is due yet.
        t.Frames(10);
        EngineObject.Destroy(go);
        t.Frames(60);
        Assert.Equal(0, calls);
        Assert.False(sequence.IsActive);
        Assert.Empty(t.Runtime.Exceptions);
    }

    [Fact]
    public void Misuse_of_sequences_is_refused()
    {
        using var t = new TestHost();
        var value = 0f;
        Tweener<float> Make() => Tween.To(() => value, v => value = v, 1f, 1f);

        var nested = Make();
        var sequence = Sequence.Create().Append(nested);
        // Once appended, a tween belongs to its sequence and can no longer be killed, reconfigured
        // or appended elsewhere on its own.
        Assert.Throws<InvalidOperationException>(() => nested.Kill());
        Assert.Throws<InvalidOperationException>(() => nested.SetLoops(2));
        Assert.Throws<ArgumentException>(() => Sequence.Create().Append(nested));
        Assert.Throws<ArgumentException>(() => sequence.Append(sequence));
        // Fresh tweens make sure that the refusal comes from the endless loop or the speed-based
        // setting and not from an earlier append.
        Assert.Throws<ArgumentException>(() => sequence.Append(Make().SetLoops(-1)));
        Assert.Throws<ArgumentException>(() => sequence.Append(Make().SetSpeedBased()));
        Assert.Throws<NotSupportedException>(() => sequence.SetLoops(2, LoopType.Incremental));
        Assert.Throws<ArgumentOutOfRangeException>(() => sequence.AppendInterval(-1f));

        // One frame is enough to start both this free tween and the sequence above: the first can
        // no longer be nested, the second no longer extended.
        var started = Make();
        t.Frames(1);
        Assert.Throws<ArgumentException>(() => Sequence.Create().Append(started));
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
    }
}
