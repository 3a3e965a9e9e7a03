using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Tweening;

/// <summary>Chained settings of any tween; each returns the tween itself, keeping its type.</summary>
public static class TweenSettingsExtensions
{
    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1 forever). Sequences loop by restarting or yo-yo only.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart)
        where T : Tween
    {
        tween.EnsureTimingEditable();
        if (loopType == LoopType.Incremental && tween is Sequence)
        {
            throw new NotSupportedException("A sequence loops by restarting or yo-yo.");
        }

        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopType = loopType;
        return tween;
    }

    /// <summary>Waits this long before starting; the start values are read after the wait.</summary>
    public static T SetDelay<T>(this T tween, float delay)
        where T : Tween
    {
        tween.EnsureTimingEditable();
        if (!(delay >= 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(delay), delay, "A delay is zero or more seconds.");
        }

        tween.Delay = delay;
        return tween;
    }

    /// <summary>With <paramref name="unscaled"/> the tween runs on real time and ignores the time scale (menus while paused).</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled)
        where T : Tween
    {
        tween.EnsureTimingEditable();
        tween.IsUnscaled = unscaled;
        return tween;
    }

    /// <summary>Names what the tween moves, for killing by target; a destroyed scene object or component stops it.</summary>
    public static T SetTarget<T>(this T tween, object target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Ties the tween to a scene object: destroying the object stops the tween quietly.</summary>
    public static T SetLink<T>(this T tween, GameObject gameObject)
        where T : Tween
    {
        tween.Link = gameObject;
        return tween;
    }

    public static T OnStart<T>(this T tween, Action action)
        where T : Tween
    {
        tween.StartCallback = action;
        return tween;
    }

    /// <summary>After every update that moved the tween.</summary>
    public static T OnUpdate<T>(this T tween, Action action)
        where T : Tween
    {
        tween.UpdateCallback = action;
        return tween;
    }

    /// <summary>At the end of every loop, the last included.</summary>
    public static T OnStepComplete<T>(this T tween, Action action)
        where T : Tween
    {
        tween.StepCompleteCallback = action;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action action)
        where T : Tween
    {
        tween.CompleteCallback = action;
        return tween;
    }
}
