/*
 * Draws the house advertisement's four pictures as vector recipes, each kept in a static sprite
 * that is created once, when the class is initialised. The sky and the cross are short enough to
 * stand inline, while the temple and the tower come from their own recipe methods. A recipe is
 * painted in call order, so later shapes cover earlier ones and moving a call changes the picture.
 * Coordinates are in the recipe's own units, with y growing downwards.
 */
using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Sprites;
using HaloHorns.Game.Content.Kit;

namespace HaloHorns.Game.Content.UI;

/// <summary>The house advertisement's pictures: the hell sky, a marble temple on clouds, a basalt tower over lava, the close cross.</summary>
public static class HouseAdvertisementPictures
{
    /// <summary>
    /// The gradient runs only along y, so 16 units of width are enough; the strip can be stretched
    /// sideways without losing detail.
    /// </summary>
    public static readonly Sprite HellSky = new(
        "UI/HouseAdvertisement/HellSky",
        new SpriteRecipe(16, 256).Fill(
            Shape.Rect(0f, 0f, 16f, 256f),
            Paint.Linear(Vector2.Zero, new Vector2(0f, 256f), Palette.HellSkyTop, Palette.HellSkyHorizon)));

    public static readonly Sprite Temple = new("UI/HouseAdvertisement/Temple", TempleRecipe());

    public static readonly Sprite Tower = new("UI/HouseAdvertisement/Tower", TowerRecipe());

    /// <summary>
    /// The centre lines stop 16 units from each edge, which leaves room for the 9 unit stroke.
    /// </summary>
    public static readonly Sprite Cross = new(
        "UI/HouseAdvertisement/Cross",
        new SpriteRecipe(64, 64).Line(16f, 16f, 48f, 48f, 9f, Color.White).Line(48f, 16f, 16f, 48f, 9f, Color.White));

    private static SpriteRecipe TempleRecipe()
    {
        var recipe = new SpriteRecipe(512, 512)
            .Glow(Shape.Circle(256f, 250f, 200f), Palette.Gold.WithAlpha(0.35f), 60f);
        // The calls change the recipe in place, so the loop can ignore their return value. Each
        // cloud is 0.55 as high as it is wide while its gradient spans the full radius, so only
        // the middle part of the colour range shows, about 0.22 to 0.78.
        foreach (var (x, y, r) in new[] { (120f, 440f, 90f), (230f, 460f, 110f), (360f, 445f, 100f), (440f, 465f, 70f) })
        {
            recipe.Ellipse(x, y, r, r * 0.55f, Paint.Linear(new Vector2(0f, y - r), new Vector2(0f, y + r), Palette.Cloud, Palette.CloudShade));
        }

        // The upper step is inset by 20 units on both sides of the lower one and overlaps it by 4,
        // so no gap shows between them.
        recipe.RoundedRect(92f, 380f, 328f, 30f, 6f, Palette.MarbleShade)
            .RoundedRect(112f, 352f, 288f, 32f, 6f, Palette.Marble, Palette.MarbleShade, 3f);
        for (var i = 0; i < 4; i++)
        {
            // The columns start at x 134, 208, 282 and 356, each 40 wide with 34 between them. The
            // gradient is given in picture coordinates, so it has to move along with x.
            var x = 134f + (i * 74f);
            recipe.RoundedRect(x, 200f, 40f, 154f, 8f, Paint.Linear(new Vector2(x, 0f), new Vector2(x + 40f, 0f), Palette.Marble, Palette.MarbleShade));
        }

        // The beam goes over the column tops, hiding 200 to 208, and the roof over the beam. The
        // halo is a gold ellipse with a smaller one in the sky's colour on top, so the hole is
        // painted, not cut; the order of the two must stay.
        return recipe
            .RoundedRect(104f, 184f, 304f, 24f, 6f, Palette.GoldShade)
            .Polygon(Paint.Linear(new Vector2(0f, 96f), new Vector2(0f, 186f), Palette.Gold, Palette.GoldShade), new Vector2(96f, 188f), new Vector2(416f, 188f), new Vector2(256f, 96f))
            .Ellipse(256f, 60f, 70f, 18f, Palette.Gold.WithAlpha(0.9f))
            .Ellipse(256f, 60f, 52f, 9f, Palette.HeavenSkyTop);
    }

    private static SpriteRecipe TowerRecipe()
    {
        // The gradient covers exactly the height of the lava pool below, 458 - 42 = 416 to 458 +
        // 42 = 500, so move both together.
        var lava = Paint.Linear(new Vector2(0f, 416f), new Vector2(0f, 500f), Palette.LavaBright, Palette.Lava);
        // The pool lies under the tower, the two rocks cover its foot, and the cracks and window
        // come last to stay visible. The tower's points trace one outline, up the left side,
        // across three battlements and down the right, so a new point must go in at its place
        // along that path.
        var recipe = new SpriteRecipe(512, 512)
            .Glow(Shape.Circle(256f, 420f, 220f), Palette.Lava.WithAlpha(0.45f), 60f)
            .Ellipse(256f, 458f, 236f, 42f, lava)
            .Polygon(
                Paint.Linear(new Vector2(150f, 0f), new Vector2(362f, 0f), Palette.BasaltLight, Palette.Basalt),
                new Vector2(150f, 440f), new Vector2(186f, 150f), new Vector2(176f, 150f), new Vector2(176f, 110f), new Vector2(206f, 110f),
                new Vector2(206f, 136f), new Vector2(238f, 136f), new Vector2(238f, 110f), new Vector2(274f, 110f), new Vector2(274f, 136f),
                new Vector2(306f, 136f), new Vector2(306f, 110f), new Vector2(336f, 110f), new Vector2(336f, 150f), new Vector2(326f, 150f),
                new Vector2(362f, 440f))
            .Polygon(Palette.Basalt, new Vector2(40f, 470f), new Vector2(110f, 380f), new Vector2(170f, 470f))
            .Polygon(Palette.Basalt, new Vector2(340f, 470f), new Vector2(410f, 360f), new Vector2(480f, 470f))
            .Line(230f, 430f, 246f, 330f, 6f, Palette.Lava)
            .Line(246f, 330f, 232f, 250f, 5f, Palette.Lava)
            .Line(290f, 430f, 276f, 360f, 5f, Palette.LavaBright)
            .RoundedRect(240f, 190f, 32f, 48f, 14f, Palette.LavaBright);
        // The sparks are placed by hand above and beside the tower, clear of its outline.
        foreach (var (x, y, r) in new[] { (120f, 120f, 6f), (400f, 90f, 5f), (330f, 60f, 4f), (80f, 260f, 4f), (450f, 230f, 6f), (200f, 50f, 4f) })
        {
            recipe.Circle(x, y, r, Palette.Ember);
        }

        return recipe;
    }
}
