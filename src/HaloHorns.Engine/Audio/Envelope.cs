namespace HaloHorns.Engine.Audio;

/// <summary>
/// Attack, decay and release in seconds, sustain as a level 0..1: the loudness of a sound over
/// its length (rise, fall to the sustain level, hold, fade out at the end).
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A short pluck: fast rise, quick fall to a low level, soft end.</summary>
    public static Envelope Pluck => new(0.005f, 0.08f, 0.3f, 0.1f);

    /// <summary>A held note: soft rise and fade, full level between.</summary>
    public static Envelope Pad => new(0.05f, 0f, 1f, 0.08f);

    /// <summary>Loudness at <paramref name="time"/> seconds into a sound of <paramref name="length"/> seconds.</summary>
    public float LevelAt(float time, float length)
    {
        float level;
        if (Attack > 0f && time < Attack)
        {
            level = time / Attack;
        }
        else if (Decay > 0f && time < Attack + Decay)
        {
            level = 1f + ((Sustain - 1f) * ((time - Attack) / Decay));
        }
        else
        {
            level = Sustain;
        }

        var untilEnd = length - time;
        return Release > 0f && untilEnd < Release ? level * MathF.Max(0f, untilEnd / Release) : level;
    }
}
