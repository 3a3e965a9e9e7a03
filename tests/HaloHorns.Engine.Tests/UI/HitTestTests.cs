/*
 * Checks which graphic a screen point reaches when widgets overlap, sit under canvas groups or
 * live on separate canvases. A test builds a scene in its own UIFixture, changes it, rebuilds, and
 * then asks the UI for the top hit at a point. The rebuild matters because hits are read from the
 * last built state, so a property change must be followed by one before it is asserted. The finger
 * test runs a frame instead, after writing its touches.
 */
using System.Numerics;
using HaloHorns.Engine.Input;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.UI;

namespace HaloHorns.Engine.Tests.UI;

/// <summary>
/// xUnit does not run classes of the same collection in parallel, so these tests never overlap with
/// others in "Runtime".
/// </summary>
[Collection("Runtime")]
public class HitTestTests
{
    private static readonly Vector2 Centre = new(400f, 300f);

    [Fact]
    public void TheLaterSiblingIsOnTopAndPassThroughGraphicsAreSkipped()
    {
        using var ui = new UIFixture();
        var below = ui.Box("Below", Centre, new Vector2(200f, 200f));
        var above = ui.Box("Above", Centre, new Vector2(100f, 100f));
        ui.Rebuild();
        // Above covers x 350 to 450 and Below 300 to 500. The centre is in both, x 480 is only in
        // Below, and x 550 is in neither and must give null.
        Assert.Same(above, ui.UI.RaycastTop(Centre));
        Assert.Same(below, ui.UI.RaycastTop(Centre + new Vector2(80f, 0f)));
        Assert.Null(ui.UI.RaycastTop(Centre + new Vector2(150f, 0f)));

        above.RaycastTarget = false;
        ui.Rebuild();
        Assert.Same(below, ui.UI.RaycastTop(Centre));

        // With Above already passing the pointer through, hiding Below leaves nothing to hit, so
        // both queries must report a miss.
        below.GameObject.SetActive(false);
        ui.Rebuild();
        Assert.Null(ui.UI.RaycastTop(Centre));
        Assert.False(ui.UI.IsPointerOverWidget(Centre));
    }

    [Fact]
    public void CanvasGroupsBlockUnlessTheyLetThePointerThrough()
    {
        using var ui = new UIFixture();
        var below = ui.Box("Below", Centre, new Vector2(200f, 200f));
        var overlay = UIFactory.CreateRect("Overlay", ui.Root);
        // The overlay carries a group but no graphic of its own. Cover is its child, so the
        // group's settings reach the hit test through the parent chain.
        overlay.Stretch();
        var group = overlay.GameObject.AddComponent<CanvasGroup>();
        var cover = ui.Box("Cover", Centre, new Vector2(300f, 300f), overlay);

        // A hidden panel (alpha 0) still blocks the pointer, as does a non-interactable one.
        group.Alpha = 0f;
        group.Interactable = false;
        ui.Rebuild();
        Assert.Same(cover, ui.UI.RaycastTop(Centre));

        group.BlocksRaycasts = false;
        ui.Rebuild();
        Assert.Same(below, ui.UI.RaycastTop(Centre));

        // A group below one that lets through cannot block again, unless it ignores its parents.
        var inner = cover.GameObject.AddComponent<CanvasGroup>();
        // The new group sits on Cover itself, under the overlay's group that has stopped blocking,
        // so the hit still falls to Below.
        ui.Rebuild();
        Assert.Same(below, ui.UI.RaycastTop(Centre));
        inner.IgnoreParentGroups = true;
        ui.Rebuild();
        Assert.Same(cover, ui.UI.RaycastTop(Centre));
    }

