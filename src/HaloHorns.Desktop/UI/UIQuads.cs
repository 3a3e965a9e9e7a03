using System.Numerics;
using Raylib_cs;
using Color = HaloHorns.Engine.Rendering.Color;

namespace HaloHorns.Desktop.UI;

/// <summary>Textured quads and triangles on the screen through rlgl (pixels, y down), for the interface.</summary>
internal static class UIQuads
{
    /// <summary>A quad given by its local corners' screen positions: bottom-left, top-left, top-right, bottom-right and their texture coordinates.</summary>
    public static void Quad(uint texture, Matrix3x2 toScreen, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        SetColor(color);
        Vertex(toScreen, new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y));
        Vertex(toScreen, min, uvMin);
        Vertex(toScreen, new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y));
        Vertex(toScreen, max, uvMax);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// A triangle fan over local points with their texture coordinates, drawn as quads with a
    /// repeated corner: rlgl drops the texture when the draw mode changes.
    /// </summary>
    public static void Fan(uint texture, Matrix3x2 toScreen, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Color color)
    {
        if (points.Length < 3)
        {
            return;
        }

        Rlgl.CheckRenderBatchLimit(4 * (points.Length - 2));
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        SetColor(color);
        for (var i = 1; i < points.Length - 1; i++)
        {
            Vertex(toScreen, points[0], uvs[0]);
            Vertex(toScreen, points[i], uvs[i]);
            Vertex(toScreen, points[i + 1], uvs[i + 1]);
            Vertex(toScreen, points[i + 1], uvs[i + 1]);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public static void SetColor(Color c) =>
        Rlgl.Color4ub(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static void Vertex(Matrix3x2 toScreen, Vector2 local, Vector2 uv)
    {
        var p = Vector2.Transform(local, toScreen);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
