using System.Numerics;
using Raylib_cs;
using Color = HaloHorns.Engine.Rendering.Color;

namespace HaloHorns.Desktop.Text;

/// <summary>Glyph quads through rlgl, in 3D (text plane facing +z) or on the screen (pixels, y down).</summary>
public static class GlyphQuads
{
    /// <summary>One glyph between local x left..right and y top..bottom (y up), moved by the transform.</summary>
    public static void Emit3D(FontFace face, in FontGlyph glyph, Matrix4x4 transform, float left, float top, float right, float bottom, Color color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        var (u0, v0, u1, v1) = Uv(face, glyph.Source);
        Rlgl.SetTexture(face.Atlas.Id);
        Rlgl.Begin(DrawMode.Quads);
        SetColor(color);
        Rlgl.Normal3f(transform.M31, transform.M32, transform.M33);
        Vertex(Vector3.Transform(new Vector3(left, top, 0f), transform), u0, v0);
        Vertex(Vector3.Transform(new Vector3(left, bottom, 0f), transform), u0, v1);
        Vertex(Vector3.Transform(new Vector3(right, bottom, 0f), transform), u1, v1);
        Vertex(Vector3.Transform(new Vector3(right, top, 0f), transform), u1, v0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// One glyph on the screen, for <see cref="SdfTextShader.BeginInterface"/>: corners in pixels
    /// (top-left, bottom-left, bottom-right, top-right), the shape grown by
    /// <paramref name="growEm"/> (outlines) and blurred by <paramref name="blurEm"/> (shadows).
    /// </summary>
    public static void Emit2D(FontFace face, in FontGlyph glyph, Vector2 topLeft, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Color color, float growEm = 0f, float blurEm = 0f)
    {
        Rlgl.CheckRenderBatchLimit(4);
        var (u0, v0, u1, v1) = Uv(face, glyph.Source);
        u0 = SdfTextShader.EncodeU(u0, growEm);
        u1 = SdfTextShader.EncodeU(u1, growEm);
        v0 = SdfTextShader.EncodeV(v0, blurEm);
        v1 = SdfTextShader.EncodeV(v1, blurEm);
        Rlgl.SetTexture(face.Atlas.Id);
        Rlgl.Begin(DrawMode.Quads);
        SetColor(color);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(topLeft.X, topLeft.Y);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(bottomLeft.X, bottomLeft.Y);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(bottomRight.X, bottomRight.Y);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(topRight.X, topRight.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static (float U0, float V0, float U1, float V1) Uv(FontFace face, Rectangle source)
    {
        float w = face.Atlas.Width, h = face.Atlas.Height;
        return (source.X / w, source.Y / h, (source.X + source.Width) / w, (source.Y + source.Height) / h);
    }

    private static void SetColor(Color c) =>
        Rlgl.Color4ub(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    private static void Vertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
