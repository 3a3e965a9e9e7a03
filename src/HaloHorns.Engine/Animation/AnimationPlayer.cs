using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Animation;

/// <summary>
/// Plays one clip on this object's hierarchy, without a state machine: lights that blink, an
/// introduction flown once. Steps in the frame's animation phase with scaled frame time × <see cref="Speed"/>.
/// Events fire as on an animator. When <see cref="PlayOnEnable"/> is set, it starts its clip each
/// time it is enabled.
/// </summary>
public sealed class AnimationPlayer : Behaviour, IPlaybackOwner
{
    private AnimationClip? _clip;
    private float _speed = 1f;

    [NonSerialized]
    private ClipMap? _map;

    [NonSerialized]
    private PoseRig? _rig;

    [NonSerialized]
    private Pose? _pose;

    [NonSerialized]
    private double _time;

    [NonSerialized]
    private bool _fresh;

    [NonSerialized]
    private bool _playing;

    [NonSerialized]
    private int _generation;

    public AnimationClip? Clip
    {
        get => _clip;
        set
        {
            if (!ReferenceEquals(_clip, value))
            {
                Stop();
                _clip = value;
                _map = null;
            }
        }
    }

    public AnimationWrapMode WrapMode { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>Playback rate; negative values count as 0.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = MathF.Max(0f, value);
    }

    /// <summary>True from Play until Stop, or until a clip played once reaches its end.</summary>
    public bool IsPlaying => _playing;

    /// <summary>Seconds played since Play.</summary>
    public float Time => (float)_time;

    public float NormalizedTime => _clip is null ? 0f : (float)(_time / _clip.Length);

    int IPlaybackOwner.Generation => _generation;

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        if (_clip is null)
        {
            return;
        }

        _generation++;
        _time = 0.0;
        _fresh = true;
        _playing = true;
    }

    public void Play(AnimationClip clip)
    {
        Clip = clip;
        Play();
    }

    /// <summary>Stops where it is; the pose stays as last shown.</summary>
    public void Stop()
    {
        _generation++;
        _playing = false;
        _time = 0.0;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    private protected override void Animate()
    {
        if (_playing)
        {
            Evaluate(Timing.Time.DeltaTime * _speed);
        }
    }

    internal void Evaluate(float deltaTime)
    {
        var clip = _clip!;
        if (_map is null)
        {
            _map = clip.Solo;
            _rig = new PoseRig(_map.Layout, Transform);
            _pose = new Pose(_map.Layout);
        }

        var wrap = WrapMode == AnimationWrapMode.Default ? ClipPlayback.DefaultWrap(clip) : WrapMode;
        if (!ClipPlayback.Advance(this, clip, wrap, ref _time, ref _fresh, MathF.Max(0f, deltaTime)))
        {
            return;
        }

        var rig = _rig!;
        _pose!.Sample(_map, ClipPlayback.ClipTime(_time, clip.Length, wrap), rig);
        rig.Apply(_pose);
        if (wrap == AnimationWrapMode.Once && _time >= clip.Length)
        {
            _playing = false;
        }
    }
}
