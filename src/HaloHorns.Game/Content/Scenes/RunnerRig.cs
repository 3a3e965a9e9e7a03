using System.Numerics;
using HaloHorns.Engine.Audio;
using HaloHorns.Engine.Cameras;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Particles;
using HaloHorns.Engine.Rendering.Sprites;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Content.Sounds;
using HaloHorns.Game.Core;
using HaloHorns.Game.Effects;
using HaloHorns.Game.Level;
using HaloHorns.Game.Runner;

namespace HaloHorns.Game.Content.Scenes;

/// <summary>
/// The runner of "Player Game Scene": "Player" (tag and layer Player, origin at the feet) with its
/// mover, which is also its only trigger volume, and its controller; the follow points
/// "CM_Vcam1_Follow" and "CameraFollowPoint" as scene roots; the four camera rigs (CM_Vcam1 follow
/// from behind and above, through a <see cref="LaneAnchor"/> that keeps it near the road's centre line, CM_Vcam2 the finish view, CM_Vcam3 the menu's front view of the waiting
/// character, CM_Vcam4 the wide fall and cloud view); the mist plane, the prop bursts and auras,
/// the balance sound and the two floating-number emitters.
/// </summary>
public static class RunnerRig
{
    public const string RunnerName = "Player";
    public const string FollowName = "CM_Vcam1_Follow";
    public const string CameraFollowName = "CameraFollowPoint";
    public const string LaneName = "CM_Vcam1_Lane";

    /// <summary>
    /// Where the follow rig sits against its follow point, turned with the runner's heading: near
    /// enough for halo, horns and face to read, high enough to see the road ahead over the runner;
    /// props in the way fade (see <see cref="Effects.SightLineFade"/>).
    /// </summary>
    public static readonly Vector3 FollowOffset = new(0f, 7.2f, -6.2f);

    /// <summary>The menu's view: in front of the waiting character, a little above its head.</summary>
    public static readonly Vector3 MenuOffset = new(0f, 3.2f, 7.5f);

    /// <summary>The fall and cloud view: higher and further back, looking down.</summary>
    public static readonly Vector3 FallOffset = new(0f, 14f, -14f);

    public const float MoverRadius = 0.55f;
    public const float MoverHeight = 2.4f;

    /// <summary>Builds the runner at the track's start, with its shadow on the ground.</summary>
    public static PlayerController Build()
    {
        var start = TrackLayout.RunnerStart;
        var runner = new GameObject(RunnerName) { Tag = "Player", Layer = GameLayers.Player };
        runner.Transform.Position = start;
        var mover = runner.AddComponent<CharacterController>();
        mover.Radius = MoverRadius;
        mover.Height = MoverHeight;
        mover.Center = new Vector3(0f, (MoverHeight / 2f) + mover.SkinWidth, 0f);
        mover.StepOffset = 0.35f;

        var pc = runner.AddComponent<PlayerController>();
        pc.movement = mover;
        pc.groundLayerMask = LayerMask.GetMask("Ground");
        pc.poolLM = LayerMask.GetMask("Pool");
        pc.roadOrigin = Parts.Child(null, "RoadOrigin", start).Transform;

        var follow = Parts.Child(null, FollowName, start);
        pc.CM_Vcam1_Follow = follow.Transform;
        var lane = Parts.Child(null, LaneName, start).AddComponent<LaneAnchor>();
        lane.follow = follow.Transform;
        lane.runner = pc;
        var aim = Parts.Child(lane.Transform, "CM_Vcam1_LookAt", new Vector3(0f, 1f, 5.5f));
        var cameraFollow = Parts.Child(null, CameraFollowName, start);
        pc.cameraFollowPoint = cameraFollow.Transform;
        var chest = Parts.Child(cameraFollow.Transform, "Chest", new Vector3(0f, 1.6f, 0f));

        pc.CM_Vcam1 = Rig("CM_Vcam1", 10, lane.Transform, aim.Transform, FollowOffset, 50f, 0.35f, 0.25f).GameObject;
        pc.CM_Vcam2 = Rig("CM_Vcam2", 20, null, chest.Transform, FollowOffset, 50f, 0f, 0.6f).GameObject;
        pc.CM_Vcam2.SetActive(false);
        pc.CM_Vcam3 = Rig("CM_Vcam3", 30, cameraFollow.Transform, chest.Transform, MenuOffset, 45f, 0.2f, 0.2f).GameObject;
        pc.CM_Vcam4 = Rig("CM_Vcam4", 15, cameraFollow.Transform, chest.Transform, FallOffset, 60f, 0.4f, 0.1f).GameObject;
        pc.CM_Vcam4.SetActive(false);

        Shadow(runner.Transform);
        var bursts = runner.AddComponent<TrackBursts>();
        bursts.pickupBurst = TrackBursts.Emitter("PickupBurst", 0.4f, 5f);
        bursts.gateBurst = TrackBursts.Emitter("GateBurst", 2f, 7f);
        pc.mistTransform = Mist().Transform;
        pc.angelFX = Burst(runner.Transform, "AngelFX", Palette.Gold);
        pc.devilFX = Burst(runner.Transform, "DevilFX", Palette.DevilRed);
        pc.angelFX_Up = Aura(runner.Transform, "AngelFX_Up", Palette.Gold, rising: true);
        pc.devilFX_Up = Aura(runner.Transform, "DevilFX_Up", Palette.DevilDark, rising: false);
        pc.music1 = Sound(runner);
        pc.damageT = Numbers(runner, "DamageT", Palette.Gold, "+");
        pc.damageE = Numbers(runner, "DamageE", Palette.DevilRed, "-");
        return pc;
    }

