namespace HaloHorns.Engine.Rendering.Sprites;

public enum FillRule
{
    /// <summary>Inside where contours wind around a point at all: overlapping shapes merge; a contour drawn the other way round cuts a hole.</summary>
    NonZero,

    /// <summary>Inside where an odd number of contours surround a point: any contour inside another cuts a hole.</summary>
    EvenOdd,
}
