/*
 * Checks in which order and on which frame behaviours receive their hooks, from Awake through to
 * OnDestroy. Probe appends its hook calls to the static Calls list, and the tests step a TestHost
 * by whole frames and compare that list with an expected sequence. The list outlives a single
 * test, so the class relies on the "Runtime" collection, whose tests xUnit does not run in
 * parallel with one another. FindsSecond covers scene loading and reports through its own Seen
 * list instead.
 */
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Tests.Scenes;

[Collection("Runtime")]
public class LifecycleTests
{
    private static readonly List<string> Calls = new();

    private sealed class Probe : Behaviour
    {
        /// <summary>
        /// Awake and OnEnable run inside AddComponent on an active object, before the caller can
        /// assign Label, so they are logged under this default.
        /// </summary>
        public string Label = "p";
        public Action<Probe>? OnUpdateDo;

        protected override void Awake() => Calls.Add($"{Label}.Awake");

        protected override void OnEnable() => Calls.Add($"{Label}.OnEnable");

        protected override void Start() => Calls.Add($"{Label}.Start");

        protected override void Update()
        {
            // Logged before the callback runs, so whatever OnUpdateDo adds to Calls comes after
            // this entry.
            Calls.Add($"{Label}.Update");
            OnUpdateDo?.Invoke(this);
        }

        protected override void LateUpdate() => Calls.Add($"{Label}.LateUpdate");

        protected override void OnDisable() => Calls.Add($"{Label}.OnDisable");

        protected override void OnDestroy() => Calls.Add($"{Label}.OnDestroy");
    }

    [Fact]
    public void Creation_runs_awake_and_enable_at_once_and_start_before_the_first_update()
    {
        using var t = new TestHost();
        Calls.Clear();
        new GameObject("a").AddComponent<Probe>();
        Assert.Equal(["p.Awake", "p.OnEnable"], Calls);
        t.Frames(2);
        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate", "p.Update", "p.LateUpdate"], Calls);
    }

    [Fact]
    public void Disable_and_enable_call_each_hook_once_and_inactive_objects_do_not_update()
    {
        using var t = new TestHost();
        var go = new GameObject("a");
        var child = new GameObject("child");
        child.Transform.SetParent(go.Transform);
        var probe = child.AddComponent<Probe>();
        t.Frames(1);
        Calls.Clear();

        probe.Enabled = false;
        probe.Enabled = false;
        // The probe is already disabled, so switching its parent off must not add a second
        // OnDisable.
        go.SetActive(false);
        t.Frames(1);
        Assert.Equal(["p.OnDisable"], Calls);

        Calls.Clear();
        probe.Enabled = true; // object still inactive: nothing yet
        Assert.Empty(Calls);
        go.SetActive(true);
        Assert.Equal(["p.OnEnable"], Calls);
        Assert.True(child.ActiveInHierarchy);
    }

    [Fact]
    public void A_component_added_to_an_inactive_object_wakes_when_the_object_is_activated()
    {
        using var t = new TestHost();
        var go = new GameObject("a");
        go.SetActive(false);
        Calls.Clear();
        // While the object is inactive even Awake is held back; activation then runs both hooks in
        // order.
        go.AddComponent<Probe>();
        Assert.Empty(Calls);
        go.SetActive(true);
        Assert.Equal(["p.Awake", "p.OnEnable"], Calls);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_the_object_then_tests_as_gone()
    {
        using var t = new TestHost();
        var go = new GameObject("a");
        var probe = go.AddComponent<Probe>();
        probe.OnUpdateDo = p =>
        {
            // Destruction is only requested here: LateUpdate still runs in this frame, and
            // OnDisable and OnDestroy follow it.
            EngineObject.Destroy(p.GameObject);
            Calls.Add("destroy requested");
        };
        t.Frames(1);
        Assert.Equal(["p.Awake", "p.OnEnable", "p.Start", "p.Update", "destroy requested", "p.LateUpdate", "p.OnDisable", "p.OnDestroy"], Calls.Skip(Calls.IndexOf("p.Awake")));
        // The C# references are still set; it is the conversion to bool that reports the destroyed
        // state.
        Assert.False(go);
        Assert.False(probe);
        Calls.Clear();
        t.Frames(3);
        Assert.Empty(Calls);
        Assert.Null(GameObject.Find("a"));
    }

    [Fact]
    public void Destroy_after_a_delay_waits_scaled_time()
    {
        using var t = new TestHost();
        var go = new GameObject("a");
        EngineObject.Destroy(go, 0.5f);
        // At 60 frames a second, 29 frames make 0.483 s and 31 make 0.517 s. The checks sit on
        // either side of frame 30, where rounding could decide.
        t.Frames(29);
        Assert.True(go);
        t.Frames(2);
        Assert.False(go);
    }

    [Fact]
    public void A_component_created_during_update_starts_and_updates_from_the_next_frame()
    {
        using var t = new TestHost();
        var spawner = new GameObject("s").AddComponent<Probe>();
        spawner.Label = "s";
        spawner.OnUpdateDo = s =>
        {
            // Cleared first so that only one object is spawned; otherwise the second frame would
            // create another and add its hooks to the list.
            s.OnUpdateDo = null;
            var q = new GameObject("q").AddComponent<Probe>();
            q.Label = "q";
        };
        t.Frames(1);
        Calls.Clear();
        t.Frames(1);
        Assert.Equal(["q.Start", "s.Update", "q.Update", "s.LateUpdate", "q.LateUpdate"], Calls);
    }

    [Fact]
    public void Scene_load_builds_every_object_before_waking_them_in_creation_order()
    {
        var seen = new List<string>();
        using var t = new TestHost();
        t.Runtime.Scenes.Register("Two", () =>
        {
            // Seen can be assigned here because Awake waits until the whole builder has returned.
            // If it ran inside AddComponent, "second" would not exist yet and the shared list
            // would stay empty.
            new GameObject("first").AddComponent<FindsSecond>().Seen = seen;
            new GameObject("second");
        });
        t.Runtime.Scenes.LoadScene("Two");
        t.Frames(1);
        Assert.Equal(["second found in Awake"], seen);
    }

    private sealed class FindsSecond : Behaviour
    {
        public List<string> Seen = new();

        protected override void Awake()
        {
            if (GameObject.Find("second") is not null)
            {
                Seen.Add("second found in Awake");
            }
        }
    }
}
