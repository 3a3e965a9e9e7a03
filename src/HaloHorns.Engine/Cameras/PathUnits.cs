namespace HaloHorns.Engine.Cameras;

/// <summary>How a position along a dolly track is measured.</summary>
public enum PathUnits
{
    /// <summary>World distance along the path from its first point.</summary>
    Distance = 0,

    /// <summary>Waypoint index: 1.5 is half-way between the second and the third point.</summary>
    Waypoints = 1,

    /// <summary>0 at the start, 1 at the end.</summary>
    Normalized = 2,
}