    private static VirtualCamera Rig(string name, int priority, Transform? follow, Transform lookAt, Vector3 offset, float fov, float positionDamping, float aimDamping)
    {
        var go = new GameObject(name);
        go.Transform.Position = (follow?.Position ?? TrackLayout.RunnerStart) + offset;
        var vcam = go.AddComponent<VirtualCamera>();
        vcam.Priority = priority;
        vcam.Follow = follow;
        vcam.LookAt = lookAt;
        vcam.FollowOffset = offset;
        vcam.Binding = FollowBinding.TargetHeading;
        vcam.PositionDamping = positionDamping;
        vcam.AimDamping = aimDamping;
        vcam.FieldOfView = fov;
        return vcam;
    }

    private static void Shadow(Transform runner)
    {
        var go = new GameObject("RunnerShadow");
        go.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        go.AddComponent<SpriteRenderer>().Sprite = GroundShadow.Picture();
        var shadow = go.AddComponent<GroundShadow>();
        shadow.target = runner;
        shadow.groundMask = LayerMask.GetMask("Ground", "Pool");
    }

    // A wide soft sheet of haze under the track, seen through the gaps while the sky is heaven's:
    // a few blurred puffs, so it has no edge to catch the eye.
    private static GameObject Mist()
    {
        const int size = 128;
        const float width = 64f;
        var recipe = new SpriteRecipe(size, size);
        var mist = Palette.Cloud;
        foreach (var (x, y, r) in new[] { (64f, 64f, 52f), (40f, 50f, 30f), (88f, 76f, 32f), (60f, 92f, 26f), (78f, 38f, 26f) })
        {
            recipe.Circle(x, y, r, Paint.Radial(new Vector2(x, y), r, mist.WithAlpha(0.5f), mist.WithAlpha(0f)));
        }

        var go = new GameObject("Mist");
        go.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        go.AddComponent<SpriteRenderer>().Sprite = new Sprite("Mist", recipe, pixelsPerUnit: size / width);
        return go;
    }

    private static ParticleSystem Burst(Transform parent, string name, Color color)
    {
        var ps = Parts.Child(parent, name, new Vector3(0f, 1.4f, 0f)).AddComponent<ParticleSystem>();
        ps.Looping = false;
        ps.PlayOnAwake = false;
        ps.Duration = 0.6f;
        ps.RateOverTime = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, 40));
        ps.StartLifetime = new ParticleRange(0.5f, 0.9f);
        ps.StartSpeed = new ParticleRange(3f, 6f);
        ps.StartSize = new ParticleRange(0.15f, 0.35f);
        ps.StartColor = color;
        ps.MaxParticles = 60;
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.Shape = new ParticleShape { Kind = ParticleShapeKind.Sphere, Radius = 0.6f };
        ps.ColorOverLifetime = new Gradient((0f, Color.White), (0.7f, Color.White), (1f, Color.Clear));
        return ps;
    }

    private static ParticleSystem Aura(Transform parent, string name, Color color, bool rising)
    {
        var ps = Parts.Child(parent, name, new Vector3(0f, 0.2f, 0f)).AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.RateOverTime = 18f;
        ps.StartLifetime = new ParticleRange(0.9f, 1.4f);
        ps.StartSpeed = new ParticleRange(0.2f, 0.6f);
        ps.StartSize = new ParticleRange(0.2f, 0.45f);
        ps.StartColor = color;
        ps.GravityModifier = rising ? -0.25f : -0.08f;
        ps.MaxParticles = 40;
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.Shape = new ParticleShape { Kind = ParticleShapeKind.Box, Scale = new Vector3(1.6f, 0.1f, 1.6f) };
        ps.ColorOverLifetime = new Gradient((0f, Color.Clear), (0.25f, Color.White), (1f, Color.Clear));
        return ps;
    }

    private static AudioSource Sound(GameObject runner)
    {
        var source = runner.AddComponent<AudioSource>();
        source.Clip = ResourcesManager.Load<AudioClip>(SoundAssets.CoinJingle);
        source.Volume = 0.6f;
        return source;
    }

    private static FloatingNumberEmitter Numbers(GameObject runner, string name, Color color, string prefix)
    {
        var emitter = Parts.Child(runner.Transform, name).AddComponent<FloatingNumberEmitter>();
        emitter.Color = color;
        emitter.Prefix = prefix;
        emitter.FontSize = 0.9f;

        // Ticks of a pool add up into one number that rises beside the runner.
        emitter.Travels = true;
        return emitter;
    }
}
