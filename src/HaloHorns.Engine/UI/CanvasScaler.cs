using System.Numerics;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.UI;

/// <summary>
/// Sets a root canvas's scale from the screen size. With <see cref="ScreenMatchMode.Expand"/> a
/// layout made for the reference resolution fits on any screen from 16:9 to 9:16, and the
/// canvas gains room on the longer side.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    public ScaleMode UIScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;

    public Vector2 ReferenceResolution { get; set; } = new(1080f, 1920f);

    public ScreenMatchMode ScreenMatchMode { get; set; } = ScreenMatchMode.Expand;

    /// <summary>0 matches the width, 1 the height (for <see cref="ScreenMatchMode.MatchWidthOrHeight"/>).</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>The scale for <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor { get; set; } = 1f;

    /// <summary>Screen pixels per canvas unit on a screen of this size.</summary>
    public float ComputeScale(Vector2 screen)
    {
        if (UIScaleMode == ScaleMode.ConstantPixelSize || ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f || screen.X <= 0f || screen.Y <= 0f)
        {
            return MathF.Max(ScaleFactor, 1e-4f);
        }

        var w = screen.X / ReferenceResolution.X;
        var h = screen.Y / ReferenceResolution.Y;
        return ScreenMatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(w, h),
            ScreenMatchMode.Shrink => MathF.Max(w, h),
            _ => MathF.Pow(2f, float.Lerp(MathF.Log2(w), MathF.Log2(h), Math.Clamp(MatchWidthOrHeight, 0f, 1f))),
        };
    }
}
