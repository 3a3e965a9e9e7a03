/*
 * Tests the unlock progress kept in AngelAndDevilData, reached through the GameDataModel that
 * ModelManager hands out. Saved keys must be written before Loaded is called, because the load
 * works out the next item from them. A restart of the host followed by another Loaded shows what
 * was really stored.
 */
using HaloHorns.Engine.Hosting;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;

namespace HaloHorns.Game.Tests.Models;

[Collection("Game")]
public sealed class AngelAndDevilDataTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_fresh_install_owns_the_first_item_and_works_quickly_towards_the_second()
    {
        var wings = Loaded();

        Assert.Equal([true, false, false, false], wings.unlockItems);
        Assert.Equal((1, 0, 0f, false), (wings.unlockItemIndex, wings.selectItemIndex, wings.progressNumber, wings.isAllUnlock));
        // The seed makes the 50 draws repeatable, so the range check cannot fail now and then.
        _game.Runtime.Random.Seed(3);
        Assert.All(Enumerable.Range(0, 50).Select(_ => wings.GetRandomMoveNumber()), step => Assert.InRange(step, 50f, 60f));
    }

    /// <summary>
    /// The search goes upwards from the saved index and wraps: with 2 owned and 2 saved it gives 3
    /// although 1 is free, and with 1 and 3 owned and 3 saved it comes back to 2. An index out of
    /// range ends at 1, and -1 means nothing is left.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 3 }, 3, 2, false)]
    [InlineData(new[] { 2 }, 2, 3, false)]
    [InlineData(new[] { 1, 2, 3 }, 2, -1, true)]
    [InlineData(new[] { 1, 2, 3 }, -1, -1, true)]
    [InlineData(new int[0], -7, 1, false)]
    [InlineData(new int[0], 12, 1, false)]
    public void The_load_moves_the_bar_to_the_next_item_not_owned(int[] owned, int savedIndex, int index, bool allOwned)
    {
        foreach (var item in owned)
        {
            _game.Saves.SetInt(SaveKeys.UnlockItem(item), 1);
        }

        _game.Saves.SetInt(SaveKeys.UnlockItemsIndex, savedIndex);

        var wings = Loaded();

        Assert.Equal((index, allOwned), (wings.unlockItemIndex, wings.isAllUnlock));
    }

    [Fact]
    public void A_completed_bar_steps_past_the_earned_item_and_counts_itself()
    {
        var wings = Loaded();
        wings.progressNumber = 60f;

        wings.FindLockItem(true);
        Assert.Equal((2, 1), (wings.unlockItemIndex, wings.sceneCount));

        wings.progressNumber = 100f;
        wings.FindLockItem(true);
        Assert.Equal((3, 0), (wings.unlockItemIndex, wings.sceneCount));
        _game.Runtime.Random.Seed(5);
        Assert.All(Enumerable.Range(0, 50).Select(_ => wings.GetRandomMoveNumber()), step => Assert.InRange(step, 8f, 13f));
    }

    [Fact]
    public void Unlocking_selects_the_item_and_survives_a_restart()
    {
        var wings = Loaded();
        wings.UnlockItem(2);
        // There are four items, 0 to 3, so this call and the next must change neither the owned
        // items nor the selection.
        wings.UnlockItem(-1);
        wings.UnlockItem(9);
        wings.progressNumber = 37.5f;
        wings.sceneCount = 4;
        wings.SaveData();

        _game.Restart();
        var again = Loaded();

        Assert.Equal([true, false, true, false], again.unlockItems);
        Assert.Equal((2, 1, 37.5f, 4), (again.selectItemIndex, again.unlockItemIndex, again.progressNumber, again.sceneCount));
    }

    private static AngelAndDevilData Loaded() => ModelManager.GetModel<GameDataModel>()!.angelAndDevilData;
}
