using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Rendering;
using Raylib_cs;

namespace HaloHorns.Desktop.Rendering;

/// <summary>
/// A camera's image on its way to the window: drawn into an off-screen target with a depth
/// texture, then through the camera's enabled post effects in order, the last one straight onto
/// the window. Effects without a material pass the image through unchanged. The targets follow
/// the window's size.
/// </summary>
internal sealed class PostEffectChain : IDisposable
{
    private readonly HeightFogShader _fog = new();
    private readonly HashSet<ShaderKind> _reportedKinds = new();
    private DepthTarget? _scene;
    private DepthTarget? _spare;

    /// <summary>The target the camera draws into, at the window's size.</summary>
    public DepthTarget SceneTarget(int width, int height) => Fit(ref _scene, width, height);

    /// <summary>Runs the camera's effects over the scene target and draws the result onto the window.</summary>
    public void Present(Camera camera, Vector3 eye, int width, int height)
    {
        var source = SceneTarget(width, height);
        var depth = source.Depth;
        var last = LastDrawnEffect(camera);
        for (var i = 0; i <= last; i++)
        {
            var effect = camera.PostEffects[i];
            if (!Draws(effect))
            {
                continue;
            }

            DepthTarget? destination = null;
            if (i < last)
            {
                destination = ReferenceEquals(source, _scene) ? Fit(ref _spare, width, height) : _scene!;
                Raylib.BeginTextureMode(destination.Target);
            }

            Raylib.BeginShaderMode(_fog.Shader);
            _fog.Apply(effect.Material!, depth, eye, camera.Near, camera.Far);
            DrawImage(source, width, height);
            Raylib.EndShaderMode();
            if (destination is not null)
            {
                Raylib.EndTextureMode();
                source = destination;
            }
        }

        if (last < 0)
        {
            // A plain copy: blended surfaces leave the target's alpha below one, which must not show through.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            DrawImage(source, width, height);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
    }

    public void Dispose()
    {
        _scene?.Dispose();
        _spare?.Dispose();
        _fog.Dispose();
    }

    private int LastDrawnEffect(Camera camera)
    {
        var last = -1;
        var effects = camera.PostEffects;
        for (var i = 0; i < effects.Count; i++)
        {
            if (Draws(effects[i]))
            {
                last = i;
            }
        }

        return last;
    }

    private bool Draws(PostEffect effect)
    {
        if (!effect.Enabled || effect.Material is not { } material || !_fog.IsValid)
        {
            return false;
        }

        if (material.Shader == ShaderKind.HeightFog)
        {
            return true;
        }

        if (_reportedKinds.Add(material.Shader))
        {
            Log.Error($"Post effects of the {material.Shader} kind are not drawn; the image passes through.");
        }

        return false;
    }

    /// <summary>Render textures are stored upside down: the source rectangle's negative height turns them up.</summary>
    private static void DrawImage(DepthTarget source, int width, int height) =>
        Raylib.DrawTextureRec(source.Color, new Rectangle(0, 0, width, -height), Vector2.Zero, Raylib_cs.Color.White);

    private static DepthTarget Fit(ref DepthTarget? target, int width, int height)
    {
        if (target is null || target.Width != width || target.Height != height)
        {
            target?.Dispose();
            target = new DepthTarget(width, height);
        }

        return target;
    }
}
