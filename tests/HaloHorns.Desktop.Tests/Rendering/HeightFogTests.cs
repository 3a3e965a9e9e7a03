using System.Numerics;
using HaloHorns.Desktop.Rendering;
using HaloHorns.Engine.Rendering;

namespace HaloHorns.Desktop.Tests.Rendering;

public class HeightFogTests
{
    [Fact]
    public void A_cameras_one_height_fog_is_folded_into_the_surfaces_with_the_materials_settings()
    {
        var mist = Mist();
        mist.SetFloat(ShaderProperties.WorldFogHeight, -0.3f);
        mist.SetFloat(ShaderProperties.FogHeight, 2.2f);
        mist.SetColor(ShaderProperties.FogColor, new Color(1f, 0.5f, 0.25f, 0.9f));

        var fog = PostEffectChain.FoldedFog([new PostEffect(mist)]);

        Assert.Equal(new HeightFog(-0.3f, 2.2f, new Vector4(1f, 0.5f, 0.25f, 0.9f)), fog);
    }

    // Only an enabled height fog with a material is drawn; other kinds pass the image through, so
    // they leave the fog alone; a second fog needs the screen passes to stack the two.
    [Theory]
    [InlineData("", false)]
    [InlineData("fog", true)]
    [InlineData("off", false)]
    [InlineData("fog fog", false)]
    [InlineData("fog off", true)]
    [InlineData("none fog", true)]
    [InlineData("lit fog", true)]
    public void Only_a_lone_height_fog_is_folded(string effects, bool folded)
    {
        var list = effects.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(static e => e switch
        {
            "fog" => new PostEffect(Mist()),
            "off" => new PostEffect(Mist()) { Enabled = false },
            "lit" => new PostEffect(new Material(ShaderKind.Lit)),
            _ => new PostEffect(),
        }).ToList();

        Assert.Equal(folded, PostEffectChain.FoldedFog(list) is not null);
    }

    private static Material Mist() => new(ShaderKind.HeightFog, "Mist");
}
