/*
 * Builds each picture as a list of drawing steps on a fresh IconKit badge, 256 pixels square with
 * y growing downwards. Later steps cover earlier ones, so the order of calls decides what is in
 * front, and parts that should look tucked in are drawn first. DoorPictures maps names to these
 * methods and calls them when it makes a sprite.
 */
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Sprites;
using HaloHorns.Game.Content.Kit;

namespace HaloHorns.Game.Content.Sprites;

/// <summary>Door pictures of food and drink.</summary>
public static class FoodIcons
{
    public static SpriteRecipe Apple()
    {
        var r = IconKit.Badge();
        // The three overlapping shapes are joined before inking, so the outline follows only the
        // outer edge and leaves a dip at the top.
        var body = Shape.Circle(100f, 148f, 62f).Union(Shape.Circle(156f, 148f, 62f)).Union(Shape.Ellipse(128f, 178f, 70f, 44f));
        // The stem goes before the body, whose outline then hides its lower end at the dip, near y
        // = 93.
        r.Line(128f, 92f, 138f, 58f, 10f, Palette.WoodDark);
        r.Inked(Shape.Ellipse(160f, 66f, 30f, 14f, -25f), Palette.Leaf, 6f);
        r.Inked(body, IconKit.Down(86f, 220f, Color.Html("#FF5A4E"), Color.Html("#C62828")));
        return r.Gloss(96f, 124f, 16f, 26f);
    }

    public static SpriteRecipe Donut()
    {
        var r = IconKit.Badge();
        r.Inked(Shape.Ring(128f, 134f, 86f, 30f), Color.Html("#E0A45E"));
        // The icing is centred 6 pixels above the dough, which leaves more dough showing below.
        var icing = new ShapePath().MoveTo(128f + 78f, 128f);
        for (var i = 1; i <= 48; i++)
        {
            var a = i * MathF.Tau / 48f;
            // Odd steps stay at 78 and even ones reach 84, so 48 steps give 24 small bumps round
            // the rim.
            var radius = 78f + (i % 2 == 0 ? 6f : 0f);
            icing.LineTo(128f + (MathF.Cos(a) * radius), 128f + (MathF.Sin(a) * radius));
        }

        r.Inked(icing.ToShape().Cut(Shape.Circle(128f, 128f, 36f)), Color.Html("#FF8FB8"), 6f);
        Color[] sprinkles = [Palette.Blue, Palette.Gold, Color.White, Palette.Green];
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12f + 0.3f;
            // Alternating distances of 58 and 48 keep the sprinkles, about 10 pixels from middle
            // to tip, between the hole at 36 and the rim at 78.
            var d = i % 2 == 0 ? 58f : 48f;
            var x = 128f + (MathF.Cos(a) * d);
            var y = 128f + (MathF.Sin(a) * d);
            r.Line(x - 6f, y - 4f, x + 6f, y + 4f, 6f, sprinkles[i % sprinkles.Length]);
        }

