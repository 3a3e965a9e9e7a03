namespace HaloHorns.Engine.Tweening;

/// <summary>
/// A timeline of tweens, intervals and callbacks, played as one tween. Nested tweens read their
/// start values when the timeline first reaches them; callbacks fire when it passes them going
/// forward. The timeline runs linearly unless eased; it is built before it starts and is fixed after.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> _items = new();
    private float _lastInsertTime;
    private float _playhead;

    // True while no callback at the playhead has fired yet: at the start and after moving back.
    private bool _includePlayhead = true;

    private Sequence()
        : base(0f)
    {
        Ease = Ease.Linear;
    }

    public static Sequence Create() => new();

    /// <summary>Adds a tween at the end of the timeline (after its delay, if it has one).</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds a tween at the same time as the last thing added.</summary>
    public Sequence Join(Tween tween) => Insert(_lastInsertTime, tween);

    public Sequence Insert(float time, Tween tween)
    {
        EnsureEditable(time);
        ArgumentNullException.ThrowIfNull(tween);
        if (ReferenceEquals(tween, this))
        {
            throw new ArgumentException("A sequence cannot hold itself.", nameof(tween));
        }

        if (tween.Parent is not null || tween.IsStarted || !tween.IsActive)
        {
            throw new ArgumentException("Only a new tween that is in no other sequence can join one.", nameof(tween));
        }

        if (tween.Loops < 0)
        {
            throw new ArgumentException("A tween in a sequence cannot loop forever.", nameof(tween));
        }

        if (tween.IsSpeedBased)
        {
            throw new ArgumentException("A speed-based tween's duration is known only when it starts, so it cannot be placed in a sequence.", nameof(tween));
        }

        var at = time + tween.Delay;
        tween.Delay = 0f;
        tween.Parent = this;
        AddItem(new Item(at, tween, null));
        Duration = MathF.Max(Duration, at + tween.FullDuration);
        return this;
    }

    public Sequence AppendInterval(float interval)
    {
        EnsureEditable(interval);
        _lastInsertTime = Duration;
        Duration += interval;
        return this;
    }

    /// <summary>Moves everything already added later by the interval.</summary>
    public Sequence PrependInterval(float interval)
    {
        EnsureEditable(interval);
        for (var i = 0; i < _items.Count; i++)
        {
            _items[i] = _items[i] with { Start = _items[i].Start + interval };
        }

        _lastInsertTime = 0f;
        Duration += interval;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float time, Action callback)
    {
        EnsureEditable(time);
        ArgumentNullException.ThrowIfNull(callback);
        AddItem(new Item(time, null, callback));
        Duration = MathF.Max(Duration, time);
        return this;
    }

    internal override void Render(int loop, float position, bool fire)
    {
        var d = Duration;
        var playhead = 0f;
        if (d > 0f)
        {
            var t = position / d;
            if (LoopType == LoopType.Yoyo && (loop & 1) == 1)
            {
                t = 1f - t;
            }

            playhead = d * Easing.Evaluate(Ease, t);
        }

        MovePlayhead(playhead, fire);
    }

    internal override void OnLoopStarted(bool forward)
    {
        // A restarting loop puts everything back to its start; a yo-yo turns where it is.
        if (LoopType != LoopType.Yoyo)
        {
            MovePlayhead(forward ? 0f : Duration, false);
        }
    }

    internal override void Rewind()
    {
        base.Rewind();
        _includePlayhead = true;
    }

    internal override void Die()
    {
        base.Die();
        for (var i = 0; i < _items.Count; i++)
        {
            _items[i].Tween?.Die();
        }
    }

    private void MovePlayhead(float to, bool fire)
    {
        var from = _playhead;
        if (to > from || (to == from && fire))
        {
            // Forward, in timeline order, so a tween that follows another starts from where that one ended.
            for (var i = 0; i < _items.Count; i++)
            {
                var item = _items[i];
                if (item.Start > to + TimeSlack)
                {
                    break;
                }

                if (item.Tween is { } child)
                {
                    if (item.Start + child.FullDuration >= from && !Visit(child, to - item.Start, fire))
                    {
                        return;
                    }
                }
                else if (fire && (_includePlayhead ? item.Start >= from - TimeSlack : item.Start > from + TimeSlack))
                {
                    item.Callback!();
                    if (!IsActive)
                    {
                        return;
                    }
                }
            }

            _includePlayhead = false;
        }
        else if (to < from)
        {
            for (var i = _items.Count - 1; i >= 0; i--)
            {
                var item = _items[i];
                if (item.Tween is { } child && item.Start <= from && item.Start + child.FullDuration >= to && !Visit(child, to - item.Start, fire))
                {
                    return;
                }
            }

            _includePlayhead = true;
        }

        _playhead = to;
    }

    private bool Visit(Tween child, float total, bool fire)
    {
        if (child.IsTargetGone)
        {
            StopQuietly();
            return false;
        }

        child.GotoTotal(Math.Clamp(total, 0f, child.FullDuration), fire);
        return IsActive;
    }

    private void AddItem(Item item)
    {
        // Kept in time order (stable), so a pass over the timeline visits things as they come.
        var i = _items.Count;
        while (i > 0 && _items[i - 1].Start > item.Start)
        {
            i--;
        }

        _items.Insert(i, item);
        _lastInsertTime = item.Start;
    }

    private void EnsureEditable(float time)
    {
        if (Parent is not null)
        {
            throw new InvalidOperationException("A sequence inside another one is fixed; build it before adding it.");
        }

        if (IsStarted || !IsActive)
        {
            throw new InvalidOperationException("A sequence cannot change once it has started.");
        }

        if (!(time >= 0f) || float.IsPositiveInfinity(time))
        {
            throw new ArgumentOutOfRangeException(nameof(time), time, "Times in a sequence are zero or more seconds.");
        }
    }

    private readonly record struct Item(float Start, Tween? Tween, Action? Callback);
}
