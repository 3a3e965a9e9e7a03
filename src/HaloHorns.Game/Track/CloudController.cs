using System.Numerics;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Tweening;
using HaloHorns.Game.Core;
using HaloHorns.Game.Level;
using HaloHorns.Game.Models;
using HaloHorns.Game.Runner;

namespace HaloHorns.Game.Track;

/// <summary>A rising cloud that carries an angel-side runner up to <see cref="cloudUpPostiion"/>.</summary>
public sealed class CloudController : Behaviour
{
    /// <summary>Units a second the cloud rises.</summary>
    public const float RiseSpeed = 9.9853f;

    /// <summary>The runner steps this far onto the cloud before it rises.</summary>
    private const float StepOn = 1.3f;

    /// <summary>…and this far off it, against the top point's forward, once up.</summary>
    private const float StepOff = 2.5f;

    /// <summary>The visible cloud that rises.</summary>
    public GameObject? cloudObject;

    /// <summary>The point the cloud rises to; the runner steps off against its forward direction.</summary>
    public GameObject? cloudUpPostiion;

    private bool isTrigger;

    private PlayerModel? playerModel;

    /// <summary>Places the cloud, its rise target and its trigger volume (the box on the cloud's own object) from the level record.</summary>
    public void SetData(UpCloudData upCloudData)
    {
        upCloudData.transformData.GetTransfor(Transform);
        if (cloudUpPostiion)
        {
            upCloudData.cloudUpPostiionData.GetTransfor(cloudUpPostiion!.Transform);
        }

        var box = GetComponent<BoxCollider>();
        if (box is not null)
        {
            upCloudData.colliderSizeData.GetBoxCollider(box);
        }
    }

    protected override void Awake() => playerModel = ModelManager.GetModel<PlayerModel>();

    // Touched once, whatever the balance: a cloud that did not lift the runner stays inert.
    protected override void OnTriggerEnter(Collider other)
    {
        if (isTrigger || !other.GameObject.CompareTag("Player"))
        {
            return;
        }

        isTrigger = true;
        var runner = other.GameObject.GetComponent<PlayerController>();
        if ((playerModel?.GetFraction ?? 0) <= 50 || runner is null || !cloudObject || !cloudUpPostiion)
        {
            return;
        }

        Rise(runner, cloudObject!.Transform, cloudUpPostiion!.Transform);
    }

    private static void Rise(PlayerController runner, Transform cloud, Transform top)
    {
        runner.PlayerStopMove();
        runner.shangshengYun(true);
        var body = runner.Transform;
        var p = body.Position;
        var f = body.Forward;
        var t = (top.Position.Y - cloud.Position.Y) / RiseSpeed;
        var q = new Vector3(p.X + (StepOn * f.X), top.Position.Y, p.Z + (StepOn * f.Z));
        const float onboard = 0.5f;
        Sequence.Create()
            .Append(body.DoMove(p + (StepOn * f), onboard))
            .AppendCallback(() => runner.ani?.CrossFadeInFixedTime("A等待1", 0.2f))
            .Insert(onboard, cloud.DoMove(top.Position, t))
            .Insert(onboard, body.DoMove(q, t))
            .AppendInterval(0.1f)
            .AppendCallback(() => runner.GetPao(false))
            .Append(body.DoMove(q - (StepOff * top.Forward), 0.2f))
            .AppendCallback(() =>
            {
                runner.PlayerPlayMove();
                runner.shangshengYun(false);
            })
            .AppendInterval(1.5f)
            .AppendCallback(() => runner.shangshengYun(false))
            .SetLink(runner.GameObject);
    }
}
