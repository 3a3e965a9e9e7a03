/*
 * Probes instantiation, type lookup and message sending through small behaviours that record what
 * happens to them. Rec notes its position and name at the moment of Awake, which lets a test see
 * what was already in place by then. Calls is static and shared by the tests here, so a test that
 * compares its content clears it first.
 */
using System.Numerics;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Tests.Scenes;

[Collection("Runtime")]
public class ScratchProbeTests
{
    private static readonly List<string> Calls = new();

    private sealed class Rec : Behaviour
    {
        public Vector3 AwakePos;
        protected override void Awake() { AwakePos = Transform.Position; Calls.Add(Name + ".Awake"); }
    }

    private sealed class Thrower : Behaviour
    {
        public void Take(int x) => Calls.Add("take " + x);
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_instantiate_at_position()
    {
        using var t = new TestHost();
        var prefab = t.Runtime.Scenes.BuildAsset(() => { var g = new GameObject("p"); g.AddComponent<Rec>(); return g; });
        var c = EngineObject.Instantiate(prefab, new Vector3(1, 2, 3), Quaternion.Identity);
        // AwakePos is captured inside Awake, so this holds only if the copy is placed before it
        // wakes.
        Assert.Equal(new Vector3(1, 2, 3), c.GetComponent<Rec>()!.AwakePos);
    }

    [Fact]
    public void B_awake_order()
    {
        using var t = new TestHost();
        var prefab = t.Runtime.Scenes.BuildAsset(() => { var g = new GameObject("parent"); g.AddComponent<Rec>(); var ch = new GameObject("child"); ch.AddComponent<Rec>(); ch.Transform.SetParent(g.Transform, false); return g; });
        // Drops anything logged while the asset was built, leaving just the hooks of the copy.
        Calls.Clear();
        EngineObject.Instantiate(prefab);
        Assert.Equal(["parent.Awake", "child.Awake"], Calls);
    }

    [Fact]
    public void C_find_of_type()
    {
        using var t = new TestHost();
        var root = new GameObject("root");
        var a = new GameObject("a"); a.Transform.SetParent(root.Transform); a.AddComponent<Rec>().Enabled = false;
        var b = new GameObject("b"); b.Transform.SetParent(root.Transform); var rb = b.AddComponent<Rec>();
        Assert.Same(rb, EngineObject.FindObjectOfType<Rec>());
    }

    [Fact]
    public void D_copy_of_child_at_world()
    {
        using var t = new TestHost();
        var root = new GameObject("root"); root.Transform.Position = new Vector3(10, 0, 0);
        var a = new GameObject("a"); a.Transform.SetParent(root.Transform, false); a.Transform.LocalPosition = new Vector3(1, 0, 0);
        var c = EngineObject.Instantiate(a);
        // The source sits at local 1 under a root at 10. A copy without a parent takes the world
        // position 11, not the local 1.
        Assert.Equal(new Vector3(11, 0, 0), c.Transform.Position);
        // With true, the copy keeps its world position under the new parent instead of adding the
        // root's offset again.
        var d = EngineObject.Instantiate(a, root.Transform, true);
        Assert.Equal(new Vector3(11, 0, 0), d.Transform.Position);
    }

    [Fact]
    public void F_send_message_wrong_arg()
    {
        using var t = new TestHost();
        // TestHost asks for exceptions to be rethrown, which would end the test at SendMessage
        // before the recorded list could be checked.
        t.Runtime.RethrowExceptions = false;
        var go = new GameObject("x");
        go.AddComponent<Thrower>().Enabled = false;
        go.SendMessage("Take", "str");
        Assert.Single(t.Runtime.Exceptions);
    }
}
