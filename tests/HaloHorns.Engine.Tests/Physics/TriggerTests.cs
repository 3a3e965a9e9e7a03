/*
 * Checks when trigger volumes report entering and leaving, to whom, and in what order. Most tests
 * attach TriggerLog components, run frames and compare the logged lines one by one. Events arise
 * in physics steps, not when something is moved, so frames must pass before a result is read;
 * three are enough for a step here. Within a pair the collider registered first hears first, so
 * the order in which objects are built is part of the expected result.
 */
using System.Numerics;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Tests.Physics;

[Collection("Runtime")]
public class TriggerTests
{
    /// <summary>A runner on a road, a door volume ahead at z = 10; both sides log into one list.</summary>
    private sealed class Course : IDisposable
    {
        /// <summary>
        /// The door is registered before the runner, which is why its line comes first in the
        /// expected lists.
        /// </summary>
        public Course()
        {
            Scenery.Box("Road", new Vector3(0f, -0.5f, 40f), new Vector3(10f, 1f, 100f));
            Door = Scenery.Box("Door", new Vector3(0f, 1f, 10f), new Vector3(4f, 2f, 1f), trigger: true);
            Runner = Scenery.Mover(Vector3.Zero);
            DoorLog = Door.GameObject.AddComponent<TriggerLog>();
            RunnerLog = Runner.GameObject.AddComponent<TriggerLog>();
            // One list for both sides keeps the order of events between them.
            RunnerLog.Lines = DoorLog.Lines;
        }

        /// <summary>
        /// Property initialisers run before the constructor's body, so the host is up when the
        /// colliders are built.
        /// </summary>
        public TestHost Host { get; } = new();

        public BoxCollider Door { get; }

        public CharacterController Runner { get; }

        public TriggerLog DoorLog { get; }

        public TriggerLog RunnerLog { get; }

        public List<string> Lines => DoorLog.Lines;

        /// <summary>
        /// The runner goes 12 units a second, 0.2 a frame. The cast drops part frames, so a time
        /// shorter than one frame would move nothing.
        /// </summary>
        public void Run(float seconds) => Scenery.Run(Host, Runner, new Vector3(0f, 0f, 12f), (int)(seconds * 60f));

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_mover_crossing_a_volume_enters_and_leaves_once_on_both_sides()
    {
        using var c = new Course();
        c.Run(0.5f);
        Assert.Empty(c.Lines);

        // The capsule (radius 0.5) reaches the door's near face at z = 9.5 when its feet are at z = 9.
        while (c.Runner.Transform.Position.Z < 8.8f)
        {
            // Going one frame at a time stops the runner between 8.8 and 9, just short of
            // touching.
            c.Run(1f / 60f);
        }

        Assert.Empty(c.Lines);
        // Six frames take the runner 1.2 units on, well into the door but not through it.
        c.Run(0.1f);
        Assert.Equal(["Door: enter Runner", "Runner: enter Door"], c.Lines);

        // Two seconds carry it 24 units on, far past z = 11, where the capsule clears the door's
        // far side.
        c.Run(2f);
        Assert.Equal(["Door: enter Runner", "Runner: enter Door", "Door: exit Runner", "Runner: exit Door"], c.Lines);
        Assert.Equal(0, c.Host.Runtime.Physics.TriggerPairCount);
    }

    [Theory]
    [InlineData("destroy the volume")]
    [InlineData("switch the collider off")]
    [InlineData("deactivate the volume")]
    [InlineData("deactivate the runner")]
    public void Leaving_also_comes_when_a_side_goes_away_and_only_to_the_side_still_there(string how)
    {
        using var c = new Course();
        // The runner is set straight into the door without a Move; the next step must still find
        // the overlap.
        c.Runner.Transform.Position = new Vector3(0f, 0f, 10f);
        c.Host.Frames(3);
        Assert.Equal(["Door: enter Runner", "Runner: enter Door"], c.Lines);
        // The enters are checked and cleared, so only what the leaving causes is compared below.
        c.Lines.Clear();

        switch (how)
        {
            case "destroy the volume":
                EngineObject.Destroy(c.Door.GameObject);
                break;
            case "switch the collider off":
                c.Door.Enabled = false;
                break;
            case "deactivate the volume":
                c.Door.GameObject.SetActive(false);
                break;
            default:
                c.Runner.GameObject.SetActive(false);
                break;
        }

        c.Host.Frames(3);
        var expected = how switch
        {
            // The door's own log is still live when only its collider is off.
            "switch the collider off" => new[] { "Door: exit Runner", "Runner: exit Door" },
            "deactivate the runner" => ["Door: exit Runner"],
            _ => ["Runner: exit Door"],
        };
        Assert.Equal(expected, c.Lines);
        // More frames must add nothing: the pair ends once.
        c.Host.Frames(3);
        Assert.Equal(expected, c.Lines);
    }

