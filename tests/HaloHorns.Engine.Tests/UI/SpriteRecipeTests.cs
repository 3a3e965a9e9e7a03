/*
 * Checks the software rasterizer that turns a sprite recipe, a chained list of drawing steps, into
 * RGBA pixels. The tests render small recipes and compare single pixels, or use AlphaSum to
 * compare the total coverage with the area known from geometry. Between them they cover soft
 * edges, scaling, fill rules, gradients, transforms, glows and text.
 */
using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Sprites;

namespace HaloHorns.Engine.Tests.UI;

public class SpriteRecipeTests
{
    /// <summary>
    /// Alpha is the fourth byte of each pixel, hence the start at 3 and the step of 4. Summed as
    /// fractions, it gives the covered area in pixels, with partly covered edge pixels counted in
    /// part.
    /// </summary>
    private static float AlphaSum(SpritePixels p)
    {
        var sum = 0f;
        for (var i = 3; i < p.Rgba.Length; i += 4)
        {
            sum += p.Rgba[i] / 255f;
        }

        return sum;
    }

    [Fact]
    public void ACircleCoversItsAreaWithSoftEdges()
    {
        var pixels = RecipeRasterizer.Render(new SpriteRecipe(64, 64).Circle(32f, 32f, 20.5f, Color.Red));
        var area = MathF.PI * 20.5f * 20.5f;
        // The area is about 1320 pixels, so half a percent allows an error of under 7.
        Assert.InRange(AlphaSum(pixels), area * 0.995f, area * 1.005f);
        Assert.Equal(Color.Red, pixels.GetPixel(32, 32));
        Assert.Equal(0f, pixels.GetPixel(2, 2).A);

        // The top edge runs through the middle of row 11.
        var edge = pixels.GetPixel(32, 11).A;
        Assert.InRange(edge, 0.2f, 0.8f);

        // Twice the scale, four times the pixels, same picture.
        var big = RecipeRasterizer.Render(new SpriteRecipe(64, 64).Circle(32f, 32f, 20.5f, Color.Red), 2f);
        Assert.Equal(128, big.Width);
        Assert.InRange(AlphaSum(big), 4f * AlphaSum(pixels) * 0.998f, 4f * AlphaSum(pixels) * 1.002f);
    }

    [Fact]
    public void HolesComeFromTheWindingOrTheEvenOddRule()
    {
        var ring = RecipeRasterizer.Render(new SpriteRecipe(64, 64).Ring(32f, 32f, 24f, 12f, Color.White));
        Assert.Equal(0f, ring.GetPixel(32, 32).A);
        // This pixel is about 18 above the centre, between the inner radius of 12 and the outer
        // one of 24.
        Assert.Equal(1f, ring.GetPixel(32, 14).A);
        var area = MathF.PI * ((24f * 24f) - (12f * 12f));
        Assert.InRange(AlphaSum(ring), area * 0.99f, area * 1.01f);

        // The squares span 10 to 40 and 20 to 50, so (30, 30) lies in both and (15, 15) only in
        // the first. Winding keeps the overlap filled, while even-odd empties it because it is
        // covered twice.
        var twoSquares = Shape.Rect(10f, 10f, 30f, 30f).Union(Shape.Rect(20f, 20f, 30f, 30f));
        var merged = RecipeRasterizer.Render(new SpriteRecipe(64, 64).Fill(twoSquares, Color.White));
        var alternated = RecipeRasterizer.Render(new SpriteRecipe(64, 64).Fill(twoSquares, Color.White, FillRule.EvenOdd));
        Assert.Equal(1f, merged.GetPixel(30, 30).A);
        Assert.Equal(0f, alternated.GetPixel(30, 30).A);
        Assert.Equal(1f, alternated.GetPixel(15, 15).A);
    }

    [Fact]
    public void PaintsTransformsAndOrderComposeLikeADrawing()
    {
        var recipe = new SpriteRecipe(100, 20)
            .Fill(Shape.Rect(0f, 0f, 100f, 20f), Paint.Linear(new Vector2(0f, 0f), new Vector2(100f, 0f), Color.Red, Color.Blue))
            .Push().Translate(50f, 0f).Fill(Shape.Rect(0f, 0f, 10f, 10f), Color.White.WithAlpha(0.5f)).Pop()
            .Fill(Shape.Rect(0f, 15f, 10f, 5f), Color.Green);
        var p = RecipeRasterizer.Render(recipe);
        // The green rectangle comes last and hides the gradient, which would be nearly pure red
        // here.
        Assert.True(p.GetPixel(1, 18).G > 0.99f);
        Assert.True(p.GetPixel(98, 5).B > 0.95f && p.GetPixel(98, 5).R < 0.05f);
        var over = p.GetPixel(55, 5);
        Assert.Equal(1f, over.A, 2);
        // Half-transparent white lies over the gradient, sampled at the pixel's centre, 55.5. The
        // red there is 0.445, so the result is 0.5 + 0.5 * 0.445, about 0.72.
        Assert.Equal(0.5f + (0.5f * (1f - (55.5f / 100f))), over.R, 2);

        // Colours are stored multiplied by their alpha: a soft edge never has colour above its alpha.
        var edge = RecipeRasterizer.Render(new SpriteRecipe(16, 16).Circle(8f, 8f, 5.5f, Color.White));
        for (var i = 0; i < edge.Rgba.Length; i += 4)
        {
            Assert.True(edge.Rgba[i] <= edge.Rgba[i + 3]);
        }
    }

    [Fact]
    public void GlowsSpreadAndTextIsLeftOutWithoutGlyphs()
    {
        var sharp = RecipeRasterizer.Render(new SpriteRecipe(64, 64).Fill(Shape.Circle(32f, 32f, 12f), Color.White));
        var soft = RecipeRasterizer.Render(new SpriteRecipe(64, 64).Glow(Shape.Circle(32f, 32f, 12f), Color.White, 8f));
        // This pixel is about 16 above the centre, outside the radius of 12, so only the blur can
        // reach it.
        Assert.Equal(0f, sharp.GetPixel(32, 16).A);
        Assert.True(soft.GetPixel(32, 16).A > 0.05f);
        // Blurring spreads the coverage without adding any, so the sums match as long as the glow
        // fits inside the picture.
        Assert.InRange(AlphaSum(soft), AlphaSum(sharp) * 0.97f, AlphaSum(sharp) * 1.03f);

        // Render is given no source of glyphs here, so the text step draws nothing instead of
        // failing.
        var text = RecipeRasterizer.Render(new SpriteRecipe(32, 32).Text("$", 16f, 16f, 24f, Color.White));
        Assert.Equal(0f, AlphaSum(text));
    }
}
