using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Rendering;

/// <summary>
/// A perspective camera at its object's position, looking along its forward (+z) with its up.
/// Viewport points run from (0, 0) at the bottom-left to (1, 1) at the top-right; screen points
/// are pixels from the top-left with y down, as the input reports them; in both, z is the
/// distance in front of the camera along its forward direction. The host draws the live
/// cameras in <see cref="Depth"/> order with the near and far planes and the vertical field of
/// view given here, then each enabled post effect in list order.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    [NonSerialized]
    private readonly List<PostEffect> _postEffects = new();

    private float _aspect;

    /// <summary>The first live camera on an object tagged "MainCamera"; none without one.</summary>
    public static Camera? Main => Runtime.Current.Rendering.MainCamera;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 1000f;

    /// <summary>Width over height; follows the screen unless set (see <see cref="ResetAspect"/>).</summary>
    public float Aspect
    {
        get
        {
            if (_aspect > 0f)
            {
                return _aspect;
            }

            var screen = PixelSize;
            return screen.Y > 0f ? screen.X / screen.Y : 1f;
        }

        set => _aspect = value;
    }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    public Color ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Cameras with a lower depth draw first.</summary>
    public float Depth { get; set; }

    /// <summary>Bit n set: objects on layer n are drawn.</summary>
    public int CullingMask { get; set; } = -1;

    public DepthTextureMode DepthTextureMode { get; set; }

    /// <summary>
    /// Surfaces nearer the camera than this dissolve in a fine pattern, gone at half of it, so a
    /// gate or a column the camera sweeps past does not blot out the view; texts fade alike.
    /// 0, the default, leaves everything whole.
    /// </summary>
    public float DissolveDistance { get; set; }

    /// <summary>Full-screen passes over the image, in order; see <see cref="PostEffect"/>.</summary>
    public List<PostEffect> PostEffects => _postEffects;

    /// <summary>The size of the image in pixels: the window's.</summary>
    public Vector2 PixelSize => Runtime.Current.Input.ScreenSize;

    /// <summary>World to camera space (x right, y up, z forward), scale ignored; row vectors, as System.Numerics.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var t = Transform;
            return Matrix4x4.CreateTranslation(-t.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(t.Rotation));
        }
    }

    public void ResetAspect() => _aspect = 0f;

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world, WorldToCameraMatrix);
        var halfHeight = MathF.Tan(FieldOfView * 0.5f * MathX.Deg2Rad);
        var halfWidth = halfHeight * Aspect;

        // A point in the camera's own plane has no projection; keep the division finite.
        var z = MathF.Abs(local.Z) < 1e-6f ? (local.Z < 0f ? -1e-6f : 1e-6f) : local.Z;
        return new Vector3(
            0.5f + (0.5f * local.X / (z * halfWidth)),
            0.5f + (0.5f * local.Y / (z * halfHeight)),
            local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var halfHeight = MathF.Tan(FieldOfView * 0.5f * MathX.Deg2Rad);
        var halfWidth = halfHeight * Aspect;
        var local = new Vector3(
            ((viewport.X * 2f) - 1f) * halfWidth * viewport.Z,
            ((viewport.Y * 2f) - 1f) * halfHeight * viewport.Z,
            viewport.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>The ray from the near plane through a viewport point, away from the camera.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var onNear = ViewportToWorldPoint(new Vector3(viewport, Near));
        return new Ray(onNear, Vector3.Normalize(onNear - Transform.Position));
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var size = PixelSize;
        return new Vector3(v.X * size.X, (1f - v.Y) * size.Y, v.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewport(screen));

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var v = ScreenToViewport(new Vector3(screen, 0f));
        return ViewportPointToRay(new Vector2(v.X, v.Y));
    }

    /// <summary>
    /// Vectors from the camera to the corners of the plane <paramref name="distance"/> ahead
    /// (the far-plane rays of the height fog when given <see cref="Far"/>).
    /// </summary>
    public FrustumCorners CalculateFrustumCorners(float distance)
    {
        var t = Transform;
        var halfHeight = distance * MathF.Tan(FieldOfView * 0.5f * MathX.Deg2Rad);
        var toRight = t.Right * (halfHeight * Aspect);
        var toTop = t.Up * halfHeight;
        var centre = t.Forward * distance;
        return new FrustumCorners(
            centre - toRight + toTop,
            centre + toRight + toTop,
            centre - toRight - toTop,
            centre + toRight - toTop);
    }

    protected override void OnEnable() => Runtime.Current.Rendering.Cameras.Add(this);

    protected override void OnDisable() => Runtime.Current.Rendering.Cameras.Remove(this);

    private Vector3 ScreenToViewport(Vector3 screen)
    {
        var size = PixelSize;
        return new Vector3(screen.X / size.X, 1f - (screen.Y / size.Y), screen.Z);
    }
}
