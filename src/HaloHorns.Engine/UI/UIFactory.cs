using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Sprites;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.UI;

/// <summary>
/// Builds interface objects in code, in the running runtime's <see cref="UITheme"/>: each new
/// element is centred in its parent (anchors and pivot in the middle) unless the call says
/// otherwise; move it with its rect transform afterwards.
/// </summary>
public static class UIFactory
{
    /// <summary>The look the controls are made in: the running runtime's theme.</summary>
    public static UITheme Theme => Runtime.HasCurrent ? Runtime.Current.UI.Theme : UITheme.Plain;

    /// <summary>A root canvas that scales its reference resolution to fit any screen, taking the pointer.</summary>
    public static Canvas CreateCanvas(string name, Vector2 referenceResolution, int sortingOrder = 0)
    {
        var go = new GameObject(name, new RectTransform());
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = referenceResolution;
        go.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>An empty rectangle under a parent (its anchored position kept in the parent's space).</summary>
    public static RectTransform CreateRect(string name, Transform parent, Vector2? size = null)
    {
        var go = new GameObject(name, new RectTransform());
        var rt = (RectTransform)go.Transform;
        rt.SetParent(parent, false);
        if (size is { } s)
        {
            rt.SizeDelta = s;
        }

        return rt;
    }

    /// <summary>An image; no sprite draws a plain rectangle of the colour.</summary>
    public static Image CreateImage(Transform parent, string name, Sprite? sprite, Color color, Vector2? size = null)
    {
        var rt = CreateRect(name, parent, size ?? sprite?.Size);
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        if (sprite is not null && !sprite.Border.IsZero)
        {
            image.Type = ImageType.Sliced;
        }

        return image;
    }

    /// <summary>A rounded white panel.</summary>
    public static Image CreatePanel(Transform parent, string name, Vector2 size) => CreateImage(parent, name, Theme.Panel, Color.White, size);

    /// <summary>A text in the game's bold face with a soft shadow, or plain when <paramref name="bold"/> is false.</summary>
    public static Text CreateText(Transform parent, string name, string value, int fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, Vector2? size = null, bool bold = true)
    {
        var rt = CreateRect(name, parent, size);
        var text = rt.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.FontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        text.Shadow = bold;
        text.ShadowOffset = new Vector2(0f, -MathF.Max(1.5f, fontSize * 0.06f));
        return text;
    }

    /// <summary>A round-cornered button of a colour with a white bold label filling it.</summary>
    public static Button CreateButton(Transform parent, string name, string label, Color color, Vector2 size, Action? onClick = null)
    {
        var image = CreateImage(parent, name, UISprites.Button, color, size);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (onClick is not null)
        {
            button.OnClick.AddListener(onClick);
        }

        var text = CreateText(image.RectTransform, "Text", label, (int)MathF.Round(size.Y * 0.42f), Color.White);
        text.RectTransform.Stretch();
        text.RectTransform.OffsetMin = new Vector2(size.Y * 0.3f, size.Y * 0.08f);
        text.RectTransform.OffsetMax = new Vector2(-size.Y * 0.3f, 0f);
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = Math.Max(8, text.FontSize / 2);
        text.ResizeTextMaxSize = text.FontSize;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.RaycastTarget = false;
        text.ShadowColor = new Color(0f, 0f, 0f, 0.28f);
        return button;
    }

    /// <summary>A rounded bar: a track and a horizontally filled image in it, which is returned (set its fill amount).</summary>
    public static Image CreateBar(Transform parent, string name, Color track, Color fill, Vector2 size)
    {
        var back = CreateImage(parent, name, UISprites.Pill, track, size);
        var bar = CreateImage(back.RectTransform, "Fill", UISprites.Pill, fill);
        bar.RectTransform.Stretch();
        var inset = MathF.Max(2f, size.Y * 0.12f);
        bar.RectTransform.OffsetMin = new Vector2(inset);
        bar.RectTransform.OffsetMax = new Vector2(-inset);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.RaycastTarget = false;
        return bar;
    }

    /// <summary>A check box with a label to its right; the whole row is the control.</summary>
    public static Toggle CreateToggle(Transform parent, string name, string label, bool isOn, Vector2 size, int fontSize = 30)
    {
        var row = CreateRect(name, parent, size);
        var hit = row.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        var box = CreateImage(row, "Background", UISprites.Button, Color.White, new Vector2(size.Y, size.Y));
        box.PixelsPerUnitMultiplier = 96f / MathF.Max(size.Y, 1f) * 0.9f;
        box.RectTransform.AnchorMin = box.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
        box.RectTransform.Pivot = new Vector2(0f, 0.5f);
        box.RectTransform.AnchoredPosition = Vector2.Zero;
        var check = CreateImage(box.RectTransform, "Checkmark", UISprites.Check, Theme.Mark, new Vector2(size.Y * 0.8f, size.Y * 0.8f));
        check.RaycastTarget = false;
        var text = CreateText(row, "Label", label, fontSize, Theme.Text, TextAnchor.MiddleLeft);
        text.Shadow = false;
        text.RectTransform.Stretch();
        text.RectTransform.OffsetMin = new Vector2(size.Y + 14f, 0f);
        text.RaycastTarget = false;
        var toggle = row.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Graphic = check;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A horizontal slider: a rounded track, a fill and a round handle.</summary>
    public static Slider CreateSlider(Transform parent, string name, float min, float max, float value, Vector2 size, Color fill)
    {
        var root = CreateRect(name, parent, size);
        var track = CreateImage(root, "Background", UISprites.Pill, Theme.Track);
        track.RectTransform.Stretch();
        track.RectTransform.OffsetMin = new Vector2(0f, size.Y * 0.3f);
        track.RectTransform.OffsetMax = new Vector2(0f, -size.Y * 0.3f);

        // The fill runs in the handle's range, reaching back to the track's start and ending under the knob.
        var fillArea = CreateRect("Fill Area", root);
        fillArea.Stretch();
        fillArea.OffsetMin = new Vector2(size.Y / 2f, size.Y * 0.3f);
        fillArea.OffsetMax = new Vector2(-size.Y / 2f, -size.Y * 0.3f);
        var bar = CreateImage(fillArea, "Fill", UISprites.Pill, fill);
        bar.RaycastTarget = false;
        bar.RectTransform.Pivot = new Vector2(0.625f, 0.5f);
        bar.RectTransform.SizeDelta = new Vector2(size.Y * 0.8f, 0f);

        var handleArea = CreateRect("Handle Slide Area", root);
        handleArea.Stretch();
        handleArea.OffsetMin = new Vector2(size.Y / 2f, 0f);
        handleArea.OffsetMax = new Vector2(-size.Y / 2f, 0f);
        var handle = CreateImage(handleArea, "Handle", UISprites.Knob, Color.White, new Vector2(size.Y, size.Y));
        handle.RectTransform.AnchorMin = new Vector2(0f, 0f);
        handle.RectTransform.AnchorMax = new Vector2(0f, 1f);
        handle.RectTransform.SizeDelta = new Vector2(size.Y, 0f);

        var slider = root.GameObject.AddComponent<Slider>();
        slider.TargetGraphic = handle;
        slider.FillRect = bar.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A drop-down showing its chosen option, with an arrow on the right.</summary>
    public static Dropdown CreateDropdown(Transform parent, string name, IEnumerable<string> options, Vector2 size, int fontSize = 30)
    {
        var image = CreateImage(parent, name, UISprites.Button, Color.White, size);
        image.PixelsPerUnitMultiplier = 1.5f;
        var caption = CreateText(image.RectTransform, "Label", string.Empty, fontSize, Theme.Text, TextAnchor.MiddleLeft, bold: false);
        caption.RectTransform.Stretch();
        caption.RectTransform.OffsetMin = new Vector2(20f, 4f);
        caption.RectTransform.OffsetMax = new Vector2(-size.Y, 0f);
        caption.ResizeTextForBestFit = true;
        caption.ResizeTextMinSize = Math.Max(8, fontSize / 2);
        caption.ResizeTextMaxSize = fontSize;
        caption.RaycastTarget = false;
        var arrow = CreateImage(image.RectTransform, "Arrow", UISprites.ArrowDown, Theme.Text, new Vector2(size.Y * 0.6f, size.Y * 0.6f));
        arrow.RectTransform.AnchorMin = arrow.RectTransform.AnchorMax = new Vector2(1f, 0.5f);
        arrow.RectTransform.AnchoredPosition = new Vector2(-size.Y * 0.45f, 2f);
        arrow.RaycastTarget = false;
        var dropdown = image.GameObject.AddComponent<Dropdown>();
        dropdown.TargetGraphic = image;
        dropdown.CaptionText = caption;
        dropdown.AddOptions(options);
        return dropdown;
    }

    /// <summary>A one-line input field with a grey placeholder.</summary>
    public static InputField CreateInputField(Transform parent, string name, string placeholder, InputContentType contentType, Vector2 size, int fontSize = 30)
    {
        var image = CreateImage(parent, name, UISprites.Button, Color.White, size);
        image.PixelsPerUnitMultiplier = 1.5f;
        var hint = CreateText(image.RectTransform, "Placeholder", placeholder, fontSize, Theme.Hint, TextAnchor.MiddleLeft, bold: false);
        var text = CreateText(image.RectTransform, "Text", string.Empty, fontSize, Theme.Text, TextAnchor.MiddleLeft, bold: false);
        foreach (var t in new[] { hint, text })
        {
            t.RectTransform.Stretch();
            t.RectTransform.OffsetMin = new Vector2(20f, 4f);
            t.RectTransform.OffsetMax = new Vector2(-20f, 0f);
            t.HorizontalOverflow = HorizontalWrapMode.Overflow;
            t.RaycastTarget = false;
        }

        hint.FontStyle = FontStyle.Italic;
        var field = image.GameObject.AddComponent<InputField>();
        field.TargetGraphic = image;
        field.TextComponent = text;
        field.Placeholder = hint;
        field.ContentType = contentType;
        field.SetTextWithoutNotify(string.Empty);
        return field;
    }
}
