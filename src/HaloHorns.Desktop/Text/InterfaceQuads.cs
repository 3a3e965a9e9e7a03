namespace HaloHorns.Desktop.Text;

/// <summary>What the next interface quads are, so <see cref="SdfTextShader.UseInterface"/> picks the program for them.</summary>
public enum InterfaceQuads
{
    /// <summary>Images and glyphs of a size that one sample a pixel draws well.</summary>
    Mixed,

    /// <summary>Glyphs small enough to want four samples near their edges (<see cref="SdfTextShader.IsSmall"/>).</summary>
    SmallGlyphs,

    /// <summary>Images covering so many pixels that a program doing nothing but images pays for the change.</summary>
    LargeImages,
}
