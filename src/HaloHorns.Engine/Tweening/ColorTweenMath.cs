/*
 * Supplies colour arithmetic to tweens through one shared instance without state, working on the
 * four channels independently except in Distance, which combines them.
 */
using HaloHorns.Engine.Rendering;

namespace HaloHorns.Engine.Tweening;

/// <summary>Colours channel by channel, alpha included; a speed is in colour units (0..1 per channel) per second.</summary>
internal sealed class ColorTweenMath : TweenMath<Color>
{
    public static readonly ColorTweenMath Instance = new();

    public override Color Lerp(Color from, Color to, float t)
    {
        // At t = 1 this weight is exactly 0, leaving the end colour without rounding drift.
        var s = 1f - t;
        return new Color((from.R * s) + (to.R * t), (from.G * s) + (to.G * t), (from.B * s) + (to.B * t), (from.A * s) + (to.A * t));
    }

    public override Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public override Color Change(Color from, Color to) => new(to.R - from.R, to.G - from.G, to.B - from.B, to.A - from.A);

    public override Color Scale(Color change, float k) => change * k;

    public override float Distance(Color from, Color to)
    {
        // Straight-line length over four channels: (0,0,0,1) to (1,1,1,1) gives sqrt(3), about
        // 1.73, not 1.
        var c = Change(from, to);
        return MathF.Sqrt((c.R * c.R) + (c.G * c.G) + (c.B * c.B) + (c.A * c.A));
    }
}
