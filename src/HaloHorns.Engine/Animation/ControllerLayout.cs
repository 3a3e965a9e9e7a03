/*
 * Turns a controller into tables addressed by index, all filled by the constructor. States come
 * first, each clip being registered into one shared pose layout. Parameters follow, because
 * Resolve looks up condition names and types in their tables, and transitions come last. A
 * transition that cannot be resolved makes the constructor throw, so a finished instance holds
 * only checked ones.
 */
namespace HaloHorns.Engine.Animation;

/// <summary>
/// A controller checked and resolved to indices: state and parameter tables, the channel layout of
/// all its clips, and transitions with their conditions pointing at parameter slots.
/// </summary>
internal sealed class ControllerLayout
{
    public ControllerLayout(AnimatorController controller)
    {
        Name = controller.Name;
        var states = controller.States;
        Pose = new PoseLayout();
        States = new AnimatorState[states.Count];
        StateMaps = new ClipMap[states.Count];
        // States that play the same clip share one map: if states 0 and 1 both use a clip, it is
        // registered once and StateMaps[0] and StateMaps[1] are the same object.
        var maps = new Dictionary<AnimationClip, ClipMap>();
        for (var i = 0; i < states.Count; i++)
        {
            var state = states[i];
            States[i] = state;
            // Add throws on a repeated name, so a name leads to one state. Position i has to agree
            // with the state's own Index, because destinations and the default state are stored by
            // Index.
            StateIndex.Add(state.Name, i);
            if (!maps.TryGetValue(state.Clip, out var map))
            {
                map = Pose.Register(state.Clip);
                maps.Add(state.Clip, map);
            }

            StateMaps[i] = map;
        }

        var parameters = controller.Parameters;
        ParameterTypes = new AnimatorParameterType[parameters.Count];
        Defaults = new double[parameters.Count];
        for (var i = 0; i < parameters.Count; i++)
        {
            // The slot i given to the name here also addresses ParameterTypes and Defaults, so the
            // three must be filled together.
            ParameterIndex.Add(parameters[i].Name, i);
            ParameterTypes[i] = parameters[i].Type;
            Defaults[i] = parameters[i].DefaultValue;
        }

        // The outer index is the source state; the inner order is the order in which the state
        // lists its transitions.
        Transitions = new ResolvedTransition[states.Count][];
        for (var i = 0; i < states.Count; i++)
        {
            var own = states[i].Transitions;
            Transitions[i] = new ResolvedTransition[own.Count];
            for (var j = 0; j < own.Count; j++)
            {
                Transitions[i][j] = Resolve(own[j]);
            }
        }

        var any = controller.AnyStateTransitions;
        AnyState = new ResolvedTransition[any.Count];
        for (var i = 0; i < any.Count; i++)
        {
            // Stricter than Resolve, which accepts an exit time alone: from any state, a condition
            // is required even when there is an exit time.
            if (any[i].Conditions.Count == 0)
            {
                throw new InvalidOperationException($"Controller '{Name}': the transition {any[i]} needs a condition, or it would fire every frame.");
            }

            AnyState[i] = Resolve(any[i]);
        }

        DefaultState = controller.DefaultState?.Index ?? -1;
    }

    public string Name { get; }

    public PoseLayout Pose { get; }

    public AnimatorState[] States { get; }

    public ClipMap[] StateMaps { get; }

    public Dictionary<string, int> StateIndex { get; } = new();

    public Dictionary<string, int> ParameterIndex { get; } = new();

    public AnimatorParameterType[] ParameterTypes { get; }

    public double[] Defaults { get; }

    public ResolvedTransition[][] Transitions { get; }

    public ResolvedTransition[] AnyState { get; }

    /// <summary>Index of the default state; -1 for a controller without states.</summary>
    public int DefaultState { get; }

    /// <summary>
    /// Replaces parameter names with slots and the destination with its index, checking each
    /// condition on the way. The parameter tables must already be filled.
    /// </summary>
    private ResolvedTransition Resolve(AnimatorTransition transition)
    {
        if (transition.Conditions.Count == 0 && !transition.HasExitTime)
        {
            throw new InvalidOperationException($"Controller '{Name}': the transition {transition} has neither a condition nor an exit time.");
        }

        var conditions = new ResolvedCondition[transition.Conditions.Count];
        for (var i = 0; i < conditions.Length; i++)
        {
            var c = transition.Conditions[i];
            if (!ParameterIndex.TryGetValue(c.Parameter, out var slot))
            {
                throw new InvalidOperationException($"Controller '{Name}': the transition {transition} tests '{c.Parameter}', which is not a parameter.");
            }

            var type = ParameterTypes[slot];
            // Equal and NotEqual fall to the last arm and need an Int. For example, Greater on an
            // Int fits, while Equal on a Float or IfNot on a Trigger is refused.
            var fits = c.Mode switch
            {
                AnimatorConditionMode.If => type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger,
                AnimatorConditionMode.IfNot => type == AnimatorParameterType.Bool,
                AnimatorConditionMode.Greater or AnimatorConditionMode.Less => type is AnimatorParameterType.Float or AnimatorParameterType.Int,
                _ => type == AnimatorParameterType.Int,
            };
            if (!fits)
            {
                throw new InvalidOperationException($"Controller '{Name}': the transition {transition} cannot test {type} '{c.Parameter}' with {c.Mode}.");
            }

            // A Trigger gets this far only with If, so the last argument is true for that mode
            // alone.
            conditions[i] = new ResolvedCondition(slot, c.Mode, c.Threshold, type == AnimatorParameterType.Trigger);
        }

        return new ResolvedTransition(
            transition.Destination.Index,
            transition.Duration,
            transition.Offset,
            transition.HasExitTime,
            transition.ExitTime,
            transition.CanTransitionToSelf,
            conditions);
    }
}
