using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Services;
using HaloHorns.Engine.Timing;
using HaloHorns.Game.Core;
using HaloHorns.Game.Level;
using HaloHorns.Game.Platform;

namespace HaloHorns.Game.Track;

/// <summary>
/// A character on the road to punish (devil), help (angel) or gamble on (question), standing or
/// patrolling 4 units either way along its facing, bobbing as it goes. Meeting the runner
/// tells the runner which kind it met, and the character is gone.
/// </summary>
public sealed class DevilRoleController : Behaviour
{
    /// <summary>The scene where levels are laid out by hand; nothing moves there.</summary>
    public const string AuthoringScene = "temp Player Game Scene";

    /// <summary>A patrol turns back this far before its end.</summary>
    public const float TurnReach = 0.3f;

    private const float PatrolReach = 4f;

    private const float BobHeight = 0.4f;

    private const float BobReach = 0.05f;

    public RoleType roleType;

    public DevilRoleState devilRoleState;

    /// <summary>The figure that bobs up and down (optional).</summary>
    public GameObject? roleTrans;

    /// <summary>The label that faces the camera (optional).</summary>
    public GameObject? TextTrans;

    /// <summary>Patrol speed in units per second; the level record overrides it.</summary>
    public float speed = 5f;

    private bool isMove;

    private Vector3 pos_1;

    private Vector3 pos_2;

    private Transform? cameraTrann;

    private Vector3 upMovePos;

    private Vector3 downMovePos;

    private bool isUpMove = true;

    private bool isMovePos_1 = true;

    private bool isTrigger;

    protected override void Start()
    {
        var t = Transform;
        pos_1 = t.Position + (PatrolReach * t.Forward);
        pos_2 = t.Position - (PatrolReach * t.Forward);
        isMove = Runtime.Current.Scenes.ActiveScene.Name != AuthoringScene;
        cameraTrann = Camera.Main?.Transform;
        if (roleTrans)
        {
            downMovePos = roleTrans!.Transform.LocalPosition;
            upMovePos = downMovePos + new Vector3(0f, BobHeight, 0f);
        }
    }

    protected override void Update()
    {
        if (!isMove)
        {
            return;
        }

        var dt = Time.DeltaTime;
        if (devilRoleState == DevilRoleState.Move)
        {
            Patrol(dt);
        }

        if (roleTrans)
        {
            Bob(roleTrans!.Transform, dt);
        }

        if (TextTrans && cameraTrann is not null && IsAlive(cameraTrann))
        {
            TextTrans!.Transform.Rotation = cameraTrann.Rotation;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isTrigger || !other.GameObject.CompareTag("Player"))
        {
            return;
        }

        VibrateClassScript.GetInstancee?.Haptic(HapticKind.Selection);
        isTrigger = true;
        MsgManager.Invoke(roleType switch
        {
            RoleType.QuestionRole => MsgManagerType.TriggerQuestionRole,
            RoleType.AngelRole => MsgManagerType.TriggerAngelRole,
            _ => MsgManagerType.TriggerDevilRole,
        });
        Destroy(GameObject);
    }

    private void Patrol(float dt)
    {
        var t = Transform;
        var end = isMovePos_1 ? pos_1 : pos_2;
        t.Position = MathX.MoveTowards(t.Position, end, speed * dt);
        if (Vector3.DistanceSquared(t.Position, end) > 1e-8f)
        {
            t.LookAt(end);
        }

        if (Vector3.Distance(t.Position, end) <= TurnReach)
        {
            isMovePos_1 = !isMovePos_1;
        }
    }

    private void Bob(Transform figure, float dt)
    {
        var target = isUpMove ? upMovePos : downMovePos;
        var at = figure.LocalPosition;
        figure.LocalPosition = at + ((target - at) * MathF.Min(1f, 3f * dt));
        if (Vector3.Distance(figure.LocalPosition, target) <= BobReach)
        {
            isUpMove = !isUpMove;
        }
    }
}
