/*
 * Walks through the menu, the settings, the wing grid and the two end-of-run panels at three
 * screen sizes, checking each with Inside. That helper looks only at graphics drawn in the current
 * frame, so every panel is first given time to finish its slides and delayed parts. Panels are
 * closed before the next one is opened.
 */
using System.Numerics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Core;
using HaloHorns.Game.Platform;
using HaloHorns.Game.Screens;

namespace HaloHorns.Game.Tests.Screens;

/// <summary>Each screen between runs, in Russian (the longer texts), stays whole on a landscape and on a portrait screen.</summary>
[Collection("Game")]
public sealed class ScreenFitTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(720, 1280)]
    public void Every_screen_between_runs_stays_inside_the_screen(int width, int height)
    {
        using var stage = new ScreenStage("Russian");
        stage.Host.Input.ScreenSize = new Vector2(width, height);
        stage.Settle(0.3f);
        Inside(stage, PanelName.MainScenePanel);
        Inside(stage, PanelName.MainPanel);

        stage.Tap(stage.TopBar.setupButton!);
        stage.Settle(0.4f);
        // The top bar is checked a second time because its open settings now add graphics to the
        // same panel.
        Inside(stage, PanelName.MainPanel);
        stage.Tap(stage.TopBar.setupButton!);
        stage.Settle(0.4f);

        stage.Tap(stage.Menu.selectA_DButton!);
        stage.Settle(0.5f);
        Inside(stage, PanelName.AngelAndDevilPanel);
        UIManager.Instance.CloseUI(PanelName.AngelAndDevilPanel);

        // The recording ad service is put in place before the win panel opens.
        RecordingAdvertisementService.Attach();
        UIManager.Instance.OpenUI(PanelName.GameWinsPanel);
        // Adds up the panel's own delays plus a margin, so that the parts which appear last are
        // drawn when the check runs.
        stage.Host.RunSeconds(GameWinsPanel.FillDelay + 1.1f + GameWinsPanel.PlainDelay + 0.4f);
        Inside(stage, PanelName.GameWinsPanel);
        UIManager.Instance.CloseUI(PanelName.GameWinsPanel);

        UIManager.Instance.OpenUI(PanelName.GameOverPanel);
        stage.Settle(0.4f);
        Inside(stage, PanelName.GameOverPanel);
    }

    // Every graphic of the panel drawn this frame, corner by corner, within the screen.
    private static void Inside(ScreenStage stage, PanelName name)
    {
        var panel = stage.Panel<UIBase>(name).Transform;
        var screen = stage.Game.Runtime.UI.ScreenSize;
        var seen = 0;
        foreach (var item in stage.Game.Runtime.UI.DrawItems)
        {
            if (!Under(item.Graphic.Transform, panel))
            {
                continue;
            }

            seen++;
            var r = item.Rect;
            // All four corners are needed: under a rotating transform, the two diagonal ones alone
            // could miss the point that sticks out.
            foreach (var corner in new[] { new Vector2(r.XMin, r.YMin), new Vector2(r.XMax, r.YMax), new Vector2(r.XMin, r.YMax), new Vector2(r.XMax, r.YMin) })
            {
                var p = Vector2.Transform(corner, item.LocalToScreen);
                // One unit of slack on each side absorbs rounding at the screen's edge.
                Assert.True(p.X >= -1f && p.Y >= -1f && p.X <= screen.X + 1f && p.Y <= screen.Y + 1f, $"{name}: \"{item.Graphic.Name}\" reaches {p} on a {screen} screen");
            }
        }

        // Without this count, a panel that draws nothing would pass, as the loop would have
        // nothing to reject.
        Assert.True(seen > 0, $"{name} draws nothing");
    }

    /// <summary>
    /// Climbs the parents from the graphic itself, so a graphic on the panel's own transform counts
    /// too.
    /// </summary>
    private static bool Under(Transform t, Transform panel)
    {
        for (var at = t; at is not null; at = at.Parent)
        {
            if (ReferenceEquals(at, panel))
            {
                return true;
            }
        }

        return false;
    }
}
