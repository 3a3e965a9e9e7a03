namespace HaloHorns.Game.Content.Sounds;

/// <summary>Small additive synthesis helpers for the game's sounds: notes with envelopes mixed into a buffer.</summary>
public static class ToneSynth
{
    public const int SampleRate = 44100;

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Frequency(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    /// <summary>
    /// Adds a note to the buffer: a sine with a few soft harmonics, an attack and an exponential
    /// decay. Phase continues across the loop point so a note that crosses it wraps cleanly.
    /// </summary>
    public static void AddNote(float[] buffer, float startSeconds, float seconds, float frequency, float volume, float attack = 0.02f, float decay = 3f, float brightness = 0.25f, bool wrap = true)
    {
        var start = (int)(startSeconds * SampleRate);
        var length = (int)(seconds * SampleRate);
        var release = Math.Min(length, (int)(0.08f * SampleRate));
        for (var i = 0; i < length; i++)
        {
            var index = start + i;
            if (index >= buffer.Length)
            {
                if (!wrap)
                {
                    break;
                }

                index %= buffer.Length;
            }

            var t = i / (float)SampleRate;
            var envelope = MathF.Min(1f, t / attack) * MathF.Exp(-decay * t);
            if (i > length - release)
            {
                envelope *= (length - i) / (float)release;
            }

            var phase = 2f * MathF.PI * frequency * t;
            var sample = MathF.Sin(phase) + (brightness * MathF.Sin(2f * phase)) + (brightness * 0.4f * MathF.Sin(3f * phase));
            buffer[index] += sample * envelope * volume;
        }
    }

    /// <summary>Adds filtered noise (a soft whoosh or a thud body) with a bell-shaped envelope.</summary>
    public static void AddNoise(float[] buffer, float startSeconds, float seconds, float volume, float smoothing, int seed)
    {
        var random = new Random(seed);
        var start = (int)(startSeconds * SampleRate);
        var length = (int)(seconds * SampleRate);
        var low = 0f;
        for (var i = 0; i < length && start + i < buffer.Length; i++)
        {
            var x = i / (float)length;
            var envelope = MathF.Sin(MathF.PI * x);
            low += ((float)((random.NextDouble() * 2) - 1) - low) * smoothing;
            buffer[start + i] += low * envelope * volume;
        }
    }

    /// <summary>Scales the buffer so its loudest sample sits at the given peak.</summary>
    public static float[] Normalize(float[] buffer, float peak)
    {
        var max = 0f;
        foreach (var s in buffer)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }

        if (max > 0f)
        {
            var k = peak / max;
            for (var i = 0; i < buffer.Length; i++)
            {
                buffer[i] *= k;
            }
        }

        return buffer;
    }
}
