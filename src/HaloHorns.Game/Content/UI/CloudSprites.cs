using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Sprites;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;

namespace HaloHorns.Game.Content.UI;

/// <summary>
/// Fluffy cloud puffs drawn from overlapping circles: a soft shadow under them, lit tops
/// fading to a blue-grey underside, and a soft glow inside where the light falls. White, so an
/// image's colour can tint the puffs further back.
/// </summary>
public static class CloudSprites
{
    /// <summary>The body of a cloud bank, between the lit tops and the shaded undersides.</summary>
    public static readonly Color Body = Color.Html("#E4E9F6");

    /// <summary>Tint of the clouds further back.</summary>
    public static readonly Color Far = Color.Html("#E0E5F7");

    private static readonly Color Shade = Color.Html("#A9B6E0");

    // Heaven's light is warm: the lit tops are a little golden.
    private static readonly Color Lit = Color.Html("#FFF5DA");

    private static readonly Color ShadowColor = Color.Html("#7A86B8");

    // Each puff as overlapping circles (x, y, radius) in a picture of its own size.
    private static readonly Form PuffForm = new(256f, 256f,
    [
        new(128f, 148f, 76f), new(76f, 160f, 54f), new(182f, 156f, 56f),
        new(102f, 100f, 56f), new(158f, 96f, 50f), new(128f, 72f, 40f),
    ]);

    private static readonly Form BillowForm = new(320f, 208f,
    [
        new(70f, 128f, 50f), new(128f, 106f, 62f), new(196f, 98f, 64f),
        new(254f, 124f, 48f), new(160f, 138f, 56f), new(100f, 142f, 44f), new(226f, 142f, 44f),
    ]);

    private static readonly Form PuffyForm = new(160f, 160f,
    [
        new(80f, 92f, 46f), new(50f, 100f, 32f), new(112f, 98f, 34f), new(68f, 62f, 30f), new(100f, 64f, 26f),
    ]);

    /// <summary>A round heap of bumps.</summary>
    public static readonly Sprite Puff = Single("Clouds/Puff", PuffForm);

    /// <summary>A wide billow with a flatter base.</summary>
    public static readonly Sprite Billow = Single("Clouds/Billow", BillowForm);

    /// <summary>A small puff to fill gaps.</summary>
    public static readonly Sprite Puffy = Single("Clouds/Puffy", PuffyForm);

    /// <summary>The puff shapes, for picking one at random.</summary>
    public static IReadOnlyList<Sprite> Puffs { get; } = [Puff, Billow, Puffy];

    /// <summary>A puff of <paramref name="width"/> canvas units at a place in its parent, tinted, letting the pointer through.</summary>
    public static Image Place(Transform parent, Sprite sprite, Vector2 at, float width, Color tint)
    {
        var image = UIFactory.CreateImage(parent, sprite.Name[(sprite.Name.IndexOf('/') + 1)..], sprite, tint, new Vector2(width, width * sprite.Height / sprite.Width));
        image.RectTransform.AnchoredPosition = at;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Draws the puff <paramref name="puff"/> (one of <see cref="Puffs"/>) into a bigger picture,
    /// centred on <paramref name="centre"/> and <paramref name="width"/> wide, in its pixels.
    /// Without the soft glows, which would cost too much over a whole bank of puffs.
    /// </summary>
    public static SpriteRecipe AddPuff(this SpriteRecipe recipe, Sprite puff, Vector2 centre, float width)
    {
        var form = ReferenceEquals(puff, Billow) ? BillowForm : ReferenceEquals(puff, Puffy) ? PuffyForm : PuffForm;
        var scale = width / form.Width;
        recipe.Push().Translate(centre.X - (width / 2f), centre.Y - (form.Height * scale / 2f)).Scale(scale, scale);
        Draw(recipe, form, soft: false);
        return recipe.Pop();
    }

    private static Sprite Single(string name, Form form) =>
        new(name, Draw(new SpriteRecipe((int)form.Width, (int)form.Height), form, soft: true));

    // A shadow under the puff, its body lit from the upper left, and (soft) a glow where the light falls.
    private static SpriteRecipe Draw(SpriteRecipe recipe, Form form, bool soft)
    {
        var size = MathF.Max(form.Width, form.Height);
        var shadow = Union(form.Circles, 1f, new Vector2(0f, size * 0.035f));
        var lit = Paint.Radial(
            new Vector2(form.Width * 0.42f, form.Height * 0.22f),
            size * 0.95f,
            new GradientStop(0f, Lit),
            new GradientStop(0.5f, Body),
            new GradientStop(1f, Shade));
        if (!soft)
        {
            return recipe.Fill(shadow, ShadowColor.WithAlpha(0.35f)).Fill(Union(form.Circles, 1f, Vector2.Zero), lit);
        }

        return recipe
            .Glow(shadow, ShadowColor.WithAlpha(0.32f), size * 0.05f)
            .Fill(Union(form.Circles, 1f, Vector2.Zero), lit, blur: 1.5f)
            .Glow(Union(form.Circles, 0.74f, new Vector2(-size * 0.02f, -size * 0.04f)), Color.White.WithAlpha(0.8f), size * 0.06f);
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

    private sealed record Form(float Width, float Height, Circle[] Circles);

    private readonly record struct Circle(float X, float Y, float R);
}