    [Fact]
    public void A_collider_switched_off_and_on_between_steps_leaves_and_enters_again()
    {
        using var c = new Course();
        c.Runner.Transform.Position = new Vector3(0f, 0f, 10f);
        c.Host.Frames(3);
        c.Lines.Clear();

        // No step runs between the two lines, yet the pair must not carry on as if untouched.
        c.Door.Enabled = false;
        c.Door.Enabled = true;
        c.Host.Frames(3);
        // Switched on again it counts as a new collider, registered after the runner.
        Assert.Equal(["Door: exit Runner", "Runner: exit Door", "Runner: enter Door", "Door: enter Runner"], c.Lines);
    }

    [Fact]
    public void Events_come_at_the_fixed_step_from_positions_set_directly()
    {
        using var c = new Course();
        c.Host.Frames(3);
        c.Runner.Transform.Position = new Vector3(0f, 0f, 10f);
        c.Runner.Transform.Position = Vector3.Zero;
        c.Host.Frames(3);
        // In and out again before any step: nothing happened as far as triggers go.
        Assert.Empty(c.Lines);

        // This time the door comes to the runner, and setting its position raises nothing until a
        // step runs.
        c.Door.Transform.Position = new Vector3(0f, 1f, 0f);
        Assert.Empty(c.Lines);
        c.Host.Frames(3);
        Assert.Equal(["Door: enter Runner", "Runner: enter Door"], c.Lines);
    }

    [Fact]
    public void Only_pairs_with_a_trigger_and_a_moving_side_report()
    {
        using var t = new TestHost();
        var lines = new List<string>();
        // Puts a log on the collider's own object and points it at the list shared by the whole
        // test.
        TriggerLog Log(Collider collider)
        {
            var log = collider.GameObject.AddComponent<TriggerLog>();
            log.Lines = lines;
            return log;
        }

        // A static trigger on static ground, and a solid box with a body over the ground: no trigger, no event.
        Log(Scenery.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f)));
        Log(Scenery.Box("Pool", new Vector3(0f, 0f, 0f), new Vector3(2f, 0.4f, 2f), trigger: true));
        // The crate reaches down to y = -0.5, into the ground, but stays clear of the pool, which
        // ends at x = 1.
        var crate = Scenery.Box("Crate", new Vector3(5f, 0f, 0f), new Vector3(1f, 1f, 1f));
        var body = crate.GameObject.AddComponent<Rigidbody>();
        // Bodies can only be kinematic; asking for anything else throws.
        Assert.Throws<NotSupportedException>(() => body.IsKinematic = false);
        Log(crate);
        t.Frames(3);
        Assert.Empty(lines);

        // A trigger under a body: its events reach the body's object too, and it meets static colliders.
        var pickup = new GameObject("Pickup");
        pickup.Transform.Position = new Vector3(-5f, 3f, 0f);
        pickup.AddComponent<Rigidbody>();
        var pickupLog = pickup.AddComponent<TriggerLog>();
        pickupLog.Lines = lines;
        var volume = Scenery.Sphere("Volume", Vector3.Zero, 0.5f, trigger: true);
        // With false the local position is kept, so the sphere sits at the pickup, at y = 3 and
        // out of reach. Held at its world position, the origin, it would overlap the ground and
        // the pool at once.
        volume.Transform.SetParent(pickup.Transform, false);
        Log(volume);
        t.Frames(3);
        Assert.Empty(lines);

