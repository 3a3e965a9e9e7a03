namespace HaloHorns.Engine.Audio;

/// <summary>
/// One playing of a clip, as the audio system tells backends about it. A voice is new in the audio
/// step in which it starts and ended in the one in which it stops or runs out; it is dropped at the
/// step after. Voice objects are reused: <see cref="Id"/> tells one playing from the next, and
/// <see cref="Slot"/> is a stable small index a backend may keep its own per-voice data under.
/// </summary>
public sealed class AudioVoice
{
    internal AudioVoice(int slot)
    {
        Slot = slot;
    }

    public int Slot { get; }

    public int Id { get; internal set; }

    public AudioClip Clip { get; internal set; } = null!;

    /// <summary>The source playing it, for its name in logs and records.</summary>
    public AudioSource Source { get; internal set; } = null!;

    /// <summary>The source's volume × the one-shot's scale, 0 when muted; the master volume is apart.</summary>
    public float Volume { get; internal set; }

    public float Pitch { get; internal set; } = 1f;

    public bool Loop { get; internal set; }

    public bool IsOneShot { get; internal set; }

    /// <summary>Paused by its source; the whole system's pause is <see cref="AudioSystem.Paused"/>.</summary>
    public bool Paused { get; internal set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; internal set; }

    /// <summary>Started in this audio step: a backend starts playing it.</summary>
    public bool IsNew => StartStep == Steps.Serial;

    /// <summary>Stopped or finished in this audio step.</summary>
    public bool HasEnded => EndStep == Steps.Serial;

    /// <summary>Ended because the game stopped it, not because the clip ran out: a backend cuts it off.</summary>
    public bool WasStopped { get; internal set; }

    internal AudioSystem Steps { get; set; } = null!;

    internal float OneShotScale { get; set; } = 1f;

    /// <summary>The audio step it was first reported in; -1 until then.</summary>
    internal int StartStep { get; set; }

    internal int EndStep { get; set; }

    internal bool StopRequested { get; set; }
}
