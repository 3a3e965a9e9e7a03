/*
 * Builds the showcase scene objects once, in code. Build makes a canvas, a panel with a vertical
 * layout group and a ShowcaseMotion, then adds the rows from top to bottom; the order of the calls
 * is the order on screen. Each Add method asks Row for a horizontal strip and fills it through
 * UIFactory, giving the widgets their sizes in LayoutElements for the layout groups to read. Two
 * results link the rows to the rest: AddBars hands its clock and gauge to the motion component,
 * which refills them on every update, and AddButtons returns the button whose clicks the last row
 * counts.
 */
using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Content.UI;

namespace HaloHorns.Desktop.UI;

/// <summary>
/// One of each interface widget on a rounded panel, in Russian and English: markup colours,
/// recipe pictures, filled bars (across, up and round), the three kinds of button, a toggle, a
/// slider, a drop-down and a decimal input field, laid out by layout groups. Fits any screen
/// from 16:9 to 9:16.
/// </summary>
public static class ShowcasePanel
{
    /// <summary>
    /// Panel width in canvas units, 100 less than the 1100 given to the canvas, so a margin remains
    /// beside the panel.
    /// </summary>
    private const float Width = 1000f;

    /// <summary>Builds the panel on a canvas of its own in the scene being built; returns the canvas object.</summary>
    public static GameObject Build(int sortingOrder = 10)
    {
        var canvas = UIFactory.CreateCanvas("Showcase Canvas", new Vector2(1100f, 1100f), sortingOrder);
        // The 1040 is only a starting height, since the fitter below sets it from the content: row
        // heights of 664, seven gaps of 14 and padding of 72 come to 834. A new row therefore
        // makes the panel taller by its height plus 14.
        var panel = UIFactory.CreatePanel(canvas.Transform, "Showcase Panel", new Vector2(Width, 1040f));
        // Added before the bars exist; its Clock and Gauge stay null until AddBars sets them, and
        // its Update checks for that.
        var motion = panel.GameObject.AddComponent<ShowcaseMotion>();
        var column = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(44f, 44f, 36f, 36f);
        column.Spacing = 14f;
        column.ChildForceExpandHeight = false;
        panel.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var root = panel.RectTransform;

        var title = UIFactory.CreateText(root, "Title", "<b>Витрина интерфейса</b> — Interface showcase", 46, UIColors.TextDark);
        Height(title.RectTransform, 64f);
        // Best fit lets the bilingual title go from 46 down to 24 to stay inside its 64-unit row.
        title.ResizeTextForBestFit = true;
        title.ResizeTextMinSize = 24;
        title.ResizeTextMaxSize = 46;

        var destiny = UIFactory.CreateText(root, "Destiny", "СУДЬБА: <color=#55FF00>РАЙ</color>   DESTINY: <color=red>HELL</color>", 36, UIColors.TextDark);
        destiny.OutlineWidth = 0.07f;
        // Replaces the dark colour passed at creation, so the words outside the colour tags are
        // white.
        destiny.Color = Color.White;
        Height(destiny.RectTransform, 52f);

        AddPictures(root);
        AddBars(root, motion);
        var clicks = AddButtons(root);
        AddSettings(root);
        AddFields(root);

        // Created after the other rows so that the column places it last, though the button it
        // listens to stands higher up.
        var counter = UIFactory.CreateText(root, "Counter", Clicks(0), 30, UIColors.LevelLabel, bold: false);
        Height(counter.RectTransform, 40f);
        // The listener captures this local, so the count lives as long as the button keeps the
        // listener, and each built panel has its own. The increment comes before the formatting:
        // the first click shows 1.
        var count = 0;
        clicks.OnClick.AddListener(() => counter.Value = Clicks(++count));
        return canvas.GameObject;
    }

    private static string Clicks(int n) => $"Нажатий: <b>{n}</b>  ·  Clicks: <b>{n}</b>";

    private static void AddPictures(RectTransform root)
    {
        var row = Row(root, "Pictures", 140f, 18f);
        foreach (var sprite in new[] { ShowcaseSprites.Heart, ShowcaseSprites.AngelCoin, ShowcaseSprites.DevilCoin, ShowcaseSprites.AngelWing, ShowcaseSprites.BatWing, ShowcaseSprites.Star })
        {
            var image = UIFactory.CreateImage(row, sprite.Name, sprite, Color.White);
            image.PreserveAspect = true;
        }
    }

