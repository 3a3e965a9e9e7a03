using System.Numerics;
using HaloHorns.Engine.Timing;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Rendering.Particles;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Tweening;
using HaloHorns.Game.Core;
using HaloHorns.Game.Level;

namespace HaloHorns.Game.Runner;

// Take-offs (jump, cloud walk, forced fall), the cloud that gives way, the plank bridge, corners
// and the fall that punishes a balance that no longer fits the take-off.
public sealed partial class PlayerController
{
    /// <summary>Degrees a second of a corner turn.</summary>
    private const float TurnRate = 250f;

    /// <summary>Seconds between a cloud starting to give way and the look for ground under it.</summary>
    private const float GiveWaySeconds = 0.4f;

    /// <summary>Tilt of the model on a plank at which the runner falls off.</summary>
    private const float BridgeFallAngle = 60f;

    /// <summary>Landing point of a take-off whose probe finds no ground: this far past the trigger.</summary>
    private const float UnprobedTakeOffLength = 10f;

    /// <summary>Starts the cloud give-way; the nearest cloud effect stops emitting.</summary>
    public bool IsTriggerDownMove
    {
        set
        {
            isTriggerDownMove = value;
            if (value)
            {
                NearestCloud()?.Stop();
            }
        }
    }

    /// <summary>Bus handler: a jump trigger. At balance 50 the runner hops and falls; otherwise it jumps the gap.</summary>
    public void TriggerJumpState(object? obj)
    {
        if (obj is not TakeOff takeOff)
        {
            return;
        }

        SetUpTakeOff(takeOff);
        ani?.CrossFadeInFixedTime("A跳起", 0.1f);
        if (Balance == 50)
        {
            MsgManager.Invoke(MsgManagerType.DestroyCollider);
            Transform.DoMove(Transform.Position + (Transform.Forward * 1.5f) + new Vector3(0f, 2f, 0f), 0.2f);
            After(0.3f, StartFalling);
        }
        else
        {
            playerMoveState = PlayerMoveState.跳过悬崖;
            After(0.3f, () => ani?.CrossFadeInFixedTime("A飞", 0.25f));
        }
    }

    /// <summary>Bus handler: a cloud trigger. An angelic runner walks the clouds; below 50 they give way.</summary>
    public void TriggerAngelSkyState(object? obj)
    {
        if (obj is not TakeOff takeOff)
        {
            return;
        }

        SetUpTakeOff(takeOff);
        if (Balance < 50)
        {
            Transform.DoMove(Transform.Position + (Transform.Forward * 1.5f), 0.2f);
            After(0.3f, () => IsTriggerDownMove = true);
        }
        else
        {
            playerMoveState = PlayerMoveState.行走云朵;
        }
    }

    /// <summary>Bus handler: a forced fall.</summary>
    public void TriggerFallState(object? obj)
    {
        Transform.DoMove(Transform.Position + (Transform.Forward * 1.5f), 0.2f);
        After(0.3f, StartFalling);
    }

    // The take-off's backward direction points across the gap: the landing is one unit past the ground found there.
    private void SetUpTakeOff(TakeOff takeOff)
    {
        moveState = takeOff.moveState;
        var t = takeOff.Transform;
        var y = Transform.Position.Y;
        move_EndPoint = PhysicsQuery.Raycast(t.Position, -t.Forward, out var hit, float.PositiveInfinity, groundLayerMask)
            ? hit.Point - t.Forward
            : t.Position - (t.Forward * UnprobedTakeOffLength);
        move_EndPoint.Y = y;
        move_OriginPoint = new Vector3(t.Position.X, y, t.Position.Z);
        jumpTime = Vector3.Distance(t.Position, move_EndPoint) / playerSpeed.speed;
    }

    /// <summary>How far the runner is through the current take-off, along the road's axis.</summary>
    public float JumpPercentage() => isFront
        ? MathF.Abs(Transform.Position.Z - move_OriginPoint.Z) / MathF.Abs(move_EndPoint.Z - move_OriginPoint.Z)
        : MathF.Abs(Transform.Position.X - move_OriginPoint.X) / MathF.Abs(move_EndPoint.X - move_OriginPoint.X);

    // Per frame, not per second: 0.025 of the take-off length a frame whatever the speed.
    private void 跳过悬崖()
    {
        var speed = playerSpeed.speed;
        Transform.Translate(new Vector3(0f, 0f, speed * 0.025f * jumpTime));
        if (JumpPercentage() >= 0.5f)
        {
            Transform.Translate(new Vector3(0f, -speed * 0.01f * jumpTime, 0f));
            if (Transform.Position.Y < move_OriginPoint.Y)
            {
                var at = Transform.Position;
                Transform.Position = at with { Y = move_OriginPoint.Y };
            }
        }
        else
        {
            Transform.Translate(new Vector3(0f, speed * 0.008f * jumpTime, 0f));
        }

        if (JumpPercentage() >= 0.9f)
        {
            ani?.CrossFadeInFixedTime("A落地", 0.05f);
            moveState = MoveState.Ground;
            playerMoveState = PlayerMoveState.正常路面移动;
        }

        Transform.Translate(new Vector3(H_Control * -0.01f, 0f, 0f));
    }

