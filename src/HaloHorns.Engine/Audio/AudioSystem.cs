namespace HaloHorns.Engine.Audio;

/// <summary>Audio sources, clips and the listener's master volume; a backend plays them.</summary>
public sealed class AudioSystem : IDisposable
{
    public void Dispose()
    {
    }
}
