using System.Numerics;
using HaloHorns.Engine.Timing;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Input;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Services;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;
using HaloHorns.Game.Platform;

namespace HaloHorns.Game.Runner;

// Input, the road movement, the lateral band, pools, the run animation, start and stop.
public sealed partial class PlayerController
{
    /// <summary>A held key moves the virtual pointer this many sensitivity units a frame.</summary>
    private const float KeyStep = 7f;

    private const float PoolProbeLength = 15f;

    private const float PoolStepSeconds = 0.1f;

    private const float PoolSlowDown = 1.2f;

    /// <summary>Animator bool: the run the model goes back to after a landing.</summary>
    public const string RunParameter = "ARun";

    private const string RunA = "A跑";

    private const string RunB = "B跑";

    private int Balance => playerModel?.GetFraction ?? 50;

    /// <summary>Begins the run (the main menu's start).</summary>
    public void StartGames()
    {
        playerMoveState = PlayerMoveState.正常路面移动;
        isPlayGame = true;
        GetPao(false);
        CM_Vcam3?.SetActive(false);
    }

    public void PlayerStopMove() => playerMoveState = PlayerMoveState.等待;

    public void PlayerPlayMove()
    {
        playerMoveState = PlayerMoveState.正常路面移动;
        isEndInputStop = true;
    }

    /// <summary>Bus handler: a boxed bool, false to stop (the slot machine opens), true to run on.</summary>
    public void SetPlayerMove(object? obj)
    {
        if (obj is true)
        {
            playerMoveState = PlayerMoveState.正常路面移动;
            GetPao(false);
        }
        else
        {
            ani?.CrossFadeInFixedTime("A等待1", 0.2f);
            playerMoveState = PlayerMoveState.等待;
        }
    }

    /// <summary>Chooses the run from the balance; with <paramref name="flag"/> only when the run no longer fits it.</summary>
    public void GetPao(bool flag)
    {
        if (playerMoveState != PlayerMoveState.正常路面移动 || isPlayerRotate)
        {
            return;
        }

        var balance = Balance;
        if (flag && (isARun ? balance > 44 : balance <= 44))
        {
            return;
        }

        isARun = balance >= 45;
        ani?.CrossFadeInFixedTime(isARun ? RunA : RunB, 0.2f);

        // A landing or a fall ends in the run chosen here.
        ani?.SetBool(RunParameter, isARun);
    }

    /// <summary>Reads drags and keys into <see cref="H_Control"/>.</summary>
    public void InputController()
    {
        var s = Runtime.Current.Saves.GetFloat(SaveKeys.CurrentSensitivity);
        var pointer = new Vector3(GameInput.PointerPosition * s, 0f);
        if (GameInput.PointerPressed)
        {
            nowPosition = pointer;
            previousPosition = pointer;
            H_Control = 0f;
        }

        if (GameInput.PointerHeld && !(isEndInputStop && isTurnACorner))
        {
            nowPosition = pointer;
            if (isLimit)
            {
                H_Control = previousPosition.X - nowPosition.X;
                previousPosition = nowPosition;
            }
            else
            {
                previousPosition = pointer;
                H_Control = 0f;
            }
        }

        if (GameInput.PointerReleased)
        {
            H_Control = 0f;
        }

        SteerByKeys(KeyCode.LeftArrow, KeyCode.A, -KeyStep * s);
        SteerByKeys(KeyCode.RightArrow, KeyCode.D, KeyStep * s);
    }

    // A held key moves the virtual pointer steadily, so it steers exactly as a drag would.
    private void SteerByKeys(KeyCode arrow, KeyCode letter, float step)
    {
        if (GameInput.GetKeyDown(arrow) || GameInput.GetKeyDown(letter))
        {
            H_Control = 0f;
        }

        if (GameInput.GetKey(arrow) || GameInput.GetKey(letter))
        {
            nowPosition.X += step;
            nowPosition.Z += step;
            H_Control = previousPosition.X - nowPosition.X;
            previousPosition = nowPosition;
        }

        if (GameInput.GetKeyUp(arrow) || GameInput.GetKeyUp(letter))
        {
            H_Control = 0f;
        }
    }

