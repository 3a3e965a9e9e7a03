namespace HaloHorns.Engine.Rendering.Sprites;

/// <summary>Glyph distance fields for text drawn into sprites; the desktop fonts provide them.</summary>
public interface ISpriteGlyphs
{
    /// <summary>Distance from the top of a line to its baseline, in em.</summary>
    float Ascent { get; }

    bool TryGetGlyph(int codepoint, bool bold, out SpriteGlyph glyph);
}
