/*
 * Builds the top bar panel in code and hands its controls to the MainPanel component through its
 * fields. Build lays out the level label, the flag and the two corner buttons, then calls DropDown
 * for the settings sheet, which uses Toggle for its two switches. Nothing here reacts to presses;
 * the panel does that with the references it gets. Some names are shared with BigDoorScript, which
 * looks objects up by them, so they come from its constants.
 */
using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Runner;
using HaloHorns.Game.Screens;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Content.UI;

/// <summary>
/// "UI/Panel/MainPanel", the top bar: the settings button in the top-left corner with its
/// drop-down under it (sound and vibration toggles, the steering sensitivity), the level label
/// in the middle with the start flag beside it, and the information button in the top-right corner.
/// </summary>
public static class MainPanelLayout
{
    /// <summary>
    /// The slider's range; its starting value is the midpoint, so changing either end moves that
    /// too.
    /// </summary>
    public const float SensitivityMin = 1f;
    public const float SensitivityMax = 10f;

    /// <summary>
    /// Distance from the top edge for the label, the flag and both buttons, which keeps them on one
    /// row; the buttons use it sideways as well.
    /// </summary>
    private const float Corner = 96f;

    public static GameObject Build()
    {
        var panel = PanelStyle.PanelRoot<MainPanel>(nameof(PanelName.MainPanel), PanelType.Normal);
        var root = panel.Transform;

        // The destiny gate finds the label by these names and pulses its holder.
        var holder = UIFactory.CreateRect("Level", root, new Vector2(400f, 100f)).At(0.5f, 1f, new Vector2(0f, -Corner));
        var level = UIFactory.CreateImage(holder, BigDoorScript.LevelImageName, UISprites.Pill, Color.Html(MainPanel.LevelTint));
        level.RectTransform.Stretch();
        panel.levelImage = level;
        var text = UIFactory.CreateText(level.RectTransform, BigDoorScript.LevelTextName, "LEVEL", 52, Color.White);
        text.RectTransform.Stretch();
        // Set after Stretch, which would overwrite it. The text gets 348 by 94 of the 400 by 100
        // label, and the bottom inset alone lifts it by 3 units.
        text.RectTransform.OffsetMin = new Vector2(26f, 6f);
        text.RectTransform.OffsetMax = new Vector2(-26f, 0f);
        // Longer level texts shrink from 52 down to 26 instead of leaving the pill.
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = 26;
        text.ResizeTextMaxSize = 52;
        text.RaycastTarget = false;
        panel.levelText = text;
        panel.flagImage = ScreenKit.Picture(root, "Flag Image", ScreenIcons.Flag, 110f).At(0.5f, 1f, new Vector2(-270f, -Corner)).GameObject;

        var setup = ScreenKit.IconButton(root, "Setup Button", ScreenIcons.Gear, UIColors.Blue, 124f).At(0f, 1f, new Vector2(Corner, -Corner));
        panel.setupButton = setup;
        var info = ScreenKit.IconButton(root, "Info Button", ScreenIcons.Info, UIColors.Blue, 124f).At(1f, 1f, new Vector2(-Corner, -Corner));
        panel.infoButton = info;
        // The same control is stored twice, as the Button and as its object, so a replacement must
        // update both fields.
        panel.infoButtonBtn = info.GameObject;

        // Called last, so the sheet comes after the bar's other parts in the hierarchy and lies
        // over them.
        DropDown(panel, root);
        return panel.GameObject;
    }

