/*
 * Checks generated sound by measuring the sample arrays themselves. Pitch is read by counting
 * upward zero crossings, one per cycle, so the count over a known span gives the frequency. The
 * expected lengths rest on a rate of 44100 samples a second. The tests share no state, so their
 * order does not matter.
 */
using HaloHorns.Engine.Audio;

namespace HaloHorns.Engine.Tests.Audio;

public class SynthTests
{
    private static int RisingZeroCrossings(float[] samples)
    {
        var count = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            // Strict on the left and loose on the right, so a sample of exactly zero on the way up
            // is counted once, not twice.
            if (samples[i - 1] < 0f && samples[i] >= 0f)
            {
                count++;
            }
        }

        return count;
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    public void A_tone_has_its_length_its_pitch_and_stays_within_its_amplitude(Waveform waveform)
    {
        var tone = Synth.Tone(440f, 0.5f, waveform, 0.5f);
        Assert.Equal(22050, tone.Length);
        // 440 Hz over half a second is 220 cycles; one either way allows for a crossing lost at
        // the very start or end.
        Assert.InRange(RisingZeroCrossings(tone), 219, 221);
        Assert.All(tone, s => Assert.InRange(s, -0.5f, 0.5f));
    }

    [Fact]
    public void A_glide_moves_its_pitch_from_one_frequency_to_the_other()
    {
        var glide = Synth.Glide(200f, 600f, 1f);
        // The pitch reaches 400 Hz halfway, so the first half averages 300 Hz (150 cycles in 0.5
        // s) and the second 500 Hz (250 cycles).
        Assert.InRange(RisingZeroCrossings(glide[..22050]), 140, 160);
        Assert.InRange(RisingZeroCrossings(glide[22050..]), 240, 260);
    }

    [Fact]
    public void An_envelope_rises_holds_and_fades_to_silence()
    {
        var env = new Envelope(0.1f, 0.1f, 0.5f, 0.2f);
        Assert.Equal(0.5f, env.LevelAt(0.05f, 1f), 3);
        Assert.Equal(1f, env.LevelAt(0.1f, 1f), 3);
        Assert.Equal(0.5f, env.LevelAt(0.5f, 1f), 3);
        // At 0.9 of 1 second, half of the 0.2 fade is left, so the held level of 0.5 is halved.
        Assert.Equal(0.25f, env.LevelAt(0.9f, 1f), 3);
        Assert.Equal(0f, env.LevelAt(1f, 1f), 3);
    }

    [Fact]
    public void Noise_is_the_same_for_a_seed_and_normalize_sets_the_peak()
    {
        Assert.Equal(Synth.Noise(0.1f, seed: 7), Synth.Noise(0.1f, seed: 7));
        Assert.NotEqual(Synth.Noise(0.1f, seed: 7), Synth.Noise(0.1f, seed: 8));
        var chime = Synth.Normalize(Synth.Mix(Synth.Chime(880f, 0.5f), Synth.Chime(1320f, 0.3f)), 0.9f);
        Assert.Equal(0.9f, chime.Max(MathF.Abs), 4);
        Assert.Equal(Synth.Silence(0.5f).Length, chime.Length);
        // Silence has no peak to scale by; it must come back as zeros, not as the NaN of a
        // division by zero.
        Assert.Equal(0f, Synth.Normalize(Synth.Silence(0.1f)).Max());
    }

    [Fact]
    public void Concat_joins_parts_and_a_clip_reports_its_length()
    {
        var tune = Synth.Concat(Synth.Tone(Synth.NoteFrequency(60), 0.25f), Synth.Silence(0.25f), Synth.Tone(Synth.NoteFrequency(69), 0.5f));
        var clip = new AudioClip("Tune", tune);
        Assert.Equal(1f, clip.Length, 4);
        Assert.Equal(440f, Synth.NoteFrequency(69), 3);
        Assert.Equal(261.63f, Synth.NoteFrequency(60), 1);
        Assert.Throws<ArgumentException>(() => new AudioClip("Empty", ReadOnlySpan<float>.Empty));
        Assert.Throws<ArgumentOutOfRangeException>(() => Synth.Tone(440f, 0f));
    }
}
