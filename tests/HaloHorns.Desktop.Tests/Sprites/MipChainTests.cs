/*
 * Checks that a mip chain packs its levels, largest first, into one byte array down to a single
 * pixel, and that each coarser pixel averages four finer ones.
 */
using HaloHorns.Desktop.Sprites;
using HaloHorns.Engine.Rendering.Sprites;

namespace HaloHorns.Desktop.Tests.Sprites;

public sealed class MipChainTests
{
    [Theory]
    [InlineData(512, 512, 10)]
    [InlineData(680, 1300, 11)]
    [InlineData(5, 3, 3)]
    [InlineData(1, 1, 1)]
    public void Every_level_down_to_one_pixel_follows_the_one_before(int width, int height, int levels)
    {
        var chain = MipChain.Of(new SpritePixels(width, height, new byte[width * height * 4]));

        Assert.Equal(levels, chain.Levels);
        var bytes = 0;
        // Sides halve rounding down but stay at least 1: 5×3, 2×1, 1×1 take 60 + 8 + 4 = 72 bytes.
        for (var (w, h, l) = (width, height, 0); l < levels; (w, h, l) = (Math.Max(1, w / 2), Math.Max(1, h / 2), l + 1))
        {
            bytes += w * h * 4;
        }

        Assert.Equal(bytes, chain.Data.Length);
    }

    [Fact]
    public void A_level_pixel_is_the_mean_of_the_four_below_it()
    {
        // 2×2 premultiplied pixels: opaque red, clear, half-covered white, opaque blue.
        byte[] rgba = [255, 0, 0, 255, 0, 0, 0, 0, 128, 128, 128, 128, 0, 0, 255, 255];
        var chain = MipChain.Of(new SpritePixels(2, 2, rgba));

        Assert.Equal(rgba, chain.Data[..16]);
        // Means round to nearest, halves up: red 383 / 4 = 95.75 gives 96, alpha 638 / 4 = 159.5
        // gives 160.
        Assert.Equal(new byte[] { 96, 32, 96, 160 }, chain.Data[16..]);
    }
}
