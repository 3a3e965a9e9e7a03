/*
 * Pins down when tweens start, finish and loop, frame by frame. The TestHost steps 1/60 s per
 * frame, so 0.3 s is 18 frames, and tests usually look just before and exactly on the expected
 * frame. Values on the way are compared with a tolerance, while end values are mostly compared
 * exactly, because a finishing tween must land on its end and not merely near it. Creator makes a
 * tween from inside a frame, which is timed differently from one made between frames.
 */
using System.Numerics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;
using HaloHorns.Engine.Tweening;

namespace HaloHorns.Engine.Tests.Tweening;

[Collection("Runtime")]
public class TweenTimingTests
{
    /// <summary>
    /// Makes its tween during Update of frame 5, so the test can tell whether that frame already
    /// counts as elapsed time.
    /// </summary>
    private sealed class Creator : Behaviour
    {
        public Tweener<float>? Created;
        public float Value;

        protected override void Update()
        {
            if (Time.FrameCount == 5)
            {
                Created = Tween.To(() => Value, v => Value = v, 1f, 0.3f).SetEase(Ease.Linear);
            }
        }
    }

    [Fact]
    public void A_tween_of_0_3_s_lands_on_its_end_and_completes_on_frame_18()
    {
        using var t = new TestHost();
        var go = new GameObject("box");
        var completedOn = -1;
        go.Transform.DoMove(new Vector3(3, 0, 0), 0.3f).OnComplete(() => completedOn = Time.FrameCount);

        t.Frames(17);
        Assert.NotEqual(3f, go.Transform.Position.X);
        Assert.Equal(-1, completedOn);
        t.Frames(1);
        Assert.Equal(new Vector3(3, 0, 0), go.Transform.Position);
        Assert.Equal(18, completedOn);
        Assert.Equal(0, t.Runtime.Tweens.Count);
    }

    /// <summary>
    /// OutQuad at half time is 1 - 0.5 * 0.5 = 0.75, and 0.75 * 8 is 6.
    /// </summary>
    [Fact]
    public void The_default_ease_is_out_quad_three_quarters_of_the_way_at_half_time()
    {
        using var t = new TestHost();
        var value = 0f;
        var tween = Tween.To(() => value, v => value = v, 8f, 1f);
        Assert.Equal(Ease.OutQuad, tween.Ease);
        t.Frames(30);
        Assert.Equal(6f, value, 3);
    }

    [Fact]
    public void A_speed_based_move_of_6_units_at_12_per_second_takes_half_a_second()
    {
        using var t = new TestHost();
        var go = new GameObject("runner");
        var completedOn = -1;
        var tween = go.Transform.DoMove(new Vector3(0, 0, 6), 12f).SetSpeedBased().SetEase(Ease.Linear)
            .OnComplete(() => completedOn = Time.FrameCount);
        // The second argument of DoMove is a speed here; once the tween has started, Duration
        // holds the seconds worked out from the distance, 6 / 12.
        t.Frames(15);
        Assert.Equal(0.5f, tween.Duration, 4);
        Assert.Equal(3f, go.Transform.Position.Z, 3);
        t.Frames(15);
        Assert.Equal(30, completedOn);
        Assert.Equal(6f, go.Transform.Position.Z);
    }

