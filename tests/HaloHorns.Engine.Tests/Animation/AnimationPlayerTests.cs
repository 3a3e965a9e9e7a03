/*
 * Plays a one-second clip on an AnimationPlayer and checks bone height, play state and event count
 * under different wrap modes. Rig builds a root with a Lamp child, a Counter and a player already
 * playing the Rise clip. The tests open a TestHost first, then move time on with Runtime.Frame and
 * compare the lamp with the height the clip should have reached.
 */
using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Tests.Animation;

[Collection("Runtime")]
public class AnimationPlayerTests
{
    private sealed class Counter : Behaviour
    {
        public int Count;

        public void Blink() => Count++;
    }

    /// <summary>
    /// Height equals clip time on the way up, so a pose shows where playback stands. The event at
    /// 0.25 s calls Counter.Blink by its name.
    /// </summary>
    private static AnimationClip Rise() =>
        new AnimationClip("Rise", 1f).Position("Lamp", (0f, Vector3.Zero), (1f, new Vector3(0, 1, 0))).Event(0.25f, "Blink");

    private static (AnimationPlayer Player, Transform Lamp, Counter Counter) Rig(AnimationWrapMode wrap)
    {
        var root = new GameObject("Lights");
        var lamp = new GameObject("Lamp").Transform;
        lamp.SetParent(root.Transform, false);
        var counter = root.AddComponent<Counter>();
        var player = root.AddComponent<AnimationPlayer>();
        player.WrapMode = wrap;
        player.Play(Rise());
        return (player, lamp, counter);
    }

    [Fact]
    public void A_clip_played_once_stops_at_its_end_and_holds_the_last_pose()
    {
        using var t = new TestHost();
        var (player, lamp, counter) = Rig(AnimationWrapMode.Default);
        t.Runtime.Frame(0.5f);
        Assert.True(player.IsPlaying);
        Figure.Near(new Vector3(0, 0.5f, 0), lamp.LocalPosition);

        // The first step runs to 1.2 s, past the end; the second shows that neither the pose nor
        // the event count changes afterwards.
        t.Runtime.Frame(0.7f);
        t.Runtime.Frame(0.7f);
        Assert.False(player.IsPlaying);
        Figure.Near(new Vector3(0, 1, 0), lamp.LocalPosition);
        Assert.Equal(1, counter.Count);
    }

    [Fact]
    public void Ping_pong_plays_back_down_and_passes_each_event_both_ways()
    {
        using var t = new TestHost();
        var (player, lamp, counter) = Rig(AnimationWrapMode.PingPong);
        // 1.5 s is half a second into the way back, so the height is 0.5. The event at 0.25 s has
        // been passed going up only; going down it comes at 1.75 s, within the next step.
        t.Runtime.Frame(1.5f);
        Figure.Near(new Vector3(0, 0.5f, 0), lamp.LocalPosition);
        Assert.Equal(1, counter.Count);
        t.Runtime.Frame(0.5f);
        Assert.Equal(2, counter.Count);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void Stop_holds_the_pose_and_play_on_enable_restarts_it()
    {
        using var t = new TestHost();
        var (player, lamp, _) = Rig(AnimationWrapMode.Loop);
        player.PlayOnEnable = true;
        t.Runtime.Frame(0.5f);
        player.Stop();
        t.Runtime.Frame(0.3f);
        Assert.False(player.IsPlaying);
        Figure.Near(new Vector3(0, 0.5f, 0), lamp.LocalPosition);

        player.Enabled = false;
        player.Enabled = true;
        // Height 0.2 proves a restart from zero; going on from the stopped time would give 0.7.
        t.Runtime.Frame(0.2f);
        Assert.True(player.IsPlaying);
        Figure.Near(new Vector3(0, 0.2f, 0), lamp.LocalPosition);
    }
}