    // The drop-down's own image only carries the fill; the sheet and its controls unroll and fade with it.
    private static void DropDown(MainPanel panel, Transform root)
    {
        var holder = UIFactory.CreateImage(root, "Setup Image", null, Color.Clear, new Vector2(480f, 800f));
        holder.RectTransform.AnchorMin = holder.RectTransform.AnchorMax = new Vector2(0f, 1f);
        // With the pivot in the top-left corner the sheet hangs from its position: x 30 to 510 and
        // 174 to 974 units below the top edge.
        holder.RectTransform.Pivot = new Vector2(0f, 1f);
        holder.RectTransform.AnchoredPosition = new Vector2(30f, -174f);
        holder.Type = ImageType.Filled;
        holder.FillMethod = FillMethod.Vertical;
        holder.FillOrigin = FillOrigin.Top;
        // Starts rolled up: at 0 nothing of the fill is shown, and raising it to 1 uncovers the
        // area from the top down.
        holder.FillAmount = 0f;
        holder.RaycastTarget = false;
        panel.setupImage = holder;

        var content = PanelStyle.Fill("Content", holder.RectTransform);
        // A vertical scale now works from the top edge, so the content folds up towards the
        // settings button, not towards its own middle.
        content.Pivot = new Vector2(0.5f, 1f);
        // The group lets the panel fade the sheet and its controls together.
        panel.setupContent = content.GameObject.AddComponent<CanvasGroup>();
        var sheet = UIFactory.CreatePanel(content, "Sheet", Vector2.Zero);
        sheet.RectTransform.Stretch();

        // Rows are measured from the middle of the 800 high sheet, so y runs from 400 to -400. The
        // 110 high toggles at 315 and 185 cover 260 to 370 and 130 to 240, leaving 20 units
        // between them.
        var sound = Toggle(content, "Audio Button", "ЗВУК", "SOUND", 315f);
        panel.audioButton = sound;
        // Index 0 is the off picture and index 1 the on picture; the vibration array keeps the
        // same order.
        panel.audioSprite = [ScreenIcons.SoundOff, ScreenIcons.SoundOn];
        var vibration = Toggle(content, "Vibroon Button", "ВИБРАЦИЯ", "VIBRATION", 185f);
        panel.vibroonButton = vibration;
        panel.vibroonSprite = [ScreenIcons.VibroOff, ScreenIcons.VibroOn];

        ScreenKit.Label(content, "Sensitivity Label", "ЧУВСТВИТЕЛЬНОСТЬ", "SENSITIVITY", 36, UIColors.TextDark, new Vector2(420f, 50f)).At(0.5f, 0.5f, new Vector2(0f, 70f)).Shadow = false;
        // The slider opens at (1 + 10) / 2 = 5.5; the 2f keeps the division in floating point.
        var slider = UIFactory.CreateSlider(content, "Sensitivity Slider", SensitivityMin, SensitivityMax, (SensitivityMin + SensitivityMax) / 2f, new Vector2(400f, 56f), UIColors.Blue).At(0.5f, 0.5f, new Vector2(0f, 0f));
        slider.GameObject.AddComponent<CurrentSensitivity>().сurrentSensitivity = slider;

        // The desktop's additions: the language, how to steer, and the way out.
        panel.russianButton = UIFactory.CreateButton(content, "Russian Button", "Русский", UIColors.Grey, new Vector2(200f, 84f)).At(0.5f, 0.5f, new Vector2(-105f, -110f));
        // At 105 either side of the middle, the two 200 wide buttons leave a gap of 10. Their
        // captions are plain strings, each in its own language, so a player can find theirs
        // whichever language is on.
        panel.englishButton = UIFactory.CreateButton(content, "English Button", "English", UIColors.Grey, new Vector2(200f, 84f)).At(0.5f, 0.5f, new Vector2(105f, -110f));
        var controls = ScreenKit.Label(content, "Controls", ControlsHint.Russian, ControlsHint.English, 28, UIColors.Grey, new Vector2(440f, 50f)).At(0.5f, 0.5f, new Vector2(0f, -200f));
        controls.Shadow = false;
        controls.FontStyle = FontStyle.Normal;
        panel.quitButton = ScreenKit.TextButton(content, "Quit Button", "Выйти из игры", "Quit game", UIColors.Grey, new Vector2(300f, 84f)).At(0.5f, 0.5f, new Vector2(0f, -300f));
    }

    // A toggle is a picture button (blue tile when on, grey when off) with its caption on the right.
    private static Button Toggle(Transform parent, string name, string russian, string english, float y)
    {
        // The picture is just a starting one for either toggle; the caller gives the panel the
        // pair of state pictures.
        var image = UIFactory.CreateImage(parent, name, ScreenIcons.SoundOn, Color.White, new Vector2(110f, 110f)).At(0.5f, 0.5f, new Vector2(-150f, y));
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var label = ScreenKit.Label(parent, name + " Label", russian, english, 40, UIColors.TextDark, new Vector2(280f, 60f)).At(0.5f, 0.5f, new Vector2(60f, y));
        // Left alignment makes both captions start at the same x, -80, which is 15 units right of
        // the picture's edge at -95.
        label.Alignment = TextAnchor.MiddleLeft;
        label.Shadow = false;
        return button;
    }
}
