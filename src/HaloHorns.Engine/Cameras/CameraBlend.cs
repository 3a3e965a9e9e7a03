namespace HaloHorns.Engine.Cameras;

/// <summary>How the brain moves from one virtual camera to the next: a curve over <see cref="Time"/> seconds (0 cuts).</summary>
public readonly record struct CameraBlend(CameraBlendStyle Style, float Time)
{
    public bool IsCut => Style == CameraBlendStyle.Cut || Time <= 0f;

    /// <summary>The share of the way at a share <paramref name="t"/> of the time.</summary>
    public float Evaluate(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return Style switch
        {
            CameraBlendStyle.Linear => t,
            CameraBlendStyle.EaseInOut => t * t * (3f - (2f * t)),
            CameraBlendStyle.EaseIn => t * t,
            CameraBlendStyle.EaseOut => 1f - ((1f - t) * (1f - t)),
            _ => 1f,
        };
    }
}
