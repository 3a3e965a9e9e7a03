using System.Numerics;
using HaloHorns.Engine.Rendering;

namespace HaloHorns.Desktop.Rendering;

/// <summary>
/// A camera's dissolve (<see cref="Camera.DissolveDistance"/>): surfaces nearer than
/// <see cref="Start"/> lose a growing share of their pixels in an ordered dither, all of them by
/// <see cref="End"/>, half as near; texts, blended anyway, fade alike. Only draws whose box comes
/// that near take the dissolving program, so the rest keep skipping hidden pixels before shading.
/// </summary>
internal readonly record struct NearDissolve(float Start)
{
    /// <summary>
    /// GLSL: the uniform and <c>dissolved(distance, most)</c>, true for the pixels a surface that far
    /// from the camera has lost, keeping at most the share <c>most</c>; with a start of 0 the distance takes none.
    /// </summary>
    public const string Code = """
        uniform vec2 dissolve;
        const float dither[16] = float[16](0.0, 8.0, 2.0, 10.0, 12.0, 4.0, 14.0, 6.0, 3.0, 11.0, 1.0, 9.0, 15.0, 7.0, 13.0, 5.0);
        bool dissolved(float distance, float most)
        {
            float keep = min(most, dissolve.x > 0.0 ? clamp((distance - dissolve.y) / (dissolve.x - dissolve.y), 0.0, 1.0) : 1.0);
            ivec2 cell = ivec2(gl_FragCoord.xy) & 3;
            return keep * 16.0 < dither[cell.x + cell.y * 4] + 0.5;
        }
        """;

    public float End => Start * 0.5f;

    /// <summary>The uniform of <see cref="Code"/>: start and end.</summary>
    public Vector2 Range => new(Start, End);

    /// <summary>Whether any of a box lies nearer the eye than the start.</summary>
    public bool Reaches(in MeshBounds bounds, Vector3 eye) =>
        Start > 0f && Vector3.DistanceSquared(eye, Vector3.Clamp(eye, bounds.Min, bounds.Max)) < Start * Start;

    /// <summary>The share of a text that far from the eye still shown.</summary>
    public float Keep(float distance) => Start > 0f ? Math.Clamp((distance - End) / (Start - End), 0f, 1f) : 1f;
}
