using System.Collections;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Services;
using HaloHorns.Engine.Timing;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Platform;

namespace HaloHorns.Game.Screens;

/// <summary>
/// One reel of the slot machine, on the strip whose children 0, 1 and 2 are its top, middle and
/// bottom cells. A spin steps it quickly through a few turns of the items, slower and slower, then
/// on until the target is in the middle cell; reels further right turn longer and stop later.
/// </summary>
public sealed class RollerItem : Behaviour
{
    private const float SettleWait = 0.15f;

    // The waits are shared, as a spin steps every frame or two.
    private static readonly WaitForSeconds Fast = new(0.01f);
    private static readonly WaitForSeconds Quick = new(0.05f);
    private static readonly WaitForSeconds Slow = new(0.1f);
    private static readonly WaitForSeconds Slowest = new(SettleWait);

    public List<RewardItemData> rewardItemDatas = new();

    /// <summary>The three visible cells, top to bottom.</summary>
    public Image?[] showItem = new Image?[3];

    /// <summary>Reel number, from 0 on the left.</summary>
    public int ID;

    /// <summary>The item in the middle cell.</summary>
    public int index;

    /// <summary>Steps taken by the spin in progress; every step the strip slides in from below.</summary>
    public int Steps { get; private set; }

    public void Init(List<RewardItemData> list, int ID)
    {
        rewardItemDatas = list;
        this.ID = ID;
        index = list.Count == 0 ? 0 : ID * 5 % list.Count;
        for (var i = 0; i < showItem.Length; i++)
        {
            showItem[i] = Transform.GetChild(i).GetComponent<Image>();
        }

        RefreshShowItem();
    }

    /// <summary>The middle cell shows the current item, the cells above and below its neighbours, wrapping round.</summary>
    public void RefreshShowItem()
    {
        var n = rewardItemDatas.Count;
        if (n == 0)
        {
            return;
        }

        Show(0, (index + n - 1) % n);
        Show(1, index);
        Show(2, (index + 1) % n);
    }

    public void StartTurning(Action<int> EndRotation, int moveIndex) => StartCoroutine(RotateWait(EndRotation, moveIndex));

    public IEnumerator RotateWait(Action<int> EndRotation, int moveIndex)
    {
        var n = rewardItemDatas.Count;
        var total = n * (ID + 3);
        for (var i = 0; i < total; i++)
        {
            Step(n);
            yield return StepWait(i, total);
            Tick();
        }

        for (var check = 0; check < n + 5; check++)
        {
            if (index == moveIndex)
            {
                EndRotation(moveIndex);
                yield break;
            }

            Step(n);
            yield return Slowest;
            Tick();
        }
    }

    /// <summary>The wait after fast step <paramref name="i"/> of <paramref name="total"/>: a flick at first, slowing over the last twenty.</summary>
    public WaitForSeconds StepWait(int i, int total)
    {
        if (i < (3 * ID) + 3)
        {
            return Fast;
        }

        if (i < total - 20)
        {
            return Quick;
        }

        return i < total - 10 ? Slow : Slowest;
    }

    private static void Tick() => VibrateClassScript.GetInstancee?.Haptic(HapticKind.LightImpact);

    private void Step(int n)
    {
        index = (index + 1) % n;
        Steps++;
        RefreshShowItem();
    }

    private void Show(int cell, int item)
    {
        if (showItem[cell] is { } image)
        {
            image.Sprite = rewardItemDatas[item].rewardSprite;
        }
    }
}
