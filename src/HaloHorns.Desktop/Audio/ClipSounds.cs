using HaloHorns.Engine.Audio;
using Raylib_cs;

namespace HaloHorns.Desktop.Audio;

/// <summary>
/// One clip as raylib sounds: the sound converted once, plus aliases sharing its samples so the
/// same clip can sound several times at once (coins in quick succession).
/// </summary>
internal sealed unsafe class ClipSounds : IDisposable
{
    // Beyond this many overlapping plays of one clip the oldest is restarted.
    private const int MaxInstances = 8;

    private readonly List<Sound> _instances = new();
    private readonly List<bool> _claimed = new();

    public ClipSounds(AudioClip clip)
    {
        var samples = clip.Samples;
        var data = (short*)Raylib.MemAlloc((uint)(samples.Length * sizeof(short)));
        for (var i = 0; i < samples.Length; i++)
        {
            data[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        }

        var wave = new Wave
        {
            SampleCount = (uint)samples.Length,
            SampleRate = (uint)clip.SampleRate,
            SampleSize = 16,
            Channels = 1,
            Data = data,
        };
        _instances.Add(Raylib.LoadSoundFromWave(wave));
        _claimed.Add(false);
        Raylib.UnloadWave(wave);
    }

    public Sound this[int instance] => _instances[instance];

    /// <summary>An instance that is neither sounding nor held by a voice, made if needed.</summary>
    public int Claim()
    {
        var index = -1;
        for (var i = 0; i < _instances.Count && index < 0; i++)
        {
            if (!_claimed[i] && !Raylib.IsSoundPlaying(_instances[i]))
            {
                index = i;
            }
        }

        if (index < 0 && _instances.Count < MaxInstances)
        {
            index = _instances.Count;
            _instances.Add(Raylib.LoadSoundAlias(_instances[0]));
            _claimed.Add(false);
        }

        if (index < 0)
        {
            index = 0;
            Raylib.StopSound(_instances[0]);
        }

        _claimed[index] = true;
        return index;
    }

    /// <summary>Lets the instance go; <paramref name="cut"/> silences it, otherwise it rings out.</summary>
    public void Release(int instance, bool cut)
    {
        if (cut)
        {
            Raylib.StopSound(_instances[instance]);
        }

        _claimed[instance] = false;
    }

    public void Dispose()
    {
        for (var i = _instances.Count - 1; i > 0; i--)
        {
            Raylib.UnloadSoundAlias(_instances[i]);
        }

        Raylib.UnloadSound(_instances[0]);
        _instances.Clear();
        _claimed.Clear();
    }
}
