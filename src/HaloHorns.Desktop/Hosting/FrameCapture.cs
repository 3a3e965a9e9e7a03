using System.Globalization;
using HaloHorns.Desktop.Rendering;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;
using Raylib_cs;

namespace HaloHorns.Desktop.Hosting;

/// <summary>
/// PNG pictures of the window: every 30th frame and the first frame of every scene into the
/// capture folder (--capture), and screenshots on request. Reading the pixels is done at once, in
/// the window's own layout, which is a plain copy; putting rows and colours in order, encoding and
/// writing run on the thread pool so the frame is not held up.
/// </summary>
internal sealed class FrameCapture : IDisposable
{
    public const int Interval = 30;

    private readonly string? _captureFolder;
    private readonly string _screenshotFolder;
    private readonly List<Task> _writes = new();
    private string? _enteredScene;

    public FrameCapture(string? captureFolder, string screenshotFolder, SceneManager scenes)
    {
        _captureFolder = captureFolder;
        _screenshotFolder = screenshotFolder;
        if (captureFolder is not null)
        {
            Directory.CreateDirectory(captureFolder);
            scenes.SceneLoaded += name => _enteredScene = name;
        }
    }

    /// <summary>Call with the whole frame drawn and not yet presented.</summary>
    public void AfterDraw(int frame, bool screenshot)
    {
        if (_captureFolder is not null && (frame % Interval == 0 || _enteredScene is not null))
        {
            var name = _enteredScene is null
                ? string.Create(CultureInfo.InvariantCulture, $"frame-{frame:D6}.png")
                : string.Create(CultureInfo.InvariantCulture, $"frame-{frame:D6}-{FileSafe(_enteredScene)}.png");
            _enteredScene = null;
            Save(Path.Combine(_captureFolder, name));
        }

        if (screenshot)
        {
            Directory.CreateDirectory(_screenshotFolder);
            Save(Path.Combine(_screenshotFolder, string.Create(CultureInfo.InvariantCulture, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png")));
        }
    }

    /// <summary>Waits for the pictures still being written.</summary>
    public void Dispose()
    {
        Task.WaitAll(_writes);
        _writes.Clear();
    }

    /// <summary>Turns pixels read from the window (rows bottom up, blue first, any fourth byte) into opaque RGBA rows top down, in place.</summary>
    public static void ToImageOrder(Span<uint> pixels, int width, int height)
    {
        for (var top = 0; top < (height + 1) / 2; top++)
        {
            var upper = pixels.Slice(top * width, width);
            var lower = pixels.Slice((height - 1 - top) * width, width);
            for (var x = 0; x < width; x++)
            {
                var a = upper[x];
                upper[x] = Rgba(lower[x]);
                lower[x] = Rgba(a);
            }
        }
    }

    // Little-endian: blue, green, red, any in the bytes of the window's pixel; red, green, blue, opaque in an image's.
    private static uint Rgba(uint bgrx) => 0xFF000000u | ((bgrx & 0xFFu) << 16) | (bgrx & 0xFF00u) | ((bgrx >> 16) & 0xFFu);

    private unsafe void Save(string path)
    {
        // Shapes and text still waiting in raylib's batch are not on the screen yet.
        Rlgl.DrawRenderBatchActive();
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        var pixels = (byte*)Raylib.MemAlloc((uint)(width * height * 4));
        Gl.ReadWindow(width, height, pixels);
        var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        _writes.RemoveAll(static t => t.IsCompleted);
        _writes.Add(Task.Run(() =>
        {
            ToImageOrder(new Span<uint>(image.Data, width * height), width, height);
            if (!Raylib.ExportImage(image, path))
            {
                Log.Error($"Could not write the picture {path}");
            }

            Raylib.UnloadImage(image);
        }));
    }

    private static string FileSafe(string name)
    {
        var chars = name.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
        {
            if (!char.IsAsciiLetterOrDigit(chars[i]))
            {
                chars[i] = '_';
            }
        }

        return new string(chars);
    }
}
