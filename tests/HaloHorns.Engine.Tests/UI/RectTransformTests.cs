/*
 * Checks how anchors, offsets, pivot and size combine into a rectangle, and how the canvas scaler
 * picks its scale. World coordinates here start at the bottom-left of the screen with y going up,
 * unlike the pointer positions used elsewhere. Tests read the corners straight after setting
 * properties, but call Rebuild after changing the screen size or the scaler, so that the root
 * canvas takes its new size first.
 */
using System.Numerics;
using HaloHorns.Engine.UI;

namespace HaloHorns.Engine.Tests.UI;

[Collection("Runtime")]
public class RectTransformTests
{
    /// <summary>
    /// Corners 0 and 2 are the bottom-left and the top-right. They serve as minimum and maximum
    /// only while the rectangle is neither rotated nor flipped.
    /// </summary>
    private static (Vector3 Min, Vector3 Max) Corners(RectTransform rt)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        return (c[0], c[2]);
    }

    [Fact]
    public void StretchedAnchorsWithOffsetsFollowTheParentRectangle()
    {
        using var ui = new UIFixture(1000f, 500f);
        var rt = UIFactory.CreateRect("Stretched", ui.Root);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        // OffsetMin counts from the lower-left anchor and OffsetMax from the upper-right one, so
        // an inset is positive in the first and negative in the second.
        rt.OffsetMin = new Vector2(10f, 20f);
        rt.OffsetMax = new Vector2(-30f, -40f);

        // 1000 - 10 - 30 = 960 and 500 - 20 - 40 = 440. SizeDelta is the difference from the
        // anchored area, hence negative.
        Assert.Equal(new Vector2(960f, 440f), rt.Rect.Size);
        Assert.Equal(new Vector2(-40f, -60f), rt.SizeDelta);
        var (min, max) = Corners(rt);
        Assert.Equal(new Vector3(10f, 20f, 0f), min);
        Assert.Equal(new Vector3(970f, 460f, 0f), max);

        // A new screen size: the same insets from the edges.
        ui.Host.Host.Input.ScreenSize = new Vector2(800f, 600f);
        ui.Rebuild();
        (min, max) = Corners(rt);
        Assert.Equal(new Vector3(10f, 20f, 0f), min);
        // The upper corner follows the new edges: 800 - 30 = 770 and 600 - 40 = 560.
        Assert.Equal(new Vector3(770f, 560f, 0f), max);
    }

    [Fact]
    public void CentredFixedSizeRectSitsAtItsAnchoredPositionAndPivot()
    {
        using var ui = new UIFixture(1000f, 500f);
        var rt = UIFactory.CreateRect("Box", ui.Root, new Vector2(200f, 100f));
        rt.AnchoredPosition = new Vector2(50f, -25f);
        var (min, max) = Corners(rt);
        // The centre is (500 + 50, 250 - 25) = (550, 225), with half the size, 100 by 50, on
        // either side.
        Assert.Equal(new Vector3(450f, 175f, 0f), min);
        Assert.Equal(new Vector3(650f, 275f, 0f), max);

        // Moving the pivot to the top-left corner keeps the anchored position, so the box moves.
        rt.Pivot = new Vector2(0f, 1f);
        Assert.Equal(new Vector2(50f, -25f), rt.AnchoredPosition);
        (min, max) = Corners(rt);
        // The point (550, 225) is now the box's top-left corner instead of its centre, so the box
        // reaches right to 750 and down to 125.
        Assert.Equal(new Vector3(550f, 125f, 0f), min);
        Assert.Equal(new Vector3(750f, 225f, 0f), max);
    }

    [Fact]
    public void CornerAnchoredRectKeepsItsMarginWhenTheScreenChanges()
    {
        using var ui = new UIFixture(1000f, 500f);
        var rt = UIFactory.CreateRect("Badge", ui.Root, new Vector2(100f, 50f));
        // With anchors and pivot all at the top-right, the anchored position is the margin between
        // the two corners, whatever the size of the box or the screen.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = Vector2.One;
        rt.AnchoredPosition = new Vector2(-10f, -10f);
        Assert.Equal(new Vector3(990f, 490f, 0f), Corners(rt).Max);

        ui.Host.Host.Input.ScreenSize = new Vector2(720f, 1280f);
        ui.Rebuild();
        Assert.Equal(new Vector3(710f, 1270f, 0f), Corners(rt).Max);
        Assert.Equal(new Vector2(-10f, -10f), rt.AnchoredPosition);
    }

    [Fact]
    public void SizeHelpersWorkFromTheCurrentAnchors()
    {
        using var ui = new UIFixture(1000f, 500f);
        var rt = UIFactory.CreateRect("Bar", ui.Root);
        rt.AnchorMin = new Vector2(0.2f, 0.5f);
        rt.AnchorMax = new Vector2(0.8f, 0.5f);
        rt.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 300f);
        // The anchors span 0.6 of 1000, which is 600, so a width of 300 is stored as 300 - 600 =
        // -300.
        Assert.Equal(-300f, rt.SizeDelta.X, 3);
        Assert.Equal(300f, rt.Rect.Width, 3);

        rt.SetInsetAndSizeFromParentEdge(RectEdge.Top, 20f, 80f);
        var (min, max) = Corners(rt);
        // The top edge is 500 - 20 = 480, and a height of 80 puts the bottom at 400.
        Assert.Equal(480f, max.Y, 3);
        Assert.Equal(400f, min.Y, 3);
    }

    [Fact]
    public void ReparentingKeepsTheAnchoredPositionOrTheWorldPositionAsAsked()
    {
        using var ui = new UIFixture(1000f, 500f);
        var left = UIFactory.CreateRect("Left", ui.Root, new Vector2(400f, 400f));
        left.AnchoredPosition = new Vector2(-250f, 0f);
        var right = UIFactory.CreateRect("Right", ui.Root, new Vector2(400f, 400f));
        right.AnchoredPosition = new Vector2(250f, 0f);
        var item = UIFactory.CreateRect("Item", left, new Vector2(10f, 10f));
        item.AnchoredPosition = new Vector2(5f, 5f);

        // The parents' centres are at x 250 and 750. Keeping the anchored position of 5 moves the
        // item from 255 to 755.
        item.SetParent(right, worldPositionStays: false);
        Assert.Equal(new Vector2(5f, 5f), item.AnchoredPosition);
        Assert.Equal(755f, item.Position.X, 3);

        item.SetParent(left, worldPositionStays: true);
        Assert.Equal(755f, item.Position.X, 3);
        // The world position is kept this time, so the anchored position absorbs the move: 755 -
        // 250 = 505.
        Assert.Equal(505f, item.AnchoredPosition.X, 3);
    }

    /// <summary>
    /// The two candidate scales are width / 1080 and height / 1920, for a 1920 by 1080 screen
    /// 1.7778 and 0.5625. Expand takes the smaller and Shrink the larger; a match of 0 takes the
    /// width and 1 the height. At 0.5 the result is 1, the geometric mean of the two, where a plain
    /// average would give about 1.17.
    /// </summary>
    [Theory]
    [InlineData(1920f, 1080f, ScreenMatchMode.Expand, 0f, 0.5625f)]
    [InlineData(1080f, 1920f, ScreenMatchMode.Expand, 0f, 1f)]
    [InlineData(720f, 1280f, ScreenMatchMode.Expand, 0f, 0.6667f)]
    [InlineData(1920f, 1080f, ScreenMatchMode.Shrink, 0f, 1.7778f)]
    [InlineData(1920f, 1080f, ScreenMatchMode.MatchWidthOrHeight, 0f, 1.7778f)]
    [InlineData(1920f, 1080f, ScreenMatchMode.MatchWidthOrHeight, 1f, 0.5625f)]
    [InlineData(1920f, 1080f, ScreenMatchMode.MatchWidthOrHeight, 0.5f, 1f)]
    public void ScalerFitsThePortraitReferenceToAnyScreen(float width, float height, ScreenMatchMode mode, float match, float expected)
    {
        using var ui = new UIFixture(width, height);
        var scaler = ui.Canvas.GameObject.GetComponent<CanvasScaler>()!;
        scaler.UIScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1080f, 1920f);
        scaler.ScreenMatchMode = mode;
        scaler.MatchWidthOrHeight = match;
        ui.Rebuild();

        Assert.Equal(expected, ui.Canvas.ScaleFactor, 3);

        // The canvas covers the screen exactly, whatever its scale.
        var full = UIFactory.CreateRect("Full", ui.Root);
        full.Stretch();
        var (min, max) = Corners(full);
        // World corners are in screen pixels, so a stretched child must run from zero to the full
        // screen size at any scale.
        Assert.Equal(Vector3.Zero, min);
        Assert.Equal(width, max.X, 2);
        Assert.Equal(height, max.Y, 2);
        // Inside the canvas, lengths are in scaled units: a height of 1080 at scale 0.5625 makes
        // the root 1920 high.
        Assert.Equal(height / ui.Canvas.ScaleFactor, ui.Root.Rect.Height, 2);
    }
}
