/*
 * Checks the rectangles that column, row and grid layout groups give to their children. Child
 * builds a sized item under a group, a rebuild runs the layout, and Slot converts the result to
 * distances from the parent's top-left corner, so the expected numbers can be added up by hand.
 * Later steps of a test change the same group and rebuild again, so they depend on the settings
 * made before them.
 */
using System.Numerics;
using HaloHorns.Engine.UI;

namespace HaloHorns.Engine.Tests.UI;

[Collection("Runtime")]
public class LayoutTests
{
    /// <summary>
    /// Items start at 10 by 10, so any other size shows that a layout group has set it. A flexible
    /// width left at -1 earns no share of spare room, as the row test shows with its fixed item.
    /// </summary>
    private static RectTransform Child(RectTransform parent, string name, float preferredWidth = -1f, float preferredHeight = -1f, float flexibleWidth = -1f)
    {
        var rt = UIFactory.CreateRect(name, parent, new Vector2(10f, 10f));
        var e = rt.GameObject.AddComponent<LayoutElement>();
        e.PreferredWidth = preferredWidth;
        e.PreferredHeight = preferredHeight;
        e.FlexibleWidth = flexibleWidth;
        return rt;
    }

    /// <summary>A child's rectangle in its parent's space, from the parent's top-left (y down): left, top, width, height.</summary>
    private static (float Left, float Top, float Width, float Height) Slot(RectTransform child)
    {
        // The child must have a RectTransform as its parent, otherwise this throws.
        var parent = (RectTransform)child.Parent!;
        var p = parent.Rect;
        var r = child.Rect;
        // LocalPosition locates the child's pivot and Rect is measured from that pivot, so their
        // sum is the child's left edge in parent space. With centred pivots, a 280 wide child at 0
        // in a 300 wide parent gives 0 - 140 + 150 = 10.
        var x = child.LocalPosition.X + r.XMin - p.XMin;
        // Local y points up, so the child's top edge is subtracted from the parent's to get a
        // distance going down.
        var top = p.YMax - (child.LocalPosition.Y + r.YMax);
        // Rounding lets the tests compare whole tuples exactly despite float error.
        return (MathF.Round(x, 2), MathF.Round(top, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));
    }

    [Fact]
    public void AColumnStacksChildrenFromTheTopAndAFitterSizesItToThem()
    {
        using var ui = new UIFixture();
        var column = UIFactory.CreateRect("Column", ui.Root, new Vector2(300f, 400f));
        var group = column.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(10f, 10f, 20f, 30f);
        group.Spacing = 5f;
        // Without this the spare height would be shared out and the children would not keep their
        // preferred heights.
        group.ChildForceExpandHeight = false;
        var a = Child(column, "A", preferredHeight: 50f);
        var hidden = Child(column, "Hidden", preferredHeight: 500f);
        hidden.GameObject.SetActive(false);
        var b = Child(column, "B", preferredHeight: 60f);
        var free = Child(column, "Free", preferredHeight: 70f);
        free.GameObject.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        var c = Child(column, "C", preferredHeight: 70f);
        ui.Rebuild();

        // The width is 300 less 10 of padding on each side. Tops run 20, then 20 + 50 + 5 = 75,
        // then 75 + 60 + 5 = 140: the inactive and the ignored child take neither height nor
        // spacing.
        Assert.Equal((10f, 20f, 280f, 50f), Slot(a));
        Assert.Equal((10f, 75f, 280f, 60f), Slot(b));
        Assert.Equal((10f, 140f, 280f, 70f), Slot(c));
        // The ignored child keeps the size it was created with.
        Assert.Equal(new Vector2(10f), free.SizeDelta);

        // The fitter replaces the fixed height of 400 with the sum of paddings, heights and gaps,
        // 240.
        column.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        ui.Rebuild();
        Assert.Equal(20f + 50f + 5f + 60f + 5f + 70f + 30f, column.Rect.Height, 2);
    }

    [Fact]
    public void ARowSharesSpareRoomByFlexibleWidthAndAlignsWhenThereIsNone()
    {
        using var ui = new UIFixture();
        var row = UIFactory.CreateRect("Row", ui.Root, new Vector2(500f, 100f));
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 20f;
        group.ChildForceExpandWidth = false;
        group.ChildForceExpandHeight = false;
        var fixedOne = Child(row, "Fixed", preferredWidth: 100f, preferredHeight: 40f);
        var stretchy = Child(row, "Stretchy", preferredWidth: 100f, preferredHeight: 40f, flexibleWidth: 1f);
        ui.Rebuild();
        Assert.Equal((0f, 0f, 100f, 40f), Slot(fixedOne));
        // Spare room is 500 - 20 - 200 = 280, and the one flexible child takes all of it: 100 +
        // 280 = 380.
        Assert.Equal((120f, 0f, 380f, 40f), Slot(stretchy));

        stretchy.GameObject.GetComponent<LayoutElement>()!.FlexibleWidth = 0f;
        group.ChildAlignment = TextAnchor.MiddleCenter;
        ui.Rebuild();
        // With no flexible child the 220 wide content is centred: (500 - 220) / 2 = 140 from the
        // left and (100 - 40) / 2 = 30 from the top.
        Assert.Equal((140f, 30f, 100f, 40f), Slot(fixedOne));
        Assert.Equal((260f, 30f, 100f, 40f), Slot(stretchy));

        // Too little room: children shrink from their preferred sizes towards their minimum (0 here).
        row.SizeDelta = new Vector2(120f, 100f);
        ui.Rebuild();
        // After the gap, 100 units remain for two children that each prefer 100, so each gets 50
        // and the second starts at 50 + 20 = 70.
        Assert.Equal(50f, Slot(fixedOne).Width, 2);
        Assert.Equal(70f, Slot(stretchy).Left, 2);
    }

    [Fact]
    public void AGridFillsRowsOfFixedColumns()
    {
        using var ui = new UIFixture();
        var grid = UIFactory.CreateRect("Grid", ui.Root, new Vector2(400f, 400f));
        var group = grid.GameObject.AddComponent<GridLayoutGroup>();
        group.CellSize = new Vector2(100f, 50f);
        group.Spacing = new Vector2(10f, 20f);
        group.Constraint = GridConstraint.FixedColumnCount;
        // A width of 400 would hold three cells (320 with gaps), so two columns prove that the
        // constraint decides.
        group.ConstraintCount = 2;
        var items = Enumerable.Range(0, 5).Select(i => UIFactory.CreateRect("Item " + i, grid)).ToArray();
        ui.Rebuild();
        Assert.Equal((0f, 0f, 100f, 50f), Slot(items[0]));
        Assert.Equal((110f, 0f, 100f, 50f), Slot(items[1]));
        // Item 4 opens the third row: 2 * (50 + 20) = 140.
        Assert.Equal((0f, 140f, 100f, 50f), Slot(items[4]));
        // Axis 1 is vertical: three rows of 50 and two gaps of 20 make 190.
        Assert.Equal(190f, group.GetPreferred(grid, 1), 2);
    }
}
