using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Particles;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;
using HaloHorns.Game.Content.Kit;

namespace HaloHorns.Game.Content.Track;

/// <summary>
/// The bursts the deeds play on the runner, at the root of the asset folders: "Eat_FX" (crumbs
/// flying off and a twinkle where food lands), "Money_FX" (a fountain of gold coins and glints)
/// and "Heart_FX" (pink hearts rising over a kiss). Each is a one-shot that is over within its
/// life (1.5 s for the two that land on the runner at scale 2, 2 s for the hearts at 2.5): the
/// deed that shows it destroys it, and nothing in it outlives that.
/// </summary>
public static class DeedFxPrefabs
{
    public const string EatFx = "Eat_FX";
    public const string MoneyFx = "Money_FX";
    public const string HeartFx = "Heart_FX";

    public static void Register(TrackContext ctx)
    {
        ctx.Assets.RegisterPrefab(EatFx, Eat);
        ctx.Assets.RegisterPrefab(MoneyFx, () => Money(ctx));
        ctx.Assets.RegisterPrefab(HeartFx, () => Hearts(ctx));
    }

    private static GameObject Eat()
    {
        var root = new GameObject(EatFx);
        var crumbs = Burst(root.Transform, "Crumbs", Color.Html("#C98B4A"), 26, new ParticleRange(0.5f, 0.9f), new ParticleRange(1.8f, 3.4f), new ParticleRange(0.09f, 0.17f));
        crumbs.GravityModifier = 0.6f;
        crumbs.Shape = new ParticleShape { Kind = ParticleShapeKind.Sphere, Radius = 0.15f };
        var light = Burst(root.Transform, "Crumbs light", Color.Html("#FFE0A3"), 14, new ParticleRange(0.4f, 0.8f), new ParticleRange(1.5f, 3f), new ParticleRange(0.06f, 0.11f));
        light.GravityModifier = 0.6f;
        light.Shape = new ParticleShape { Kind = ParticleShapeKind.Sphere, Radius = 0.15f };

        var sparkles = Burst(root.Transform, "Sparkles", Color.Html("#FFF6C8"), 12, new ParticleRange(0.5f, 1f), new ParticleRange(0.3f, 0.9f), new ParticleRange(0.12f, 0.24f));
        sparkles.GravityModifier = -0.08f;
        sparkles.Shape = new ParticleShape { Kind = ParticleShapeKind.Sphere, Radius = 0.45f };
        sparkles.SizeOverLifetime = new FloatCurve((0f, 0.2f), (0.25f, 1f), (0.5f, 0.5f), (0.75f, 1f), (1f, 0f));

        Puff(root.Transform, Palette.Cream.WithAlpha(0.5f), 0.8f);
        return root;
    }

    private static GameObject Money(TrackContext ctx)
    {
        var root = new GameObject(MoneyFx);
        var fountain = Burst(root.Transform, "Coins", Palette.Gold, 18, new ParticleRange(0.7f, 1.1f), new ParticleRange(3f, 5f), new ParticleRange(0.14f, 0.22f));
        fountain.GravityModifier = 0.9f;
        fountain.Shape = new ParticleShape { Kind = ParticleShapeKind.Cone, Angle = 35f, Radius = 0.15f, Rotation = new Vector3(-90f, 0f, 0f) };
        var shade = Burst(root.Transform, "Coins shade", Palette.GoldShade, 10, new ParticleRange(0.7f, 1.1f), new ParticleRange(2.5f, 4.5f), new ParticleRange(0.12f, 0.2f));
        shade.GravityModifier = 0.9f;
        shade.Shape = fountain.Shape;

        var glints = Burst(root.Transform, "Glints", Color.White, 12, new ParticleRange(0.3f, 0.6f), new ParticleRange(0.5f, 1.5f), new ParticleRange(0.08f, 0.16f));
        glints.Shape = new ParticleShape { Kind = ParticleShapeKind.Sphere, Radius = 0.5f };

        // A few real coins tumble out too: round dots alone read as confetti.
        var coin = new MeshComposer()
            .Drum(0.34f, 0.06f, Vector3.Zero, Palette.Gold, new Vector3(90f, 0f, 0f))
            .Drum(0.24f, 0.07f, Vector3.Zero, Palette.GoldShade, new Vector3(90f, 0f, 0f))
            .Build("Flying coin");
        var random = new Random(7);
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.Tau / 6f;
            var velocity = new Vector3(MathF.Cos(a) * 0.9f, 2.6f + random.Jitter(0.5f), MathF.Sin(a) * 0.9f);
            Piece(root.Transform, "Coin " + i, coin, ctx.Kit.Glow, velocity, gravity: 5f, spin: 360f + (i * 40f), life: 1.3f);
        }

