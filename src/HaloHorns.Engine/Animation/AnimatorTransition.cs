namespace HaloHorns.Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to <see cref="Destination"/>: taken when all its
/// conditions hold and, if it has one, its exit time has come; it cross-fades over
/// <see cref="Duration"/> seconds. Set it up with the chained methods before the controller is used.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = new();
    private readonly AnimatorController _controller;

    internal AnimatorTransition(AnimatorController controller, AnimatorState? source, AnimatorState destination)
    {
        _controller = controller;
        Source = source;
        Destination = destination;
    }

    /// <summary>The state it leaves; none for a transition from any state.</summary>
    public AnimatorState? Source { get; }

    public AnimatorState Destination { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>Cross-fade length in seconds (fixed time); 0 switches at once.</summary>
    public float Duration { get; private set; } = 0.25f;

    /// <summary>Where the destination starts, as a fraction of its length.</summary>
    public float Offset { get; private set; }

    public bool HasExitTime { get; private set; }

    /// <summary>
    /// Normalized time of the source state at which the transition may be taken. Below 1 on a
    /// looping state it is tested once per loop, as playback passes it; otherwise it holds once reached.
    /// </summary>
    public float ExitTime { get; private set; }

    /// <summary>A transition from any state may restart the state already playing.</summary>
    public bool CanTransitionToSelf { get; private set; }

    /// <summary>Bool true or trigger set.</summary>
    public AnimatorTransition If(string parameter) => Add(parameter, AnimatorConditionMode.If, 0f);

    public AnimatorTransition IfNot(string parameter) => Add(parameter, AnimatorConditionMode.IfNot, 0f);

    public AnimatorTransition Greater(string parameter, float threshold) => Add(parameter, AnimatorConditionMode.Greater, threshold);

    public AnimatorTransition Less(string parameter, float threshold) => Add(parameter, AnimatorConditionMode.Less, threshold);

    public AnimatorTransition Equal(string parameter, int value) => Add(parameter, AnimatorConditionMode.Equal, value);

    public AnimatorTransition NotEqual(string parameter, int value) => Add(parameter, AnimatorConditionMode.NotEqual, value);

    public AnimatorTransition WithDuration(float seconds)
    {
        _controller.ThrowIfFrozen();
        Duration = MathF.Max(0f, seconds);
        return this;
    }

    public AnimatorTransition WithOffset(float normalizedOffset)
    {
        _controller.ThrowIfFrozen();
        Offset = MathF.Max(0f, normalizedOffset);
        return this;
    }

    public AnimatorTransition WithExitTime(float normalizedTime = 1f)
    {
        _controller.ThrowIfFrozen();
        HasExitTime = true;
        ExitTime = MathF.Max(0f, normalizedTime);
        return this;
    }

    public AnimatorTransition AllowSelf()
    {
        _controller.ThrowIfFrozen();
        CanTransitionToSelf = true;
        return this;
    }

    public override string ToString() => $"{Source?.Name ?? "Any State"} -> {Destination.Name}";

    private AnimatorTransition Add(string parameter, AnimatorConditionMode mode, float threshold)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        _controller.ThrowIfFrozen();
        _conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }
}
