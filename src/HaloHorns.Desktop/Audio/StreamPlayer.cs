using HaloHorns.Engine.Audio;
using Raylib_cs;

namespace HaloHorns.Desktop.Audio;

/// <summary>
/// A looping clip (the music) fed through a raylib audio stream, refilled from the clip each
/// frame, so the loop has no seam and long clips need no sound of their own.
/// </summary>
internal sealed unsafe class StreamPlayer : IDisposable
{
    // Frames per refill; streams are made with this sub-buffer size, so each refill fills one exactly.
    public const int BufferFrames = 4096;

    private readonly short[] _buffer = new short[BufferFrames];
    private AudioStream _stream;
    private AudioClip? _clip;
    private int _position;

    public StreamPlayer(int sampleRate)
    {
        SampleRate = sampleRate;
        _stream = Raylib.LoadAudioStream((uint)sampleRate, 16, 1);
    }

    public int SampleRate { get; }

    public bool InUse => _clip is not null;

    public AudioStream Stream => _stream;

    public void Begin(AudioClip clip, float startTime)
    {
        _clip = clip;
        _position = Math.Clamp((int)(startTime * clip.SampleRate), 0, clip.SampleCount - 1);
        Refill();
        Raylib.PlayAudioStream(_stream);
    }

    /// <summary>Fills every sub-buffer raylib has played out, wrapping round the clip.</summary>
    public void Refill()
    {
        if (_clip is null)
        {
            return;
        }

        var samples = _clip.Samples;
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            for (var i = 0; i < _buffer.Length; i++)
            {
                _buffer[i] = (short)(Math.Clamp(samples[_position], -1f, 1f) * short.MaxValue);
                if (++_position == samples.Length)
                {
                    _position = 0;
                }
            }

            fixed (short* data = _buffer)
            {
                Raylib.UpdateAudioStream(_stream, data, _buffer.Length);
            }
        }
    }

    public void End()
    {
        Raylib.StopAudioStream(_stream);
        _clip = null;
    }

    public void Dispose()
    {
        if (_clip is not null)
        {
            End();
        }

        Raylib.UnloadAudioStream(_stream);
        _stream = default;
    }
}
