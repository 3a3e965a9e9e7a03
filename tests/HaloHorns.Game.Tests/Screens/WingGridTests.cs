/*
 * Follows one visit to the wing grid from the menu and back, with item 2 unlocked in the saves
 * before the boot. It taps a locked item, an owned one and then the one already in use, and after
 * the first two compares the grid's colours with the model's selected index. The track behind the
 * menu is checked as well, by counting wing objects by the start of their names.
 */
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Services;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;
using HaloHorns.Game.Screens;

namespace HaloHorns.Game.Tests.Screens;

/// <summary>The wing collection opened from the menu: what each item shows, choosing one, and back to the menu.</summary>
[Collection("Game")]
public sealed class WingGridTests
{
    [Fact]
    public void Only_owned_items_can_be_chosen_and_a_choice_dresses_the_track_at_once_and_is_saved()
    {
        using var stage = new ScreenStage(beforeBoot: s => s.Saves.SetInt(SaveKeys.UnlockItem(2), 1));
        stage.Tap(stage.Menu.selectA_DButton!);
        stage.Settle(0.5f);
        Assert.True(stage.IsOpen(PanelName.AngelAndDevilPanel));
        Assert.False(stage.IsOpen(PanelName.MainScenePanel));
        var grid = stage.Panel<AngelAndDevilPanel>(PanelName.AngelAndDevilPanel);
        Assert.Equal(AngelAndDevilPanel.SheetOffset, grid.baseImage!.AnchoredPosition.Y);
        var items = grid.angelAndDevilItems;
        Assert.Equal(4, items.Count);
        // Items 0 and 2 are owned, though only 2 was unlocked by the test: the first is available
        // from the start. The lock text shows on exactly the others.
        Assert.Equal([true, false, true, false], items.Select(i => i.angelImage!.GameObject.ActiveSelf));
        Assert.Equal([false, true, false, true], items.Select(i => i.lockTextObjhect!.ActiveSelf));
        Assert.Equal([AngelAndDevilItem.SelectedColor, AngelAndDevilItem.PlainColor, AngelAndDevilItem.PlainColor, AngelAndDevilItem.PlainColor], items.Select(i => i.selectImage!.Color));
        // A locked item has its picture assigned all the same; it is merely hidden.
        Assert.Equal("Angel_1", items[1].angelImage!.Sprite!.Name);

        var wings = ModelManager.GetModel<GameDataModel>()!.angelAndDevilData;
        var track = EngineObject.FindObjectOfType<MainGameSceneScript>()!.gsdManager!;
        var before = track.wings.Count(w => w.Name.StartsWith("Angel_0", StringComparison.Ordinal));
        // Guards the comparison below: with no such wings at the start, the swap would be proved
        // by 0 equal to 0.
        Assert.True(before > 0);

        // A locked item: nothing changes, but the tap is felt.
        stage.Haptics.Clear();
        stage.Tap(items[1].selectItemButton!);
        stage.Settle(0.2f);
        Assert.Equal(0, wings.selectItemIndex);
        Assert.Equal(AngelAndDevilItem.SelectedColor, items[0].selectImage!.Color);
        Assert.Equal([HapticKind.Selection], stage.Haptics.Played);

        stage.Tap(items[2].selectItemButton!);
        stage.Settle(0.2f);
        Assert.Equal(2, wings.selectItemIndex);
        Assert.Equal(2, stage.Saves.GetInt(SaveKeys.SelectItemsIndex));
        Assert.Equal(AngelAndDevilItem.PlainColor, items[0].selectImage!.Color);
        Assert.Equal(AngelAndDevilItem.SelectedColor, items[2].selectImage!.Color);
        stage.Host.Frame();
        // The same count under the new name, and none left under the old, means that the wings
        // were swapped one for one.
        Assert.Equal(before, track.wings.Count(w => w.Name.StartsWith("Angel_2", StringComparison.Ordinal)));
        Assert.DoesNotContain(track.wings, w => w.Name.StartsWith("Angel_0", StringComparison.Ordinal));

        // The one in use again: nothing to do.
        stage.Tap(items[2].selectItemButton!);
        Assert.Equal(2, wings.selectItemIndex);

        stage.Tap(grid.closeButton!);
        // Input is cut off as soon as close is tapped, while the panel is still on its way out, so
        // a second tap cannot reach it.
        Assert.False(grid._canvasGroup!.Interactable);
        stage.Settle(0.5f);
        Assert.False(stage.IsOpen(PanelName.AngelAndDevilPanel));
        Assert.True(stage.IsOpen(PanelName.MainScenePanel));
        Assert.Equal(MainScenePanel.SlideOffset, stage.Menu.moveNumber);
    }
}
