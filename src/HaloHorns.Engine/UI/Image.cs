using System.Numerics;
using HaloHorns.Engine.Rendering.Sprites;

namespace HaloHorns.Engine.UI;

/// <summary>
/// A sprite (or a plain colour when there is none) in its rectangle: stretched, nine-sliced by
/// the sprite's border, or filled part-way horizontally, vertically or as a clock wipe.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    public FillOrigin FillOrigin { get; set; }

    /// <summary>How much of a filled image shows, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Direction of a radial fill.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Keeps the sprite's proportions inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Divides the size of a sliced sprite's border: 2 draws the corners half as big.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
        {
            RectTransform.SetSizeWithCurrentAnchors(RectAxis.Horizontal, Sprite.Width);
            RectTransform.SetSizeWithCurrentAnchors(RectAxis.Vertical, Sprite.Height);
        }
    }

    /// <summary>The part of <paramref name="rect"/> the picture covers (smaller than it when the aspect is kept).</summary>
    public Rect GetDrawRect(Rect rect)
    {
        if (!PreserveAspect || Sprite is null || Type == ImageType.Sliced || rect.Width <= 0f || rect.Height <= 0f)
        {
            return rect;
        }

        var spriteRatio = (float)Sprite.Width / Sprite.Height;
        var rectRatio = rect.Width / rect.Height;
        var pivot = new Vector2(-rect.X / rect.Width, -rect.Y / rect.Height);
        if (spriteRatio > rectRatio)
        {
            var h = rect.Width / spriteRatio;
            return new Rect(rect.X, rect.Y + ((rect.Height - h) * pivot.Y), rect.Width, h);
        }

        var w = rect.Height * spriteRatio;
        return new Rect(rect.X + ((rect.Width - w) * pivot.X), rect.Y, w, rect.Height);
    }
}