    private void 行走云朵()
    {
        if (JumpPercentage() >= 0.9f)
        {
            moveState = MoveState.Ground;
            playerMoveState = PlayerMoveState.正常路面移动;
        }

        moveDirection = Transform.TransformDirection(new Vector3(H_Control * -15f, 0f, 26f));
        movement?.Move(Transform.Forward * playerSpeed.speed);
    }

    /// <summary>The cloud give-way: 0.4 s after it starts, ground under the runner or an angelic balance saves it; otherwise it falls.</summary>
    public void ChuFaXiaLuo()
    {
        if (!isTriggerDownMove)
        {
            return;
        }

        downMoveCD += Time.DeltaTime;
        if (downMoveCD < GiveWaySeconds)
        {
            return;
        }

        if (PhysicsQuery.Raycast(Transform.Position, -Transform.Up, 1f, groundLayerMask) || Balance >= 50)
        {
            playerMoveState = PlayerMoveState.行走云朵;
            shangshengYun(false);
        }
        else
        {
            MsgManager.Invoke(MsgManagerType.DestroyCollider);
            playerMoveState = PlayerMoveState.必然下落;
            ani?.CrossFadeInFixedTime("A自由落体", 0.25f);
            shangshengYun(true);
        }

        isTriggerDownMove = false;
        downMoveCD = 0f;
        moveState = MoveState.Ground;
    }

    private void 必然下落()
    {
        movement?.Move(-Transform.Up * playerSpeed.speed);
        var landed = PhysicsQuery.Raycast(Transform.Position, -Transform.Up, 1f, groundLayerMask);
        if (!landed && movement is not null && movement.IsGrounded)
        {
            // Hung on the lip of the gap by the mover's round bottom, with nothing under the feet: slip off, on across.
            movement.Move(Transform.Forward * movement.Radius);
        }

        if (landed)
        {
            downSpeed = 5f;
            playerMoveState = PlayerMoveState.等待;
            ani?.CrossFadeInFixedTime("A落地", 0.25f);
            After(0.3f, () =>
            {
                playerMoveState = PlayerMoveState.正常路面移动;
                shangshengYun(false);
                moveState = MoveState.Ground;
            });
        }
    }

    /// <summary>Fall camera on (true) or the follow camera back (false); the rising cloud uses it too.</summary>
    public void shangshengYun(bool isUp)
    {
        CM_Vcam1?.SetActive(!isUp);
        CM_Vcam4?.SetActive(isUp);
    }

    private void StartFalling()
    {
        playerMoveState = PlayerMoveState.必然下落;
        ani?.CrossFadeInFixedTime("A自由落体", 0.25f);
        shangshengYun(true);
    }

    /// <summary>After every look refresh: a runner whose balance no longer fits its take-off falls. The result is not used.</summary>
    public bool UpdateRoleStatus()
    {
        var balance = Balance;
        switch (moveState)
        {
            case MoveState.Jump when balance == 50:
            case MoveState.AngelSky when balance < 50:
                GameOver();
                return true;
            case MoveState.Jump:
            case MoveState.AngelSky:
                return false;
            default:
                return true;
        }
    }

    public void GameOver()
    {
        ani?.CrossFadeInFixedTime("A自由落体", 0.25f);
        shangshengYun(true);
        playerMoveState = PlayerMoveState.必然下落;
        MsgManager.Invoke(MsgManagerType.DestroyCollider);
    }

    /// <summary>Bus handler: onto a plank bridge.</summary>
    public void TriggerEnterBridge(object? obj)
    {
        playerMoveState = PlayerMoveState.独木桥;
        ani?.CrossFadeInFixedTime("A走独木桥", 0.25f);
    }

    // On the plank the drag tilts the model; no plank below or too much tilt and the runner falls off.
    private void 独木桥()
    {
        moveDirection = Transform.TransformDirection(new Vector3(0f, 0f, 0.65f)) * playerSpeed.speed;
        if (!PhysicsQuery.Raycast(Transform.Position + Vector3.UnitY, -Transform.Up, float.PositiveInfinity, groundLayerMask))
        {
            LoseBalance();
            playerTrans?.DoLocalRotate(Vector3.Zero, 0.2f);
            MsgManager.Invoke(MsgManagerType.TriggerDownBridge);
        }

        if (playerTrans is not null)
        {
            playerTrans.Rotate(new Vector3(0f, 0f, H_Control * 30f * Time.DeltaTime));
            if (MathX.Angle(Transform.Up, playerTrans.Up) >= BridgeFallAngle)
            {
                LoseBalance();
                MsgManager.Invoke(MsgManagerType.TriggerDownBridge);
            }
        }

        movement?.Move(Transform.Forward);
    }

