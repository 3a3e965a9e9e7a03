namespace HaloHorns.Engine.Rendering;

/// <summary>The property names the host's shaders read, so content and host agree on them.</summary>
public static class ShaderProperties
{
    /// <summary>Colour: the main colour of every kind; the flash colour of <see cref="ShaderKind.Character"/>.</summary>
    public const string Color = "_Color";

    /// <summary>Colour: the body tint of <see cref="ShaderKind.Character"/> (white when unset).</summary>
    public const string BaseColor = "_BaseColor";

    /// <summary>Float: 1 shows the <see cref="ShaderKind.Character"/> flash in "_Color", 0 hides it.</summary>
    public const string Yellow = "_Yellow";

    /// <summary>Float 0..1: how far a <see cref="ShaderKind.Sky"/> has blended to its inverted (hell) colours.</summary>
    public const string Invert = "_Invert";

    /// <summary>Colour: sky at the zenith.</summary>
    public const string TopColor = "_TopColor";

    /// <summary>Colour: sky at the horizon.</summary>
    public const string HorizonColor = "_HorizonColor";

    /// <summary>Colour: sky at the zenith when fully inverted.</summary>
    public const string InvertTopColor = "_InvertTopColor";

    /// <summary>Colour: sky at the horizon when fully inverted.</summary>
    public const string InvertHorizonColor = "_InvertHorizonColor";

    /// <summary>Texture: the picture of a textured material.</summary>
    public const string MainTexture = "_MainTex";

    /// <summary>Float: strength of the glow added to lit colours (lava cracks, halos); 0 none.</summary>
    public const string Emission = "_Emission";

    /// <summary>Matrix: rows 0..3 are the far-plane corner rays top-left, top-right, bottom-left, bottom-right (w 0).</summary>
    public const string ViewPortRay = "_ViewPortRay";

    /// <summary>Float: world height of the top of the fog layer.</summary>
    public const string WorldFogHeight = "_WorldFogHeight";

    /// <summary>Float: thickness of the fog layer.</summary>
    public const string FogHeight = "_FogHeight";

    /// <summary>Colour: colour of the height fog.</summary>
    public const string FogColor = "_FogColor";
}
