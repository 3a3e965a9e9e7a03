namespace HaloHorns.Engine.UI;

public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit in the rectangle's height are dropped.</summary>
    Truncate,

    /// <summary>All lines are shown, past the rectangle if need be.</summary>
    Overflow,
}
