/*
 * Pins down the message bus: delivery order, how handlers are matched for removal, changes made
 * during a delivery, exceptions, and the wider removals. Receivers write each call to the shared
 * _calls list, and the tests compare that list with the expected sequence. The bus is
 * process-wide, so it is reset both before and after each test.
 */
using HaloHorns.Game.Core;

namespace HaloHorns.Game.Tests.Core;

[Collection("Game")]
public sealed class MsgManagerTests : IDisposable
{
    private readonly List<string> _calls = new();

    public MsgManagerTests() => GameState.ResetForTests();

    public void Dispose() => GameState.ResetForTests();

    [Fact]
    public void Handlers_run_in_subscription_order_and_removal_takes_the_last_occurrence()
    {
        var a = new Receiver("a", _calls);
        var b = new Receiver("b", _calls);
        // Publishing a kind that has no subscribers must do nothing; an exception here would fail
        // the test.
        MsgManager.Invoke(MsgManagerType.StepMove, null);
        MsgManager.Add(MsgManagerType.StepMove, a.Handle);
        MsgManager.Add(MsgManagerType.StepMove, b.Handle);
        // The same handler may be added twice and is then called twice.
        MsgManager.Add(MsgManagerType.StepMove, a.Handle);

        MsgManager.Invoke(MsgManagerType.StepMove, 7);
        Assert.Equal(["a:7", "b:7", "a:7"], _calls);

        // A fresh delegate of the same receiver and method is the same handler.
        _calls.Clear();
        // From a, b, a the last a goes, which leaves a, b. Taking the first one instead would
        // leave b, a and fail the next check.
        MsgManager.Remove(MsgManagerType.StepMove, a.Handle);
        MsgManager.Invoke(MsgManagerType.StepMove, 8);
        Assert.Equal(["a:8", "b:8"], _calls);

        _calls.Clear();
        MsgManager.Remove(MsgManagerType.StepMove, a.Handle);
        // The first removal takes the remaining a; this one finds no match and must pass quietly,
        // leaving b in place.
        MsgManager.Remove(MsgManagerType.StepMove, a.Handle);
        MsgManager.Invoke(MsgManagerType.StepMove, 9);
        Assert.Equal(["b:9"], _calls);
    }

    [Fact]
    public void A_handler_is_its_receiver_and_method()
    {
        var first = new Receiver("first", _calls);
        var second = new Receiver("second", _calls);
        MsgManager.Add(MsgManagerType.ChangeSky, first.Handle);
        MsgManager.Add(MsgManagerType.ChangeSky, second.Handle);
        MsgManager.Add(MsgManagerType.ChangeSky, first.Other);

        // This handler was never added. Matching by receiver alone would wrongly drop
        // second.Handle here, and matching by method alone would let the next line drop it in
        // place of first.Handle.
        MsgManager.Remove(MsgManagerType.ChangeSky, second.Other);
        MsgManager.Remove(MsgManagerType.ChangeSky, first.Handle);
        MsgManager.Invoke(MsgManagerType.ChangeSky, true);

        Assert.Equal(["second:True", "first-other:True"], _calls);
    }

    [Fact]
    public void A_delivery_uses_the_list_as_it_was_when_it_began()
    {
        var late = new Receiver("late", _calls);
        var removed = new Receiver("removed", _calls);
        var changer = new Receiver("changer", _calls);
        // Changes the subscriptions from inside a delivery. The running one must still reach the
        // removed handler and skip the late one; only the next delivery sees the new list.
        changer.OnHandle = () =>
        {
            MsgManager.Add(MsgManagerType.RefreshScore, late.Handle);
            MsgManager.Remove(MsgManagerType.RefreshScore, removed.Handle);
        };
        MsgManager.Add(MsgManagerType.RefreshScore, changer.Handle);
        MsgManager.Add(MsgManagerType.RefreshScore, removed.Handle);

        MsgManager.Invoke(MsgManagerType.RefreshScore, 1);
        Assert.Equal(["changer:1", "removed:1"], _calls);

        _calls.Clear();
        // Cleared so that the second delivery does not change the subscriptions again.
        changer.OnHandle = null;
        MsgManager.Invoke(MsgManagerType.RefreshScore, 2);
        Assert.Equal(["changer:2", "late:2"], _calls);
    }

    [Fact]
    public void A_failing_handler_stops_the_delivery_and_reaches_the_publisher()
    {
        var before = new Receiver("before", _calls);
        // Handle records the call before it runs OnHandle, which is why the failing receiver still
        // appears in the expected list.
        var failing = new Receiver("failing", _calls) { OnHandle = () => throw new InvalidOperationException("boom") };
        var after = new Receiver("after", _calls);
        MsgManager.Add(MsgManagerType.TriggerGod, before.Handle);
        MsgManager.Add(MsgManagerType.TriggerGod, failing.Handle);
        MsgManager.Add(MsgManagerType.TriggerGod, after.Handle);

        var e = Assert.Throws<InvalidOperationException>(() => MsgManager.Invoke(MsgManagerType.TriggerGod, false));

        Assert.Equal("boom", e.Message);
        Assert.Equal(["before:False", "failing:False"], _calls);
    }

    [Fact]
    public void Removing_a_kind_or_everything_silences_exactly_that()
    {
        var r = new Receiver("r", _calls);
        MsgManager.Add(MsgManagerType.TextScale, r.Handle);
        MsgManager.Add(MsgManagerType.CoinCountPlus, r.Handle);
        MsgManager.Add(MsgManagerType.DestroyGiftBox, r.Handle);

        // Three forms of Remove are in use: a kind with a handler drops one subscription, a kind
        // alone drops all of that kind, and no argument drops everything.
        MsgManager.Remove(MsgManagerType.TextScale);
        MsgManager.Invoke(MsgManagerType.TextScale, 1);
        MsgManager.Invoke(MsgManagerType.CoinCountPlus, 2);
        Assert.Equal(["r:2"], _calls);

        MsgManager.Remove();
        MsgManager.Invoke(MsgManagerType.CoinCountPlus, 3);
        MsgManager.Invoke(MsgManagerType.DestroyGiftBox, 4);
        // The list was not cleared, so finding the same single entry proves that neither publish
        // was delivered.
        Assert.Equal(["r:2"], _calls);

        // A kind whose entry went away starts again with its next subscriber.
        MsgManager.Add(MsgManagerType.TextScale, r.Handle);
        MsgManager.Invoke(MsgManagerType.TextScale, 5);
        Assert.Equal(["r:2", "r:5"], _calls);
    }

    /// <summary>
    /// Logs calls as name:payload, so payload 7 sent to a gives "a:7". OnHandle lets a test run
    /// code in the middle of a delivery.
    /// </summary>
    private sealed class Receiver(string name, List<string> calls)
    {
        public Action? OnHandle { get; set; }

        public void Handle(object? payload)
        {
            calls.Add($"{name}:{payload}");
            OnHandle?.Invoke();
        }

        /// <summary>
        /// A second method on the same receiver, used to show that the receiver alone does not
        /// identify a handler.
        /// </summary>
        public void Other(object? payload) => calls.Add($"{name}-other:{payload}");
    }
}
