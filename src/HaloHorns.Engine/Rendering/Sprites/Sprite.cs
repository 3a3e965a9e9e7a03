using System.Numerics;

namespace HaloHorns.Engine.Rendering.Sprites;

/// <summary>
/// A picture drawn by code: a recipe of shapes, a size in pixels (its native size on a canvas),
/// a pivot and an optional nine-slice border. Hosts turn the recipe into a texture at first
/// use, sharper than its pixel size when drawn larger.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, SpriteRecipe recipe, Vector2? pivot = null, SpriteBorder border = default, float pixelsPerUnit = 100f)
    {
        Name = name;
        Recipe = recipe;
        Pivot = pivot ?? new Vector2(0.5f);
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }

    public SpriteRecipe Recipe { get; }

    public int Width => Recipe.Width;

    public int Height => Recipe.Height;

    public Vector2 Size => new(Recipe.Width, Recipe.Height);

    /// <summary>Fraction of the picture (0,0 bottom-left) that sits on the object's position.</summary>
    public Vector2 Pivot { get; }

    public SpriteBorder Border { get; }

    /// <summary>Pixels per world unit, for sprites shown in the 3D world.</summary>
    public float PixelsPerUnit { get; }

    public override string ToString() => $"{Name} ({Width}×{Height})";
}
