using HaloHorns.Engine.Hosting;
using HaloHorns.Game.Core;

namespace HaloHorns.Game.Models;

/// <summary>
/// The wing collection: item 0 is owned from the start, the others are earned one after
/// another by filling a progress bar after won levels; the selected item dresses the track's
/// wing pickups.
/// </summary>
public sealed class AngelAndDevilData
{
    public int itemCount;

    /// <summary>Item i owned; entry 0 is always true.</summary>
    public List<bool> unlockItems = new();

    /// <summary>The item the bar works towards; −1 once every item is owned.</summary>
    public int unlockItemIndex;

    public int selectItemIndex;

    /// <summary>Progress towards <see cref="unlockItemIndex"/>, 0 .. 100.</summary>
    public float progressNumber;

    /// <summary>How often the bar has been completed.</summary>
    public int sceneCount;

    public bool isAllUnlock;

    public AngelAndDevilData(int itemCount = 4)
    {
        this.itemCount = itemCount;
    }

    public void Load()
    {
        var saves = Runtime.Current.Saves;
        unlockItems = new List<bool>(itemCount);
        for (var n = 0; n < itemCount; n++)
        {
            unlockItems.Add(n == 0 || saves.GetInt(SaveKeys.UnlockItem(n), 0) != 0);
        }

        unlockItemIndex = saves.GetInt(SaveKeys.UnlockItemsIndex, 1);
        selectItemIndex = saves.GetInt(SaveKeys.SelectItemsIndex, 0);
        progressNumber = saves.GetFloat(SaveKeys.ProgressNumber, 0f);
        sceneCount = saves.GetInt(SaveKeys.UnlockItemSceneCount, 0);
        FindLockItem(false);
    }

    public void SaveData()
    {
        var saves = Runtime.Current.Saves;
        for (var n = 1; n < unlockItems.Count; n++)
        {
            saves.SetInt(SaveKeys.UnlockItem(n), unlockItems[n] ? 1 : 0);
        }

        saves.SetInt(SaveKeys.UnlockItemsIndex, unlockItemIndex);
        saves.SetInt(SaveKeys.SelectItemsIndex, selectItemIndex);
        saves.SetFloat(SaveKeys.ProgressNumber, progressNumber);
        saves.SetInt(SaveKeys.UnlockItemSceneCount, sceneCount);
    }

    /// <summary>
    /// Moves the bar to the next item not owned after the current one, wrapping to the lowest
    /// one not owned; <paramref name="value"/> first counts a completed bar and steps past the
    /// item just earned.
    /// </summary>
    public void FindLockItem(bool value)
    {
        // −1 means "all owned"; any other negative index can only come from a damaged save.
        if (unlockItemIndex < 0)
        {
            unlockItemIndex = 0;
        }

        var i = unlockItemIndex;
        if (value)
        {
            i++;
            unlockItemIndex = i;
            sceneCount = progressNumber >= 100f ? 0 : sceneCount + 1;
        }

        for (; i < unlockItems.Count; i++)
        {
            unlockItemIndex = i;
            if (!unlockItems[i])
            {
                return;
            }
        }

        unlockItemIndex = 0;
        isAllUnlock = true;
        for (var n = 0; n < unlockItems.Count; n++)
        {
            if (!unlockItems[n])
            {
                unlockItemIndex = n;
                isAllUnlock = false;
                return;
            }
        }

        unlockItemIndex = -1;
    }

    /// <summary>Owns and selects the item; −1 (nothing left to earn) and unknown items change nothing.</summary>
    public void UnlockItem(int index)
    {
        if (index < 0 || index >= unlockItems.Count)
        {
            return;
        }

        unlockItems[index] = true;
        selectItemIndex = index;
    }

    /// <summary>The bar's step for one won level: the first item comes quickly, the later ones slowly.</summary>
    public float GetRandomMoveNumber() =>
        unlockItemIndex == 1 ? Runtime.Current.Random.Range(50f, 60f) : Runtime.Current.Random.Range(8f, 13f);
}
