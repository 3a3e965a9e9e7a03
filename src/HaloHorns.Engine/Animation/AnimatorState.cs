namespace HaloHorns.Engine.Animation;

/// <summary>A named state of a controller: a clip, its speed and the transitions that leave it.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = new();
    private float _speed = 1f;

    internal AnimatorState(AnimatorController controller, int index, string name, AnimationClip clip, float speed)
    {
        Controller = controller;
        Index = index;
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public AnimatorController Controller { get; }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>Playback rate of the clip; may change while playing. Negative values count as 0.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = MathF.Max(0f, value);
    }

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    internal int Index { get; }

    /// <summary>Adds a transition from this state, tested in the order added.</summary>
    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        Controller.CheckOwn(destination);
        Controller.ThrowIfFrozen();
        var transition = new AnimatorTransition(Controller, this, destination);
        _transitions.Add(transition);
        return transition;
    }

    public override string ToString() => Name;
}
