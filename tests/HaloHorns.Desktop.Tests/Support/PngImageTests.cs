namespace HaloHorns.Desktop.Tests.Support;

public class PngImageTests
{
    // 4x5 RGB, rows filtered with None, Sub, Up, Average and Paeth in turn, pixel data split over two IDAT chunks.
    private const string FiveFilters =
        "iVBORw0KGgoAAAANSUhEUgAAAAQAAAAFCAIAAADtz9qMAAAACklEQVR4nGNgYGC1YWatVZM0VQAAADdJREFUYGPdwsnKyG4E5IhAEBO7EQO7kQi7kQa7kQ0zXwqzkrSGkrSRkrQNC0iGWYSdWYOd2QYA4nEGvXaa2LcAAAAASUVORK5CYII=";

    [Fact]
    public void Decodes_every_filter_type_across_split_data_chunks()
    {
        var image = PngImage.Decode(Convert.FromBase64String(FiveFilters));

        Assert.Equal((4, 5, 3), (image.Width, image.Height, image.Channels));
        for (var y = 0; y < 5; y++)
        {
            for (var x = 0; x < 4; x++)
            {
                Assert.Equal(((byte)((x * 60) + (y * 7)), (byte)((y * 50) + (x * 3)), (byte)((x * y * 20) + 5)), image[x, y]);
            }
        }
    }

    [Fact]
    public void Rejects_a_file_that_is_not_a_png()
    {
        Assert.Throws<InvalidDataException>(() => PngImage.Decode("GIF89a not a png"u8));
    }
}
