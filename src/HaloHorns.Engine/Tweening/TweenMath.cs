namespace HaloHorns.Engine.Tweening;

/// <summary>The arithmetic a value tween needs for its value type; one shared instance per type.</summary>
internal abstract class TweenMath<T>
    where T : struct
{
    /// <summary>Unclamped, and exact at both ends so a tween lands on its end value.</summary>
    public abstract T Lerp(T from, T to, float t);

    public abstract T Add(T a, T b);

    /// <summary>The change that <see cref="Add"/> applies to go from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public abstract T Change(T from, T to);

    public abstract T Scale(T change, float k);

    /// <summary>Length of the way from one value to the other, for speed-based tweens.</summary>
    public abstract float Distance(T from, T to);

    /// <summary>The end value actually tweened to; angles pick the shorter way round.</summary>
    public virtual T ResolveEnd(T from, T end) => end;
}
