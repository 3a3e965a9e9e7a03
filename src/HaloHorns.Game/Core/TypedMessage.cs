namespace HaloHorns.Game.Core;

/// <summary>
/// A kind of bus message with its payload's type: publishing boxes or formats the value and
/// reading unboxes or parses it, here and nowhere else. The bus itself stays untyped.
/// </summary>
public class TypedMessage<T>
{
    public TypedMessage(MsgManagerType kind) => Kind = kind;

    public MsgManagerType Kind { get; }

    /// <summary>Sends <paramref name="value"/> to every handler of the kind.</summary>
    public void Publish(T value) => MsgManager.Invoke(Kind, Box(value));

    /// <summary>The value a payload of this kind carries; false when the payload is not of the kind's form.</summary>
    public virtual bool TryRead(object? payload, out T value)
    {
        if (payload is T typed)
        {
            value = typed;
            return true;
        }

        value = default!;
        return false;
    }

    /// <summary>The payload object that carries <paramref name="value"/>.</summary>
    protected virtual object? Box(T value) => value;
}
