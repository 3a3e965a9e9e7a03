namespace HaloHorns.Engine.Rendering.Sprites;

/// <summary>Nine-slice border of a sprite in its own pixels: the corners keep their size when stretched.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public static SpriteBorder All(float size) => new(size, size, size, size);

    public bool IsZero => Left == 0f && Bottom == 0f && Right == 0f && Top == 0f;
}
