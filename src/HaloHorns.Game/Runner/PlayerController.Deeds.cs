using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Tweening;
using HaloHorns.Game.Core;
using HaloHorns.Game.Level;
using HaloHorns.Game.Models;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Runner;

// Doors and the deed played behind them, and the characters that reward or punish.
public sealed partial class PlayerController
{
    /// <summary>The biggest amount a question character gives or takes.</summary>
    private const int QuestionMax = 15;

    /// <summary>Bus handler: the runner is inside a gate (recorded only).</summary>
    public void DoorTriggerEnter(object? obj)
    {
        isLimits = true;
        if (obj is GameObject gate)
        {
            limitsVector3 = gate.Transform.Position;
        }
    }

    /// <summary>Bus handler: out of the chosen gate; its score counts and its deed plays.</summary>
    public void DoorTriggerExit(object? obj)
    {
        isLimits = false;
        if (obj is not DoorBase door || door.GetDoorData() is not { } d || playerModel is null)
        {
            return;
        }

        playerModel.SetFraction(PlayerModel.FractionType.DoorNumber, d.score, 0);
        var good = d.score >= 0;
        switch (d.situationalState)
        {
            case SituationalState.暴食:
                暴食(door.getRewards, good);
                break;
            case SituationalState.色欲:
                色欲(door.getRewards, d.score);
                break;
            case SituationalState.贪念:
                贪念(door.getRewards, good);
                break;
            case SituationalState.懒惰:
                懒惰(good);
                break;
        }
    }

    /// <summary>Gluttony, once a run: a good deed sends one food item flying into the runner, a bad one all of them.</summary>
    public void 暴食(List<GameObject> 交互物体, bool flag)
    {
        if (is暴食)
        {
            return;
        }

        is暴食 = true;
        FlyRewards(交互物体, flag, "Eat_FX");
    }

    /// <summary>Greed, once a run: as gluttony, with money.</summary>
    public void 贪念(List<GameObject> 交互物体, bool flag)
    {
        if (is贪念)
        {
            return;
        }

        is贪念 = true;
        FlyRewards(交互物体, flag, "Money_FX");
    }

    /// <summary>
    /// Lust, once a run (a good deed uses it up too): on a bad deed the first reward, a woman,
    /// walks up to the stopped runner, they kiss under hearts, and the runner runs on. The turns
    /// are absolute: lust doors stand on roads heading 180 degrees.
    /// </summary>
    public void 色欲(List<GameObject> 交互物体, int score)
    {
        if (is色欲)
        {
            return;
        }

        is色欲 = true;
        if (score >= 0 || 交互物体.Count == 0)
        {
            return;
        }

        var woman = 交互物体[0];
        var womanAni = woman.GetComponent<Animator>() ?? woman.GetComponentInChildren<Animator>();
        playerMoveState = PlayerMoveState.等待;
        isCameraMove = false;
        womanAni?.CrossFadeInFixedTime("A走", 0.2f);
        woman.Transform.DoMove(Transform.Position + new Vector3(1.4f, 0f, 0f), 0.7f);
        After(0.5f, () =>
        {
            woman.Transform.DoRotate(new Vector3(0f, -90f, 0f), 0.2f);
            Transform.DoRotate(new Vector3(0f, 90f, 0f), 0.2f);
            womanAni?.CrossFadeInFixedTime("A女人接吻", 0.05f);
            ani?.CrossFadeInFixedTime("A男人接吻", 0.05f);
            After(0.5f, () =>
            {
                ShowEffect("Heart_FX", Transform.Position + (Transform.Forward * 0.7f) + new Vector3(0f, 3f, 0f), 2.5f, 2f);
                After(3.5f, () =>
                {
                    playerMoveState = PlayerMoveState.正常路面移动;
                    GetPao(false);
                    Transform.DoLocalRotate(new Vector3(0f, 180f, 0f), 0.2f);
                    After(0.2f, () => isCameraMove = true);
                });
            });
        });
    }

    /// <summary>Sloth: a bad deed makes the runner lie flat for 3 s while it keeps going.</summary>
    public void 懒惰(bool v)
    {
        if (v)
        {
            return;
        }

        ani?.CrossFadeInFixedTime("A躺平", 0.25f);
        After(3f, () => GetPao(false));
    }

    /// <summary>Bus handler: the runner punishes a devil character.</summary>
    public void TriggerDevilRole(object? obj)
    {
        if (playerModel is not null)
        {
            MeetCharacter(false, PlayerModel.FractionType.DevilRoleNumber, playerModel.DevilRoleNumber, 0);
        }
    }

    /// <summary>Bus handler: the runner helps an angel character.</summary>
    public void TriggerAngelRole(object? obj)
    {
        if (playerModel is not null)
        {
            MeetCharacter(true, PlayerModel.FractionType.AngelRoleNumber, playerModel.AngelRoleNumber, 0);
        }
    }

    /// <summary>Bus handler: a question character gives or takes 1 … 15 at the toss of a coin.</summary>
    public void TriggerQuestionRole(object? obj)
    {
        var n = Runtime.Current.Random.Range(1, QuestionMax + 1);
        var reward = Runtime.Current.Random.Range(0, 2) == 1;
        var signed = reward ? n : -n;
        MeetCharacter(reward, PlayerModel.FractionType.QuestionRoleNumber, signed, signed);
    }

    // A short stop with a cheer or a hit; the balance display hears the verdict before the balance moves.
    private void MeetCharacter(bool reward, PlayerModel.FractionType type, int number, int coinCount)
    {
        playerMoveState = PlayerMoveState.等待;
        ani?.CrossFadeInFixedTime(reward ? "A欢呼" : "hit", 0.2f);
        After(reward ? 1f : 0.5f, () =>
        {
            playerMoveState = PlayerMoveState.正常路面移动;
            GetPao(false);
        });
        MsgManager.Invoke(MsgManagerType.FORGIVENESS_PUNISHMENT, reward);
        playerModel?.SetFraction(type, number, coinCount);
    }

    private void FlyRewards(List<GameObject> rewards, bool justOne, string effect)
    {
        var fx = ResourcesManager.Load<GameObject>(effect);
        foreach (var reward in rewards)
        {
            reward.AddComponent<RewardItemsScript>().Init(Transform.GameObject, fx, playerSpeed.speed);
            if (justOne)
            {
                break;
            }
        }
    }

    private static void ShowEffect(string name, Vector3 at, float scale, float seconds)
    {
        var fx = ResourcesManager.Load<GameObject>(name);
        if (fx is null)
        {
            return;
        }

        var shown = Instantiate(fx, at, Quaternion.Identity);
        shown.Transform.LocalScale = new Vector3(scale);
        Destroy(shown, seconds);
    }
}