        Puff(root.Transform, Palette.Gold.WithAlpha(0.35f), 0.7f);
        return root;
    }

    private static GameObject Hearts(TrackContext ctx)
    {
        var root = new GameObject(HeartFx);
        var pink = Burst(root.Transform, "Sparkles", Palette.Pink, 20, new ParticleRange(0.8f, 1.6f), new ParticleRange(0.3f, 1f), new ParticleRange(0.1f, 0.2f));
        pink.GravityModifier = -0.06f;
        pink.Shape = new ParticleShape { Kind = ParticleShapeKind.Sphere, Radius = 0.5f };
        pink.Bursts.Add(new ParticleBurst(0.5f, 12));
        pink.Duration = 0.8f;
        var glow = Burst(root.Transform, "Glow", Color.Html("#FFD1E3").WithAlpha(0.55f), 4, new ParticleRange(1.2f, 1.6f), new ParticleRange(0.05f, 0.2f), new ParticleRange(0.7f, 1f));
        glow.Shape = new ParticleShape { Kind = ParticleShapeKind.Sphere, Radius = 0.2f };
        glow.ColorOverLifetime = new Gradient((0f, Color.Clear), (0.3f, Color.White), (1f, Color.Clear));

        var big = Heart(Color.Html("#FF5C93"), Color.Html("#FF8FB8"), "Heart");
        var small = Heart(Palette.Pink, Color.Html("#FFC2D8"), "Little heart");
        (float X, float Z, float Rise, bool Big)[] hearts =
        [
            (0f, 0f, 0.75f, true), (-0.45f, 0.1f, 0.6f, false), (0.45f, -0.1f, 0.65f, false), (-0.2f, -0.25f, 0.9f, false), (0.25f, 0.25f, 0.85f, false),
        ];
        for (var i = 0; i < hearts.Length; i++)
        {
            var (x, z, rise, isBig) = hearts[i];
            var piece = Piece(root.Transform, "Heart " + i, isBig ? big : small, ctx.Kit.Glow, new Vector3(x * 0.3f, rise, z * 0.3f), gravity: 0f, spin: 0f, life: 1.9f);
            piece.Transform.LocalPosition = new Vector3(x, -0.3f, z);

            // Hearts only rock from side to side: edge on, they no longer read as hearts.
            var drift = piece.GetComponent<Drift>()!;
            drift.Delay = i * 0.12f;
            drift.Sway = 25f;
        }

        return root;
    }

    // A puffy heart facing +z: two round lobes over a point, with a light spot on one lobe.
    private static Mesh Heart(Color color, Color light, string name) =>
        new MeshComposer()
            .SmoothBall(new Vector3(0.32f, 0.32f, 0.2f), new Vector3(-0.09f, 0.06f, 0f), color)
            .SmoothBall(new Vector3(0.32f, 0.32f, 0.2f), new Vector3(0.09f, 0.06f, 0f), color)
            .Cone(0.44f, 0.34f, new Vector3(0f, -0.14f, 0f), color, new Vector3(180f, 0f, 0f))
            .Ball(new Vector3(0.07f, 0.07f, 0.04f), new Vector3(-0.12f, 0.12f, 0.1f), light)
            .Build(name);

    private static ParticleSystem Burst(Transform parent, string name, Color color, int count, ParticleRange lifetime, ParticleRange speed, ParticleRange size)
    {
        var ps = Parts.Child(parent, name).AddComponent<ParticleSystem>();
        ps.Looping = false;
        ps.Duration = 0.3f;
        ps.RateOverTime = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, count));
        ps.StartLifetime = lifetime;
        ps.StartSpeed = speed;
        ps.StartSize = size;
        ps.StartColor = color;
        ps.MaxParticles = count * 2;
        ps.ColorOverLifetime = new Gradient((0f, Color.White), (0.7f, Color.White), (1f, Color.Clear));
        return ps;
    }

    // One soft glow that swells and fades where the effect lands.
    private static void Puff(Transform parent, Color color, float size)
    {
        var ps = Burst(parent, "Puff", color, 1, 0.5f, 0f, size);
        ps.Shape = new ParticleShape { Kind = ParticleShapeKind.Sphere, Radius = 0.01f };
        ps.SizeOverLifetime = new FloatCurve((0f, 0.5f), (1f, 1.6f));
        ps.ColorOverLifetime = new Gradient((0f, Color.White), (1f, Color.Clear));
    }

    private static GameObject Piece(Transform parent, string name, Mesh mesh, Material material, Vector3 velocity, float gravity, float spin, float life)
    {
        var go = Parts.Child(parent, name);
        Parts.Show(go, mesh, material);
        go.Transform.LocalScale = Vector3.Zero;
        var drift = go.AddComponent<Drift>();
        drift.Velocity = velocity;
        drift.Gravity = gravity;
        drift.Spin = spin;
        drift.Life = life;
        return go;
    }

    /// <summary>A piece of an effect that pops in, flies, turns and shrinks away by the end of its life.</summary>
    private sealed class Drift : Behaviour
    {
        public Vector3 Velocity;

        /// <summary>Units a second squared pulling the piece down.</summary>
        public float Gravity;

        /// <summary>Degrees a second about the vertical.</summary>
        public float Spin;

        /// <summary>Degrees it rocks to either side about the vertical.</summary>
        public float Sway;

        /// <summary>Seconds from popping in to gone.</summary>
        public float Life = 1f;

        /// <summary>Seconds before it appears.</summary>
        public float Delay;

        [NonSerialized]
        private float _age;

        [NonSerialized]
        private float _yaw;

        protected override void Update()
        {
            var dt = Time.DeltaTime;
            _age += dt;
            var t = _age - Delay;
            if (t < 0f)
            {
                return;
            }

            Velocity.Y -= Gravity * dt;
            var transform = Transform;
            transform.LocalPosition += Velocity * dt;
            _yaw += Spin * dt;
            var yaw = _yaw + (Sway * MathF.Sin(t * 4f));
            transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * (MathF.PI / 180f));

            // Pops in over the first tenth of a second, shrinks away over the last third of its life.
            var grow = MathF.Min(1f, t / 0.1f);
            var fade = Math.Clamp((Life - t) / (Life / 3f), 0f, 1f);
            transform.LocalScale = new Vector3(grow * fade);
        }
    }
}
