namespace HaloHorns.Engine.Cameras;

public enum CameraBlendStyle
{
    /// <summary>No blend: the new camera takes over at once.</summary>
    Cut = 0,

    Linear = 1,

    /// <summary>Slow at both ends (smoothstep).</summary>
    EaseInOut = 2,

    EaseIn = 3,

    EaseOut = 4,
}
