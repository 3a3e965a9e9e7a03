using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;

namespace HaloHorns.Engine.Animation;

/// <summary>
/// Runs a controller on this object's bone hierarchy. It steps in the frame's animation phase,
/// with scaled frame time × <see cref="Speed"/>: after the updates, timed routines and tweens, so
/// the pose already reflects what they asked for in that frame (cross-fades, triggers, bools),
/// and before the late updates, so every late update sees this frame's pose whatever the order
/// the objects were made in.
/// <para>
/// Every channel any state of the controller animates is written each frame: a state that leaves a
/// bone alone shows the bone's placement from when the animator was bound. Properties are written
/// only by states that animate them. The animator keeps its state while disabled.
/// </para>
/// <para>
/// Transitions are tested once the playing state has been advanced, any-state ones first; none is
/// tested during a cross-fade (a trigger set meanwhile waits). Play, CrossFade and
/// CrossFadeInFixedTime act at once, also during a fade.
/// </para>
/// <para>
/// Events fire once per pass of their time, also when a frame jumps over them and on every loop;
/// during a cross-fade both states fire theirs. An event that starts another state cuts the rest.
/// </para>
/// </summary>
public sealed class Animator : Behaviour, IPlaybackOwner
{
    private AnimatorController? _controller;
    private float _speed = 1f;

    [NonSerialized]
    private ControllerLayout? _layout;

    [NonSerialized]
    private PoseRig? _rig;

    [NonSerialized]
    private double[] _values = [];

    [NonSerialized]
    private Pose? _playingPose;

    [NonSerialized]
    private Pose? _fromPose;

    [NonSerialized]
    private Pose? _shownPose;

    // The state shown, or the one being faded to.
    [NonSerialized]
    private Playback _playing;

    // The state being faded from; frozen when a fade was cut by another (its pose is then kept as it was).
    [NonSerialized]
    private Playback _from;

    [NonSerialized]
    private bool _hasState;

    [NonSerialized]
    private bool _fading;

    [NonSerialized]
    private bool _fromFrozen;

    [NonSerialized]
    private float _fadeElapsed;

    [NonSerialized]
    private float _fadeDuration;

    [NonSerialized]
    private int _generation;

