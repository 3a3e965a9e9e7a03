using System.Numerics;

namespace HaloHorns.Desktop.Rendering;

/// <summary>Placement of flat things (texts, sprites) turned to the camera: their plane parallel to the view, read from their -z side.</summary>
internal static class CameraFacing
{
    public static Matrix4x4 Matrix(Vector3 position, Vector3 scale, Quaternion cameraRotation) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(cameraRotation) * Matrix4x4.CreateTranslation(position);
}
