using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Rendering;
using Raylib_cs;

namespace HaloHorns.Desktop.Rendering;

/// <summary>
/// A camera's image on its way to the window when it has post effects: drawn into an off-screen
/// target with a depth texture, then through the enabled effects in order, the last one straight
/// onto the window. Effects without a material pass the image through unchanged; a camera with
/// no effect to draw skips all this and draws onto the window itself, and so does a camera whose
/// one effect is a height fog, which its surfaces then draw as they go (see <see cref="FoldedFog"/>):
/// on the software rasteriser the off-screen image, the wait for it and the full-screen pass cost
/// a third of the frame. The passes read whole pixels and write without blending. The targets
/// follow the window's size.
/// </summary>
internal sealed class PostEffectChain : IDisposable
{
    private readonly HeightFogShader _fog = new();
    private readonly bool _foldsFog;
    private readonly HashSet<ShaderKind> _reportedKinds = new();
    private DepthTarget? _scene;
    private DepthTarget? _spare;

    /// <param name="foldsFog">Whether a lone height fog is drawn by the surfaces (the fast way) rather than by the screen pass.</param>
    public PostEffectChain(bool foldsFog = true)
    {
        _foldsFog = foldsFog;
    }

    /// <summary>Whether the camera has an effect to draw through the off-screen passes this frame.</summary>
    public bool HasEffects(Camera camera) => LastDrawnEffect(camera) >= 0 && (!_foldsFog || FoldedFog(camera.PostEffects) is null);

    /// <summary>The height fog the camera's surfaces draw themselves, if it is folded into them.</summary>
    public HeightFog SurfaceFog(Camera camera) => _foldsFog ? FoldedFog(camera.PostEffects) ?? HeightFog.None : HeightFog.None;

    /// <summary>
    /// The height fog of a camera whose one enabled effect with a material is a height fog, for
    /// its surfaces to draw themselves; none otherwise. Effects of kinds not drawn pass the image
    /// through, so they do not count.
    /// </summary>
    public static HeightFog? FoldedFog(List<PostEffect> effects)
    {
        HeightFog? fog = null;
        foreach (var effect in effects)
        {
            if (!effect.Enabled || effect.Material is not { Shader: ShaderKind.HeightFog } material)
            {
                continue;
            }

            if (fog is not null)
            {
                return null;
            }

            fog = HeightFog.Of(material);
        }

        return fog;
    }

    /// <summary>The target a camera with effects draws into, at the window's size; none if the GL cannot make one.</summary>
    public DepthTarget? SceneTarget(int width, int height)
    {
        var target = Fit(ref _scene, width, height);
        return target.IsComplete ? target : null;
    }

    /// <summary>Runs the camera's effects over the scene target, the last onto the window.</summary>
    public void Present(Camera camera, Vector3 eye, int width, int height)
    {
        var source = _scene!;
        var depth = source.Depth;
        var last = LastDrawnEffect(camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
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
                destination = ReferenceEquals(source, _scene) ? Fit(ref _spare, width, height) : Fit(ref _scene, width, height);
                Raylib.BeginTextureMode(destination.Target);
            }

            Raylib.BeginShaderMode(_fog.Shader);
            _fog.Apply(effect.Material!, depth, eye, camera.Near, camera.Far);
            Raylib.DrawTextureRec(source.Color, new Rectangle(0, 0, width, height), Vector2.Zero, Raylib_cs.Color.White);
            Raylib.EndShaderMode();
            if (destination is not null)
            {
                Raylib.EndTextureMode();
                source = destination;
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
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
