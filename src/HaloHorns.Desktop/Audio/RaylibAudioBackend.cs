using HaloHorns.Desktop.Platform;
using HaloHorns.Engine.Audio;
using HaloHorns.Engine.Hosting;
using Raylib_cs;

namespace HaloHorns.Desktop.Audio;

/// <summary>
/// Plays the engine's voices through raylib. The host calls <see cref="Start"/> once,
/// <see cref="Update"/> once per frame right after the runtime's frame, and <see cref="Dispose"/>
/// at exit. Clips become raylib sounds once, on first play; looping voices (the music) go through
/// a refilled audio stream. Without a sound device the game runs silent, said once in the log.
/// Allocation-free per frame once every clip has played once.
/// </summary>
internal sealed class RaylibAudioBackend : IDisposable
{
    private readonly Dictionary<AudioClip, ClipSounds> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly List<StreamPlayer> _streams = new();
    private VoicePlayback[] _voices = [];
    private float _master = -1f;
    private bool _paused;

    /// <summary>True once a sound device is open.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Opens the sound device if there is one.</summary>
    public void Start(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Raylib.SetAudioStreamBufferSizeDefault(StreamPlayer.BufferFrames);
        // Without a sound card raylib and the system's sound library would say so in many lines;
        // the one line below is enough. The window keeps raylib at warnings otherwise.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        QuietStandardError.Run(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        IsReady = Raylib.IsAudioDeviceReady();
        Log.Info(IsReady ? "Audio: sound device open." : "Audio: no sound device; the game runs silent.");
    }

    /// <summary>Starts, stops and adjusts raylib playback to match the engine's voices of this frame.</summary>
    public void Update(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (!IsReady)
        {
            return;
        }

        var audio = runtime.Audio;
        if (audio.MasterVolume != _master)
        {
            _master = audio.MasterVolume;
            Raylib.SetMasterVolume(_master);
        }

        _paused = audio.Paused;
        if (_voices.Length < audio.SlotCount)
        {
            Array.Resize(ref _voices, Math.Max(audio.SlotCount, _voices.Length * 2));
        }

        for (var i = 0; i < audio.VoiceCount; i++)
        {
            var voice = audio.GetVoice(i);
            ref var playback = ref _voices[voice.Slot];
            if (playback.VoiceId != voice.Id)
            {
                // The slot's previous voice is over; a one-shot of it may ring out.
                Release(ref playback, cut: false);
                if (voice.HasEnded)
                {
                    continue;
                }

                Begin(ref playback, voice);
            }

            playback.Seen = audio.Serial;
            if (voice.HasEnded)
            {
                Release(ref playback, cut: voice.WasStopped);
                continue;
            }

            Adjust(ref playback, voice);
        }

        for (var i = 0; i < _voices.Length; i++)
        {
            ref var playback = ref _voices[i];
            if (playback.VoiceId != 0 && playback.Seen != audio.Serial)
            {
                // Dropped between two of our updates without us hearing it end.
                Release(ref playback, cut: false);
            }
        }

        foreach (var stream in _streams)
        {
            stream.Refill();
        }
    }

    public void Dispose()
    {
        if (!IsReady)
        {
            return;
        }

        foreach (var sounds in _sounds.Values)
        {
            sounds.Dispose();
        }

        foreach (var stream in _streams)
        {
            stream.Dispose();
        }

        _sounds.Clear();
        _streams.Clear();
        _voices = [];
        Raylib.CloseAudioDevice();
        IsReady = false;
    }

    private void Begin(ref VoicePlayback playback, AudioVoice voice)
    {
        playback = new VoicePlayback { VoiceId = voice.Id, Volume = -1f, Pitch = -1f };
        if (voice.Loop)
        {
            playback.Stream = StreamFor(voice.Clip.SampleRate);
            playback.Stream.Begin(voice.Clip, voice.Time);
        }
        else
        {
            if (!_sounds.TryGetValue(voice.Clip, out var sounds))
            {
                sounds = new ClipSounds(voice.Clip);
                _sounds.Add(voice.Clip, sounds);
            }

            playback.Sounds = sounds;
            playback.Instance = sounds.Claim();
            Raylib.PlaySound(sounds[playback.Instance]);
        }
    }

    private void Adjust(ref VoicePlayback playback, AudioVoice voice)
    {
        var paused = voice.Paused || _paused;
        if (playback.Stream is { } stream)
        {
            if (voice.Volume != playback.Volume)
            {
                Raylib.SetAudioStreamVolume(stream.Stream, voice.Volume);
            }

            if (voice.Pitch != playback.Pitch)
            {
                Raylib.SetAudioStreamPitch(stream.Stream, voice.Pitch);
            }

            if (paused != playback.Paused)
            {
                if (paused)
                {
                    Raylib.PauseAudioStream(stream.Stream);
                }
                else
                {
                    Raylib.ResumeAudioStream(stream.Stream);
                }
            }
        }
        else
        {
            var sound = playback.Sounds![playback.Instance];
            if (voice.Volume != playback.Volume)
            {
                Raylib.SetSoundVolume(sound, voice.Volume);
            }

            if (voice.Pitch != playback.Pitch)
            {
                Raylib.SetSoundPitch(sound, voice.Pitch);
            }

            if (paused != playback.Paused)
            {
                if (paused)
                {
                    Raylib.PauseSound(sound);
                }
                else
                {
                    Raylib.ResumeSound(sound);
                }
            }
            else if (!paused && voice.Loop && !Raylib.IsSoundPlaying(sound))
            {
                // Made to loop after it started as a one-pass sound: go round again.
                Raylib.PlaySound(sound);
            }
        }

        playback.Volume = voice.Volume;
        playback.Pitch = voice.Pitch;
        playback.Paused = paused;
    }

    private static void Release(ref VoicePlayback playback, bool cut)
    {
        if (playback.Stream is { } stream)
        {
            stream.End();
        }
        else
        {
            playback.Sounds?.Release(playback.Instance, cut);
        }

        playback = default;
    }

    private StreamPlayer StreamFor(int sampleRate)
    {
        foreach (var stream in _streams)
        {
            if (!stream.InUse && stream.SampleRate == sampleRate)
            {
                return stream;
            }
        }

        var made = new StreamPlayer(sampleRate);
        _streams.Add(made);
        return made;
    }
}
