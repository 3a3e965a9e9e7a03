using System.Globalization;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;
using Raylib_cs;

namespace HaloHorns.Desktop.Hosting;

/// <summary>
/// PNG pictures of the window: every 30th frame and the first frame of every scene into the
/// capture folder (--capture), and screenshots on request. Reading the pixels is done at once;
/// encoding and writing run on the thread pool so the frame is not held up.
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

    private void Save(string path)
    {
        // Shapes and text still waiting in raylib's batch are not on the screen yet.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        _writes.RemoveAll(static t => t.IsCompleted);
        _writes.Add(Task.Run(() =>
        {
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