    [NonSerialized]
    private HashSet<string>? _reported;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value))
            {
                return;
            }

            _controller = value;
            _layout = null;
            _rig = null;
            _hasState = false;
            _fading = false;
            _generation++;
        }
    }

    /// <summary>Rate of the whole animator (states and cross-fades); negative values count as 0.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = MathF.Max(0f, value);
    }

    public bool IsInTransition => _fading;

    int IPlaybackOwner.Generation => _generation;

    public bool HasState(string stateName) => Bind() && _layout!.StateIndex.ContainsKey(stateName);

    /// <summary>Switches to the state at once. A state already playing (and not being faded from) goes on where it is.</summary>
    public void Play(string stateName)
    {
        var index = StateSlot(stateName);
        if (index < 0 || (!_fading && _hasState && _playing.State == index))
        {
            return;
        }

        Enter(index, 0.0);
    }

    /// <summary>Switches to the state at once, at a fraction of its length (0 restarts it).</summary>
    public void Play(string stateName, float normalizedTime)
    {
        var index = StateSlot(stateName);
        if (index >= 0)
        {
            Enter(index, normalizedTime * (double)_layout!.States[index].Clip.Length);
        }
    }

    /// <summary>
    /// Blends from the pose shown to the state over <paramref name="seconds"/> and ends on it; the
    /// state starts <paramref name="fixedTimeOffset"/> seconds in. Asking again for the state a fade
    /// is already heading to changes nothing; asking for the state playing restarts it with a blend.
    /// </summary>
    public void CrossFadeInFixedTime(string stateName, float seconds, float fixedTimeOffset = 0f)
    {
        var index = StateSlot(stateName);
        if (index < 0 || (_fading && _playing.State == index))
        {
            return;
        }

        StartFade(index, seconds, fixedTimeOffset);
    }

    /// <summary>As <see cref="CrossFadeInFixedTime"/>, with the length as a fraction of the current state's and the offset as a fraction of the target's.</summary>
    public void CrossFade(string stateName, float normalizedDuration, float normalizedTimeOffset = 0f)
    {
        var index = StateSlot(stateName);
        if (index < 0 || (_fading && _playing.State == index))
        {
            return;
        }

        var current = _hasState ? _layout!.States[_playing.State].Clip.Length : 0f;
        StartFade(index, normalizedDuration * current, normalizedTimeOffset * _layout!.States[index].Clip.Length);
    }

    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1.0);

    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0.0);

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1.0 : 0.0);

    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0.0;

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);

    public float GetFloat(string name) => (float)Get(name, AnimatorParameterType.Float);

    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);

    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);

    /// <summary>The state playing; during a cross-fade, the state being faded from.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo() =>
        !Bind() || !_hasState ? default : Info(_fading ? _from : _playing);

    /// <summary>During a cross-fade, the state being faded to; otherwise empty.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo() => _fading ? Info(_playing) : default;

    private protected override void Animate() => Evaluate(Time.DeltaTime * _speed);

    /// <summary>One step of the state machine: advance, fire events, follow transitions, pose the bones.</summary>
    internal void Evaluate(float deltaTime)
    {
        if (!Bind() || !_hasState)
        {
            return;
        }

        var dt = MathF.Max(0f, deltaTime);
        if (Advance(ref _playing, dt) && (!_fading || _fromFrozen || Advance(ref _from, dt)))
        {
            if (_fading)
            {
                _fadeElapsed += dt;
                _fading = _fadeElapsed < _fadeDuration;
            }
            else
            {
                FollowTransitions();
            }
        }

        if (IsActiveAndEnabled)
        {
            ShowPose();
        }
    }

    /// <summary>Reads the controller's layout and the bones' rest pose once, and enters the default state.</summary>
    private bool Bind()
    {
        if (_layout is not null)
        {
            return true;
        }

        if (_controller is null || !IsAlive(this))
        {
            return false;
        }

        try
        {
            _layout = _controller.Layout;
        }
        catch (InvalidOperationException)
        {
            // A faulty controller is refused once, loudly, then dropped rather than failing every frame.
            _controller = null;
            throw;
        }

        _rig = new PoseRig(_layout.Pose, Transform);
        _playingPose = new Pose(_layout.Pose);
        _fromPose = new Pose(_layout.Pose);
        _shownPose = new Pose(_layout.Pose);
        _shownPose.CopyFrom(_rig.Rest);
        _values = (double[])_layout.Defaults.Clone();
        _hasState = false;
        _fading = false;
        if (_layout.DefaultState >= 0)
        {
            Enter(_layout.DefaultState, 0.0);
        }

        return true;
    }

    private void Enter(int state, double time)
    {
        _generation++;
        _playing = new Playback(state, time);
        _hasState = true;
        _fading = false;
    }

    private void StartFade(int state, float seconds, double offset)
    {
        if (!(seconds > 0f) || !_hasState)
        {
            Enter(state, offset);
            return;
        }

        _generation++;
        if (_fading)
        {
            // Cut a fade short: blend on from exactly what is on screen.
            _fromPose!.CopyFrom(_shownPose!);
            _fromFrozen = true;
            _from = _playing;
        }
        else
        {
            _from = _playing;
            _fromFrozen = false;
        }

        _playing = new Playback(state, offset);
        _fading = true;
        _fadeElapsed = 0f;
        _fadeDuration = seconds;
    }

    /// <summary>Moves a playback on; false when one of its events changed or stopped the animator.</summary>
    private bool Advance(ref Playback playback, float dt)
    {
        var state = _layout!.States[playback.State];
        playback.PreviousTime = playback.Time;
        return ClipPlayback.Advance(this, state.Clip, ClipPlayback.DefaultWrap(state.Clip), ref playback.Time, ref playback.Fresh, dt * state.Speed);
    }

    private void FollowTransitions()
    {
        foreach (var t in _layout!.AnyState)
        {
            if ((t.Destination != _playing.State || t.CanTransitionToSelf) && IsReady(t))
            {
                Take(t);
                return;
            }
        }

        foreach (var t in _layout.Transitions[_playing.State])
        {
            if (IsReady(t))
            {
                Take(t);
                return;
            }
        }
    }

    private bool IsReady(ResolvedTransition t)
    {
        if (t.HasExitTime && !ExitTimeReached(t.ExitTime))
        {
            return false;
        }

        foreach (var c in t.Conditions)
        {
            if (!c.Holds(_values[c.Parameter]))
            {
                return false;
            }
        }

        return true;
    }

    private bool ExitTimeReached(float exitTime)
    {
        var clip = _layout!.States[_playing.State].Clip;
        var now = _playing.Time / clip.Length;
        if (!clip.Loop || exitTime >= 1f)
        {
            return now >= exitTime;
        }

        // A looping state passes an exit time below 1 once per loop.
        var before = _playing.PreviousTime / clip.Length;
        return Passes(now, exitTime) > Passes(before, exitTime);
    }

    private static double Passes(double normalized, double exitTime) =>
        normalized < exitTime ? 0.0 : Math.Floor(normalized - exitTime) + 1.0;

    private void Take(ResolvedTransition t)
    {
        foreach (var c in t.Conditions)
        {
            if (c.IsTrigger)
            {
                _values[c.Parameter] = 0.0;
            }
        }

        StartFade(t.Destination, t.Duration, t.Offset * (double)_layout!.States[t.Destination].Clip.Length);
    }

    private void ShowPose()
    {
        var rig = _rig!;
        var playing = _playingPose!;
        playing.Sample(_layout!.StateMaps[_playing.State], ClipTime(_playing), rig);
        if (_fading)
        {
            if (!_fromFrozen)
            {
                _fromPose!.Sample(_layout.StateMaps[_from.State], ClipTime(_from), rig);
            }

            _shownPose!.Blend(_fromPose!, playing, _fadeElapsed / _fadeDuration);
        }
        else
        {
            // The sampled pose is the one shown; keep it as such for a fade that may start later.
            (_shownPose, _playingPose) = (playing, _shownPose);
        }

        rig.Apply(_shownPose!);
    }

    private float ClipTime(in Playback playback)
    {
        var clip = _layout!.States[playback.State].Clip;
        return ClipPlayback.ClipTime(playback.Time, clip.Length, ClipPlayback.DefaultWrap(clip));
    }

    private AnimatorStateInfo Info(in Playback playback)
    {
        var state = _layout!.States[playback.State];
        return new AnimatorStateInfo(state.Name, (float)(playback.Time / state.Clip.Length), state.Clip.Length, state.Clip.Loop, state.Speed);
    }

    private int StateSlot(string stateName)
    {
        if (!Bind())
        {
            if (FirstReport(stateName))
            {
                Log.Error($"Animator on '{Name}' has no controller to play '{stateName}'.");
            }

            return -1;
        }

        if (_layout!.StateIndex.TryGetValue(stateName, out var index))
        {
            return index;
        }

        if (FirstReport(stateName))
        {
            Log.Error($"Animator on '{Name}' ({_layout.Name}) has no state '{stateName}'.");
        }

        return -1;
    }

    private void Set(string name, AnimatorParameterType type, double value)
    {
        var slot = ParameterSlot(name, type);
        if (slot >= 0)
        {
            _values[slot] = value;
        }
    }

    private double Get(string name, AnimatorParameterType type)
    {
        var slot = ParameterSlot(name, type);
        return slot >= 0 ? _values[slot] : 0.0;
    }

    private int ParameterSlot(string name, AnimatorParameterType type)
    {
        if (!Bind())
        {
            return -1;
        }

        if (!_layout!.ParameterIndex.TryGetValue(name, out var slot))
        {
            if (FirstReport(name))
            {
                Log.Error($"Animator on '{Name}' ({_layout.Name}) has no parameter '{name}'.");
            }

            return -1;
        }

        var actual = _layout.ParameterTypes[slot];
        if (actual != type)
        {
            if (FirstReport(name))
            {
                Log.Error($"Animator on '{Name}' ({_layout.Name}): '{name}' is a {actual} parameter, not a {type}.");
            }

            return -1;
        }

        return slot;
    }

    // A missing state or parameter is a content fault: said once per name, then ignored.
    private bool FirstReport(string name)
    {
        _reported ??= new HashSet<string>();
        return _reported.Add(name);
    }

    private struct Playback
    {
        public int State;
        public double Time;
        public double PreviousTime;

        // Not stepped yet: an event at its very start still fires.
        public bool Fresh;

        public Playback(int state, double time)
        {
            State = state;
            Time = time;
            PreviousTime = time;
            Fresh = true;
        }
    }
}
