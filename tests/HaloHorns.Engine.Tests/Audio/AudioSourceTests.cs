/*
 * Drives audio sources through frames of 0.1 s and compares what a recording backend heard with
 * the expected text. Rig attaches the recorder and gives a source the 0.25 s Coin clip, and Kinds
 * flattens the records into one line. Calls on a source show up in the records only when a frame
 * runs, so the tests alternate between changing the source and running a frame. The last test
 * leaves the recorder out and steps the audio directly to measure allocations.
 */
using HaloHorns.Engine.Audio;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Tests.Audio;

[Collection("Runtime")]
public class AudioSourceTests
{
    private const float Frame = 0.1f;

    // 0.25 s of tone: three frames of 0.1 s play it out.
    private static readonly AudioClip Coin = new("Coin", Synth.Tone(880f, 0.25f));

    /// <summary>
    /// The recorder is attached before the source exists, so it hears the source from its first
    /// sound on.
    /// </summary>
    private static (AudioSource Source, RecordingAudioBackend Recorder) Rig(TestHost t, string name = "Speaker")
    {
        var recorder = RecordingAudioBackend.Attach(t.Runtime.Audio);
        var source = new GameObject(name).AddComponent<AudioSource>();
        source.Clip = Coin;
        return (source, recorder);
    }

    /// <summary>
    /// Writes each record as kind:clip@volume with at most two decimals, so a quarter volume reads
    /// 0.25 and a full one 1.
    /// </summary>
    private static string Kinds(RecordingAudioBackend recorder) =>
        string.Join(" ", recorder.Records.Select(r => $"{r.Kind}:{r.Clip}@{r.Volume:0.##}"));