    private static void AddBars(RectTransform root, ShowcaseMotion motion)
    {
        var row = Row(root, "Bars", 110f, 26f);
        row.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleCenter;

        // This holder is the one child the row lays out for the bar and its caption. Inside it no
        // layout group runs, so the two are placed by hand: the bar at -22, the caption above it
        // at 32.
        var wings = UIFactory.CreateRect("Wing Progress", row);
        Size(wings, 520f, 110f);
        // The returned image is the part that fills; its parent is what must be moved or sized,
        // here and for both gauges below, so that the whole bar follows.
        var bar = UIFactory.CreateBar(wings, "Bar", UIColors.Track, UIColors.Gold, new Vector2(520f, 46f));
        bar.FillAmount = 0.735f;
        ((RectTransform)bar.Transform.Parent!).AnchoredPosition = new Vector2(0f, -22f);
        // The percentage is plain text and must be changed together with the fill amount of 0.735
        // above.
        var label = UIFactory.CreateText(wings, "Label", "Крылья / Wings  73.5%", 30, UIColors.TextDark, size: new Vector2(520f, 44f));
        label.RectTransform.AnchoredPosition = new Vector2(0f, 32f);

        // No fill amount is given because ShowcaseMotion overwrites it on each update, one full
        // turn in four seconds.
        var clock = UIFactory.CreateImage(row, "Clock", ShowcaseSprites.Star, Color.White);
        Size(clock.RectTransform, 100f, 100f);
        clock.Type = ImageType.Filled;
        clock.FillMethod = FillMethod.Radial360;
        clock.FillOrigin = FillOrigin.Top;
        motion.Clock = clock;

        var gauge = UIFactory.CreateBar(row, "Gauge", UIColors.Track, UIColors.Heaven, new Vector2(46f, 100f));
        gauge.FillMethod = FillMethod.Vertical;
        Size(gauge.RectTransform.Parent as RectTransform, 46f, 100f);
        motion.Gauge = gauge;

        // Filled from the top, unlike the gauge beside it, and left out of the motion, so it stays
        // at 0.4: the upper 40% is coloured.
        var hell = UIFactory.CreateBar(row, "Hell Gauge", UIColors.Track, UIColors.Hell, new Vector2(46f, 100f));
        hell.FillMethod = FillMethod.Vertical;
        hell.FillOrigin = FillOrigin.Top;
        hell.FillAmount = 0.4f;
        Size(hell.RectTransform.Parent as RectTransform, 46f, 100f);
    }

    private static Button AddButtons(RectTransform root)
    {
        var row = Row(root, "Buttons", 104f, 22f);
        var go = UIFactory.CreateButton(row, "Next", "ДАЛЕЕ / NEXT", UIColors.Green, new Vector2(290f, 100f));
        UIFactory.CreateButton(row, "Get X5", "ПОЛУЧИТЬ X5", UIColors.Blue, new Vector2(290f, 100f));
        var no = UIFactory.CreateButton(row, "No Thanks", "НЕТ, СПАСИБО", UIColors.Grey, new Vector2(290f, 100f));
        no.Interactable = false;
        // The names must match those passed to CreateButton above, as the buttons are looked up by
        // name among the row's children. The sizes are repeated because the row's layout group
        // goes by LayoutElement.
        foreach (var b in new[] { "Next", "Get X5", "No Thanks" })
        {
            Size((RectTransform)row.Find(b)!, 290f, 100f);
        }

        // Only this button is returned, so only its clicks reach the counter.
        return go;
    }

    private static void AddSettings(RectTransform root)
    {
        var row = Row(root, "Settings", 70f, 30f);
        var toggle = UIFactory.CreateToggle(row, "Sound", "Звук / Sound", true, new Vector2(330f, 60f));
        Size(toggle.RectTransform, 330f, 60f);
        var slider = UIFactory.CreateSlider(row, "Volume", 0f, 100f, 65f, new Vector2(560f, 56f), UIColors.Blue);
        slider.WholeNumbers = true;
        Size(slider.RectTransform, 560f, 56f);
    }

    private static void AddFields(RectTransform root)
    {
        var row = Row(root, "Fields", 84f, 30f);
        var levels = UIFactory.CreateDropdown(row, "Level", ["Уровень 1 — Level 1", "Уровень 2 — Level 2", "Уровень 3 — Level 3", "Уровень 4 — Level 4", "Уровень 5 — Level 5", "Уровень 6 — Level 6", "Уровень 7 — Level 7", "Уровень 8 — Level 8"], new Vector2(445f, 80f));
        Size(levels.RectTransform, 445f, 80f);
        var speed = UIFactory.CreateInputField(row, "Speed", "Скорость / Speed", InputContentType.DecimalNumber, new Vector2(445f, 80f));
        Size(speed.RectTransform, 445f, 80f);
    }

    /// <summary>A row of the panel, laid out side by side and centred.</summary>
    private static RectTransform Row(RectTransform root, string name, float height, float spacing)
    {
        // Height is for the column, which stacks the rows; the layout group is for the row's own
        // children. With forced expansion off, children keep their preferred sizes and spare width
        // stays at the two ends.
        var row = UIFactory.CreateRect(name, root);
        Height(row, height);
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = spacing;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        return row;
    }

    /// <summary>
    /// Adds a LayoutElement without looking for one, so call it once for an object that has none;
    /// Size reuses an existing one.
    /// </summary>
    private static void Height(RectTransform rt, float height) =>
        rt.GameObject.AddComponent<LayoutElement>().PreferredHeight = height;

    private static void Size(RectTransform? rt, float width, float height)
    {
        // The gauges pass their parent through an "as" cast, which gives null when it is not a
        // RectTransform; then nothing is sized.
        if (rt is null)
        {
            return;
        }

        var e = rt.GameObject.GetComponent<LayoutElement>() ?? rt.GameObject.AddComponent<LayoutElement>();
        e.PreferredWidth = width;
        e.PreferredHeight = height;
    }
}
