using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Services;
using HaloHorns.Engine.Timing;
using HaloHorns.Engine.Tweening;
using HaloHorns.Game.Core;

namespace HaloHorns.Game.Runner;

// The end of the run: the finish stairs (climb, missed stair, descent), the stop at a finish
// door with its ascent or sinking, the level-complete wait and the game-over floor.
public sealed partial class PlayerController
{
    /// <summary>From arrival (or the finish door) to the level-complete screen.</summary>
    public const float GameWinsSeconds = 4f;

    /// <summary>From touching the game-over floor to the game-over screen.</summary>
    public const float GameOverSeconds = 1f;

    /// <summary>The stairs are walked this many times the running speed.</summary>
    public const float StairsSpeedFactor = 2f;

    /// <summary>A devil-side runner publishes the stairs' give-way this long after it begins to climb…</summary>
    public const float GiveWayDelay = 0.1f;

    /// <summary>…and misses its stair this long after that.</summary>
    public const float MissStairDelay = 0.3f;

    /// <summary>Landed from a missed stair, the runner stands this long before it walks down.</summary>
    public const float LandedPause = 0.25f;

    /// <summary>The light a runner ascends in and the black hole it sinks into, in "ElseFolder".</summary>
    public const string GodRay = "God_ray";

    public const string BlackHole = "heidong";

    private const float LandProbe = 0.5f;

    /// <summary>Where this run is going once its end began; <see cref="RunEnd.None"/> while it runs.</summary>
    public RunEnd runEnd;

    /// <summary>The remaining share of the stairs last sent to the gauges; none off the stairs.</summary>
    public float? endDistance;

    /// <summary>The end screen last asked for (level complete or game over); none before.</summary>
    public PanelName? endScreen;

    /// <summary>
    /// On the finish stairs: climb towards <paramref name="upPosition"/>, or, when
    /// <paramref name="value"/> is false, begin to, miss a stair as the stairs give way, land
    /// and walk down to <paramref name="downPosition"/>.
    /// </summary>
    public void SetClimbStairs(Vector3 upPosition, Vector3 downPosition, bool value)
    {
        upStairsPosition = upPosition;
        downStairsPosition = downPosition;
        endPosition = Transform.Position;
        isMakeMisstep = value;
        runEnd = value ? RunEnd.Heaven : RunEnd.Hell;
        playerMoveState = PlayerMoveState.上楼;
        movement?.Move(Vector3.Zero);
        BusMessages.ChangeSky.Publish(true);
        if (value)
        {
            return;
        }

        Sequence.Create()
            .AppendInterval(GiveWayDelay)
            .AppendCallback(static () => MsgManager.Invoke(MsgManagerType.StepMove))
            .AppendInterval(MissStairDelay)
            .AppendCallback(MissStair)
            .SetLink(GameObject);
    }

    /// <summary>Stops at a finish door, turns about and ascends in a ray of light (heaven) or sinks into a black hole (hell).</summary>
    public void TerminalPointStop(bool isA)
    {
        playerMoveState = PlayerMoveState.等待;
        isCameraMove = false;
        isEndEA = false;
        runEnd = isA ? RunEnd.Heaven : RunEnd.Hell;
        Transform.DoRotate(Transform.EulerAngles + new Vector3(0f, 180f, 0f), 0.3f).SetLink(GameObject);
        ani?.CrossFadeInFixedTime("A转身90", 0.2f);
        GameWinsWait();

        var p = Transform.Position;
        var model = playerTrans;
        Sequence.Create()
            .AppendInterval(0.3f)
            .AppendCallback(() => (isA ? (Action)RiseInLight : SinkIntoDark)())
            .AppendInterval(1.5f)
            .AppendCallback(() =>
            {
                if (IsAlive(model))
                {
                    model!.DoMove(p + new Vector3(0f, isA ? 15f : -5f, 0f), isA ? 2.5f : 2f).SetLink(GameObject);
                }
            })
            .SetLink(GameObject);
        angelFX_Up?.GameObject.SetActive(false);
        devilFX_Up?.GameObject.SetActive(false);
    }

    /// <summary>Opens the level-complete screen <see cref="GameWinsSeconds"/> from now.</summary>
    public void GameWinsWait() => After(GameWinsSeconds, () => OpenEndScreen(PanelName.GameWinsPanel));

