/*
 * Builds vector recipes for pictures of objects in a space centred on (128, 128), with y growing
 * downwards. Each method starts from IconKit.Badge, stacks shapes from back to front and returns
 * the recipe. Where an object is slanted, it is laid out straight between Push and Pop and the
 * frame does the turning. The methods share no state and do not call one another, so one picture
 * can be changed without touching the rest.
 */
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Sprites;
using HaloHorns.Game.Content.Kit;

namespace HaloHorns.Game.Content.Sprites;

/// <summary>Door pictures of things: money, books, games, tools.</summary>
public static class ThingIcons
{
    public static SpriteRecipe MoneyBag()
    {
        var r = IconKit.Badge();
        var sack = new ShapePath().MoveTo(104f, 88f).CubicTo(40f, 120f, 40f, 220f, 128f, 220f).CubicTo(216f, 220f, 216f, 120f, 152f, 88f).Close().ToShape();
        r.Inked(sack, IconKit.Down(88f, 220f, Color.Html("#D9B27A"), Color.Html("#A8763E")));
        // The gathered neck reaches down to y = 90, over the sack's top at 88, and the tie drawn
        // next, from 82 to 96, hides the joint.
        r.Inked(IconKit.Poly(96f, 50f, 118f, 64f, 128f, 48f, 138f, 64f, 160f, 50f, 152f, 90f, 104f, 90f), Color.Html("#C99A5C"), 6f);
        r.Inked(Shape.RoundedRect(98f, 82f, 60f, 14f, 6f), Palette.GoldShade, 5f);
        return r.Text("$", 128f, 160f, 84f, Color.Html("#2E7D32"), outlineWidth: 4f, outline: Palette.Cream);
    }

    public static SpriteRecipe Coin()
    {
        var r = IconKit.Badge();
        // The darker disc has the same radius as the face but sits 8 further right and down, so
        // only a crescent of it shows, as the coin's thickness.
        r.Inked(Shape.Circle(132f, 136f, 80f), Palette.GoldShade);
        r.Inked(Shape.Circle(124f, 128f, 80f), IconKit.Down(48f, 208f, Color.Html("#FFE680"), Palette.Gold));
        r.Stroke(Shape.Circle(124f, 128f, 60f), Palette.GoldShade, 6f);
        r.Star(124f, 130f, 40f, 17f, Palette.GoldShade);
        return r.Gloss(94f, 92f, 12f, 26f);
    }

    public static SpriteRecipe Book()
    {
        var r = IconKit.Badge();
        // The page block goes under the cover and reaches 12 further right and down (204 against
        // 192, 212 against 200), which leaves a strip of paper showing along those two sides.
        r.Inked(Shape.RoundedRect(62f, 64f, 142f, 148f, 10f), Palette.Cream);
        r.Inked(Shape.RoundedRect(54f, 52f, 138f, 148f, 12f), IconKit.Down(52f, 200f, Color.Html("#4F9BEA"), Color.Html("#2A66B8")));
        // A translucent dark strip rather than a colour of its own, so the cover's gradient still
        // shows through the spine fold.
        r.Fill(Shape.Rect(70f, 52f, 12f, 148f), new Color(0f, 0f, 0.1f, 0.25f));
        r.Inked(Shape.RoundedRect(100f, 86f, 70f, 30f, 6f), Palette.Cream, 5f);
        return r.Line(108f, 100f, 160f, 100f, 5f, Palette.MarbleShade);
    }

    public static SpriteRecipe Bible()
    {
        var r = IconKit.Badge();
        // Pages and cover use the same boxes as in Book. Resize them in both places if the two are
        // to keep matching.
        r.Inked(Shape.RoundedRect(62f, 64f, 142f, 148f, 10f), Palette.Cream);
        r.Inked(Shape.RoundedRect(54f, 52f, 138f, 148f, 12f), IconKit.Down(52f, 200f, Color.Html("#6B3A2A"), Color.Html("#3E1F16")));
        // The bars are joined before inking, so the outline runs around the whole cross and not
        // through its middle. Both are centred on x = 123, the middle of the cover.
        return r.Inked(Shape.Rect(115f, 74f, 16f, 104f).Union(Shape.Rect(91f, 100f, 64f, 16f)), Palette.Gold, 4f);
    }

