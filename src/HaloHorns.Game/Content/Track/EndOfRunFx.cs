using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Particles;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Runner;

namespace HaloHorns.Game.Content.Track;

/// <summary>
/// What a runner stopped at a finish door leaves by: "ElseFolder/God_ray", a column of golden
/// light rising from under its feet into the sky with motes drifting up (made turned by 90° about
/// x, so its own −z is up), and "ElseFolder/heidong", a black hole opening flat on the road with a
/// glowing ember rim and a slowly turning swirl (made at scale 0 and grown by the runner).
/// </summary>
public static class EndOfRunFx
{
    public const string GodRay = PlayerController.GodRay;
    public const string Heidong = PlayerController.BlackHole;

    /// <summary>Height of the light column.</summary>
    public const float RayHeight = 70f;

    public static void Register(TrackContext ctx)
    {
        var light = KitMaterials.Lit("God ray", emission: 1.2f, doubleSided: true, transparent: true);
        var dark = KitMaterials.Lit("Black hole", emission: 0.9f, doubleSided: true, transparent: true);
        ctx.Prefab(TrackFolders.Else, GodRay, () => BuildRay(light));
        ctx.Prefab(TrackFolders.Else, Heidong, () => BuildHole(dark, ctx.Kit));
    }

    private static GameObject BuildRay(Material light)
    {
        var root = new GameObject(GodRay);

        // The runner turns the ray by 90° about x; this child turns it back, so it is built upright.
        var column = Parts.Child(root.Transform, "Column", Vector3.Zero, new Vector3(-90f, 0f, 0f));
        var c = new MeshComposer();
        c.Drum(7f, RayHeight, new Vector3(0f, RayHeight / 2f, 0f), Palette.Gold.WithAlpha(0.22f));
        c.Drum(4.2f, RayHeight, new Vector3(0f, RayHeight / 2f, 0f), Color.Html("#FFF4C2").WithAlpha(0.35f));
        c.Drum(1.8f, RayHeight, new Vector3(0f, RayHeight / 2f, 0f), Color.White.WithAlpha(0.5f));
        c.Hoop(9f, new Vector3(0f, 0.3f, 0f), Palette.Gold.WithAlpha(0.8f), default, 0.25f);
        Parts.Show(column, c.Build("God ray"), light);

        var motes = Parts.Child(column.Transform, "Motes").AddComponent<ParticleSystem>();
        motes.Looping = true;
        motes.RateOverTime = 24f;
        motes.StartLifetime = new ParticleRange(2f, 3f);
        motes.StartSpeed = new ParticleRange(3f, 6f);
        motes.StartSize = new ParticleRange(0.15f, 0.35f);
        motes.StartColor = Color.Html("#FFF1A8");
        motes.MaxParticles = 90;
        motes.Shape = new ParticleShape { Kind = ParticleShapeKind.Cone, Radius = 2.5f, Angle = 2f, Rotation = new Vector3(-90f, 0f, 0f) };
        motes.ColorOverLifetime = new Gradient((0f, Color.Clear), (0.2f, Color.White), (1f, Color.Clear));
        return root;
    }

    private static GameObject BuildHole(Material dark, KitMaterials kit)
    {
        var root = new GameObject(Heidong);
        var rim = new MeshComposer()
            .Drum(2f, 0.04f, Vector3.Zero, Color.Html("#0B0208"))
            .Hoop(2.05f, new Vector3(0f, 0.03f, 0f), Palette.LavaBright, default, 0.18f)
            .Hoop(1.7f, new Vector3(0f, 0.035f, 0f), Palette.Lava.WithAlpha(0.9f), default, 0.12f);
        Parts.Show(root, rim.Build("Black hole"), kit.Glow);

        var swirl = new MeshComposer();
        for (var i = 0; i < 5; i++)
        {
            var yaw = i * 72f;
            var arm = Vector3.Transform(new Vector3(0.45f, 0f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f));
            swirl.Card(new Vector2(0.9f, 0.16f), arm + new Vector3(0f, 0.05f, 0f), Color.Html("#5A1030").WithAlpha(0.85f), new Vector3(90f, yaw + 25f, 0f));
        }

        var spin = Parts.Child(root.Transform, "Swirl");
        Parts.Show(spin, swirl.Build("Black hole swirl"), dark);
        var hover = spin.AddComponent<Hover>();
        hover.Amplitude = 0f;
        hover.DegreesPerSecond = -140f;
        return root;
    }
}
