using HaloHorns.Engine.Hosting;

namespace HaloHorns.Game.Core;

/// <summary>
/// One owner's handlers on the bus, typed or plain, remembered so that <see cref="RemoveAll"/>
/// takes exactly them off again. A typed handler only sees payloads of its kind's form; any
/// other payload is logged with the kind and the handler, and the handler is skipped.
/// </summary>
public sealed class MsgSubscriptions
{
    private readonly List<(MsgManagerType Kind, Action<object?> Handler)> _added = new();

    public MsgSubscriptions Add<T>(TypedMessage<T> message, Action<T> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        return Add(message.Kind, payload =>
        {
            if (message.TryRead(payload, out var value))
            {
                handler(value);
            }
            else
            {
                Log.Error($"Bus message {message.Kind}: payload \"{payload ?? "null"}\" is not a {typeof(T).Name}; {handler.Method.DeclaringType?.Name}.{handler.Method.Name} skipped.");
            }
        });
    }

    /// <summary>A handler of a kind without a payload, or whose payload is an object.</summary>
    public MsgSubscriptions Add(MsgManagerType kind, Action<object?> handler)
    {
        MsgManager.Add(kind, handler);
        _added.Add((kind, handler));
        return this;
    }

    public void RemoveAll()
    {
        foreach (var (kind, handler) in _added)
        {
            MsgManager.Remove(kind, handler);
        }

        _added.Clear();
    }
}