    [Fact]
    public void CanvasesStackBySortingOrderAndNeedARaycasterToBeTouched()
    {
        using var ui = new UIFixture();
        var low = ui.Box("Low", Centre, new Vector2(100f, 100f));
        var top = UIFactory.CreateCanvas("Top", new Vector2(800f, 600f), sortingOrder: 5);
        top.GameObject.GetComponent<CanvasScaler>()!.UIScaleMode = ScaleMode.ConstantPixelSize;
        var high = ui.Box("High", Centre, new Vector2(100f, 100f), top.RectTransform);
        // Order 10 beats the other canvas's 5, so Low wins although its canvas was created first.
        // The last draw item is the topmost one, which ties drawing order to hit order.
        ui.Canvas.SortingOrder = 10;
        ui.Rebuild();
        Assert.Same(low, ui.UI.RaycastTop(Centre));
        Assert.Same(low, ui.UI.DrawItems[^1].Graphic);

        // Low keeps the higher sorting order, but its canvas no longer answers the pointer, so the
        // hit falls to High beneath it.
        ui.Canvas.GameObject.GetComponent<GraphicRaycaster>()!.Enabled = false;
        ui.Rebuild();
        Assert.Same(high, ui.UI.RaycastTop(Centre));
    }

    [Fact]
    public void AControlLiftedOnItsOwnCanvasIsTouchableAboveAnOverlay()
    {
        using var ui = new UIFixture();
        var button = UIFactory.CreateButton(ui.Root, "Highlighted", "OK", Color.Green, new Vector2(100f, 60f));
        ui.Place(button.RectTransform, Centre);
        // Created after the button under the same root, this box covers it, and being half
        // transparent does not let the pointer through.
        var dim = ui.Box("Dim", Centre, new Vector2(800f, 600f));
        dim.Color = new Color(0f, 0f, 0f, 0.5f);
        ui.Rebuild();
        Assert.Same(dim, ui.UI.RaycastTop(Centre));

        var lift = button.GameObject.AddComponent<Canvas>();
        lift.OverrideSorting = true;
        lift.SortingOrder = 2;
        ui.Rebuild();
        // Its own canvas alone is not enough: until that canvas has a raycaster, the touch still
        // goes to the dimming box.
        Assert.Same(dim, ui.UI.RaycastTop(Centre));

        button.GameObject.AddComponent<GraphicRaycaster>();
        ui.Rebuild();
        Assert.Same(button.TargetGraphic, ui.UI.RaycastTop(Centre));
        // Next to last in the draw list means one more item is drawn over the button's graphic,
        // and the dimming box lies behind it.
        Assert.Same(button.TargetGraphic, ui.UI.DrawItems[^2].Graphic);
    }

    [Fact]
    public void PointerOverWidgetUsesScreenPixelsFromTheTopAndFingersById()
    {
        using var ui = new UIFixture();
        ui.Box("Top Bar", new Vector2(400f, 20f), new Vector2(800f, 40f));
        ui.Rebuild();
        // The bar is 40 high and centred at y 20, so it spans y 0 to 40 from the top edge: y 10 is
        // inside, y 590 is near the bottom.
        Assert.True(ui.UI.IsPointerOverWidget(new Vector2(10f, 10f)));
        Assert.False(ui.UI.IsPointerOverWidget(new Vector2(10f, 590f)));

        // Finger 3 at y 30 is on the bar and finger 4 at y 300 is below it. Id 7 belongs to no
        // touch and must answer false.
        ui.Host.Host.Input.SetTouches([new Touch(3, new Vector2(100f, 30f), TouchPhase.Began), new Touch(4, new Vector2(100f, 300f), TouchPhase.Began)]);
        ui.Host.Frames(1);
        Assert.True(ui.UI.IsPointerOverWidget(3));
        Assert.False(ui.UI.IsPointerOverWidget(4));
        Assert.False(ui.UI.IsPointerOverWidget(7));
    }

    [Fact]
    public void ARotatedOrShrunkWidgetIsHitWhereItIsDrawn()
    {
        using var ui = new UIFixture();
        var needle = ui.Box("Needle", Centre, new Vector2(200f, 20f));
        // A quarter turn makes the 200 by 20 box 20 wide and 200 high, so 90 pixels along y is
        // within its half length of 100, while 90 along x is far past its half width of 10.
        needle.RectTransform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        ui.Rebuild();
        Assert.Same(needle, ui.UI.RaycastTop(Centre + new Vector2(0f, 90f)));
        Assert.Null(ui.UI.RaycastTop(Centre + new Vector2(90f, 0f)));

        // A zero scale leaves no area and a transform that cannot be inverted; the query must
        // still return null.
        needle.RectTransform.LocalScale = Vector3.Zero;
        ui.Rebuild();
        Assert.Null(ui.UI.RaycastTop(Centre));
    }
}
