using System.Collections;
using System.Numerics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;

namespace HaloHorns.Game.Runner;

/// <summary>The magnet's pull on a pickup: after a short pause it flies to the runner's chest, faster and faster.</summary>
public sealed class AttractiveForce : Behaviour
{
    /// <summary>Seconds the pickup hangs before it starts to fly.</summary>
    private const float Pause = 0.5f;

    /// <summary>Units a second the speed gains each second.</summary>
    private const float Ramp = 20f;

    public GameObject? player;

    public float speed = 10f;

    /// <summary>The speed the pull ramps up to.</summary>
    public float tempSpeed = 100f;

    /// <summary>The pause is over: the pickup flies.</summary>
    public bool isFloadMove;

    public void Init(GameObject player)
    {
        this.player = player;
        tempSpeed = speed * 10f;
    }

    protected override void Start() => StartCoroutine(WaitToFly());

    protected override void Update()
    {
        if (!isFloadMove)
        {
            return;
        }

        var dt = Time.DeltaTime;
        speed = MathX.MoveTowards(speed, tempSpeed, Ramp * dt);
        if (!IsAlive(player))
        {
            return;
        }

        var t = Transform;
        t.Position = MathX.MoveTowards(t.Position, player!.Transform.Position + Vector3.UnitY, speed * dt);
    }

    private IEnumerator WaitToFly()
    {
        yield return new WaitForSeconds(Pause);
        isFloadMove = true;
    }
}
