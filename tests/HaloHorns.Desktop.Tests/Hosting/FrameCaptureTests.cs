/*
 * Checks the conversion of raw window pixels into the layout an image needs.
 * FrameCapture.ToImageOrder works in place, so the same array is input and result.
 */
using HaloHorns.Desktop.Hosting;

namespace HaloHorns.Desktop.Tests.Hosting;

public class FrameCaptureTests
{
    [Fact]
    public void Window_pixels_come_out_top_row_first_in_rgba_and_opaque()
    {
        // Three rows of two, bottom row first, each pixel blue, green, red, junk in its bytes.
        uint[] pixels =
        [
            Bgrx(0x01, 0x02, 0x03), Bgrx(0x04, 0x05, 0x06),
            Bgrx(0x11, 0x12, 0x13), Bgrx(0x14, 0x15, 0x16),
            Bgrx(0x21, 0x22, 0x23), Bgrx(0x24, 0x25, 0x26),
        ];

        // With three rows the middle one keeps its place but must still have its channels swapped.
        FrameCapture.ToImageOrder(pixels, 2, 3);

        Assert.Equal(
            [
                Rgba(0x23, 0x22, 0x21), Rgba(0x26, 0x25, 0x24),
                Rgba(0x13, 0x12, 0x11), Rgba(0x16, 0x15, 0x14),
                Rgba(0x03, 0x02, 0x01), Rgba(0x06, 0x05, 0x04),
            ],
            pixels);
    }

    /// <summary>
    /// For example, Bgrx(0x21, 0x22, 0x23) is 0x5A232221 and must come out as 0xFF212223.
    /// </summary>
    private static uint Bgrx(uint b, uint g, uint r) => b | (g << 8) | (r << 16) | (0x5Au << 24);

    private static uint Rgba(uint r, uint g, uint b) => r | (g << 8) | (b << 16) | (0xFFu << 24);
}
