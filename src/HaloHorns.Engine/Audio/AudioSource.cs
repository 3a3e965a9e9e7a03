using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Audio;

/// <summary>
/// Plays clips from a scene object: its own clip (looping or not; a looping clip is how music is
/// played, streamed by the desktop backend) and any number of one-shots over it. Volume, pitch and
/// mute apply at once to everything it plays. A source that is off or on an inactive object plays
/// nothing, and switching it off stops it. Sound runs on real time: the time scale does not slow it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;

    [NonSerialized]
    private AudioVoice? _voice;

    [NonSerialized]
    private int _voiceId;

    /// <summary>The clip Play plays. Changing it stops the clip playing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (!ReferenceEquals(_clip, value))
            {
                StopMain();
                _clip = value;
            }
        }
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback rate, 0..3: 2 is an octave up and twice as fast.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = Math.Clamp(value, 0f, 3f);
    }

    public bool Loop { get; set; }

    /// <summary>Keeps playing, silently.</summary>
    public bool Mute { get; set; }

    /// <summary>Plays the clip each time the source is switched on (with its object).</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Something of this source sounds: its clip or a one-shot, not paused.</summary>
    public bool IsPlaying => IsActiveAndEnabled && Runtime.Current.Audio.IsSounding(this);

    /// <summary>Seconds into the clip playing; 0 when it plays nothing.</summary>
    public float Time => MainVoice()?.Time ?? 0f;

    /// <summary>Plays the clip from its start; a paused clip resumes instead.</summary>
    public void Play()
    {
        if (_clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        var main = MainVoice();
        if (main is not null && main.Paused)
        {
            main.Paused = false;
            return;
        }

        StopMain();
        _voice = Runtime.Current.Audio.Start(this, _clip, 1f, oneShot: false);
        _voiceId = _voice.Id;
    }

    /// <summary>Plays a clip once over whatever plays, at the source's volume × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (IsActiveAndEnabled)
        {
            Runtime.Current.Audio.Start(this, clip, Math.Clamp(volumeScale, 0f, 1f), oneShot: true);
        }
    }

    /// <summary>Stops the clip and the one-shots.</summary>
    public void Stop()
    {
        if (Runtime.HasCurrent)
        {
            Runtime.Current.Audio.StopVoices(this, oneShotsToo: true);
        }

        _voice = null;
    }

    public void Pause()
    {
        if (IsActiveAndEnabled)
        {
            Runtime.Current.Audio.PauseVoices(this, true);
        }
    }

    public void UnPause()
    {
        if (IsActiveAndEnabled)
        {
            Runtime.Current.Audio.PauseVoices(this, false);
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    private void StopMain()
    {
        if (Runtime.HasCurrent)
        {
            Runtime.Current.Audio.StopVoices(this, oneShotsToo: false);
        }

        _voice = null;
    }

    // The pooled voice counts as ours only while it still carries the id we started.
    private AudioVoice? MainVoice() =>
        _voice is not null && _voice.Id == _voiceId && _voice.EndStep < 0 && !_voice.StopRequested ? _voice : null;
}
