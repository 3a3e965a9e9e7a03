namespace HaloHorns.Engine.Audio;

/// <summary>
/// The voices that should sound, the listener's master volume and pause. Sources start and stop
/// voices; once a frame (after the late updates) the audio step moves them on in real time, drops
/// those reported as ended the step before, and tells the plugged backend. A host's backend may
/// instead read <see cref="VoiceCount"/>/<see cref="GetVoice"/> after the frame. Allocation-free
/// once its voice pool has grown to the game's needs.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    private readonly List<AudioVoice> _voices = new();
    private readonly Stack<AudioVoice> _free = new();
    private int _slots;
    private int _nextId;
    private float _masterVolume = 1f;

    /// <summary>Loudness of everything, 0..1.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Holds every voice where it is until cleared.</summary>
    public bool Paused { get; set; }

    /// <summary>Plugged in to hear each audio step (tests plug a recorder).</summary>
    public IAudioBackend? Backend { get; set; }

    /// <summary>Counts audio steps; voices compare their start and end with it.</summary>
    public int Serial { get; private set; }

    /// <summary>Real seconds of audio steps so far.</summary>
    public double Time { get; private set; }

    /// <summary>Voices live in this step, plus those that ended in it.</summary>
    public int VoiceCount => _voices.Count;

    /// <summary>Number of voice slots made so far: backends size per-voice tables with it.</summary>
    public int SlotCount => _slots;

    public AudioVoice GetVoice(int index) => _voices[index];

    /// <summary>The audio step: called by the frame loop with the real frame time.</summary>
    public void RunFrame(float unscaledDelta)
    {
        Serial++;
        Time += unscaledDelta;
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            if (voice.EndStep >= 0 && voice.EndStep < Serial)
            {
                _voices.RemoveAt(i);
                _free.Push(voice);
            }
        }

        foreach (var voice in _voices)
        {
            Step(voice, unscaledDelta);
        }

        Backend?.Update(this);
    }

    /// <summary>Stops every voice; the backend is let go.</summary>
    public void Dispose()
    {
        foreach (var voice in _voices)
        {
            voice.StopRequested = true;
        }

        Backend = null;
    }

    internal AudioVoice Start(AudioSource source, AudioClip clip, float scale, bool oneShot)
    {
        if (!_free.TryPop(out var voice))
        {
            voice = new AudioVoice(_slots++) { Steps = this };
        }

        voice.Id = ++_nextId;
        voice.Clip = clip;
        voice.Source = source;
        voice.IsOneShot = oneShot;
        voice.OneShotScale = scale;
        voice.Loop = !oneShot && source.Loop;
        voice.Time = 0f;
        voice.Paused = false;
        voice.WasStopped = false;
        voice.StopRequested = false;
        voice.StartStep = -1;
        voice.EndStep = -1;
        Refresh(voice);
        _voices.Add(voice);
        return voice;
    }

    /// <summary>Stops the source's voices (all of them, or only its main one).</summary>
    internal void StopVoices(AudioSource source, bool oneShotsToo)
    {
        foreach (var voice in _voices)
        {
            if (ReferenceEquals(voice.Source, source) && voice.EndStep < 0 && (oneShotsToo || !voice.IsOneShot))
            {
                voice.StopRequested = true;
            }
        }
    }

    internal void PauseVoices(AudioSource source, bool paused)
    {
        foreach (var voice in _voices)
        {
            if (ReferenceEquals(voice.Source, source) && voice.EndStep < 0)
            {
                voice.Paused = paused;
            }
        }
    }

    /// <summary>Whether the source has a voice that sounds (not ended, not stopped, not paused).</summary>
    internal bool IsSounding(AudioSource source)
    {
        foreach (var voice in _voices)
        {
            if (ReferenceEquals(voice.Source, source) && voice.EndStep < 0 && !voice.StopRequested && !voice.Paused)
            {
                return true;
            }
        }

        return false;
    }

    private void Step(AudioVoice voice, float dt)
    {
        if (voice.EndStep >= 0)
        {
            return;
        }

        var fresh = voice.StartStep < 0;
        if (fresh)
        {
            voice.StartStep = Serial;
        }

        if (voice.StopRequested)
        {
            voice.WasStopped = true;
            voice.EndStep = Serial;
            return;
        }

        Refresh(voice);
        if (fresh || voice.Paused || Paused)
        {
            return;
        }

        var time = voice.Time + (dt * voice.Pitch);
        var length = voice.Clip.Length;
        if (time < length)
        {
            voice.Time = time;
        }
        else if (voice.Loop)
        {
            voice.Time = time % length;
        }
        else
        {
            voice.Time = length;
            voice.EndStep = Serial;
        }
    }

    // Volume, pitch and loop follow the source while the voice plays.
    private static void Refresh(AudioVoice voice)
    {
        var source = voice.Source;
        voice.Volume = source.Mute ? 0f : source.Volume * voice.OneShotScale;
        voice.Pitch = source.Pitch;
        if (!voice.IsOneShot)
        {
            voice.Loop = source.Loop;
        }
    }
}
