/*
 * Checks the cloud curtain by geometry, on a landscape and a portrait screen. The test starts a
 * scene load, waits until the clouds have gathered, and maps the drawn rectangles to screen
 * coordinates to see that the veil and the two near banks leave no gap. It then waits for the new
 * scene and expects a far bank to be visible again.
 */
using System.Numerics;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Content.UI;
using HaloHorns.Game.Core;

namespace HaloHorns.Game.Tests.Spine;

[Collection("Game")]
public sealed class CurtainTests : IDisposable
{
    private readonly SpineGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void Closed_the_curtain_covers_the_whole_screen_and_only_the_near_clouds_are_drawn(int width, int height)
    {
        // Set before the boot, so that the first layout already uses this size.
        _game.Input.ScreenSize = new Vector2(width, height);
        _game.Boot();
        _game.Host.Frame();
        SceneLevelManager.Loading(SceneNames.PlayerGameScene);
        // Gathering takes GatherSeconds; the extra 0.1 s makes sure the curtain is fully closed
        // when measured.
        _game.Host.RunSeconds(CloudCurtain.GatherSeconds + 0.1f);
        _game.Host.Frame();

        var panel = UIManager.Instance._sceneLoadingPanel.Transform;
        var veil = Drawn(panel.Find("Veil")!.GetComponent<Image>()!);
        // Tint and the graphic's own colour multiply, so both alphas must be 1 for the veil to
        // hide what is behind it.
        Assert.Equal(1f, veil.Tint.A * veil.Graphic.Color.A, 3);
        var (min, max) = ScreenBounds(veil);
        Assert.True(min.X <= 0f && min.Y <= 0f && max.X >= width && max.Y >= height, $"The veil covers {min}..{max}.");

        // The two near banks reach past each other across the middle of the screen.
        var left = ScreenBounds(Drawn(panel.Find("FrontLeft/Inside")!.GetComponent<Image>()!));
        var right = ScreenBounds(Drawn(panel.Find("FrontRight/Inside")!.GetComponent<Image>()!));
        Assert.True(left.Max.X > width / 2f && right.Min.X < width / 2f);
        Assert.True(left.Min.Y <= 0f && left.Max.Y >= height);

        foreach (var far in new[] { "BackLeft", "BackRight", "Top", "Bottom" })
        {
            Assert.Equal(0f, panel.Find(far)!.GetComponent<CanvasGroup>()!.Alpha);
        }

        _game.RunUntilIn(SceneNames.PlayerGameScene);
        _game.Host.Frame();
        Assert.Equal(1f, panel.Find("BackLeft")!.GetComponent<CanvasGroup>()!.Alpha);
    }

    /// <summary>
    /// Single also asserts that the graphic is drawn exactly once this frame; a hidden one throws.
    /// </summary>
    private UIDrawItem Drawn(Graphic graphic) =>
        _game.Runtime.UI.DrawItems.ToArray().Single(i => ReferenceEquals(i.Graphic, graphic));

    private static (Vector2 Min, Vector2 Max) ScreenBounds(UIDrawItem item)
    {
        // A transform that flips an axis swaps which corner is smaller, so the bounds are sorted
        // again after mapping.
        var a = Vector2.Transform(item.Rect.Min, item.LocalToScreen);
        var b = Vector2.Transform(item.Rect.Max, item.LocalToScreen);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
