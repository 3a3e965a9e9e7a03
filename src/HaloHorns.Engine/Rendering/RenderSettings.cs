namespace HaloHorns.Engine.Rendering;

/// <summary>
/// The look of the whole scene: linear distance fog, ambient light and the sky. Scenes set
/// what they need when they are built; nothing resets it between scenes except <see cref="Reset"/>.
/// </summary>
public sealed class RenderSettings
{
    public bool FogEnabled { get; set; }

    public Color FogColor { get; set; } = new(0.5f, 0.5f, 0.5f);

    /// <summary>Distance from the camera where the fog starts.</summary>
    public float FogStart { get; set; }

    /// <summary>Distance from the camera where the fog is complete.</summary>
    public float FogEnd { get; set; } = 300f;

    public Color AmbientColor { get; set; } = new(0.35f, 0.35f, 0.4f);

    /// <summary>A <see cref="ShaderKind.Sky"/> material the host draws round the camera behind everything, for cameras that clear to the sky.</summary>
    public Material? Skybox { get; set; }

    public void Reset()
    {
        var defaults = new RenderSettings();
        FogEnabled = defaults.FogEnabled;
        FogColor = defaults.FogColor;
        FogStart = defaults.FogStart;
        FogEnd = defaults.FogEnd;
        AmbientColor = defaults.AmbientColor;
        Skybox = null;
    }
}
