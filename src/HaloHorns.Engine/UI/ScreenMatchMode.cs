namespace HaloHorns.Engine.UI;

public enum ScreenMatchMode
{
    /// <summary>Blend (in log space) between matching the width and matching the height.</summary>
    MatchWidthOrHeight,

    /// <summary>The whole reference area stays on screen: the canvas grows on the longer side.</summary>
    Expand,

    /// <summary>The reference area fills the screen: the canvas is cropped on the longer side.</summary>
    Shrink,
}
