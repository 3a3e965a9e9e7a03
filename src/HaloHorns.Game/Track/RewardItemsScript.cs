using System.Collections;
using System.Numerics;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;

namespace HaloHorns.Game.Track;

/// <summary>
/// Sends a door's reward into the runner: it hangs still for a moment, then flies at the runner's
/// chest ever faster and bursts into its effect on arrival.
/// </summary>
public sealed class RewardItemsScript : Behaviour
{
    /// <summary>Seconds the reward hangs before it flies.</summary>
    private const float Pause = 0.5f;

    /// <summary>Units a second the flying speed gains each second.</summary>
    private const float Ramp = 20f;

    /// <summary>Top speed over the runner's speed.</summary>
    private const float TopSpeedFactor = 10f;

    private const float EffectScale = 2f;

    private const float EffectSeconds = 1.5f;

    private GameObject? player;

    private GameObject? fx_Obj;

    private float speed;

    private float tempSpeed;

    private bool isFloadMove;

    /// <summary>
    /// Aims the reward at <paramref name="player"/>; <paramref name="fx_Obj"/> is shown where it
    /// lands (none shows nothing). The reward gets its own trigger volume, which the runner's
    /// mover sets off.
    /// </summary>
    public void Init(GameObject player, GameObject? fx_Obj, float speed)
    {
        this.player = player;
        this.fx_Obj = fx_Obj;
        tempSpeed = TopSpeedFactor * speed;
        GameObject.AddComponent<BoxCollider>().IsTrigger = true;
        StartCoroutine(WaitToFly());
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (isFloadMove)
        {
            speed = MathX.MoveTowards(speed, tempSpeed, Ramp * dt);
        }

        if (IsAlive(player))
        {
            var t = Transform;
            t.Position = MathX.MoveTowards(t.Position, player!.Transform.Position + Vector3.UnitY, speed * dt);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Player"))
        {
            return;
        }

        if (fx_Obj is not null)
        {
            var fx = Instantiate(fx_Obj, other.Transform.Position + Vector3.UnitY, Quaternion.Identity);
            fx.Transform.LocalScale = new Vector3(EffectScale);
            Destroy(fx, EffectSeconds);
        }

        Destroy(GameObject);
    }

    private IEnumerator WaitToFly()
    {
        yield return new WaitForSeconds(Pause);
        isFloadMove = true;
    }
}