    private void LoseBalance()
    {
        playerMoveState = PlayerMoveState.等待;
        Transform.DoMove(Transform.Position + (Transform.Forward * 1.3f), 0.3f).OnComplete(StartFalling);
    }

    /// <summary>Bus handler (<c>TriggerDownBridge</c>): off the end of a plank, back to the road.</summary>
    public void TriggerExitBridge(object? obj)
    {
        if (playerMoveState != PlayerMoveState.独木桥)
        {
            return;
        }

        playerMoveState = PlayerMoveState.正常路面移动;
        GetPao(false);
        playerTrans?.DoLocalRotate(Vector3.Zero, 0.1f);
    }

    /// <summary>Bus handler: a corner; the turn itself runs in <see cref="TurnACornerUpdate"/>.</summary>
    public void TriggerTurnACorner(object? obj)
    {
        if (obj is not TurnACorner corner)
        {
            return;
        }

        isLimit = false;
        isFront = !isFront;
        playerMoveRotation = Transform.EulerAngles;
        var a = rotateNumber * playerSpeed.speed;
        playerRotateSpeed = a;
        if (corner.turningDirection == TurningDirection.Left)
        {
            playerMoveRotation.Y -= 90f;
            playerRotateSpeed = a * GetPlayerPoint(true);
        }
        else
        {
            playerMoveRotation.Y += 90f;
            playerRotateSpeed = a * GetPlayerPoint(false);
        }

        roadOrigin = corner.nextRoadOrigin?.Transform;
        isTurnACorner = true;
    }

    /// <summary>Where the runner stands across the band, as a factor for the turn: 0.2 .. 2.6 inside it.</summary>
    public float GetPlayerPoint(bool isLeft)
    {
        // Read-back angles carry float noise (269.99997 for 270): round it off before truncating.
        var y = (int)MathF.Round(Transform.EulerAngles.Y, 3);
        var l = limitFloat;
        var origin = roadOrigin?.Position ?? Vector3.Zero;
        var at = Transform.Position;
        var c = y switch
        {
            (int)PlayerDirection.front => origin.X - l - at.X,
            (int)PlayerDirection.back => origin.X + l - at.X,
            (int)PlayerDirection.left or (int)PlayerDirection.right => origin.Z + l - at.Z,
            _ => 0f,
        };
        return ((isLeft ? (2f * l) - c : c) / (2.5f * l)) + 1f;
    }

    /// <summary>Turns the runner and the follow point towards the corner's heading at 250 degrees a second.</summary>
    public void TurnACornerUpdate()
    {
        if (!isTurnACorner)
        {
            return;
        }

        playerRotateSpeed = playerRotateSpeed >= 0f ? 1f : -1f;
        var step = Time.DeltaTime * playerRotateSpeed * TurnRate;
        var target = playerMoveRotation.Y;
        var euler = Transform.EulerAngles;
        var yaw = MathX.MoveTowardsAngle(euler.Y, target, step);
        Transform.EulerAngles = euler with { Y = yaw };
        if (CM_Vcam1_Follow is not null)
        {
            var follow = CM_Vcam1_Follow.EulerAngles;
            CM_Vcam1_Follow.EulerAngles = follow with { Y = MathX.MoveTowardsAngle(follow.Y, target, step) };
        }

        if (yaw == target)
        {
            playerSpeed.speed = flagSpeed;
            isTurnACorner = false;
            isLimit = true;
        }
    }

    /// <summary>Onto the finish road: no turn, no lateral limit, the start speed back.</summary>
    public void SetTurnACorner()
    {
        playerSpeed.speed = flagSpeed;
        isLimit = true;
        isTriggerEnd = false;
        isTurnACorner = false;
        isEndInputStop = true;
    }

    private ParticleSystem? NearestCloud()
    {
        var clouds = mainGameSceneScript?.gsdManager?.MoveClouds;
        if (clouds is null)
        {
            return null;
        }

        ParticleSystem? nearest = null;
        var best = float.PositiveInfinity;
        var at = Transform.Position;
        foreach (var cloud in clouds)
        {
            if (!IsAlive(cloud))
            {
                continue;
            }

            var distance = Vector3.Distance(at, cloud.Transform.Position);
            if (distance < best)
            {
                best = distance;
                nearest = cloud;
            }
        }

        return nearest;
    }
}
