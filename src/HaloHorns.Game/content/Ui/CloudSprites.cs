using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Sprites;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;

namespace HaloHorns.Game.Content.Ui;

/// <summary>
/// Fluffy cloud puffs drawn from overlapping circles: a soft shadow under them, lit tops
/// fading to a blue-grey underside, and a soft glow inside where the light falls. White, so an
/// image's colour can tint the puffs further back.
/// </summary>
public static class CloudSprites
{
    /// <summary>The body of a cloud bank, between the lit tops and the shaded undersides.</summary>
    public static readonly Color Body = Color.Html("#E8EFF9");

    /// <summary>Tint of the clouds further back.</summary>
    public static readonly Color Far = Color.Html("#DCE5F4");

    private static readonly Color Shade = Color.Html("#C9D6EC");

    /// <summary>The inside of a cloud bank: solid, thinning out over its last fifth (to the right) so its edge never shows.</summary>
    public static readonly Sprite BankBody = new(
        "Clouds/BankBody",
        new SpriteRecipe(64, 8).Fill(
            Shape.Rect(0f, 0f, 64f, 8f),
            Paint.Linear(Vector2.Zero, new Vector2(64f, 0f), new GradientStop(0f, Color.White), new GradientStop(0.8f, Color.White), new GradientStop(1f, Color.White.WithAlpha(0f)))));

    /// <summary>A round heap of bumps.</summary>
    public static readonly Sprite Puff = Make("Clouds/Puff", 256, 256,
    [
        new(128f, 148f, 76f), new(76f, 160f, 54f), new(182f, 156f, 56f),
        new(102f, 100f, 56f), new(158f, 96f, 50f), new(128f, 72f, 40f),
    ]);

    /// <summary>A wide billow with a flatter base.</summary>
    public static readonly Sprite Billow = Make("Clouds/Billow", 320, 208,
    [
        new(70f, 128f, 50f), new(128f, 106f, 62f), new(196f, 98f, 64f),
        new(254f, 124f, 48f), new(160f, 138f, 56f), new(100f, 142f, 44f), new(226f, 142f, 44f),
    ]);

    /// <summary>A small puff to fill gaps.</summary>
    public static readonly Sprite Puffy = Make("Clouds/Puffy", 160, 160,
    [
        new(80f, 92f, 46f), new(50f, 100f, 32f), new(112f, 98f, 34f), new(68f, 62f, 30f), new(100f, 64f, 26f),
    ]);

    /// <summary>A puff of <paramref name="width"/> canvas units at a place in its parent, tinted, letting the pointer through.</summary>
    public static Image Place(Transform parent, Sprite sprite, Vector2 at, float width, Color tint)
    {
        var image = UiFactory.CreateImage(parent, sprite.Name[(sprite.Name.IndexOf('/') + 1)..], sprite, tint, new Vector2(width, width * sprite.Height / sprite.Width));
        image.RectTransform.AnchoredPosition = at;
        image.RaycastTarget = false;
        return image;
    }

    private static Sprite Make(string name, int width, int height, Circle[] circles)
    {
        var size = MathF.Max(width, height);
        var recipe = new SpriteRecipe(width, height)
            .Glow(Union(circles, 1f, new Vector2(0f, size * 0.035f)), Color.Html("#8E9CC0").WithAlpha(0.32f), size * 0.05f)
            .Fill(
                Union(circles, 1f, Vector2.Zero),
                Paint.Radial(
                    new Vector2(width * 0.42f, height * 0.22f),
                    size * 0.95f,
                    new GradientStop(0f, Color.White),
                    new GradientStop(0.5f, Body),
                    new GradientStop(1f, Shade)),
                blur: 1.5f)
            .Glow(Union(circles, 0.74f, new Vector2(-size * 0.02f, -size * 0.04f)), Color.White.WithAlpha(0.8f), size * 0.06f);
        return new Sprite(name, recipe);
    }

    // Every circle shrunk about its centre and moved, all as one shape.
    private static Shape Union(Circle[] circles, float scale, Vector2 shift)
    {
        var shape = Shape.Circle(circles[0].X + shift.X, circles[0].Y + shift.Y, circles[0].R * scale);
        for (var i = 1; i < circles.Length; i++)
        {
            shape = shape.Union(Shape.Circle(circles[i].X + shift.X, circles[i].Y + shift.Y, circles[i].R * scale));
        }

        return shape;
    }

    private readonly record struct Circle(float X, float Y, float R);
}