    /// <summary>The remaining share of the stairs, 1 where they began and 0 at the target, to the gauge of the runner's side.</summary>
    public void CalculateEndDistance()
    {
        var target = isMakeMisstep ? upStairsPosition : downStairsPosition;

        // Measured from where the stairs began, so stairs on either side of z = 0 read alike.
        var whole = MathF.Abs(target.Z - endPosition.Z);
        var left = MathF.Abs(target.Z - Transform.Position.Z);
        var share = whole > 0f ? Math.Clamp(left / whole, 0f, 1f) : 0f;
        endDistance = share;
        (isMakeMisstep ? BusMessages.AngelEndDistance : BusMessages.DevilEndDistance).Publish(share);
    }

    /// <summary>Asks the panel manager for an end screen and remembers which.</summary>
    public void OpenEndScreen(PanelName panel)
    {
        endScreen = panel;
        Log.Info($"Run over ({runEnd}): {panel} requested.");
        UIManager.Instance.OpenUI(panel);
    }

    private void 上楼()
    {
        if (StairStep(upStairsPosition))
        {
            playerMoveState = PlayerMoveState.等待;
            if (Balance < 100)
            {
                WaitForTheScreen();
            }
            else
            {
                HandOverTheCamera();
                MsgManager.Invoke(MsgManagerType.GameEndReward_Lineage, GameObject);
            }
        }

        CalculateEndDistance();
    }

    private void 下楼()
    {
        if (StairStep(downStairsPosition))
        {
            playerMoveState = PlayerMoveState.等待;
            if (Balance <= 0)
            {
                HandOverTheCamera();
                MsgManager.Invoke(MsgManagerType.GameEndReward_Infernal, GameObject);
            }
            else
            {
                WaitForTheScreen();
            }
        }

        CalculateEndDistance();
    }

    private void 楼梯踩空()
    {
        movement?.Move(-Transform.Up * playerSpeed.speed);

        // The mover's round bottom can rest on a step's edge with the lower step under the feet
        // out of the probe's reach: standing is landing too, or the runner would hang there.
        var landed = PhysicsQuery.Raycast(Transform.Position, -Transform.Up, LandProbe, groundLayerMask)
            || movement?.IsGrounded == true;
        if (!landed)
        {
            return;
        }

        playerMoveState = PlayerMoveState.等待;
        After(LandedPause, () =>
        {
            movement?.Move(Vector3.Zero);
            playerMoveState = PlayerMoveState.下楼;
        });
    }

    // Straight to the target, not through the mover: the steps glide under the runner meanwhile. True on arrival.
    private bool StairStep(Vector3 target)
    {
        Transform.Position = MathX.MoveTowards(Transform.Position, target, Time.DeltaTime * playerSpeed.speed * StairsSpeedFactor);
        return Transform.Position == target;
    }

    private void WaitForTheScreen()
    {
        ani?.CrossFadeInFixedTime("A等待1", 0.25f);
        GameWinsWait();
    }

    // The finish camera takes over where the follow camera is, for the chest walk.
    private void HandOverTheCamera()
    {
        isCameraMove = false;
        if (CM_Vcam2 is not null && CM_Vcam1 is not null)
        {
            CM_Vcam2.Transform.Position = CM_Vcam1.Transform.Position;
            CM_Vcam2.SetActive(true);
        }
    }

    private void MissStair()
    {
        gravity *= 10f;
        ani?.CrossFadeInFixedTime("A自由落体", 0.25f);
        shangshengYun(true);
        playerMoveState = PlayerMoveState.楼梯踩空;
        BusMessages.ChangeSky.Publish(false);
    }

    private void RiseInLight()
    {
        ani?.CrossFadeInFixedTime("A飞升", 0.2f);
        var ray = ResourcesManager.Load<GameObject>(ResourcesType.ElseFolder, GodRay);
        if (ray is not null)
        {
            Instantiate(ray, Transform.Position + new Vector3(0f, -3.35f, 0f), MathX.Euler(90f, 0f, 0f));
        }
    }

    private void SinkIntoDark()
    {
        ani?.CrossFadeInFixedTime("A害怕", 0.2f);
        var hole = ResourcesManager.Load<GameObject>(ResourcesType.ElseFolder, BlackHole);
        if (hole is not null)
        {
            var copy = Instantiate(hole, Transform.Position + new Vector3(0f, 0.1f, 0f), Quaternion.Identity);
            copy.Transform.LocalScale = Vector3.Zero;
            copy.Transform.DoScale(3.4f, 0.4f).SetLink(copy);
        }
    }

    // A touch of the game-over floor: the screen a second later, the failure haptic at once; every touch counts.
    private void TouchGameOver()
    {
        runEnd = RunEnd.GameOver;
        After(GameOverSeconds, () => OpenEndScreen(PanelName.GameOverPanel));
        Haptic(HapticKind.Failure);
    }
}
