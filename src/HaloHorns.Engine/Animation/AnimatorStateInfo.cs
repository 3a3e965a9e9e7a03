namespace HaloHorns.Engine.Animation;

/// <summary>A snapshot of a playing state.</summary>
public readonly struct AnimatorStateInfo
{
    private readonly string? _name;

    internal AnimatorStateInfo(string name, float normalizedTime, float length, bool loop, float speed)
    {
        _name = name;
        NormalizedTime = normalizedTime;
        Length = length;
        Loop = loop;
        Speed = speed;
    }

    /// <summary>The state's name; empty when nothing plays.</summary>
    public string Name => _name ?? string.Empty;

    /// <summary>Time played over the clip's length: the whole part counts the passes, 1 or more means a non-looping clip has ended.</summary>
    public float NormalizedTime { get; }

    /// <summary>Seconds of the state's clip.</summary>
    public float Length { get; }

    public bool Loop { get; }

    public float Speed { get; }

    public bool IsName(string name) => _name is not null && _name == name;

    public override string ToString() => $"{Name} @ {NormalizedTime:0.###}";
}
