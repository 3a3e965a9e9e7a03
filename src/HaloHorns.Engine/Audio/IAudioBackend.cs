namespace HaloHorns.Engine.Audio;

/// <summary>Hears what should play: called at the end of every audio step with the live voices.</summary>
public interface IAudioBackend
{
    void Update(AudioSystem audio);
}