        // The sphere now reaches down to y = -0.3, below the ground's top at 0, while the pool is
        // still 3.5 units away. The ground is told of the sphere, not of the body that carries it.
        pickup.Transform.Position = new Vector3(-5f, 0.2f, 0f);
        t.Frames(3);
        Assert.Equal(["Ground: enter Volume", "Volume: enter Ground", "Pickup: enter Ground"], lines);
    }

    [Fact]
    public void Colliders_of_one_body_do_not_trigger_each_other()
    {
        using var t = new TestHost();
        var runner = Scenery.Mover(Vector3.Zero);
        var log = runner.GameObject.AddComponent<TriggerLog>();
        // The sphere encloses the runner's whole capsule, so only their sharing one body keeps the
        // log empty.
        var magnet = Scenery.Sphere("Magnet", Vector3.Zero, 3f, trigger: true);
        magnet.Transform.SetParent(runner.Transform, false);
        t.Frames(3);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Trigger_shapes_are_exact_not_their_bounds()
    {
        using var t = new TestHost();
        // A volume turned 45°: its bounds reach (1.4, 1.4); the runner stands inside the bounds but outside the box.
        var volume = Scenery.Box("Diamond", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f), yaw: 45f, trigger: true);
        var log = volume.GameObject.AddComponent<TriggerLog>();
        // The centre stands 2.05 out along the diagonal and the face is at 1, so a radius of 0.3
        // leaves a gap. At (0.8, 0.8) the distance is 1.13 and the capsule reaches in to 0.83.
        var runner = Scenery.Mover(new Vector3(1.45f, 0f, 1.45f));
        runner.Radius = 0.3f;
        t.Frames(3);
        Assert.Empty(log.Lines);

        runner.Transform.Position = new Vector3(0.8f, 0f, 0.8f);
        t.Frames(3);
        Assert.Equal(["Diamond: enter Runner"], log.Lines);
    }

    [Fact]
    public void An_enter_is_dropped_when_an_earlier_handler_of_the_step_switched_that_side_off()
    {
        using var c = new Course();
        // Both boxes overlap the runner at the origin, so one step finds two enters; handling the
        // first switches off the other side of the second.
        var first = Scenery.Box("First", new Vector3(0f, 1f, 0f), new Vector3(1f, 1f, 1f), trigger: true);
        var second = Scenery.Box("Second", new Vector3(0f, 1.5f, 0f), new Vector3(1f, 1f, 1f), trigger: true);
        // Touching either pickup collects both at once.
        c.RunnerLog.OnEnter = _ =>
        {
            first.GameObject.SetActive(false);
            second.GameObject.SetActive(false);
        };
        // Six frames leave time for the exit in a later step. Only First gets one, as only its
        // enter was delivered.
        c.Host.Frames(6);

        Assert.Equal(["Runner: enter First", "Runner: exit First"], c.Lines);
    }

    [Fact]
    public void A_steady_step_allocates_nothing()
    {
        using var t = new TestHost();
        for (var i = 0; i < 60; i++)
        {
            Scenery.Box("piece" + i, new Vector3(0f, -0.5f, i * 5f), new Vector3(10f, 1f, 5f));
            Scenery.Box("volume" + i, new Vector3(i % 3, 1f, i * 5f), new Vector3(2f, 2f, 1f), trigger: true);
        }

        var runner = Scenery.Mover(Vector3.Zero);
        var counter = runner.GameObject.AddComponent<Counter>();
        // This run comes before the measuring so that one-time allocations are not counted.
        Scenery.Run(t, runner, new Vector3(1f, 0f, 12f), 60);

        var bytes = Allocations.Fewest(() =>
        {
            for (var i = 0; i < 120; i++)
            {
                runner.Move(new Vector3(0.02f, -0.02f, 0.2f));
                // Calling Step directly, not through Frames, keeps the measurement to the move and
                // the physics step.
                t.Runtime.Physics.Step(0.02f);
            }
        });

        Assert.Equal(0, bytes);
        // Zero bytes would prove little if no pair had changed; 120 moves cover 24 units, with a
        // volume every 5.
        Assert.True(counter.Enters > 4 && counter.Exits > 4, $"{counter.Enters} enters, {counter.Exits} exits");
    }

    /// <summary>
    /// Counts in plain fields, because TriggerLog builds a string for each event and would itself
    /// allocate.
    /// </summary>
    private sealed class Counter : Behaviour
    {
        public int Enters;
        public int Exits;

        protected override void OnTriggerEnter(Collider other) => Enters++;

        protected override void OnTriggerExit(Collider other) => Exits++;
    }
}
