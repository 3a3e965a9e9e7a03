using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.UI;

namespace HaloHorns.Game.Content.UI;

/// <summary>The white "AD" pill at the left of a button that plays a rewarded advertisement.</summary>
public static class AdMark
{
    public const string Name = "AD Base";

    /// <summary>Puts the mark at the left end of <paramref name="button"/>, a button <paramref name="height"/> high.</summary>
    public static Image Add(RectTransform button, float height)
    {
        var ad = UIFactory.CreateImage(button, Name, UISprites.Pill, Color.White, new Vector2(height * 0.95f, height * 0.6f));
        ad.RectTransform.AnchorMin = ad.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
        ad.RectTransform.AnchoredPosition = new Vector2(height * 0.62f, 3f);
        ad.RaycastTarget = false;
        var mark = UIFactory.CreateText(ad.RectTransform, "AD", "AD", (int)(height * 0.26f), UIColors.Green);
        mark.RectTransform.Stretch();
        mark.Shadow = false;
        mark.RaycastTarget = false;
        return ad;
    }

    /// <summary>A button's label, moved right of where the mark sits.</summary>
    public static void MakeRoom(Text label, float height) => label.RectTransform.OffsetMin = new Vector2(height * 1.1f, height * 0.08f);
}
