using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Game.Content.Kit;

/// <summary>
/// Makes the sky material in slot 0 of this object's renderer the scene's sky, after every
/// frame: game code blends the sky through that renderer (its "_Invert"), even when it takes a
/// copy of the material for itself, and the host draws the scene's sky.
/// </summary>
public sealed class SkyBinding : Behaviour
{
    [NonSerialized]
    private MeshRenderer? _renderer;

    protected override void Awake()
    {
        _renderer = GetComponent<MeshRenderer>();
        Apply();
    }

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        if (_renderer?.SharedMaterial is { Shader: ShaderKind.Sky } sky)
        {
            Runtime.Current.Rendering.Settings.Skybox = sky;
        }
    }
}
