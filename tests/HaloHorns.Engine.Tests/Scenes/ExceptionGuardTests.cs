/*
 * Checks that an exception in game code is logged and does not stop the frame, the other objects
 * or the other listeners. Faulty throws from its update and from a message handler. Two tests turn
 * rethrowing off and read the runtime's exception log, whose entries keep the order of the
 * failures. The last leaves the host's setting alone and expects the exception to reach the test.
 */
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Tests.Scenes;

[Collection("Runtime")]
public class ExceptionGuardTests
{
    private sealed class Faulty : Behaviour
    {
        public int Updates;

        public void TakeCoins(int coins) => throw new InvalidOperationException($"no room for {coins} coins");

        protected override void Update()
        {
            // Counted before the throw, so the number shows how often the hook was called even
            // though it fails every time.
            Updates++;
            throw new InvalidOperationException("broken update");
        }
    }

    [Fact]
    public void A_faulty_hook_is_logged_with_its_object_and_type_and_the_game_goes_on()
    {
        using var t = new TestHost();
        t.Runtime.RethrowExceptions = false;
        var first = new GameObject("Gate").AddComponent<Faulty>();
        var second = new GameObject("Door").AddComponent<Faulty>();
        t.Frames(2);
        Assert.Equal((2, 2), (first.Updates, second.Updates));
        // Two objects over two frames. Entries alternate by object within a frame, so 0 is Gate
        // and 1 is Door.
        Assert.Equal(4, t.Runtime.Exceptions.Count);
        Assert.Contains("Gate (Faulty)", t.Runtime.Exceptions[0]);
        Assert.Contains("broken update", t.Runtime.Exceptions[0]);
        Assert.Contains("Door (Faulty)", t.Runtime.Exceptions[1]);

        // A message whose argument does not fit is the sender's fault; it is logged all the same.
        first.GameObject.SendMessage("TakeCoins", "three");
        // The text argument before this never reaches the method and becomes entry 4; this number
        // fits, so the method's own exception becomes entry 5.
        first.GameObject.SendMessage("TakeCoins", 3);
        Assert.Equal(6, t.Runtime.Exceptions.Count);
        Assert.Contains("Gate (Faulty)", t.Runtime.Exceptions[4]);
        Assert.Contains("no room for 3 coins", t.Runtime.Exceptions[5]);
    }

    [Fact]
    public void A_faulty_scene_listener_is_logged_and_the_other_listeners_still_hear()
    {
        using var t = new TestHost();
        t.Runtime.RethrowExceptions = false;
        var heard = new List<string>();
        t.Runtime.Scenes.Register("Next", () => { });
        // Subscribed ahead of the working listener, so an exception that escaped would keep that
        // one from hearing. The completion handlers below are ordered the same way.
        t.Runtime.Scenes.SceneLoaded += _ => throw new InvalidOperationException("listener broke");
        t.Runtime.Scenes.SceneLoaded += heard.Add;
        var op = t.Runtime.Scenes.LoadSceneAsync("Next");
        op.Completed += _ => throw new InvalidOperationException("completion broke");
        op.Completed += o => heard.Add($"done {o.SceneName}");
        t.Frames(10);
        // The order also shows that the scene's listeners are told before the operation reports
        // completion.
        Assert.Equal(["Next", "done Next"], heard);
        Assert.Equal(2, t.Runtime.Exceptions.Count);
        Assert.Equal("Next", t.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void The_test_host_rethrows_the_exception_itself()
    {
        using var t = new TestHost();
        var faulty = new GameObject("Gate").AddComponent<Faulty>();
        // Throws accepts only this exact type, so an exception wrapped by a call through
        // reflection would fail the test.
        Assert.Throws<InvalidOperationException>(() => faulty.GameObject.SendMessage("TakeCoins", 3));
        Assert.Throws<InvalidOperationException>(() => t.Frames(1));
    }
}
