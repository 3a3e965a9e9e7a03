using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Sprites;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;

namespace HaloHorns.Game.Content.UI;

/// <summary>The pieces the screens between runs are laid out from: placed rectangles, captions in both languages, icon buttons, windows.</summary>
public static class ScreenKit
{
    /// <summary>Anchors and pivot at one point of the parent (0..1 each way), then the position from there.</summary>
    public static T At<T>(this T component, float anchorX, float anchorY, Vector2 position) where T : Component
    {
        var rt = (RectTransform)component.Transform;
        rt.AnchorMin = rt.AnchorMax = new Vector2(anchorX, anchorY);
        rt.AnchoredPosition = position;
        return component;
    }

    /// <summary>A text laid out in English that shows in the saved language.</summary>
    public static Text Label(Transform parent, string name, string russian, string english, int fontSize, Color color, Vector2 size)
    {
        var text = UIFactory.CreateText(parent, name, english, fontSize, color, size: size);
        text.ResizeTextForBestFit = true;
        text.ResizeTextMinSize = Math.Max(8, fontSize / 2);
        text.ResizeTextMaxSize = fontSize;
        text.RaycastTarget = false;
        return text.Captioned(russian, english);
    }

    /// <summary>Makes a laid-out text show in the saved language whenever it shows.</summary>
    public static Text Captioned(this Text text, string russian, string english) => TwoLanguageText.Add(text, russian, english);

    /// <summary>A coloured round-cornered button with a caption in both languages.</summary>
    public static Button TextButton(Transform parent, string name, string russian, string english, Color color, Vector2 size)
    {
        var button = UIFactory.CreateButton(parent, name, english, color, size);
        button.Transform.Find("Text")!.GetComponent<Text>()!.Captioned(russian, english);
        return button;
    }

    /// <summary>A square button of a colour carrying a white picture.</summary>
    public static Button IconButton(Transform parent, string name, Sprite icon, Color color, float size)
    {
        var image = UIFactory.CreateImage(parent, name, UISprites.Button, color, new Vector2(size, size));
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        Picture(image.RectTransform, "Icon", icon, size * 0.68f);
        return button;
    }

    /// <summary>A picture that does not take the pointer.</summary>
    public static Image Picture(Transform parent, string name, Sprite? sprite, float size, Color? color = null)
    {
        var image = UIFactory.CreateImage(parent, name, sprite, color ?? Color.White, new Vector2(size, size));
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A full-screen shade that keeps taps from the scene behind a screen.</summary>
    public static Image Shade(Transform parent)
    {
        var dim = UIFactory.CreateImage(parent, "Shade", null, PanelStyle.PopDim);
        dim.RectTransform.Stretch();
        return dim;
    }

    /// <summary>The rounded white window of a screen, centred.</summary>
    public static RectTransform Window(Transform parent, Vector2 size)
    {
        var window = UIFactory.CreatePanel(parent, "Window", size);
        window.RaycastTarget = true;
        return window.RectTransform;
    }
}
