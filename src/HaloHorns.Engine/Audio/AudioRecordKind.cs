namespace HaloHorns.Engine.Audio;

public enum AudioRecordKind
{
    /// <summary>A voice started.</summary>
    Play,

    /// <summary>The game stopped a voice.</summary>
    Stop,

    /// <summary>A voice's clip ran out.</summary>
    Finish,

    /// <summary>What a playing voice is heard at changed (its volume, mute, or the master volume).</summary>
    Volume,
}
