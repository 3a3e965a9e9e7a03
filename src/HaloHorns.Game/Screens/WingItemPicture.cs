using System.Globalization;
using HaloHorns.Engine.Rendering.Sprites;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Content.Sprites;
using HaloHorns.Game.Core;

namespace HaloHorns.Game.Screens;

/// <summary>Puts a wing item's two pictures, "Angel_" and "Devil_" with its number, on a pair of images.</summary>
public static class WingItemPicture
{
    public static void Show(Image? angel, Image? devil, int item)
    {
        var number = item.ToString(CultureInfo.InvariantCulture);
        Set(angel, WingPictures.AngelPrefix + number);
        Set(devil, WingPictures.DevilPrefix + number);
    }

    private static void Set(Image? image, string name)
    {
        if (image is not null)
        {
            image.Sprite = ResourcesManager.Load<Sprite>(ResourcesType.Sprite, name);
        }
    }
}
