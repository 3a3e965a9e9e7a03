/*
 * Picks whether RectTransform.SetSizeWithCurrentAnchors sets the width or the height.
 */
namespace HaloHorns.Engine.UI;

public enum RectAxis
{
    Horizontal,
    Vertical,
}
