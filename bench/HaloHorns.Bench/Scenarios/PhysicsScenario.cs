using System.Numerics;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;

namespace HaloHorns.Bench.Scenarios;

/// <summary>
/// A track's worth of physics: road pieces, planks, walls and props, trigger volumes along the
/// way (some carried by bodies), and the runner moving through its mover every frame with the
/// ground and pool probes it makes.
/// </summary>
internal sealed class PhysicsScenario : IScenario
{
    private const int Solids = 300;
    private const int Triggers = 40;
    private const float PieceLength = 4f;
    private const int RoadPieces = 150;

    // The layers of the world measured: walkable surfaces, pools and the runner.
    private const int GroundLayer = 8;
    private const int PoolLayer = 9;
    private const int PlayerLayer = 10;
    private const float TrackLength = RoadPieces * PieceLength;

    public string Name => "physics";

    public string Description => $"{Solids} colliders, {Triggers} triggers and a runner moving through its mover every frame, headless";

    public BenchResult Run() => BenchScene.Run(Build, runtime =>
    {
        if (runtime.Physics.ColliderCount != Solids + Triggers + 1)
        {
            throw new InvalidOperationException($"Scene built {runtime.Physics.ColliderCount} colliders.");
        }

        var result = BenchScene.MeasureFrames(runtime, Name, frames: 2000, budgetMs: 0.3);
        var runner = GameObject.Find("Runner")!.GetComponent<BenchRunner>()!;
        // Figures of a runner stuck somewhere would flatter the physics.
        if (runner.Laps == 0 || runner.TriggerEvents == 0 || runner.GroundedFrames == 0)
        {
            throw new InvalidOperationException($"The runner ran {runner.Laps} laps, met {runner.TriggerEvents} triggers and stood on ground {runner.GroundedFrames} frames.");
        }

        return result;
    });

    private static void Build()
    {
        const int ground = GroundLayer;
        const int pool = PoolLayer;
        var solids = 0;

        // The road: pieces with small seams and every fifth one a little lower, so the mover steps.
        for (var i = 0; i < RoadPieces; i++, solids++)
        {
            var drop = i % 5 == 4 ? 0.2f : 0f;
            Box("Road", new Vector3(0f, -0.5f - drop, (i + 0.5f) * PieceLength), new Vector3(10f, 1f, PieceLength - 0.01f), ground);
        }

        // Low walls along both sides, turned a little, and planks lying on the road.
        for (var i = 0; solids < RoadPieces + 100; i++, solids++)
        {
            var side = i % 2 == 0 ? -5.5f : 5.5f;
            Box("Wall", new Vector3(side, 0.5f, (i / 2 * 12f) + 3f), new Vector3(1f, 1f, 10f), 0, yaw: i % 4 < 2 ? 3f : -3f);
        }

        for (var i = 0; solids < RoadPieces + 150; i++, solids++)
        {
            Box("Plank", new Vector3(((i % 3) - 1) * 2.5f, 0.05f, (i * 12f) + 7f), new Vector3(1.5f, 0.1f, 3f), ground);
        }

        // Props beside the road: spheres and capsules out of the runner's lane.
        for (var i = 0; solids < Solids; i++, solids++)
        {
            var go = new GameObject("Prop");
            go.Transform.Position = new Vector3(i % 2 == 0 ? -8f : 8f, 1f, i * 8f);
            if (i % 2 == 0)
            {
                go.AddComponent<SphereCollider>().Radius = 1f;
            }
            else
            {
                go.AddComponent<CapsuleCollider>().Height = 3f;
            }
        }

        // Triggers: door volumes across the lane, pools under it, and pickups bobbing on bodies.
        for (var i = 0; i < Triggers; i++)
        {
            var z = 10f + (i * (TrackLength - 20f) / Triggers);
            switch (i % 4)
            {
                case 0:
                case 1:
                    Box("Door", new Vector3(i % 2 == 0 ? -2f : 2f, 1.5f, z), new Vector3(4f, 3f, 0.5f), 0).IsTrigger = true;
                    break;
                case 2:
                    Box("Pool", new Vector3(0f, -0.05f, z), new Vector3(6f, 0.1f, 3f), pool).IsTrigger = true;
                    break;
                default:
                    var pickup = new GameObject("Pickup");
                    pickup.Transform.Position = new Vector3(1f, 1f, z);
                    pickup.AddComponent<Rigidbody>();
                    pickup.AddComponent<Bobbing>();
                    pickup.AddComponent<SphereCollider>().IsTrigger = true;
                    break;
            }
        }

        var runner = new GameObject("Runner") { Tag = "Player", Layer = PlayerLayer };
        runner.Transform.Position = new Vector3(0f, 0.05f, 0f);
        var mover = runner.AddComponent<CharacterController>();
        mover.Center = new Vector3(0f, 1f, 0f);
        mover.StepOffset = 0.3f;
        runner.AddComponent<BenchRunner>();
    }

    private static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer, float yaw = 0f)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.SetPositionAndRotation(position, MathX.Euler(0f, yaw, 0f));
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>The runner's normal road movement: forward speed, steering, gravity, and its probes.</summary>
    private sealed class BenchRunner : Behaviour
    {
        private const float Speed = 12f;
        private const float Gravity = 50f;

        private const int GroundMask = 1 << GroundLayer;
        private const int PoolMask = 1 << PoolLayer;

        private CharacterController _mover = null!;
        private Vector3 _moveDirection;
        private float _time;

        public int TriggerEvents { get; private set; }

        public int GroundedFrames { get; private set; }

        public int Laps { get; private set; }

        protected override void Awake() => _mover = GetComponent<CharacterController>()!;

        protected override void Update()
        {
            var dt = Time.DeltaTime;
            _time += dt;
            if (_mover.IsGrounded)
            {
                _moveDirection = new Vector3(MathF.Sin(_time * 1.3f) * 4f, 0f, Speed);
                GroundedFrames++;
            }

            _moveDirection.Y -= Gravity * dt;
            _mover.Move(_moveDirection * dt);

            var position = Transform.Position;
            PhysicsQuery.Raycast(position, -Vector3.UnitY, out _, 15f, PoolMask);
            PhysicsQuery.Raycast(position + Vector3.UnitY, -Vector3.UnitY, out _, 2f, GroundMask);
            if (position.Z > TrackLength - 10f)
            {
                // Round again from the start, placed directly as the game does.
                Transform.Position = new Vector3(0f, 0.05f, 0f);
                Laps++;
            }
        }

        protected override void OnTriggerEnter(Collider other) => TriggerEvents++;

        protected override void OnTriggerExit(Collider other) => TriggerEvents++;
    }

    /// <summary>A pickup floating up and down, moved by code.</summary>
    private sealed class Bobbing : Behaviour
    {
        private float _baseY;
        private float _time;

        protected override void Start() => _baseY = Transform.Position.Y;

        protected override void Update()
        {
            _time += Time.DeltaTime;
            var p = Transform.Position;
            Transform.Position = p with { Y = _baseY + (MathF.Sin(_time * 3f) * 0.5f) };
        }
    }
}
