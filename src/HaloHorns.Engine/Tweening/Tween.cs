using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Tweening;

/// <summary>
/// A timed change run once per frame by the <see cref="TweenRunner"/>: a value tween
/// (<see cref="Tweener{T}"/>) or a <see cref="Sequence"/>. A tween starts at its first update
/// after creation and after its delay (the tween phase of the frame it was made in, if that phase
/// is still to come); that is when it reads the values it moves from. Its time counts from its
/// creation. Once complete or killed it is gone. If its target (see
/// <see cref="TweenSettingsExtensions.SetTarget{T}"/>) or linked object is destroyed, it stops
/// quietly, without callbacks. Settings chain through <see cref="TweenSettingsExtensions"/>.
/// </summary>
public abstract class Tween
{
    // Sums of 1/60 s frames drift in float; with this slack 0.3 s ends on frame 18, not 19.
    internal const float TimeSlack = 1e-4f;

    private int _loop;
    private float _position;
    private float _delayElapsed;
    private bool _delayDone;
    private bool _paused;
    private bool _updating;
    private PendingControl _pending;

    private protected Tween(float duration)
    {
        if (!(duration >= 0f) || float.IsPositiveInfinity(duration))
        {
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween lasts zero or more seconds.");
        }

        Duration = duration;
        var runtime = Runtime.Current;
        CreatedFrame = runtime.Clock.FrameCount;
        runtime.Tweens.Add(this);
    }

    private enum PendingControl
    {
        None,
        Complete,
        Restart,
    }

    /// <summary>Seconds of one loop. A speed-based tween holds its speed here until it starts.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Loops to play; -1 plays forever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public float Delay { get; internal set; }

    public Ease Ease { get; internal set; } = Ease.OutQuad;

    /// <summary>Runs on unscaled time, so it plays on while the time scale is 0.</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>What the tween moves; killing by target finds it, and it stops when this (a scene object or component) is destroyed.</summary>
    public object? Target { get; internal set; }

    /// <summary>A scene object the tween lives and dies with.</summary>
    public GameObject? Link { get; internal set; }

    /// <summary>Not yet complete and not killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsStarted { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsPlaying => IsActive && !_paused && !IsComplete;

    /// <summary>Seconds played since the start, loops included, delay not.</summary>
    public float Elapsed => IsStarted ? (_loop * Duration) + _position : 0f;

    public int CompletedLoops => IsComplete ? _loop + 1 : _loop;

    internal Sequence? Parent { get; set; }

    internal int CreatedFrame { get; }

    internal bool IsPaused => _paused;

    internal Action? StartCallback { get; set; }

    internal Action? UpdateCallback { get; set; }

    internal Action? StepCompleteCallback { get; set; }

    internal Action? CompleteCallback { get; set; }

    internal virtual bool IsSpeedBased => false;

    internal float FullDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    internal bool IsTargetGone => (Target is EngineObject target && target.IsDestroyed) || (Link is not null && Link.IsDestroyed);

    /// <summary>
    /// Tweens any float through a getter and a setter. Owners of other objects build their own
    /// shortcuts on these, e.g. a material's colour:
    /// <c>Tween.To(() => m.Color, c => m.Color = c, end, duration).SetTarget(m)</c>.
    /// </summary>
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Create(FloatTweenMath.Instance, getter, setter, endValue, duration);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Create(Vector2TweenMath.Instance, getter, setter, endValue, duration);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Create(Vector3TweenMath.Instance, getter, setter, endValue, duration);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Create(ColorTweenMath.Instance, getter, setter, endValue, duration);

    /// <summary>Tweens a rotation along the shorter arc.</summary>
    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        Create(QuaternionTweenMath.Instance, getter, setter, endValue, duration);

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end, firing its callbacks.</summary>
    public void Kill(bool complete = false)
    {
        ThrowIfNested();
        if (!IsActive)
        {
            return;
        }

        if (complete)
        {
            Complete();
        }
        else
        {
            Die();
        }
    }

    /// <summary>Jumps to the end (of the current loop, for an endless tween), fires the end callbacks and ends the tween.</summary>
    public void Complete()
    {
        ThrowIfNested();
        if (!IsActive)
        {
            return;
        }

        if (_updating)
        {
            // Called from its own callback: finish the update first.
            _pending = PendingControl.Complete;
            return;
        }

        CompleteNow();
    }

    public void Pause()
    {
        ThrowIfNested();
        _paused = true;
    }

    public void Play()
    {
        ThrowIfNested();
        _paused = false;
    }

    /// <summary>Back to the start values, then plays again from the delay. A tween already gone stays gone.</summary>
    public void Restart()
    {
        ThrowIfNested();
        if (!IsActive)
        {
            return;
        }

        if (_updating)
        {
            _pending = PendingControl.Restart;
            return;
        }

        RestartNow();
    }

