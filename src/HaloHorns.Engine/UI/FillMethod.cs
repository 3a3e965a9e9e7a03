namespace HaloHorns.Engine.UI;

public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A clock wipe around the centre.</summary>
    Radial360,
}
