namespace HaloHorns.Desktop.Audio;

/// <summary>What the raylib backend is doing for one voice slot of the engine.</summary>
internal struct VoicePlayback
{
    /// <summary>The engine voice this is for; 0 when the slot plays nothing.</summary>
    public int VoiceId;

    /// <summary>The audio step that last listed the voice.</summary>
    public int Seen;

    public ClipSounds? Sounds;
    public int Instance;
    public StreamPlayer? Stream;
    public float Volume;
    public float Pitch;
    public bool Paused;
}
