namespace HaloHorns.Game.Core;

/// <summary>A message whose payload is a text of two parts joined by a vertical bar.</summary>
public abstract class BarTextMessage<T> : TypedMessage<T>
{
    public const char Separator = '|';

    protected BarTextMessage(MsgManagerType kind)
        : base(kind)
    {
    }

    public sealed override bool TryRead(object? payload, out T value)
    {
        value = default!;
        if (payload is not string text)
        {
            return false;
        }

        var bar = text.IndexOf(Separator, StringComparison.Ordinal);
        return bar >= 0 && TryRead(text[..bar], text[(bar + 1)..], out value);
    }

    /// <summary>The value of the text before the bar and the text after it.</summary>
    protected abstract bool TryRead(string head, string tail, out T value);

    protected sealed override object? Box(T value)
    {
        var (head, tail) = Split(value);
        return head + Separator + tail;
    }

    /// <summary>The texts before and after the bar that carry <paramref name="value"/>.</summary>
    protected abstract (string Head, string Tail) Split(T value);
}
