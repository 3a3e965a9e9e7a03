using System.Numerics;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Tweening;
using HaloHorns.Game.Core;
using HaloHorns.Game.Runner;

namespace HaloHorns.Game.Track;

/// <summary>The fork finish: turns the runner onto the angel road or the devil road, where the multiplier doors wait.</summary>
public sealed class TerminalPointScript : TerminalPointBase
{
    public const float TurnSeconds = 0.5f;

    public const float FollowTurnSeconds = 0.3f;

    /// <summary>Start of the angel road; the runner ends up facing against its forward direction.</summary>
    public GameObject? Angel;

    /// <summary>Start of the devil road.</summary>
    public GameObject? Demon;

    private bool isTrigger;

    protected override void OnTriggerEnter(Collider other)
    {
        var runner = RunnerOf(other);
        if (isTrigger || runner is null)
        {
            return;
        }

        UIManager.Instance.CloseUI(PanelName.HeadStatePanel);
        isTrigger = true;
        runner.playerSpeed.speed = runner.flagSpeed;
        runner.isLimit = true;
        runner.isTriggerEnd = false;
        runner.isTurnACorner = false;
        runner.isEndInputStop = true;

        var angel = Balance >= 50;
        var target = angel ? Angel : Demon;
        if (target is null)
        {
            return;
        }

        var a = target.Transform.EulerAngles - new Vector3(0f, 180f, 0f);
        runner.Transform.DoRotate(a, TurnSeconds).SetEase(Ease.Linear).SetLink(runner.GameObject);
        runner.CM_Vcam1_Follow?.DoRotate(a, FollowTurnSeconds).SetLink(runner.GameObject);
        Sequence.Create().AppendInterval(TurnSeconds).AppendCallback(() =>
        {
            runner.playerMoveState = PlayerMoveState.正常路面移动;
            runner.isEndInputStop = true;
            runner.SetRoadOrigin(target.Transform, a);
        }).SetLink(runner.GameObject);
        BusMessages.ChangeSky.Publish(angel);
    }
}