    /// <summary>The normal road movement: forward at the speed, sideways by the input, falling with gravity.</summary>
    public void 正常路面移动()
    {
        var dt = Time.DeltaTime;
        var h = H_Control;

        var steer = Math.Clamp(-0.05f * h, -1f, 1f);
        var rate = 10f * steer;
        if (rate == 0f)
        {
            rate = 5f;
        }
        else if (MathF.Abs(rate) < 0.5f)
        {
            rate = 4f;
        }

        var t = Math.Clamp(MathF.Abs(rate) * dt, 0f, 1f);
        lookAtForwardPosition += ((steer * Vector3.UnitX) - lookAtForwardPosition) * t;
        if (playerTrans is not null)
        {
            playerTrans.LocalEulerAngles = new Vector3(0f, SteeringYaw(lookAtForwardPosition), 0f);
        }

        var o = -0.1f * h;
        var k = playerSpeed.mSpeed;
        var magnitude = MathF.Abs(o);
        if (o != 0f && magnitude < playerSpeed.mSpeed_Min)
        {
            o = 0f;
        }
        else if (magnitude > 15f && magnitude < playerSpeed.mSpeed_Max)
        {
            k = playerSpeed.mSpeed + 2f;
        }
        else if (magnitude >= playerSpeed.mSpeed_Max)
        {
            o = MathF.CopySign(playerSpeed.mSpeed_Max, o);
        }

        var axes = CM_Vcam1_Follow ?? Transform;
        var f = axes.Forward;
        var r = axes.Right;
        var speed = playerSpeed.speed;
        playerForwardPosition = new Vector3((f.X * speed) + (k * o * r.X), 0f, (f.Z * speed) + (k * o * r.Z));
        if (movement is not null && movement.IsGrounded)
        {
            moveDirection = playerForwardPosition;
        }

        moveDirection.Y -= gravity * dt;
        movement?.Move(moveDirection * dt);
    }

    // The model's yaw: the angle between straight ahead and ahead plus the steering vector, signed by its side.
    private static float SteeringYaw(Vector3 steering)
    {
        var ahead = new Vector3(0f, 0f, 1.8f);
        var yaw = MathX.Angle(ahead, ahead + steering);
        return steering.X < 0f ? -yaw : yaw;
    }

    /// <summary>Keeps the runner inside the road band and the mist plane under it.</summary>
    public void ScopeLimitation()
    {
        if (isLimit && isTriggerEnd && roadOrigin is not null)
        {
            var at = Transform.Position;
            var origin = roadOrigin.Position;
            if (isFront)
            {
                at.X = Clamp(at.X, origin.X - limitFloat, origin.X + limitFloat);
            }
            else
            {
                at.Z = Clamp(at.Z, origin.Z - limitFloat, origin.Z + limitFloat);
            }

            if (at != Transform.Position)
            {
                Transform.Position = at;
            }
        }

        if (mistTransform is not null)
        {
            mistTransform.Position = Transform.Position + new Vector3(0f, -3f, 0f);
        }
    }

    // The upper bound is tested first.
    private static float Clamp(float value, float min, float max) => value > max ? max : value < min ? min : value;

    /// <summary>A pool under the runner slows it and, every 0.1 s, moves the balance by the pool's side.</summary>
    public void RayPool()
    {
        if (PhysicsQuery.Raycast(Transform.Position, -Transform.Up, out var hit, PoolProbeLength, poolLM))
        {
            poolCD += Time.DeltaTime;
            if (!isPoolSlowDown)
            {
                playerSpeed.speed /= PoolSlowDown;
                isPoolSlowDown = true;
            }

            if (poolCD >= PoolStepSeconds)
            {
                poolCD = 0f;
                if (playerModel is not null)
                {
                    if (hit.GameObject.CompareTag("angel"))
                    {
                        playerModel.SetFraction(PlayerModel.FractionType.PoolNumber, playerModel.PoolNumber, 0);
                    }
                    else if (hit.GameObject.CompareTag("devil"))
                    {
                        playerModel.SetFraction(PlayerModel.FractionType.PoolNumber, -playerModel.PoolNumber, 0);
                    }
                }

                Haptic(HapticKind.LightImpact);
            }
        }
        else
        {
            poolCD = 0f;
            if (isPoolSlowDown)
            {
                playerSpeed.speed *= PoolSlowDown;
                isPoolSlowDown = false;
            }
        }
    }

    /// <summary>Holds the runner's heading at <paramref name="vector3"/> on the road of <paramref name="origin"/> and ends the lateral limit.</summary>
    public void SetRoadOrigin(Transform origin, Vector3 vector3)
    {
        roadOrigin = origin;
        endEA = vector3;
        isEndEA = true;
        isTriggerEnd = false;
    }

    /// <summary>The offset from <paramref name="playerPoint"/> to the band's edge on one side of <paramref name="originPoint"/>.</summary>
    public void ReckonPlayerPoint(ref float point, float originPoint, float playerPoint, bool isPlus) =>
        point = (isPlus ? limitFloat : -limitFloat) + originPoint - playerPoint;

    private static void Haptic(HapticKind kind) => VibrateClassScript.GetInstancee?.Haptic(kind);
}
