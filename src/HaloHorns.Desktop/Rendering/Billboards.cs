using System.Numerics;
using Raylib_cs;

namespace HaloHorns.Desktop.Rendering;

/// <summary>Textured quads through raylib's batch: billboards facing the camera and flat discs on the ground.</summary>
internal static class Billboards
{
    /// <summary>Starts a run of quads with one texture; blended, depth tested, not written, both faces.</summary>
    public static void Begin(Texture2D texture)
    {
        Rlgl.DrawRenderBatchActive();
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
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>A quad centred on <paramref name="center"/>, spanned by the two half-axes.</summary>
    public static void Quad(Vector3 center, Vector3 halfRight, Vector3 halfUp, Raylib_cs.Color color)
    {
        // A full batch is drawn and goes on with the same texture and mode.
        Rlgl.CheckRenderBatchLimit(4);

        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(center - halfRight + halfUp, 0f, 0f);
        Vertex(center - halfRight - halfUp, 0f, 1f);
        Vertex(center + halfRight - halfUp, 1f, 1f);
        Vertex(center + halfRight + halfUp, 1f, 0f);
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