    public static SpriteRecipe GamePad()
    {
        var r = IconKit.Badge();
        // The right half is written first and the left half is its mirror about x = 128: 186 pairs
        // with 70, 236 with 20, 204 with 52. A change to one side needs the matching change on the
        // other.
        var pad = new ShapePath().MoveTo(70f, 92f).LineTo(186f, 92f).CubicTo(226f, 92f, 236f, 186f, 204f, 190f).CubicTo(182f, 192f, 172f, 160f, 156f, 156f)
            .LineTo(100f, 156f).CubicTo(84f, 160f, 74f, 192f, 52f, 190f).CubicTo(20f, 186f, 30f, 92f, 70f, 92f).Close().ToShape();
        r.Inked(pad, IconKit.Down(92f, 190f, Color.Html("#6E6A7C"), Color.Html("#3E3A4A")));
        // Two bars centred on (70, 134) make the cross. They are filled without ink, so no line
        // appears where they meet.
        r.Fill(Shape.RoundedRect(64f, 114f, 12f, 40f, 3f), Palette.Cream);
        r.Fill(Shape.RoundedRect(50f, 128f, 40f, 12f, 3f), Palette.Cream);
        r.Circle(180f, 116f, 9f, Palette.Green);
        r.Circle(198f, 132f, 9f, Palette.Red);
        r.Circle(162f, 132f, 9f, Palette.Blue);
        r.Circle(180f, 148f, 9f, Palette.Gold);
        return r.Gloss(96f, 104f, 8f, 30f, 80f);
    }

    public static SpriteRecipe Dumbbell()
    {
        var r = IconKit.Badge();
        r.Push().Rotate(-30f, 128f, 128f);
        r.Inked(Shape.RoundedRect(64f, 118f, 128f, 20f, 8f), Color.Html("#B8BEC8"));
        foreach (var x in new[] { 50f, 74f, 162f, 186f })
        {
            // The inner plates are taller than the outer ones. The test compares exact values,
            // which works because they are the same literals as in the list: move an inner plate
            // there and it must be changed here too. For x = 74 the plate is 92 high and runs from
            // y = 82 to 174.
            var tall = x is 74f or 162f ? 92f : 72f;
            r.Inked(Shape.RoundedRect(x - 10f, 128f - (tall / 2f), 20f, tall, 6f), Palette.Charcoal, 6f);
        }

        return r.Pop();
    }

    public static SpriteRecipe Bed()
    {
        var r = IconKit.Badge();
        r.Inked(Shape.RoundedRect(40f, 84f, 22f, 128f, 8f), Palette.Wood);
        r.Inked(Shape.RoundedRect(194f, 122f, 22f, 90f, 8f), Palette.Wood);
        r.Inked(Shape.RoundedRect(52f, 150f, 154f, 34f, 8f), Palette.WoodDark);
        r.Inked(Shape.RoundedRect(60f, 124f, 144f, 32f, 12f), Color.White);
        r.Inked(Shape.Ellipse(88f, 116f, 26f, 16f), Palette.AngelBlue, 6f);
        var blanket = new ShapePath().MoveTo(110f, 114f).CubicTo(150f, 100f, 196f, 110f, 204f, 126f).LineTo(204f, 160f).LineTo(110f, 160f).Close().ToShape();
        // The blanket starts at x = 110 while the pillow reaches 114, so drawing it afterwards
        // tucks the pillow's end beneath it.
        r.Inked(blanket, Palette.Blue);
        return r.Text("z", 170f, 70f, 40f, Palette.LevelLabel).Text("z", 196f, 48f, 30f, Palette.LevelLabel);
    }

