/*
 * Checks how a material's settings become the values the lit shader draws with, and when a surface
 * needs the cutout variant. Each test builds a Material, hands it to LitShader.LookOf and compares
 * the tint, flash, emission, unlit and alpha cut that come back. The last test puts the same
 * material to LitShader.NeedsCutout as well, so the cut and the variant are held to agree.
 */
using System.Numerics;
using HaloHorns.Desktop.Rendering;
using HaloHorns.Engine.Rendering;

namespace HaloHorns.Desktop.Tests.Rendering;

public class LitShaderLookTests
{
    /// <summary>
    /// Compared by exact float equality, so LookOf has to arrive at the very same floats as these
    /// divisions by 255.
    /// </summary>
    private static readonly Vector4 Gold = new(0x9F / 255f, 0x77 / 255f, 0f, 1f);

    [Fact]
    public void A_lit_surface_is_tinted_by_its_colour_and_flashes_towards_gold()
    {
        var m = new Material(ShaderKind.Lit) { Color = new Color(0.2f, 0.4f, 0.6f) };
        m.SetFloat(ShaderProperties.Yellow, 0.5f);
        m.SetFloat(ShaderProperties.Emission, 0.3f);

        var look = LitShader.LookOf(m);

        Assert.Equal(new Vector4(0.2f, 0.4f, 0.6f, 1f), look.Tint);
        Assert.Equal(Gold, look.FlashColor);
        Assert.Equal((0.5f, 0.3f, 0f), (look.Flash, look.Emission, look.Unlit));
    }

    [Fact]
    public void A_character_keeps_its_body_tint_and_flashes_in_its_main_colour()
    {
        var plain = new Material(ShaderKind.Character) { Color = Color.Red };
        var tinted = new Material(ShaderKind.Character) { Color = Color.Red };
        tinted.SetColor(ShaderProperties.BaseColor, new Color(0.5f, 0.5f, 1f));

        // Without a BaseColor the tint stays white and the main colour goes to the flash alone.
        Assert.Equal((Vector4.One, new Vector4(1f, 0f, 0f, 1f)), (LitShader.LookOf(plain).Tint, LitShader.LookOf(plain).FlashColor));
        Assert.Equal(new Vector4(0.5f, 0.5f, 1f, 1f), LitShader.LookOf(tinted).Tint);
    }

    // Blended surfaces drop only the invisible, pictures on opaque ones cut at half, plain opaque ones never discard.
    [Theory]
    [InlineData(ShaderKind.Lit, false, false, -1f, 0f, false)]
    [InlineData(ShaderKind.Lit, true, false, 0.004f, 0f, true)]
    [InlineData(ShaderKind.Lit, false, true, 0.5f, 0f, true)]
    [InlineData(ShaderKind.Unlit, false, false, -1f, 1f, false)]
    [InlineData(ShaderKind.Sprite, false, true, 0.004f, 1f, true)]
    public void Each_kind_gets_its_light_and_cut(ShaderKind kind, bool transparent, bool textured, float cut, float unlit, bool cutoutVariant)
    {
        var m = new Material(kind) { Transparent = transparent };
        if (textured)
        {
            m.MainTexture = new Texture(2, 2);
        }

        var look = LitShader.LookOf(m);

        // The variant is expected in just those rows whose cut is above zero; a cut of -1 goes
        // with no cutout.
        Assert.Equal((cut, unlit), (look.AlphaCut, look.Unlit));
        Assert.Equal(cutoutVariant, LitShader.NeedsCutout(m));
    }
}
