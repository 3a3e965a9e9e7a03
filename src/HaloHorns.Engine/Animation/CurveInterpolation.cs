namespace HaloHorns.Engine.Animation;

/// <summary>How a keyed curve moves from one key to the next.</summary>
public enum CurveInterpolation
{
    /// <summary>Straight from key to key.</summary>
    Linear,

    /// <summary>Slows into and out of every key (smoothstep): pose-to-pose motion.</summary>
    Ease,

    /// <summary>Holds each key's value until the next key.</summary>
    Step,
}