    public static SpriteRecipe Broom()
    {
        var r = IconKit.Badge();
        r.Push().Rotate(25f, 128f, 128f);
        r.Inked(Shape.RoundedRect(120f, 28f, 16f, 130f, 8f), Palette.Wood);
        r.Inked(Shape.RoundedRect(104f, 146f, 48f, 20f, 6f), Palette.Red, 6f);
        var bristles = IconKit.Poly(104f, 164f, 152f, 164f, 178f, 226f, 78f, 226f);
        r.Inked(bristles, Color.Html("#F2D27A"));
        foreach (var x in new[] { 100f, 118f, 138f, 156f })
        {
            // Each line is pushed away from the centre in proportion to its distance from it, more
            // at the bottom than at the top, so the bristles fan out. For x = 100 it runs from
            // 95.8 to 83.2.
            r.Line(x + ((x - 128f) * 0.15f), 172f, x + ((x - 128f) * 0.6f), 220f, 4f, Palette.GoldShade);
        }

        return r.Pop();
    }

    public static SpriteRecipe Soap()
    {
        var r = IconKit.Badge();
        r.Inked(Shape.RoundedRect(56f, 120f, 144f, 74f, 30f), IconKit.Down(120f, 194f, Color.Html("#FFB3D1"), Color.Html("#F06292")));
        r.Gloss(96f, 140f, 26f, 8f, 0f);
        foreach (var (x, y, size) in new[] { (84f, 92f, 22f), (124f, 72f, 28f), (168f, 94f, 18f), (178f, 56f, 14f), (92f, 52f, 12f) })
        {
            r.Fill(Shape.Circle(x, y, size), new Color(0.75f, 0.92f, 1f, 0.6f));
            r.Stroke(Shape.Circle(x, y, size), Palette.Blue, 4f);
            // The highlight scales with the bubble, towards its upper left. A size of 28 at (124,
            // 72) puts it at about (114, 62), measuring 5.6 by 8.4.
            r.Gloss(x - (size * 0.35f), y - (size * 0.35f), size * 0.2f, size * 0.3f);
        }

        return r;
    }

    public static SpriteRecipe PartyHat()
    {
        var r = IconKit.Badge();
        var hat = IconKit.Poly(128f, 40f, 188f, 204f, 68f, 204f);
        r.Fill(hat, Palette.QuestionPurple);
        foreach (var y in new[] { 90f, 140f, 186f })
        {
            // Half the hat's width at height y: the sides spread by 60 over the 164 from tip to
            // base, so y = 90 gives about 18. Over a band's 16 of height they spread by nearly 6
            // more, hence the 6 added to its lower corners.
            var half = (y - 40f) * 60f / 164f;
            r.Fill(IconKit.Poly(128f - half, y, 128f + half, y, 128f + half + 6f, y + 16f, 128f - half - 6f, y + 16f), Palette.Gold);
        }

        // The outline waits until the bands are on, so that it covers their ends, which run right
        // up to the hat's edge.
        r.Stroke(hat, IconKit.Ink, 7f);
        r.Inked(Shape.RoundedRect(58f, 196f, 140f, 18f, 9f), Palette.Pink, 6f);
        r.Inked(Shape.Circle(128f, 40f, 16f), Palette.Red, 6f);
        Color[] confetti = [Palette.Green, Palette.Blue, Palette.Red, Palette.Gold];
        for (var i = 0; i < 6; i++)
        {
            // The first three pieces go left of the hat at x = 56, 70 and 84, the other three
            // right of it at 172, 186 and 200. Both sides use the same heights: 70, 104 and 138.
            var x = i < 3 ? 56f + (i * 14f) : 172f + ((i - 3) * 14f);
            var y = 70f + ((i % 3) * 34f);
            // The remainder wraps around the four colours, so the fifth piece is green again.
            r.Line(x, y, x + 8f, y + 10f, 6f, confetti[i % confetti.Length]);
        }

        return r;
    }
}
