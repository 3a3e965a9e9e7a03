using System.Numerics;
using Raylib_cs;

namespace HaloHorns.Desktop.Rendering;

/// <summary>Textured quads through raylib's batch: billboards facing the camera and flat discs on the ground.</summary>
internal static class Billboards
{
    /// <summary>Starts a run of quads with one texture; blended, depth tested, not written, both faces.</summary>
    public static void Begin(Texture2D texture, BlendMode blend = BlendMode.Alpha)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(blend);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
    }

    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>A quad centred on <paramref name="center"/>, spanned by the two half-axes, showing the whole texture.</summary>
    public static void Quad(Vector3 center, Vector3 halfRight, Vector3 halfUp, Raylib_cs.Color color) =>
        Quad(center - halfRight + halfUp, center - halfRight - halfUp, center + halfRight - halfUp, center + halfRight + halfUp, 0f, 0f, 1f, 1f, color);

    /// <summary>A quad by its corners, with the texture's uv rectangle from (u0, v0) at the top left to (u1, v1) at the bottom right.</summary>
    public static void Quad(Vector3 topLeft, Vector3 bottomLeft, Vector3 bottomRight, Vector3 topRight, float u0, float v0, float u1, float v1, Raylib_cs.Color color)
    {
        // A full batch is drawn and goes on with the same texture and mode.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(topLeft, u0, v0);
        Vertex(bottomLeft, u0, v1);
        Vertex(bottomRight, u1, v1);
        Vertex(topRight, u1, v0);
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