    internal static Tweener<T> Create<T>(TweenMath<T> math, Func<T> getter, Action<T> setter, T endValue, float duration)
        where T : struct
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return new Tweener<T>(math, getter, setter, endValue, duration);
    }

    /// <summary>Timing settings are fixed once a tween runs or sits in a sequence.</summary>
    internal void EnsureTimingEditable()
    {
        if (Parent is not null)
        {
            throw new InvalidOperationException("A tween in a sequence is timed by the sequence.");
        }

        if (IsStarted)
        {
            throw new InvalidOperationException("A tween's timing cannot change once it has started.");
        }
    }

    /// <summary>One frame of a tween that is not in a sequence.</summary>
    internal void Update(float deltaTime)
    {
        _updating = true;
        try
        {
            Advance(deltaTime);
            while (IsActive && _pending != PendingControl.None)
            {
                var pending = _pending;
                _pending = PendingControl.None;
                if (pending == PendingControl.Complete)
                {
                    CompleteNow();
                }
                else
                {
                    RestartNow();
                }
            }
        }
        finally
        {
            _updating = false;
        }
    }

    /// <summary>A sequence moves a nested tween to a time from its start (loops included).</summary>
    internal void GotoTotal(float total, bool fire)
    {
        var d = Duration;
        int loop;
        float position;
        bool atEnd;
        if (d <= 0f)
        {
            loop = Loops - 1;
            position = 0f;
            atEnd = true;
        }
        else
        {
            loop = (int)((total + TimeSlack) / d);
            atEnd = loop >= Loops;
            if (atEnd)
            {
                loop = Loops - 1;
                position = d;
            }
            else
            {
                position = MathF.Max(0f, total - (loop * d));
            }
        }

        if (!IsStarted)
        {
            Start(fire);
            if (!IsActive)
            {
                return;
            }
        }
        else if (loop == _loop && position == _position && atEnd == IsComplete)
        {
            return;
        }

        if (!atEnd)
        {
            IsComplete = false;
        }

        GotoPosition(loop, position, fire);
        if (!IsActive)
        {
            return;
        }

        if (fire)
        {
            UpdateCallback?.Invoke();
        }

        if (atEnd && !IsComplete && IsActive)
        {
            Finish(fire);
        }
    }

    /// <summary>Back to the start of the first loop, without callbacks.</summary>
    internal virtual void Rewind()
    {
        if (!IsStarted)
        {
            return;
        }

        _loop = 0;
        _position = 0f;
        IsComplete = false;
        Render(0, 0f, false);
    }

    /// <summary>Stops this tween and everything it holds.</summary>
    internal virtual void Die() => IsActive = false;

    /// <summary>A destroyed target ends the outermost sequence too, without callbacks.</summary>
    internal void StopQuietly()
    {
        var root = this;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        root.Die();
    }

    /// <summary>Shows the tween at a position within one loop.</summary>
    internal abstract void Render(int loop, float position, bool fire);

    /// <summary>Called after a loop boundary is crossed, forwards or backwards.</summary>
    internal virtual void OnLoopStarted(bool forward)
    {
    }

    /// <summary>Reads what the tween starts from; runs once, at its first update.</summary>
    private protected virtual void OnStartup()
    {
    }

    private void Advance(float deltaTime)
    {
        if (!_delayDone)
        {
            _delayElapsed += deltaTime;
            if (_delayElapsed + TimeSlack < Delay)
            {
                return;
            }

            _delayDone = true;
            if (!IsStarted)
            {
                Start(true);
                if (!IsActive)
                {
                    return;
                }
            }

            // Shown at once, even on a frozen frame, with whatever time is left after the delay.
            StepBy(MathF.Max(0f, _delayElapsed - Delay));
            return;
        }

        // A frozen frame leaves the value alone, so other code may still set it.
        if (deltaTime > 0f)
        {
            StepBy(deltaTime);
        }
    }

    private void StepBy(float deltaTime)
    {
        var d = Duration;
        var loop = _loop;
        var position = _position + deltaTime;
        var complete = false;
        if (d <= 0f)
        {
            complete = true;
            position = 0f;
            if (Loops > 0)
            {
                loop = Loops - 1;
            }
        }
        else
        {
            while (position + TimeSlack >= d)
            {
                if (Loops > 0 && loop >= Loops - 1)
                {
                    complete = true;
                    position = d;
                    break;
                }

                position -= d;
                loop++;
            }

            position = MathF.Max(position, 0f);
        }

        GotoPosition(loop, position, true);
        if (!IsActive)
        {
            return;
        }

        UpdateCallback?.Invoke();
        if (complete && IsActive)
        {
            Finish(true);
        }
    }

    /// <summary>Moves loop by loop to the given place, so each crossed boundary is seen.</summary>
    private void GotoPosition(int loop, float position, bool fire)
    {
        while (_loop < loop)
        {
            _position = Duration;
            Render(_loop, Duration, fire);
            if (!IsActive)
            {
                return;
            }

            _loop++;
            _position = 0f;
            if (fire)
            {
                StepCompleteCallback?.Invoke();
                if (!IsActive)
                {
                    return;
                }
            }

            OnLoopStarted(true);
        }

        while (_loop > loop)
        {
            _position = 0f;
            Render(_loop, 0f, fire);
            if (!IsActive)
            {
                return;
            }

            _loop--;
            _position = Duration;
            OnLoopStarted(false);
        }

        _position = position;
        Render(_loop, position, fire);
    }

    private void Start(bool fire)
    {
        IsStarted = true;
        OnStartup();
        if (fire)
        {
            StartCallback?.Invoke();
        }
    }

    private void Finish(bool fire)
    {
        IsComplete = true;
        if (fire)
        {
            StepCompleteCallback?.Invoke();
            if (!IsActive)
            {
                return;
            }

            CompleteCallback?.Invoke();
        }

        if (Parent is null)
        {
            Die();
        }
    }

    private void CompleteNow()
    {
        _delayDone = true;
        if (!IsStarted)
        {
            Start(true);
            if (!IsActive)
            {
                return;
            }
        }

        GotoPosition(Loops > 0 ? Loops - 1 : _loop, Duration, true);
        if (!IsActive)
        {
            return;
        }

        UpdateCallback?.Invoke();
        if (IsActive)
        {
            Finish(true);
        }
    }

    private void RestartNow()
    {
        Rewind();
        _paused = false;
        _delayElapsed = 0f;
        _delayDone = false;
    }

    private void ThrowIfNested()
    {
        if (Parent is not null)
        {
            throw new InvalidOperationException("A tween in a sequence is controlled through the sequence.");
        }
    }
}
