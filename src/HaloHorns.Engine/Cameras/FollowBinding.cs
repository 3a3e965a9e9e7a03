namespace HaloHorns.Engine.Cameras;

/// <summary>In which frame a virtual camera's follow offset is read.</summary>
public enum FollowBinding
{
    /// <summary>Turned with the target's heading (yaw) only, so the camera stays behind a runner round corners.</summary>
    TargetHeading = 0,

    /// <summary>Turned with the target's whole rotation.</summary>
    Target = 1,

    /// <summary>Fixed world axes.</summary>
    World = 2,
}
