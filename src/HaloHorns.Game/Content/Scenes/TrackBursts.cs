using System.Numerics;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Particles;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Content.Track;
using HaloHorns.Game.Core;
using HaloHorns.Game.Level;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Content.Scenes;

/// <summary>
/// Sits on the runner and marks what it takes: a wing pickup bursts in its side's colour where it
/// was, a character met goes in a puff of its own colour rather than just vanishing, and a deed
/// gate left behind bursts in the deed's colours across its opening as the pair goes. One burst emitter of each kind, moved to the spot, so nothing is made per pickup.
/// </summary>
public sealed class TrackBursts : Behaviour
{
    public ParticleSystem? pickupBurst;

    public ParticleSystem? gateBurst;

    [NonSerialized]
    private MsgSubscriptions? _bus;

    /// <summary>A burst emitter in world space, played only by <see cref="ParticleSystem.Emit"/>.</summary>
    public static ParticleSystem Emitter(string name, float radius, float speed)
    {
        var ps = new GameObject(name).AddComponent<ParticleSystem>();
        ps.Looping = false;
        ps.PlayOnAwake = false;
        ps.RateOverTime = 0f;
        ps.StartLifetime = new ParticleRange(0.35f, 0.7f);
        ps.StartSpeed = new ParticleRange(speed * 0.5f, speed);
        ps.StartSize = new ParticleRange(0.18f, 0.4f);
        ps.MaxParticles = 120;
        ps.GravityModifier = 0.3f;
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.Shape = new ParticleShape { Kind = ParticleShapeKind.Sphere, Radius = radius };
        ps.ColorOverLifetime = new Gradient((0f, Color.White), (0.6f, Color.White), (1f, Color.Clear));
        return ps;
    }

    protected override void OnEnable() => _bus = new MsgSubscriptions().Add(MsgManagerType.DoorTriggerExit, OnGateLeft);

    protected override void OnDisable() => _bus?.RemoveAll();

    protected override void OnTriggerEnter(Collider other)
    {
        var angel = other.GameObject.CompareTag("angel") || other.GameObject.CompareTag("d_angel");
        if (angel || other.GameObject.CompareTag("devil") || other.GameObject.CompareTag("d_devil"))
        {
            Burst(pickupBurst, other.Transform.Position, angel ? Palette.Gold : Palette.DevilRed, 24);
        }
        else if (other.GameObject.GetComponent<DevilRoleController>() is { } character)
        {
            var colour = character.roleType switch
            {
                RoleType.AngelRole => Palette.Gold,
                RoleType.QuestionRole => Palette.QuestionPurple,
                _ => Palette.DevilRed,
            };
            Burst(pickupBurst, other.Transform.Position + new Vector3(0f, 1.2f, 0f), colour, 40);
        }
    }

    private void OnGateLeft(object? payload)
    {
        if (payload is not DoorBase pair || pair.GetDoorData() is not { } deed)
        {
            return;
        }

        var good = DeedColours.IsGood(deed.score);
        foreach (var gate in pair.doorScripts)
        {
            if (ReferenceEquals(gate.doorData, deed))
            {
                var at = gate.Transform.Position + new Vector3(0f, DoorPrefab.GateHeight / 2f, 0f);
                Burst(gateBurst, at, good ? Palette.GoodFrame : Palette.BadFrame, 40);
                Burst(gateBurst, at, good ? Palette.GoodPanel : Palette.BadPanel, 20);
            }
        }
    }

    private static void Burst(ParticleSystem? burst, Vector3 at, Color color, int count)
    {
        if (!IsAlive(burst))
        {
            return;
        }

        burst!.Transform.Position = at;
        burst.StartColor = color;
        burst.Emit(count);
    }
}
