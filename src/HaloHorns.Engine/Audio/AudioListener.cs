using HaloHorns.Engine.Hosting;

namespace HaloHorns.Engine.Audio;

/// <summary>The listener's switches, as game code reaches them: master volume and pause of all sound.</summary>
public static class AudioListener
{
    /// <summary>0..1.</summary>
    public static float Volume
    {
        get => Runtime.Current.Audio.MasterVolume;
        set => Runtime.Current.Audio.MasterVolume = value;
    }

    public static bool Pause
    {
        get => Runtime.Current.Audio.Paused;
        set => Runtime.Current.Audio.Paused = value;
    }
}
