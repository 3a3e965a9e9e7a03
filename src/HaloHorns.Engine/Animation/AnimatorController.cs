namespace HaloHorns.Engine.Animation;

/// <summary>
/// A state machine built in code: named states (each a clip), parameters, and transitions between
/// states or from any state. The first state added is the default. Many animators may share one
/// controller; it is checked and fixed the first time an animator uses it.
/// </summary>
/// <example>
/// <code>
/// var gate = new AnimatorController("Gate").AddTrigger("Yes Up");
/// var idle = gate.AddState("Idle", idleClip);
/// var open = gate.AddState("Open", openClip);
/// idle.AddTransition(open).If("Yes Up").WithDuration(0.1f);
/// </code>
/// </example>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly List<AnimatorTransition> _anyState = new();
    private AnimatorState? _defaultState;
    private ControllerLayout? _layout;

    public AnimatorController(string name = "Controller")
    {
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorState> States => _states;

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    /// <summary>The state an animator enters first; the first state added unless set.</summary>
    public AnimatorState? DefaultState
    {
        get => _defaultState ?? (_states.Count > 0 ? _states[0] : null);
        set
        {
            ThrowIfFrozen();
            if (value is not null)
            {
                CheckOwn(value);
            }

            _defaultState = value;
        }
    }

    public bool IsFrozen => _layout is not null;

    /// <summary>Builds a controller of one state, for objects that only ever play one clip.</summary>
    public static AnimatorController Single(AnimationClip clip)
    {
        var controller = new AnimatorController(clip.Name);
        controller.AddState(clip.Name, clip);
        return controller;
    }

    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1f)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(clip);
        ThrowIfFrozen();
        if (FindState(name) is not null)
        {
            throw new ArgumentException($"Controller '{Name}' already has a state '{name}'.", nameof(name));
        }

        var state = new AnimatorState(this, _states.Count, name, clip, speed);
        _states.Add(state);
        return state;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var state in _states)
        {
            if (state.Name == name)
            {
                return state;
            }
        }

        return null;
    }

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0f);

    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);

    public AnimatorController AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterType.Float, defaultValue);

    public AnimatorController AddInt(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Int, defaultValue);

    /// <summary>A transition tested from whichever state plays, before that state's own transitions. It needs a condition.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        CheckOwn(destination);
        ThrowIfFrozen();
        var transition = new AnimatorTransition(this, null, destination);
        _anyState.Add(transition);
        return transition;
    }

    public override string ToString() => Name;

    /// <summary>The checked, fixed form animators run on; built on first use.</summary>
    internal ControllerLayout Layout => _layout ??= new ControllerLayout(this);

    internal void ThrowIfFrozen()
    {
        if (IsFrozen)
        {
            throw new InvalidOperationException($"Controller '{Name}' is already in use; build controllers before playing them.");
        }
    }

    internal void CheckOwn(AnimatorState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (!ReferenceEquals(state.Controller, this))
        {
            throw new ArgumentException($"State '{state.Name}' belongs to controller '{state.Controller.Name}', not '{Name}'.", nameof(state));
        }
    }

    private AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue)
    {
        ArgumentNullException.ThrowIfNull(name);
        ThrowIfFrozen();
        foreach (var p in _parameters)
        {
            if (p.Name == name)
            {
                throw new ArgumentException($"Controller '{Name}' already has a parameter '{name}'.", nameof(name));
            }
        }

        _parameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }
}
