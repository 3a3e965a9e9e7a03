/*
 * Taps the level label five times by pointer and expects the closed DEBUG_PANEL to open; at two
 * frames a tap, all five fit into ten frames.
 */
using HaloHorns.Game.Screens;

namespace HaloHorns.Game.Tests.Screens;

[Collection("Game")]
public sealed class LevelLabelTapsTests
{
    [Fact]
    public void Five_quick_taps_on_the_menu_s_level_label_open_the_tester_s_tools()
    {
        using var stage = new ScreenStage();
        var label = stage.TopBar.levelImage!.RectTransform;
        Assert.False(DEBUG_PANEL.Instance!.IsOpen);

        for (var i = 0; i < 5; i++)
        {
            Taps.Tap(stage.Host, label);
        }

        Assert.True(DEBUG_PANEL.Instance.IsOpen);
    }
}
