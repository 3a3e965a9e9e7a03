namespace HaloHorns.Engine.Audio;

/// <summary>
/// Builds sample arrays for the game's sounds: tones, glides, bell chimes, noise, silence, shaped
/// by envelopes and decays, filtered, layered and joined. Every method returns a new array (or the
/// array it was given, changed in place, where it says so). Sample rate 44.1 kHz unless given.
/// </summary>
/// <example>
/// <code>
/// var chime = new AudioClip("GoodDeed", Synth.Normalize(Synth.Mix(Synth.Chime(880f, 0.6f), Synth.Chime(1320f, 0.5f, 0.4f))));
/// var thud = new AudioClip("Land", Synth.LowPass(Synth.Shape(Synth.Noise(0.15f), new Envelope(0.002f, 0.05f, 0.2f, 0.08f)), 300f));
/// </code>
/// </example>
public static class Synth
{
    public const int DefaultSampleRate = 44100;

    /// <summary>Frequency of a note, in Hz, from its MIDI number (69 is the A at 440 Hz, 60 middle C).</summary>
    public static float NoteFrequency(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    public static float[] Silence(float seconds, int sampleRate = DefaultSampleRate) => new float[Count(seconds, sampleRate)];

    public static float[] Tone(float frequency, float seconds, Waveform waveform = Waveform.Sine, float amplitude = 1f, int sampleRate = DefaultSampleRate) =>
        Glide(frequency, frequency, seconds, waveform, amplitude, sampleRate);

    /// <summary>A tone whose pitch moves smoothly from one frequency to another (whooshes, falling buzzes).</summary>
    public static float[] Glide(float fromHz, float toHz, float seconds, Waveform waveform = Waveform.Sine, float amplitude = 1f, int sampleRate = DefaultSampleRate)
    {
        var samples = new float[Count(seconds, sampleRate)];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var u = samples.Length > 1 ? (float)i / (samples.Length - 1) : 0f;
            var frequency = fromHz + ((toHz - fromHz) * u);
            samples[i] = amplitude * Wave(waveform, (float)phase);
            phase += frequency / sampleRate;
            phase -= Math.Floor(phase);
        }

        return samples;
    }

    /// <summary>A bell: a few inharmonic partials, each dying away, the higher ones sooner.</summary>
    public static float[] Chime(float frequency, float seconds, float amplitude = 1f, int sampleRate = DefaultSampleRate)
    {
        ReadOnlySpan<float> ratios = [1f, 2.76f, 5.4f];
        ReadOnlySpan<float> levels = [0.6f, 0.25f, 0.15f];
        var samples = new float[Count(seconds, sampleRate)];
        for (var p = 0; p < ratios.Length; p++)
        {
            var w = MathF.Tau * frequency * ratios[p] / sampleRate;
            var halfLife = seconds / (3f * ratios[p]);
            for (var i = 0; i < samples.Length; i++)
            {
                var t = (float)i / sampleRate;
                samples[i] += amplitude * levels[p] * MathF.Sin(w * i) * MathF.Pow(0.5f, t / halfLife);
            }
        }

        return Shape(samples, new Envelope(0.002f, 0f, 1f, MathF.Min(0.05f, seconds / 4f)), sampleRate);
    }

    /// <summary>White noise from a fixed seed, so a sound is the same on every run.</summary>
    public static float[] Noise(float seconds, float amplitude = 1f, int seed = 1, int sampleRate = DefaultSampleRate)
    {
        var samples = new float[Count(seconds, sampleRate)];
        var state = (uint)seed | 1u;
        for (var i = 0; i < samples.Length; i++)
        {
            // xorshift32: cheap, and the same everywhere.
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            samples[i] = amplitude * ((state / (float)uint.MaxValue * 2f) - 1f);
        }

        return samples;
    }

    /// <summary>Applies an envelope in place and returns the same array.</summary>
    public static float[] Shape(float[] samples, Envelope envelope, int sampleRate = DefaultSampleRate)
    {
        var length = (float)samples.Length / sampleRate;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= envelope.LevelAt((float)i / sampleRate, length);
        }

        return samples;
    }

    /// <summary>Halves the loudness every <paramref name="halfLife"/> seconds, in place.</summary>
    public static float[] Decay(float[] samples, float halfLife, int sampleRate = DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(halfLife);
        var factor = MathF.Pow(0.5f, 1f / (halfLife * sampleRate));
        var level = 1f;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= level;
            level *= factor;
        }

        return samples;
    }

    /// <summary>A one-pole low-pass filter in place: dulls a sound above the cut-off (thuds from noise).</summary>
    public static float[] LowPass(float[] samples, float cutoffHz, int sampleRate = DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cutoffHz);
        var a = 1f - MathF.Exp(-MathF.Tau * cutoffHz / sampleRate);
        var y = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            y += a * (samples[i] - y);
            samples[i] = y;
        }

        return samples;
    }

    /// <summary>Layers sounds that start together; the result is as long as the longest.</summary>
    public static float[] Mix(params ReadOnlySpan<float[]> layers)
    {
        var length = 0;
        foreach (var layer in layers)
        {
            length = Math.Max(length, layer.Length);
        }

        var mixed = new float[length];
        foreach (var layer in layers)
        {
            for (var i = 0; i < layer.Length; i++)
            {
                mixed[i] += layer[i];
            }
        }

        return mixed;
    }

    /// <summary>Joins sounds one after another (notes of a tune).</summary>
    public static float[] Concat(params ReadOnlySpan<float[]> parts)
    {
        var length = 0;
        foreach (var part in parts)
        {
            length += part.Length;
        }

        var joined = new float[length];
        var at = 0;
        foreach (var part in parts)
        {
            part.CopyTo(joined, at);
            at += part.Length;
        }

        return joined;
    }

    /// <summary>Scales in place so the loudest sample reaches <paramref name="peak"/>; silence stays silent.</summary>
    public static float[] Normalize(float[] samples, float peak = 0.9f)
    {
        var max = 0f;
        foreach (var s in samples)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }

        if (max > 0f)
        {
            var k = peak / max;
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= k;
            }
        }

        return samples;
    }

    /// <summary>One cycle of a waveform at a phase in 0..1, between -1 and 1.</summary>
    public static float Wave(Waveform waveform, float phase) => waveform switch
    {
        Waveform.Triangle => 1f - (4f * MathF.Abs(phase - 0.5f)),
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Saw => (2f * phase) - 1f,
        _ => MathF.Sin(MathF.Tau * phase),
    };

    private static int Count(float seconds, int sampleRate)
    {
        if (!(seconds > 0f) || float.IsInfinity(seconds))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A sound lasts a positive number of seconds.");
        }

        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        return Math.Max(1, (int)MathF.Round(seconds * sampleRate));
    }
}