    /// <summary>
    /// An even number of yoyo loops ends back at the start and an odd one at the end value.
    /// Incremental loops continue from the last end, so three of them reach 3.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 1f)]
    [InlineData(LoopType.Restart, 2, 1f)]
    [InlineData(LoopType.Incremental, 3, 3f)]
    public void Finite_loops_end_where_their_kind_says(LoopType loopType, int loops, float end)
    {
        using var t = new TestHost();
        var value = 0f;
        var steps = 0;
        var completes = 0;
        Tween.To(() => value, v => value = v, 1f, 0.3f).SetLoops(loops, loopType)
            .OnStepComplete(() => steps++).OnComplete(() => completes++);
        t.Frames((18 * loops) - 1);
        Assert.Equal(0, completes);
        t.Frames(1);
        Assert.Equal(end, value);
        Assert.Equal(loops, steps);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void A_yoyo_turns_at_the_end_value_and_plays_its_ease_backwards()
    {
        using var t = new TestHost();
        var value = 0f;
        Tween.To(() => value, v => value = v, 1f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        t.Frames(15);
        var forwardAtQuarter = value;
        t.Frames(15);
        Assert.Equal(1f, value, 4);
        // Frame 45 is halfway back and must mirror frame 15, at 0.75. An ease played forwards on
        // the way back would give 0.25 instead.
        t.Frames(15);
        Assert.Equal(forwardAtQuarter, value, 3);
        // Frame 120 ends the fourth leg, so the value is back at 0 and the endless tween is still
        // alive.
        t.Frames(15 + 60);
        Assert.Equal(0f, value, 4);
        Assert.Equal(1, t.Runtime.Tweens.Count);
    }

    [Fact]
    public void A_delay_waits_before_the_start_value_is_read()
    {
        using var t = new TestHost();
        var value = 0f;
        var completedOn = -1;
        Tween.To(() => value, v => value = v, 10f, 0.3f).SetDelay(0.5f).SetEase(Ease.Linear)
            .OnComplete(() => completedOn = Time.FrameCount);
        t.Frames(20);
        // Written during the 30-frame delay, so the tween must start from 4 and not from 0. Nine
        // frames after the delay it is halfway to 10, at 7.
        value = 4f;
        t.Frames(10);
        Assert.Equal(4f, value, 4);
        t.Frames(9);
        Assert.Equal(7f, value, 3);
        t.Frames(9);
        Assert.Equal(48, completedOn);
    }

    [Fact]
    public void A_zero_time_scale_freezes_scaled_tweens_but_not_unscaled_ones()
    {
        using var t = new TestHost();
        float scaled = 0f, unscaled = 0f;
        Tween.To(() => scaled, v => scaled = v, 1f, 0.3f);
        Tween.To(() => unscaled, v => unscaled = v, 1f, 0.3f).SetUpdate(true);
        t.Frames(6);
        var frozenAt = scaled;
        Time.TimeScale = 0f;
        t.Frames(60);
        Assert.Equal(frozenAt, scaled);
        Assert.Equal(1f, unscaled);
        // The scaled tween had run 6 of its 18 frames before the freeze, so 12 more finish it.
        Time.TimeScale = 1f;
        t.Frames(12);
        Assert.Equal(1f, scaled);
    }

    [Fact]
    public void A_tween_made_in_an_update_starts_in_that_frame_and_times_itself_from_it()
    {
        using var t = new TestHost();
        var creator = new GameObject("c").AddComponent<Creator>();
        t.Frames(5);
        Assert.True(creator.Created!.IsStarted);
        Assert.Equal(0f, creator.Value);
        // Frame 5 is time zero for this tween, so it ends on frame 23 with the value still 0 on
        // frame 5. A tween made before a frame counts that whole frame instead.
        t.Frames(17);
        Assert.True(creator.Created.IsActive);
        t.Frames(1);
        Assert.Equal(1f, creator.Value);
        Assert.False(creator.Created.IsActive);
    }

    [Fact]
    public void A_tween_chained_from_a_completion_keeps_the_total_time()
    {
        using var t = new TestHost();
        var value = 0f;
        var secondDoneOn = -1;
        // The second tween is made while the first completes on frame 18. It must not lose that
        // frame, so both together end on frame 36.
        Tween.To(() => value, v => value = v, 1f, 0.3f).OnComplete(() =>
            Tween.To(() => value, v => value = v, 2f, 0.3f).OnComplete(() => secondDoneOn = Time.FrameCount));
        t.Frames(40);
        Assert.Equal(36, secondDoneOn);
        Assert.Equal(2f, value);
    }
}
