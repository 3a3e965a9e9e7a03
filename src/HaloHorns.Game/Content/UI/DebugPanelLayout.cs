/*
 * Creates a debug interface in code and hands its controls to a DEBUG_PANEL component through that
 * component's fields; no click handlers are attached here. Build either returns the live instance
 * or makes the canvas, adds the component to it, and then hangs the button bar and the control
 * panel beneath. The component has to exist before the controls, because ControlPanel receives it
 * and fills in its fields along the way. The small helpers create one control, place it and return
 * it, while Field also moves a row position shared by successive calls.
 */
using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Screens;

namespace HaloHorns.Game.Content.UI;

/// <summary>
/// The tester's tools: a canvas over everything (the loading curtain too) that lives across
/// scenes; a row of two buttons in the top-left corner and, under them, the control panel.
/// Both start hidden.
/// </summary>
public static class DebugPanelLayout
{
    /// <summary>Over the panels and the loading screen.</summary>
    public const int SortingOrder = 40;

    private const int FontSize = 26;
    private static readonly Vector2 FieldSize = new(300f, 54f);

    /// <summary>Builds the tools once per process; later calls find them.</summary>
    public static DEBUG_PANEL Build()
    {
        // A panel found here comes back as it stands: it is not hidden again, and its fields keep
        // their current controls.
        if (DEBUG_PANEL.Instance is { } existing)
        {
            return existing;
        }

        var canvas = PanelStyle.CreateCanvas(nameof(DEBUG_PANEL), SortingOrder);
        // Everything below is parented to this canvas, so keeping the canvas keeps the controls
        // that the component's fields point to.
        EngineObject.DontDestroyOnLoad(canvas.GameObject);
        var panel = canvas.GameObject.AddComponent<DEBUG_PANEL>();

        var tools = PanelStyle.Fill("Tools", canvas.Transform);
        panel.tools = tools.GameObject;
        var bar = UIFactory.CreateRect("TopButtons", tools, new Vector2(380f, 70f));
        bar.AnchorMin = bar.AnchorMax = bar.Pivot = new Vector2(0f, 1f);
        bar.AnchoredPosition = new Vector2(24f, -24f);
        panel.显示或隐藏UI = Button(bar, "ShowHideUI", "UI on/off", UIColors.Grey, new Vector2(180f, 64f), new Vector2(90f, -32f));
        panel.打开控制面板 = Button(bar, "OpenControlPanel", "Debug", UIColors.Blue, new Vector2(180f, 64f), new Vector2(290f, -32f));

        panel.控制面板 = ControlPanel(tools, panel);
        // The control panel is switched off separately from its parent, so showing the tools later
        // brings up only the two buttons. The component sits on the canvas rather than on either
        // hidden object, so hiding them does not deactivate it.
        panel.控制面板.SetActive(false);
        tools.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Stores each control in the panel's fields as it goes and returns only the card, which the
    /// caller needs for hiding it.
    /// </summary>
    private static GameObject ControlPanel(Transform parent, DEBUG_PANEL panel)
    {
        var card = UIFactory.CreatePanel(parent, "ControlPanel", new Vector2(1000f, 880f));
        var area = card.RectTransform;
        var title = UIFactory.CreateText(area, "Title", "Debug", 44, UIColors.TextDark, size: new Vector2(600f, 70f));
        title.RectTransform.AnchoredPosition = new Vector2(0f, 385f);
        panel.关闭控制面板 = Button(area, "Close", "×", UIColors.Grey, new Vector2(70f, 70f), new Vector2(440f, 385f));

        // Left: where to jump to.
        Label(area, "Level file", new Vector2(-250f, 320f));
        panel.dropdown_Select_Scene = UIFactory.CreateDropdown(area, "dropdown_Select_Scene", [], new Vector2(440f, 60f), FontSize);
        panel.dropdown_Select_Scene.RectTransform.AnchoredPosition = new Vector2(-250f, 270f);
        Label(area, "Character", new Vector2(-250f, 210f));
        panel.dropdown_Select_Player = UIFactory.CreateDropdown(area, "dropdown_Select_Player", [], new Vector2(440f, 60f), FontSize);
        panel.dropdown_Select_Player.RectTransform.AnchoredPosition = new Vector2(-250f, 160f);
        var record = UIFactory.CreateImage(area, "RecordBox", UISprites.Button, UIColors.Track, new Vector2(440f, 380f));
        record.RectTransform.AnchoredPosition = new Vector2(-250f, -60f);
        record.RaycastTarget = false;
        panel.Select_Player_Text = UIFactory.CreateText(record.RectTransform, "Select_Player_Text", string.Empty, 18, UIColors.TextDark, TextAnchor.UpperLeft, bold: false);
        panel.Select_Player_Text.RectTransform.Stretch();
        // Insets go in after Stretch, measured from the edges of the box: 16 at the sides and 12
        // above and below leave 408 by 356 for text in the 440 by 380 box.
        panel.Select_Player_Text.RectTransform.OffsetMin = new Vector2(16f, 12f);
        panel.Select_Player_Text.RectTransform.OffsetMax = new Vector2(-16f, -12f);
        panel.Select_Player_Text.RaycastTarget = false;
        panel.goSceneButton = Button(area, "goSceneButton", "Play this level", UIColors.Green, new Vector2(440f, 74f), new Vector2(-250f, -330f));

        // Right: the runner's speeds, applied at once; the last three fields are kept but unused.
        var y = 320f;
        // The order of these calls is the order of the rows. Seven rows step y from 320 down to
        // -100 and leave it at -170, so the toggle below lands at -150, its top edge meeting the
        // bottom of the last field at -127. Adding a row pushes the toggle towards the apply
        // button.
        panel.角色移动速度 = Field(area, "speed", "Run speed", ref y);
        panel.角色拖拽速度 = Field(area, "mSpeed", "Drag speed", ref y);
        panel.角色拖拽范围 = Field(area, "mSpeed_Min", "Drag dead zone", ref y);
        panel.角色拖拽延迟 = Field(area, "mSpeed_Max", "Drag limit", ref y);
        panel.MLSpeed = Unused(Field(area, "MLSpeed", "MLSpeed", ref y));
        panel.角色拖拽速度2 = Unused(Field(area, "DragSpeed2", "Drag speed 2", ref y));
        panel.拖拽分界线 = Unused(Field(area, "DragBoundary", "Drag boundary", ref y));
        panel.是否开启广告 = UIFactory.CreateToggle(area, "Ads", "Ads", true, new Vector2(300f, 46f), FontSize);
        panel.是否开启广告.RectTransform.AnchoredPosition = new Vector2(250f, y + 20f);
        // Starts switched on and cannot be changed by the user.
        panel.是否开启广告.Interactable = false;
        panel.角色速度按钮 = Button(area, "ApplySpeeds", "Apply speeds", UIColors.Blue, new Vector2(440f, 74f), new Vector2(250f, -330f));
        return card.GameObject;
    }

    private static Button Button(Transform parent, string name, string label, Color colour, Vector2 size, Vector2 at)
    {
        var button = UIFactory.CreateButton(parent, name, label, colour, size);
        button.RectTransform.AnchoredPosition = at;
        return button;
    }

    private static void Label(Transform parent, string value, Vector2 at)
    {
        var text = UIFactory.CreateText(parent, value, value, FontSize, UIColors.TextDark, TextAnchor.MiddleLeft, new Vector2(440f, 40f));
        text.Shadow = false;
        text.RectTransform.AnchoredPosition = at;
        text.RaycastTarget = false;
    }

    // A label on the left of the column and its field on the right; the next row goes under it.
    private static InputField Field(Transform parent, string name, string label, ref float y)
    {
        // The label spans x 30 to 180 and the field, narrowed to 280, spans 190 to 470. Together
        // they fill the same 440 width as the apply button centred on 250.
        var text = UIFactory.CreateText(parent, name + "Label", label, 22, UIColors.TextDark, TextAnchor.MiddleLeft, new Vector2(150f, 50f), bold: false);
        text.RectTransform.AnchoredPosition = new Vector2(105f, y);
        text.RaycastTarget = false;
        var field = UIFactory.CreateInputField(parent, name, "0", InputContentType.DecimalNumber, new Vector2(FieldSize.X - 20f, FieldSize.Y), FontSize);
        field.RectTransform.AnchoredPosition = new Vector2(330f, y);
        // With fields 54 high, a step of 70 leaves a gap of 16 between rows.
        y -= 70f;
        return field;
    }

    /// <summary>
    /// Returns the same field, so the call can wrap Field inside an assignment.
    /// </summary>
    private static InputField Unused(InputField field)
    {
        field.Interactable = false;
        return field;
    }
}
