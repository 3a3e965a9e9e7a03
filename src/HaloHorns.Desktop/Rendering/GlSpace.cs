using System.Numerics;
using Raylib_cs;

namespace HaloHorns.Desktop.Rendering;

/// <summary>
/// The one place that knows our world is left-handed (x right, y up, z forward) while raylib
/// and GL are right-handed. The view matrix mirrors z, so the picture stays the same and every
/// model matrix, normal, light and fog distance stays in our world's numbers. Mirroring turns
/// the front faces clockwise on screen, so while the world is drawn the other face is culled.
/// Matrices here are System.Numerics ones (row vectors); raylib's functions get them transposed.
/// </summary>
internal static class GlSpace
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>From our world into GL's eye space (looking down -z).</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var pose = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(pose, out var view);
        return view * MirrorZ;
    }

    /// <summary>GL's perspective projection (depth -1..1), as a row-vector matrix.</summary>
    public static Matrix4x4 Perspective(float fieldOfViewYDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fieldOfViewYDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    /// <summary>A System.Numerics matrix in raylib's layout.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 m) => Matrix4x4.Transpose(m);

    /// <summary>Starts drawing the world: raylib's matrices set to the camera, depth on, the mirrored face culled.</summary>
    public static void BeginWorld(Matrix4x4 view, Matrix4x4 projection)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(ToRaylib(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(ToRaylib(view));
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullFront);
    }

    public static void EndWorld()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableBackfaceCulling();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }
}
