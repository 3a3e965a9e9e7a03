/*
 * Builds one scene with a probe for each phase of a frame, runs eight frames and compares the
 * logged order with the expected one. Probes report through Note, which writes to a static list
 * that the test joins into one string per frame and then clears. The camera phase has no callback
 * here, so Note infers it from the rig having moved. Build must finish before the first frame,
 * since the probe's callbacks use the transforms it assigns.
 */
using System.Collections;
using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Cameras;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Tests.Physics;
using HaloHorns.Engine.Timing;
using HaloHorns.Engine.Tweening;
using HaloHorns.Engine.UI;

namespace HaloHorns.Engine.Tests.Hosting;

/// <summary>Every phase of the frame writes into one log, so a change of the frame's order fails here.</summary>
[Collection("Runtime")]
public class FrameOrderTests
{
    /// <summary>
    /// Static so that the nested behaviours, which the engine creates through AddComponent, can all
    /// reach the same log.
    /// </summary>
    private static readonly List<string> Phases = new();

    // The rig moves only in the camera phase; the next phase to log notes that it has.
    private static Transform? _rig;
    private static Vector3 _rigSeenAt;

    /// <summary>
    /// Compares the rig's position before logging, so a move made since the last entry appears as
    /// "cameras" just ahead of the phase that noticed it. Storing the new position keeps one move
    /// from being logged twice.
    /// </summary>
    private static void Note(string phase)
    {
        if (_rig is not null && _rig.Position != _rigSeenAt)
        {
            _rigSeenAt = _rig.Position;
            Phases.Add("cameras");
        }

        Phases.Add(phase);
    }

    private sealed class Probe : Behaviour
    {
        public Transform? Target;
        public Transform? Pickup;
        private int _fixedSteps;

        protected override void Start()
        {
            Note("start");
            StartCoroutine(EveryFrame());
            // Lasts 100 s, far beyond the time the test plays, so the setter logs in each frame.
            Tween.To(() => 0f, _ => Note("tween"), 1f, 100f);
        }

        // The pickup steps on and off the ground every fixed step: one trigger event in each.
        protected override void FixedUpdate()
        {
            Note("fixed");
            // Even steps put the pickup at x = 0, on the ground, and odd ones at x = 10, away from
            // it. It starts at 10, so the first step already causes an enter.
            Pickup!.Position = new Vector3(_fixedSteps++ % 2 == 0 ? 0f : 10f, 0.2f, 0f);
        }

        protected override void OnTriggerEnter(Collider other) => Note("trigger");

        protected override void OnTriggerExit(Collider other) => Note("trigger");

        protected override void Update()
        {
            Note("update");
            // Moves the followed target every frame; if it stood still the rig would too, and
            // "cameras" would vanish from the log.
            Target!.Position += Vector3.UnitX;
            if (Time.FrameCount == 2)
            {
                // Created during the second frame's update, so its Start has to wait for the third
                // frame, where it comes before the fixed step.
                new GameObject("Latecomer").AddComponent<Latecomer>();
            }

            // Destroyed in the update that creates it, yet "end" is logged after "render", which
            // shows that destruction waits for the end of the frame.
            Destroy(new GameObject("Doomed").AddComponent<Doomed>().GameObject);
        }

        protected override void LateUpdate() => Note("late");

        private static IEnumerator EveryFrame()
        {
            while (true)
            {
                yield return null;
                Note("routine");
            }
        }
    }

    private sealed class Latecomer : Behaviour
    {
        protected override void Start() => Note("start");
    }

    private sealed class Doomed : Behaviour
    {
        protected override void OnDestroy() => Note("end");
    }

    /// <summary>
    /// Empty because the animation clip only needs a component of this type to bind its property
    /// to.
    /// </summary>
    private sealed class Lamp : Behaviour
    {
    }

    private sealed class LayoutProbe : LayoutGroup
    {
        internal override void Arrange(RectTransform rt) => Note("layout");

        internal override float GetMin(RectTransform rt, int axis) => 0f;

        internal override float GetPreferred(RectTransform rt, int axis) => 0f;
    }

    [Fact]
    public void Every_phase_runs_in_the_documented_order_with_five_fixed_steps_in_six_frames_and_a_cap_after_a_long_frame()
    {
        using var t = new TestHost();
        Phases.Clear();
        Build(t.Runtime);

        var frames = new List<string>();
        // Steps are 0.02 s. Six frames of 1/60 s add up to 0.1 s, or five steps, and the first
        // frame alone is too short for one. The final short frame shows that the long frame's
        // excess was dropped: any step still owed would run there.
        foreach (var delta in new[] { 1f / 60f, 1f / 60f, 1f / 60f, 1f / 60f, 1f / 60f, 1f / 60f, 0.5f, 1f / 60f })
        {
            t.Runtime.Frame(delta);
            frames.Add(string.Join(' ', Phases));
            Phases.Clear();
        }

        // Clears the static reference so that it does not outlive this test's runtime.
        _rig = null;
        const string Tail = "update routine tween animation late cameras layout render end";
        const string Step = "fixed trigger";
        Assert.Equal(
            [
                // No fixed step is due yet after 1/60 s of 1/50 s; the routine first resumes a frame after it started.
                "start update tween animation late cameras layout render end",
                $"{Step} {Tail}",
                $"start {Step} {Tail}",
                $"{Step} {Tail}",
                $"{Step} {Tail}",
                $"{Step} {Tail}",

                // Half a second owes 25 steps; five run and the rest is dropped.
                $"{Step} {Step} {Step} {Step} {Step} {Tail}",
                Tail,
            ],
            frames);
    }

    private static void Build(Runtime runtime)
    {
        Scenery.Box("Ground", Vector3.Zero, new Vector3(2f, 0.4f, 2f));
        var pickup = new GameObject("Pickup");
        pickup.Transform.Position = new Vector3(10f, 0.2f, 0f);
        pickup.AddComponent<Rigidbody>();
        // The trigger sits on a child, and its events reach the probe on the parent, which carries
        // the rigidbody.
        var volume = Scenery.Sphere("Volume", Vector3.Zero, 0.5f, trigger: true);
        volume.Transform.SetParent(pickup.Transform, false);

        var target = new GameObject("Target").Transform;
        var rig = new GameObject("Rig").AddComponent<VirtualCamera>();
        rig.Follow = target;
        (_rig, _rigSeenAt) = (rig.Transform, rig.Transform.Position);

        var probe = pickup.AddComponent<Probe>();
        (probe.Target, probe.Pickup) = (target, pickup.Transform);

        var lamp = new GameObject("Lamp");
        lamp.AddComponent<Lamp>();
        lamp.Transform.SetParent(pickup.Transform, false);
        var player = pickup.AddComponent<AnimationPlayer>();
        // The path "Lamp" is looked up below the player's object, so the lamp must be its child.
        // The setter only logs, once for each time the clip is applied.
        player.Play(new AnimationClip("Glow", 1f, loop: true).Property<Lamp>("Lamp", "glow", (_, _) => Note("animation"), (0f, 0f), (1f, 1f)));

        var canvas = UIFactory.CreateCanvas("Canvas", new Vector2(800f, 600f));
        canvas.GameObject.AddComponent<LayoutProbe>();
        // Stands in for drawing: the runtime calls this delegate in its render phase.
        runtime.Renderer = _ => Note("render");
    }
}
