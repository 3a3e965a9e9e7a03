using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Sprites;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Content.Sprites;

namespace HaloHorns.Game.Content.UI;

/// <summary>Pictures of the building screens: the tour's pointing hand, the angel and the devil of the short-of-coins pop-up.</summary>
public static class BuildingSprites
{
    /// <summary>A white mitten hand with a gold cuff, its finger pointing down.</summary>
    public static readonly Sprite PointingHand = new("UI/PointingHand", HandRecipe());

    /// <summary>A smiling angel's face with a halo and small wings.</summary>
    public static readonly Sprite Angel = new("UI/BuildAngel", FaceRecipe(angel: true));

    /// <summary>A grinning devil's face with horns.</summary>
    public static readonly Sprite Devil = new("UI/BuildDevil", FaceRecipe(angel: false));

    private static SpriteRecipe HandRecipe()
    {
        var r = new SpriteRecipe(128, 128);
        r.Glow(Shape.Circle(64f, 70f, 46f), new Color(0.1f, 0.08f, 0.15f, 0.3f), 8f);
        r.Inked(Shape.RoundedRect(54f, 60f, 22f, 62f, 11f), Color.White, 5f);
        r.Inked(Shape.RoundedRect(34f, 18f, 60f, 52f, 20f), Color.White, 5f);
        r.Inked(Shape.RoundedRect(36f, 6f, 56f, 16f, 6f), UIColors.Gold, 5f);
        return r.Line(50f, 44f, 78f, 44f, 3f, Palette.MarbleShade);
    }

    private static SpriteRecipe FaceRecipe(bool angel)
    {
        var r = new SpriteRecipe(256, 256);
        const float c = 128f;
        if (angel)
        {
            r.Inked(Shape.Ellipse(54f, 140f, 44f, 26f, -25f), Palette.AngelBlue);
            r.Inked(Shape.Ellipse(202f, 140f, 44f, 26f, 25f), Palette.AngelBlue);
        }
        else
        {
            r.Inked(IconKit.Poly(70f, 96f, 54f, 30f, 100f, 80f), Palette.DevilDark);
            r.Inked(IconKit.Poly(186f, 96f, 202f, 30f, 156f, 80f), Palette.DevilDark);
        }

        r.Inked(Shape.Circle(c, 146f, 74f), angel ? Palette.Skin : Palette.DevilRed);
        r.Circle(100f, 136f, 10f, Palette.Eye);
        r.Circle(156f, 136f, 10f, Palette.Eye);
        r.Fill(new ShapePath().MoveTo(96f, 170f).QuadTo(c, 200f, 160f, 170f).Close().ToShape(), angel ? Palette.Blush : Palette.DevilDark);
        if (angel)
        {
            r.Fill(Shape.Ring(c, 54f, 50f, 36f).Transformed(Matrix3x2.CreateScale(1f, 0.35f, new Vector2(c, 54f))), UIColors.Gold);
        }

        return r;
    }
}
