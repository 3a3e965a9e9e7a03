using HaloHorns.Engine.Hosting;

namespace HaloHorns.Engine.Tweening;

/// <summary>
/// Runs every live tween once per frame, after the timed routines, in creation order. A tween
/// made during a frame starts in that frame's pass but counts its time from then, like a timed
/// routine: 0.3 s made in frame N ends in frame N + 18, and a chain made in completion callbacks
/// keeps its total time. Tweens inside a sequence are run by the sequence. Allocation-free per frame.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _tweens = new();

    /// <summary>Live tweens outside sequences.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _tweens.Count; i++)
            {
                if (IsRoot(_tweens[i]))
                {
                    n++;
                }
            }

            return n;
        }
    }

    /// <summary>Kills every tween (outside sequences) whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var killed = 0;
        // Completing may create tweens; those are not this call's business.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (IsRoot(t) && ReferenceEquals(t.Target, target))
            {
                t.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    internal void Add(Tween tween) => _tweens.Add(tween);

    internal void RunFrame(float deltaTime, float unscaledDeltaTime)
    {
        var frame = Runtime.Current.Clock.FrameCount;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (!IsRoot(t))
            {
                continue;
            }

            if (t.IsTargetGone)
            {
                t.StopQuietly();
                continue;
            }

            if (t.IsPaused)
            {
                continue;
            }

            try
            {
                t.Update(t.CreatedFrame == frame ? 0f : t.IsUnscaled ? unscaledDeltaTime : deltaTime);
            }
            catch (Exception e) when (Runtime.Current.ReportException(t.Target ?? t, e))
            {
                // A faulty setter or callback would fail every frame: drop the tween.
                t.StopQuietly();
            }
        }

        var kept = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (IsRoot(t))
            {
                _tweens[kept++] = t;
            }
        }

        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }

    private static bool IsRoot(Tween t) => t.IsActive && t.Parent is null;
}
