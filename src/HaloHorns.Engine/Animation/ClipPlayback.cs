using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Animation;

/// <summary>Clip time from playback time, and the events passed between two playback times.</summary>
internal static class ClipPlayback
{
    /// <summary>How a clip wraps when nothing else is asked: looping clips loop, the others play once.</summary>
    public static AnimationWrapMode DefaultWrap(AnimationClip clip) => clip.Loop ? AnimationWrapMode.Loop : AnimationWrapMode.Once;

    /// <summary>
    /// Moves a playback time on and fires the events passed; a fresh playback (not stepped yet) also
    /// fires an event at its very start. Returns false when an event changed or stopped the owner.
    /// </summary>
    public static bool Advance(IPlaybackOwner owner, AnimationClip clip, AnimationWrapMode wrap, ref double time, ref bool fresh, double delta)
    {
        var from = time;
        var includeStart = fresh;
        time = from + delta;
        fresh = false;
        return FireEvents(owner, clip, wrap, from, time, includeStart);
    }

    /// <summary>Time within the clip for a playback time that only grows.</summary>
    public static float ClipTime(double time, float length, AnimationWrapMode wrap) => wrap switch
    {
        AnimationWrapMode.Loop => (float)(time - (Math.Floor(time / length) * length)),
        AnimationWrapMode.PingPong => MathX.PingPong((float)(time % (2.0 * length)), length),
        _ => (float)Math.Clamp(time, 0.0, length),
    };

    /// <summary>
    /// Sends every event whose time playback passed going from <paramref name="from"/> to
    /// <paramref name="to"/> (an event at <paramref name="from"/> only when <paramref name="includeStart"/>),
    /// once per pass, in the order played. Returns false when an event changed or stopped the owner.
    /// </summary>
    private static bool FireEvents(IPlaybackOwner owner, AnimationClip clip, AnimationWrapMode wrap, double from, double to, bool includeStart)
    {
        var events = clip.Events;
        if (events.Count == 0 || to < from)
        {
            return true;
        }

        var generation = owner.Generation;
        double length = clip.Length;
        switch (wrap)
        {
            case AnimationWrapMode.Loop:
                for (var k = Math.Floor(from / length); k <= Math.Floor(to / length); k++)
                {
                    for (var i = 0; i < events.Count; i++)
                    {
                        if (!Pass(owner, generation, events[i], (k * length) + events[i].Time, from, to, includeStart))
                        {
                            return false;
                        }
                    }
                }

                return true;
            case AnimationWrapMode.PingPong:
                var period = 2.0 * length;
                for (var k = Math.Floor(from / period); k <= Math.Floor(to / period); k++)
                {
                    for (var i = 0; i < events.Count; i++)
                    {
                        if (!Pass(owner, generation, events[i], (k * period) + events[i].Time, from, to, includeStart))
                        {
                            return false;
                        }
                    }

                    // Going back: the turning points belong to the forward pass.
                    for (var i = events.Count - 1; i >= 0; i--)
                    {
                        var e = events[i].Time;
                        if (e > 0f && e < clip.Length && !Pass(owner, generation, events[i], (k * period) + period - e, from, to, includeStart))
                        {
                            return false;
                        }
                    }
                }

                return true;
            default:
                for (var i = 0; i < events.Count; i++)
                {
                    if (!Pass(owner, generation, events[i], events[i].Time, from, to, includeStart))
                    {
                        return false;
                    }
                }

                return true;
        }
    }

    private static bool Pass(IPlaybackOwner owner, int generation, AnimationEvent e, double at, double from, double to, bool includeStart)
    {
        if (at > to || at < from || (at == from && !includeStart))
        {
            return true;
        }

        owner.GameObject.SendMessage(e.MethodName, e.Argument);
        return owner.Generation == generation && owner.IsActiveAndEnabled;
    }
}
