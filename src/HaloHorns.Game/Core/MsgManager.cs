namespace HaloHorns.Game.Core;

/// <summary>
/// The game's message bus: components publish a kind with one untyped payload and every
/// handler of that kind runs at once, in subscription order, on the caller's thread.
/// </summary>
/// <remarks>
/// Payloads by kind: none (null) for the plain signals; a boxed bool for <c>ChangeSky</c>,
/// <c>LockRefreshScore</c>, <c>ShowGiftBoxPanelType</c>, <c>SetPlayerMove</c>,
/// <c>FORGIVENESS_PUNISHMENT</c>, <c>AllEndObject</c> and <c>TriggerGod</c>; a boxed int for
/// <c>ShowAngelCoin</c>, <c>ShowDamageNumber</c> and <c>RefreshScore</c>; a boxed float for the
/// two end distances; a string for <c>RefreshHearSlider</c> ("#rrggbb|TITLE") and
/// <c>ShowDevilCoin</c> ("True|+ 50", "false|- 300"); a scene object or component for the
/// trigger and door kinds, <c>GameEndReward_*</c> and <c>BuildLoadButton</c>; a boxed
/// <c>BuildIndex</c> for <c>RefreshBuildScene</c>. The value and bar-text kinds have typed forms in
/// <see cref="BusMessages"/>, subscribed through <see cref="MsgSubscriptions"/>.
/// A handler is known by its receiver and method: two delegates made from the same instance
/// method of the same object are equal, so unsubscribing with a fresh method-group delegate
/// finds the subscription.
/// </remarks>
public static class MsgManager
{
    // Each list is an array that is replaced, never changed in place: a delivery walks the
    // array it read when it began, so handlers that subscribe or unsubscribe while a message
    // is being delivered change the next delivery, not this one, and publishing allocates nothing.
    private static readonly Dictionary<MsgManagerType, Action<object?>[]> messages = new();

    /// <summary>Subscribes at the end of the kind's list; a handler added twice runs twice.</summary>
    public static void Add(MsgManagerType key, Action<object?> value)
    {
        ArgumentNullException.ThrowIfNull(value);
        messages[key] = messages.TryGetValue(key, out var list) ? [.. list, value] : [value];
    }

    /// <summary>Takes the last occurrence of the handler out; the kind's entry goes with its last handler.</summary>
    public static void Remove(MsgManagerType key, Action<object?> value)
    {
        if (!messages.TryGetValue(key, out var list))
        {
            return;
        }

        var at = Array.LastIndexOf(list, value);
        if (at < 0)
        {
            return;
        }

        if (list.Length == 1)
        {
            messages.Remove(key);
            return;
        }

        var rest = new Action<object?>[list.Length - 1];
        Array.Copy(list, 0, rest, 0, at);
        Array.Copy(list, at + 1, rest, at, list.Length - at - 1);
        messages[key] = rest;
    }

    /// <summary>Drops every handler of the kind.</summary>
    public static void Remove(MsgManagerType key) => messages.Remove(key);

    /// <summary>Drops every handler of every kind and collects the memory they held.</summary>
    public static void Remove()
    {
        messages.Clear();
        GC.Collect();
    }

    /// <summary>
    /// Calls every handler of the kind with the payload and returns after the last one. A
    /// handler's exception reaches the publisher and the handlers after it do not run.
    /// </summary>
    public static void Invoke(MsgManagerType key, object? obj = null)
    {
        if (!messages.TryGetValue(key, out var list))
        {
            return;
        }

        foreach (var handler in list)
        {
            handler(obj);
        }
    }

    internal static void ResetForTests() => messages.Clear();
}
