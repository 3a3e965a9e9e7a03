using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;
using HaloHorns.Engine.Tweening;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;
using HaloHorns.Game.Runner;

namespace HaloHorns.Game.Track;

/// <summary>
/// A goddess before the finish. The runner that reaches her stops and the prompt asks whether
/// she should punish (angel side) or pardon (devil side) the character; at the verdict she
/// acts, the balance becomes 0 or 100 if the player agreed, and she rises out of sight while
/// the runner runs on to the finish.
/// </summary>
public sealed class TriggerGodScript : Behaviour
{
    public const string StrikeAsset = "Strike";

    /// <summary>How far and how long she rises after the verdict.</summary>
    public const float RiseHeight = 20f;

    public const float RiseSeconds = 3f;

    private const float HoverHeight = 0.4f;
    private const float HoverSpeed = 0.25f;

    public Animator? ani;

    /// <summary>The hovering figure; cleared at the verdict.</summary>
    public GameObject? roleTrans;

    [NonSerialized]
    private Transform? transformBase;

    [NonSerialized]
    private Vector3 upMovePos;

    [NonSerialized]
    private Vector3 downMovePos;

    [NonSerialized]
    private bool isUpMove;

    [NonSerialized]
    private bool isTrigger;

    [NonSerialized]
    private PlayerController? player;

    [NonSerialized]
    private PlayerModel? playerModel;

    /// <summary>The runner has met this goddess.</summary>
    public bool IsTrigger => isTrigger;

    /// <summary>Bus handler: the player's answer, true when the advertisement was watched. Only the goddess the runner met acts.</summary>
    public void TriggerGod(object? obj)
    {
        if (!isTrigger || obj is not bool agreed)
        {
            return;
        }

        roleTrans = null;
        ani ??= GetComponent<Animator>();
        var sequence = Sequence.Create().SetLink(GameObject);
        var punish = (playerModel?.GetFraction ?? 0) >= 50;
        if (agreed && punish)
        {
            ani?.SetTrigger("Yes Down");
            sequence.AppendInterval(1f).AppendCallback(Punish).AppendInterval(0.5f);
        }
        else if (agreed)
        {
            ani?.SetTrigger("Yes Up");
            sequence.AppendInterval(0.5f).AppendCallback(Pardon).AppendInterval(0.5f);
        }
        else
        {
            ani?.SetTrigger("No");
            sequence.AppendInterval(1f);
        }

        sequence.AppendCallback(Rise).AppendInterval(1f).AppendCallback(Release);
    }

    protected override void Awake()
    {
        playerModel = ModelManager.GetModel<PlayerModel>();
        MsgManager.Add(MsgManagerType.TriggerGod, TriggerGod);
        transformBase = Transform.Parent;
        if (roleTrans is not null)
        {
            downMovePos = roleTrans.Transform.LocalPosition;
            upMovePos = downMovePos + new Vector3(0f, HoverHeight, 0f);
        }
    }

    protected override void OnDestroy() => MsgManager.Remove(MsgManagerType.TriggerGod, TriggerGod);

    protected override void Update()
    {
        if (roleTrans is null)
        {
            return;
        }

        var figure = roleTrans.Transform;
        var target = isUpMove ? upMovePos : downMovePos;
        figure.LocalPosition = MathX.MoveTowards(figure.LocalPosition, target, HoverSpeed * Time.DeltaTime);
        if (Vector3.Distance(figure.LocalPosition, target) < 0.05f)
        {
            isUpMove = !isUpMove;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isTrigger || !other.GameObject.CompareTag("Player"))
        {
            return;
        }

        isTrigger = true;
        foreach (var finish in (transformBase?.Parent ?? Transform).GameObject.GetComponentsInChildren<TerminalPointBase>(true))
        {
            finish.isTriggerGod = true;
        }

        player = other.GetComponent<PlayerController>() ?? PlayerController.Instance;
        if (player is not null)
        {
            player.playerMoveState = PlayerMoveState.等待;
            player.ani?.CrossFadeInFixedTime("A等待1", 0.2f);
        }

        UIManager.Instance.OpenUI(PanelName.TriggerGodPanel);
    }

    private void Punish()
    {
        playerModel?.SetFraction(PlayerModel.FractionType.TriggerGod, -100, 0);
        if (player is null || ResourcesManager.Load<GameObject>(ResourcesType.ElseFolder, StrikeAsset) is not { } asset)
        {
            return;
        }

        var strike = Instantiate(asset, player.Transform.Position, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f));
        Destroy(strike, 1f);
    }

    private void Pardon() => playerModel?.SetFraction(PlayerModel.FractionType.TriggerGod, 100, 0);

    private void Rise() => transformBase?.DoMove((transformBase.Position) + new Vector3(0f, RiseHeight, 0f), RiseSeconds).SetLink(GameObject);

    private void Release()
    {
        if (IsAlive(player))
        {
            player!.playerMoveState = PlayerMoveState.正常路面移动;
            player.isEndInputStop = true;
            player.GetPao(false);
        }

        transformBase?.GameObject.SetActive(false);
    }
}
