using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Game.Effects;

/// <summary>
/// Height fog over a camera's image: every frame, before the camera draws, the four rays from
/// the camera to the corners of its far plane and the fog settings go to the fog material, which
/// rebuilds each pixel's height from the depth image and those rays and mixes the fog in by it.
/// </summary>
public sealed class ScreenSpaceHeightFog : Behaviour
{
    /// <summary>Thickness of the fog layer.</summary>
    public float fogHeight = 0.1f;

    public Color fogColor = new(1f, 1f, 1f, 1f);

    /// <summary>World height of the fog's base plane.</summary>
    public float horizontalPlane;

    /// <summary>The fog material; none lets the image through unchanged.</summary>
    public Material? postEffectMat;

    public Camera? currentCamera;

    private PostEffect? _effect;

    /// <summary>
    /// Rows 0 to 3 are the far-plane corner rays top-left, top-right, bottom-left, bottom-right
    /// (w 0), for a camera with this field of view (degrees), far plane, aspect and axes.
    /// </summary>
    public static Matrix4x4 ViewPortRay(float fieldOfView, float far, float aspect, Vector3 right, Vector3 up, Vector3 forward)
    {
        var halfHeight = far * MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f);
        var toRight = right * halfHeight * aspect;
        var toTop = up * halfHeight;
        var centre = forward * far;
        var topLeft = centre - toRight + toTop;
        var topRight = centre + toRight + toTop;
        var bottomLeft = centre - toRight - toTop;
        var bottomRight = centre + toRight - toTop;
        return new Matrix4x4(
            topLeft.X, topLeft.Y, topLeft.Z, 0f,
            topRight.X, topRight.Y, topRight.Z, 0f,
            bottomLeft.X, bottomLeft.Y, bottomLeft.Z, 0f,
            bottomRight.X, bottomRight.Y, bottomRight.Z, 0f);
    }

    protected override void Awake() => currentCamera = GetComponent<Camera>();

    protected override void OnEnable()
    {
        postEffectMat ??= new Material(ShaderKind.HeightFog, "Volume fog");
        if ((Camera.Main ?? currentCamera) is { } main)
        {
            main.DepthTextureMode = DepthTextureMode.Depth;
        }

        if (currentCamera is null)
        {
            return;
        }

        _effect ??= new PostEffect { BeforeDraw = BeforeDraw };
        if (!currentCamera.PostEffects.Contains(_effect))
        {
            currentCamera.PostEffects.Add(_effect);
        }

        _effect.Enabled = true;
    }

    // The camera keeps its depth image: something else may read it.
    protected override void OnDisable()
    {
        if (_effect is not null)
        {
            _effect.Enabled = false;
        }
    }

    private void BeforeDraw(Camera camera)
    {
        _effect!.Material = postEffectMat;
        if (postEffectMat is null)
        {
            return;
        }

        var axes = camera.Transform;
        postEffectMat.SetMatrix(ShaderProperties.ViewPortRay, ViewPortRay(camera.FieldOfView, camera.Far, camera.Aspect, axes.Right, axes.Up, axes.Forward));
        postEffectMat.SetFloat(ShaderProperties.WorldFogHeight, fogHeight + horizontalPlane);
        postEffectMat.SetFloat(ShaderProperties.FogHeight, fogHeight);
        postEffectMat.SetColor(ShaderProperties.FogColor, fogColor);
    }
}