    [Fact]
    public void The_recorder_hears_play_volume_changes_and_stop_with_the_master_volume_applied()
    {
        using var t = new TestHost();
        var (source, recorder) = Rig(t);
        source.Volume = 0.8f;
        // Without looping the 0.25 s clip would finish before the later volume changes could be
        // heard.
        source.Loop = true;
        source.Play();
        t.Runtime.Frame(Frame);
        source.Volume = 0.4f;
        t.Runtime.Frame(Frame);
        // Master and source volume multiply: 0.4 * 0.5 gives the 0.2 expected below.
        t.Runtime.Audio.MasterVolume = 0.5f;
        t.Runtime.Frame(Frame);
        source.Mute = true;
        t.Runtime.Frame(Frame);
        source.Stop();
        t.Runtime.Frame(Frame);
        // Nothing changes in this extra frame, so it must add no record; the list ends with the
        // stop at 0.5 s.
        t.Runtime.Frame(Frame);

        Assert.Equal("Play:Coin@0.8 Volume:Coin@0.4 Volume:Coin@0.2 Volume:Coin@0 Stop:Coin@0", Kinds(recorder));
        Assert.Equal([0.1, 0.2, 0.3, 0.4, 0.5], recorder.Records.Select(r => Math.Round(r.Time, 3)));
        Assert.Equal(0, t.Runtime.Audio.VoiceCount);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_clip_plays_to_its_end_in_real_time_and_a_looping_one_goes_round()
    {
        using var t = new TestHost();
        var (source, recorder) = Rig(t);
        // With game time frozen the clip must still advance, because playback follows the real
        // frame time.
        t.Runtime.Clock.TimeScale = 0f;
        source.Play();
        t.Runtime.Frame(Frame);
        t.Runtime.Frame(Frame);
        Assert.True(source.IsPlaying);
        // The first frame starts the clip at 0 and only the second moves it on, hence 0.1 after
        // two frames.
        Assert.Equal(0.1f, source.Time, 3);
        t.Runtime.Frame(Frame);
        // The position would go from 0.2 to 0.3, past the end at 0.25, so the clip finishes here.
        t.Runtime.Frame(Frame);
        Assert.False(source.IsPlaying);
        Assert.Equal("Play:Coin@1 Finish:Coin@1", Kinds(recorder));

        source.Loop = true;
        source.Play();
        for (var i = 0; i < 4; i++)
        {
            t.Runtime.Frame(Frame);
        }

        Assert.True(source.IsPlaying);
        // Four frames advance the clip by 0.3 s, and 0.3 - 0.25 leaves 0.05 in the second round.
        Assert.Equal(0.05f, source.Time, 3);
    }

    [Fact]
    public void One_shots_sound_over_the_clip_at_a_scaled_volume_and_stop_with_it()
    {
        using var t = new TestHost();
        var (source, recorder) = Rig(t);
        var chime = new AudioClip("Chime", Synth.Chime(660f, 1f));
        source.Volume = 0.5f;
        source.Loop = true;
        source.Play();
        // The scale multiplies the source volume: 0.5 * 0.5 = 0.25 here, and the next call, with
        // no scale, keeps 0.5.
        source.PlayOneShot(chime, 0.5f);
        source.PlayOneShot(chime);
        t.Runtime.Frame(Frame);
        Assert.Equal(3, t.Runtime.Audio.VoiceCount);
        source.Stop();
        t.Runtime.Frame(Frame);

        Assert.Equal("Play:Coin@0.5 Play:Chime@0.25 Play:Chime@0.5 Stop:Coin@0.5 Stop:Chime@0.25 Stop:Chime@0.5", Kinds(recorder));
    }

    [Fact]
    public void Pause_holds_the_clip_where_it_is_and_play_resumes_it()
    {
        using var t = new TestHost();
        var (source, _) = Rig(t);
        source.Play();
        t.Runtime.Frame(Frame);
        t.Runtime.Frame(Frame);
        // Pausing makes IsPlaying false at once but keeps the position, unlike a stop.
        source.Pause();
        Assert.False(source.IsPlaying);
        t.Runtime.Frame(Frame);
        t.Runtime.Frame(Frame);
        Assert.Equal(0.1f, source.Time, 3);

        source.Play();
        t.Runtime.Frame(Frame);
        // A resumed clip advances in its very first frame, whereas a fresh one spends that frame
        // starting.
        Assert.Equal(0.2f, source.Time, 3);

        t.Runtime.Audio.Paused = true;
        t.Runtime.Frame(Frame);
        // Pausing the whole audio system holds the position too; one more running frame would have
        // ended the clip.
        Assert.Equal(0.2f, source.Time, 3);
    }

    [Fact]
    public void A_source_that_is_off_plays_nothing_and_switching_it_off_stops_it()
    {
        using var t = new TestHost();
        var (source, recorder) = Rig(t);
        source.Enabled = false;
        source.Play();
        source.PlayOneShot(Coin);
        t.Runtime.Frame(Frame);
        Assert.Empty(recorder.Records);

        // Set before the source is enabled, because enabling is what starts the clip; Play is not
        // called again.
        source.PlayOnAwake = true;
        source.Enabled = true;
        t.Runtime.Frame(Frame);
        source.GameObject.SetActive(false);
        t.Runtime.Frame(Frame);
        Assert.Equal("Play:Coin@1 Stop:Coin@1", Kinds(recorder));
    }

    [Fact]
    public void A_sound_started_and_stopped_in_one_frame_is_still_reported()
    {
        using var t = new TestHost();
        var (source, recorder) = Rig(t);
        source.Play();
        source.Clip = new AudioClip("Other", Synth.Tone(440f, 0.5f));
        // Playing a different clip replaces the first, and the single frame below must report all
        // three events in order.
        source.Play();
        t.Runtime.Frame(Frame);
        Assert.Equal("Play:Coin@1 Stop:Coin@1 Play:Other@1", Kinds(recorder));
    }

    [Fact]
    public void Audio_steps_allocate_nothing_once_the_voice_pool_is_warm()
    {
        using var t = new TestHost();
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.Clip = Coin;
        var audio = t.Runtime.Audio;

        void Run(int steps)
        {
            for (var i = 0; i < steps; i++)
            {
                if (i % 3 == 0)
                {
                    source.PlayOneShot(Coin);
                }

                if (i % 5 == 0)
                {
                    source.Play();
                }

                // Stepping the audio alone keeps the rest of the frame's work out of the
                // allocation count.
                audio.RunFrame(Frame);
            }
        }

        // The warm-up uses the same mix of one-shots and restarts as the measured run, so the pool
        // has already grown to the voices it needs.
        Run(50);
        Assert.Equal(0, Allocations.Fewest(() => Run(300)));
    }
}
