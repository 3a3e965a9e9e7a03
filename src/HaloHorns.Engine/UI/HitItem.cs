using System.Numerics;

namespace HaloHorns.Engine.UI;

/// <summary>A graphic the pointer can stop at: its corners on the screen (without press feedback) and its clip.</summary>
internal readonly record struct HitItem(Graphic Graphic, Vector2 A, Vector2 B, Vector2 C, Vector2 D, Rect? Clip)
{
    public bool Contains(Vector2 p)
    {
        if (Clip is { } clip && !clip.Contains(p))
        {
            return false;
        }

        var s0 = Cross(A, B, p);
        var s1 = Cross(B, C, p);
        var s2 = Cross(C, D, p);
        var s3 = Cross(D, A, p);
        var area = Cross(A, B, C) + Cross(A, C, D);
        if (MathF.Abs(area) < 1e-6f)
        {
            return false;
        }

        return (s0 >= 0f && s1 >= 0f && s2 >= 0f && s3 >= 0f) || (s0 <= 0f && s1 <= 0f && s2 <= 0f && s3 <= 0f);
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 p) => ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));
}
