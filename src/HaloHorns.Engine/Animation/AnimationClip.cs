using System.Numerics;

namespace HaloHorns.Engine.Animation;

/// <summary>
/// A clip over a named bone hierarchy: curves for the local position, rotation and scale of bones
/// found by path under the animated object ("Hips/Spine/Head"; a bare name is also looked up at
/// any depth; "" is the animated object itself), curves for component properties, and events.
/// Built once in code with the chained methods; a clip that has been played can no longer change.
/// </summary>
/// <example>
/// <code>
/// var run = new AnimationClip("A跑", 0.6f, loop: true)
///     .Euler("Hips/LeftLeg", Curves.Swing(Vector3.Zero, new Vector3(40, 0, 0), 0.6f))
///     .Euler("Hips/RightLeg", Curves.Swing(Vector3.Zero, new Vector3(40, 0, 0), 0.6f, phase: 0.5f))
///     .Position("Hips", (0f, Vector3.Zero), (0.3f, new Vector3(0, 0.1f, 0)), (0.6f, Vector3.Zero))
///     .Event(0.3f, "Footstep");
/// </code>
/// </example>
public sealed class AnimationClip
{
    private readonly List<BoneTrack> _bones = new();
    private readonly List<PropertyTrack> _properties = new();
    private readonly List<AnimationEvent> _events = new();
    private ClipMap? _solo;

    public AnimationClip(string name, float length, bool loop = false)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!(length > 0f) || float.IsInfinity(length))
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, "A clip lasts a positive number of seconds.");
        }

        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Length { get; }

    /// <summary>Wraps back to the start after the last frame; otherwise the last pose is held.</summary>
    public bool Loop { get; }

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>True once an animator or player has used the clip.</summary>
    public bool IsFrozen { get; private set; }

    internal List<BoneTrack> BoneTracks => _bones;

    internal List<PropertyTrack> PropertyTracks => _properties;

    /// <summary>The clip's own channel layout, for players that play it alone.</summary>
    internal ClipMap Solo => _solo ??= ClipMap.ForClip(this);

    public AnimationClip Position(string path, Vector3Curve curve) => AddBone(new BoneTrack(path, BoneChannel.Position, curve));

    public AnimationClip Position(string path, params ReadOnlySpan<(float Time, Vector3 Value)> keys) => Position(path, new Vector3Curve(keys));

    public AnimationClip Position(string path, Func<float, Vector3> function) => Position(path, new Vector3Curve(function));

    /// <summary>Rotation from quaternion keys, slerped.</summary>
    public AnimationClip Rotation(string path, QuaternionCurve curve) => AddBone(new BoneTrack(path, curve));

    public AnimationClip Rotation(string path, params ReadOnlySpan<(float Time, Quaternion Value)> keys) => Rotation(path, new QuaternionCurve(keys));

    public AnimationClip Rotation(string path, Func<float, Quaternion> function) => Rotation(path, new QuaternionCurve(function));

    /// <summary>Rotation from Euler degrees (z, then x, then y), interpolated per axis: keys may turn further than half a circle.</summary>
    public AnimationClip Euler(string path, Vector3Curve degrees) => AddBone(new BoneTrack(path, BoneChannel.Rotation, degrees));

    public AnimationClip Euler(string path, params ReadOnlySpan<(float Time, Vector3 Degrees)> keys) => Euler(path, new Vector3Curve(keys));

    public AnimationClip Euler(string path, Func<float, Vector3> degrees) => Euler(path, new Vector3Curve(degrees));

    public AnimationClip Scale(string path, Vector3Curve curve) => AddBone(new BoneTrack(path, BoneChannel.Scale, curve));

    public AnimationClip Scale(string path, params ReadOnlySpan<(float Time, Vector3 Value)> keys) => Scale(path, new Vector3Curve(keys));

    public AnimationClip Scale(string path, Func<float, Vector3> function) => Scale(path, new Vector3Curve(function));

    /// <summary>
    /// A number written each frame into a component of type <typeparamref name="T"/> on the object at
    /// <paramref name="path"/>, e.g. <c>Property&lt;CanvasGroup&gt;("Clouds", "alpha", (g, v) =&gt; g.Alpha = v, curve)</c>.
    /// States that do not animate the property leave it as it is.
    /// </summary>
    public AnimationClip Property<T>(string path, string property, Action<T, float> setter, FloatCurve curve) where T : class
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(property);
        ArgumentNullException.ThrowIfNull(setter);
        ArgumentNullException.ThrowIfNull(curve);
        ThrowIfFrozen();
        foreach (var existing in _properties)
        {
            if (existing.Path == path && existing.Property == property && existing.ComponentType == typeof(T))
            {
                throw new ArgumentException($"Clip '{Name}' already animates {typeof(T).Name}.{property} at '{path}'.", nameof(property));
            }
        }

        _properties.Add(new PropertyTrack<T>(path, property, setter, curve));
        return this;
    }

    public AnimationClip Property<T>(string path, string property, Action<T, float> setter, params ReadOnlySpan<(float Time, float Value)> keys) where T : class =>
        Property(path, property, setter, new FloatCurve(keys));

    /// <summary>Calls <paramref name="methodName"/> (with the argument, if the method takes one) when playback passes <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, string methodName, object? argument = null)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        ThrowIfFrozen();
        if (time < 0f || time > Length)
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, $"Clip '{Name}' lasts {Length} s.");
        }

        var index = _events.Count;
        while (index > 0 && _events[index - 1].Time > time)
        {
            index--;
        }

        _events.Insert(index, new AnimationEvent(time, methodName, argument));
        return this;
    }

    internal void Freeze() => IsFrozen = true;

    public override string ToString() => Name;

    private AnimationClip AddBone(BoneTrack track)
    {
        ArgumentNullException.ThrowIfNull(track.Path);
        ThrowIfFrozen();
        foreach (var existing in _bones)
        {
            if (existing.Path == track.Path && existing.Channel == track.Channel)
            {
                throw new ArgumentException($"Clip '{Name}' already has a {track.Channel} track for '{track.Path}'.", nameof(track));
            }
        }

        _bones.Add(track);
        return this;
    }

    private void ThrowIfFrozen()
    {
        if (IsFrozen)
        {
            throw new InvalidOperationException($"Clip '{Name}' is already in use; build clips before playing them.");
        }
    }
}
