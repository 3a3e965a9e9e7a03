using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Screens;

namespace HaloHorns.Game.Content.UI;

/// <summary>
/// "UI/Panel/AngelAndDevilPanel": over a shade, a sheet that rises from the bottom with the
/// title, the close button and a two-by-two grid of wing items; the first item is the template
/// of the others.
/// </summary>
public static class AngelAndDevilPanelLayout
{
    public static readonly Vector2 CellSize = new(380f, 280f);

    public static GameObject Build()
    {
        var panel = PanelStyle.PanelRoot<AngelAndDevilPanel>(nameof(PanelName.AngelAndDevilPanel), PanelType.Normal);
        panel._canvasGroup = panel.GameObject.AddComponent<CanvasGroup>();
        ScreenKit.Shade(panel.Transform);

        // The sheet's rectangle is twice its travel tall; the white window sits in its lower part.
        var sheet = UIFactory.CreateRect("Base Image", panel.Transform, new Vector2(960f, 2f * AngelAndDevilPanel.SheetOffset)).At(0.5f, 0f, new Vector2(0f, -AngelAndDevilPanel.SheetOffset));
        panel.baseImage = sheet;
        var window = UIFactory.CreatePanel(sheet, "Window", new Vector2(940f, 880f));
        window.RectTransform.AnchorMin = window.RectTransform.AnchorMax = new Vector2(0.5f, 0f);
        window.RectTransform.Pivot = new Vector2(0.5f, 0f);
        window.RectTransform.AnchoredPosition = new Vector2(0f, 50f);
        var w = window.RectTransform;

        PanelStyle.Title(w, "WINGS", 84).At(0.5f, 1f, new Vector2(0f, -80f)).Captioned("КРЫЛЬЯ", "WINGS");
        panel.closeButton = ScreenKit.IconButton(w, "Close Button", ScreenIcons.Close, UIColors.Grey, 100f).At(1f, 1f, new Vector2(-70f, -70f));

        // The panel puts the grid at (0, 0) each time it shows: the pivot sets it a little under the window's middle.
        var grid = UIFactory.CreateRect("Item Parent", w, new Vector2((2f * CellSize.X) + 24f, (2f * CellSize.Y) + 24f));
        grid.Pivot = new Vector2(0.5f, 0.58f);
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = CellSize;
        layout.Spacing = new Vector2(24f, 24f);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 2;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        panel.itemParent = grid;
        panel.itemObject = Item(grid).GameObject;
        return panel.GameObject;
    }

    private static AngelAndDevilItem Item(RectTransform grid)
    {
        var back = UIFactory.CreateImage(grid, "Item", UISprites.Button, Color.Html("#F1ECF8"), CellSize);
        var item = back.GameObject.AddComponent<AngelAndDevilItem>();
        var button = back.GameObject.AddComponent<Button>();
        button.TargetGraphic = back;
        item.selectItemButton = button;

        item.angelImage = ScreenKit.Picture(back.RectTransform, "Angel Image", null, 180f).At(0.5f, 0.5f, new Vector2(-90f, 0f));
        item.devilImage = ScreenKit.Picture(back.RectTransform, "Devil Image", null, 180f).At(0.5f, 0.5f, new Vector2(90f, 0f));

        var locked = UIFactory.CreateRect("Lock Text", back.RectTransform, CellSize);
        ScreenKit.Picture(locked, "Lock", ScreenIcons.Lock, 110f, UIColors.Grey).At(0.5f, 0.5f, new Vector2(0f, 30f));
        var caption = ScreenKit.Label(locked, "Caption", "ЗАКРЫТО", "LOCKED", 38, UIColors.Grey, new Vector2(360f, 50f)).At(0.5f, 0.5f, new Vector2(0f, -70f));
        caption.Shadow = false;
        item.lockTextObjhect = locked.GameObject;

        var frame = UIFactory.CreateImage(back.RectTransform, "Select Image", ScreenIcons.Frame, Color.White);
        frame.RectTransform.Stretch();
        frame.RaycastTarget = false;
        item.selectImage = frame;
        return item;
    }
}
