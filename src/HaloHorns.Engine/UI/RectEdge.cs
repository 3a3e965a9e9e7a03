/*
 * Names the parent edge that RectTransform.SetInsetAndSizeFromParentEdge pins an element to.
 */
namespace HaloHorns.Engine.UI;

public enum RectEdge
{
    Left,
    Right,
    Top,
    Bottom,
}
