using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Animation;

/// <summary>
/// A number driven into a component property (a group's alpha, a picture's tint) through a setter.
/// Tracks of different clips with the same path, component type and property name share a channel.
/// </summary>
internal abstract class PropertyTrack
{
    protected PropertyTrack(string path, string property, FloatCurve curve)
    {
        Path = path;
        Property = property;
        Curve = curve;
    }

    public string Path { get; }

    public string Property { get; }

    public FloatCurve Curve { get; }

    public abstract Type ComponentType { get; }

    /// <summary>The component the setter works on, found once when the clip is bound.</summary>
    public abstract object? Resolve(Transform bone);

    public abstract void Apply(object target, float value);
}

internal sealed class PropertyTrack<T> : PropertyTrack where T : class
{
    private readonly Action<T, float> _setter;

    public PropertyTrack(string path, string property, Action<T, float> setter, FloatCurve curve)
        : base(path, property, curve)
    {
        _setter = setter;
    }

    public override Type ComponentType => typeof(T);

    public override object? Resolve(Transform bone) => bone.GetComponent<T>();

    public override void Apply(object target, float value) => _setter((T)target, value);
}