        return r.Gloss(88f, 92f, 12f, 22f);
    }

    public static SpriteRecipe Burger()
    {
        var r = IconKit.Badge();
        // Layers are stacked from the bottom up, each overlapping the one before: lower bun,
        // patty, cheese, lettuce, top bun.
        r.Inked(Shape.RoundedRect(52f, 168f, 152f, 34f, 16f), Color.Html("#E0A45E"));
        r.Inked(Shape.RoundedRect(46f, 140f, 164f, 32f, 14f), Color.Html("#7A4424"));
        r.Inked(IconKit.Poly(50f, 132f, 206f, 132f, 190f, 150f, 170f, 136f, 150f, 156f, 128f, 136f, 104f, 154f, 84f, 136f, 64f, 150f), Palette.Gold, 5f);
        var lettuce = new ShapePath().MoveTo(44f, 128f);
        for (var i = 0; i <= 8; i++)
        {
            // Control points alternate below and above y = 128, but a curve goes only halfway to
            // its control, so the frill runs between 135 and 122.
            lettuce.QuadTo(54f + (i * 20f), i % 2 == 0 ? 142f : 116f, 64f + (i * 20f), 128f);
        }

        r.Inked(lettuce.LineTo(212f, 118f).LineTo(44f, 118f).ToShape(), Palette.Leaf, 5f);
        // The base at y = 120 covers the lettuce's straight top edge at 118. The crown peaks at y
        // = 69, not at the control height of 52, so the highest seed at 76 still lies on the bun.
        var bun = new ShapePath().MoveTo(48f, 120f).CubicTo(48f, 52f, 208f, 52f, 208f, 120f).Close().ToShape();
        r.Inked(bun, IconKit.Down(60f, 120f, Color.Html("#F2C27A"), Color.Html("#D4894A")));
        foreach (var (x, y) in new[] { (96f, 86f), (128f, 76f), (160f, 86f), (112f, 102f), (146f, 102f) })
        {
            r.Ellipse(x, y, 6f, 3.5f, Palette.Cream, -20f);
        }

        return r.Gloss(84f, 86f, 10f, 18f);
    }

    public static SpriteRecipe Salad()
    {
        var r = IconKit.Badge();
        Color[] greens = [Palette.Leaf, Palette.GrassDark, Palette.Grass, Color.Html("#9ADB5C")];
        for (var i = 0; i < 7; i++)
        {
            var x = 70f + (i * 19.5f);
            // The sine, in radians, moves the leaves up to 12 pixels either side of y = 118,
            // giving an uneven heap.
            var y = 118f - (MathF.Sin(i * 0.9f) * 12f);
            r.Inked(Shape.Circle(x, y, 30f), greens[i % greens.Length], 5f);
        }

        r.Inked(Shape.Circle(104f, 112f, 16f), Palette.Red, 5f);
        r.Inked(Shape.Circle(156f, 106f, 14f), Palette.Red, 5f);
        r.Inked(Shape.Ellipse(130f, 96f, 14f, 9f), Color.Html("#FFF3A0"), 4f);
        var bowl = new ShapePath().MoveTo(40f, 130f).LineTo(216f, 130f).CubicTo(216f, 190f, 180f, 214f, 128f, 214f).CubicTo(76f, 214f, 40f, 190f, 40f, 130f).Close().ToShape();
        // Drawn after the leaves and tomatoes, so the rim at y = 130 hides whatever hangs below
        // it.
        r.Inked(bowl, IconKit.Down(130f, 214f, Color.Html("#FFFFFF"), Color.Html("#BFE3FF")));
        r.Fill(Shape.RoundedRect(60f, 146f, 136f, 10f, 5f), Palette.Blue);
        return r;
    }

    public static SpriteRecipe WineGlass()
    {
        var r = IconKit.Badge();
        r.Inked(Shape.Ellipse(128f, 212f, 46f, 12f), Color.Html("#E6F4FF"));
        r.Inked(Shape.RoundedRect(121f, 140f, 14f, 72f, 6f), Color.Html("#E6F4FF"), 6f);
        var bowl = new ShapePath().MoveTo(72f, 48f).LineTo(184f, 48f).CubicTo(190f, 120f, 164f, 150f, 128f, 150f).CubicTo(92f, 150f, 66f, 120f, 72f, 48f).Close().ToShape();
        var wine = new ShapePath().MoveTo(74f, 86f).LineTo(182f, 86f).CubicTo(182f, 126f, 160f, 146f, 128f, 146f).CubicTo(96f, 146f, 74f, 126f, 74f, 86f).Close().ToShape();
        // Inked is not used here, as its outline lies beneath the fill and would show through this
        // translucent glass. The outline is stroked after the wine instead, covering the narrow
        // gap between wine and glass.
        r.Fill(bowl, new Color(0.9f, 0.96f, 1f, 0.9f));
        r.Fill(wine, IconKit.Down(86f, 146f, Color.Html("#C2185B"), Color.Html("#6A0F2E")));
        r.Stroke(bowl, IconKit.Ink, 7f);
        return r.Gloss(96f, 80f, 8f, 24f, -10f);
    }

    public static SpriteRecipe MilkBottle()
    {
        var r = IconKit.Badge();
        var bottle = new ShapePath().MoveTo(104f, 52f).LineTo(152f, 52f).LineTo(152f, 82f).CubicTo(184f, 100f, 186f, 116f, 186f, 136f)
            .LineTo(186f, 206f).CubicTo(186f, 216f, 178f, 222f, 168f, 222f).LineTo(88f, 222f).CubicTo(78f, 222f, 70f, 216f, 70f, 206f)
            .LineTo(70f, 136f).CubicTo(70f, 116f, 72f, 100f, 104f, 82f).Close().ToShape();
        // The badge is white too, so the ink outline alone sets the bottle apart.
        r.Inked(bottle, Color.White);
        // The cap reaches down to y = 60, over the neck's top edge at 52, and so must follow the
        // bottle.
        r.Inked(Shape.RoundedRect(98f, 36f, 60f, 24f, 8f), Palette.Blue, 6f);
        r.Inked(Shape.RoundedRect(78f, 140f, 100f, 56f, 10f), Palette.AngelBlue, 5f);
        r.Fill(Shape.Ellipse(112f, 168f, 16f, 11f), Palette.Charcoal);
        r.Fill(Shape.Ellipse(146f, 160f, 12f, 9f), Palette.Charcoal);
        return r.Gloss(88f, 120f, 8f, 22f, 0f);
    }
}
