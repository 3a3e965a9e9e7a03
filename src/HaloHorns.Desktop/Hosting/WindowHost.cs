using System.Diagnostics;
using HaloHorns.Desktop.Audio;
using HaloHorns.Desktop.CommandLine;
using HaloHorns.Desktop.Platform;
using HaloHorns.Desktop.Rendering;
using HaloHorns.Engine.Hosting;
using Raylib_cs;

namespace HaloHorns.Desktop.Hosting;

/// <summary>The game in a raylib window: input in, frames paced to the target rate, drawn, captured.</summary>
internal sealed class WindowHost : IDisposable
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const string Title = "Halo & Horns";

    private readonly Runtime _runtime;
    private readonly FrameStats _stats;
    private readonly RaylibInput _input = new();
    private readonly FramePacer _pacer = new();
    private readonly FrameCapture _capture;
    private readonly FrameRenderer _renderer;
    private readonly RaylibAudioBackend _audio = new();
    private readonly WindowPlacer _placer;
    private bool _screenshotRequested;

    // With a bot at the controls the window's mouse and keys would overwrite its input every frame.
    private readonly bool _botPlays;

    public WindowHost(Runtime runtime, ProgramOptions options, FrameStats stats)
    {
        _runtime = runtime;
        _stats = stats;
        _botPlays = options.Autoplay is not null;
        NativeAllocator.Tune();

        // raylib itself also saves a picture on F12, into the working folder, and cannot be told
        // not to: keep those out of wherever the program was started from. Every path the
        // program uses is absolute by now.
        Directory.SetCurrentDirectory(runtime.Folders.PersistentDataPath);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

        // No multisampling: on the software rasteriser 4x MSAA costs a third of the frame and more,
        // and a camera with post effects draws into render textures, which it would not reach.
        // Its thread count (LP_NUM_THREADS) stays its own choice, one per core: fewer threads leave
        // the main thread a little more room, but eight on this game's scenes were 7-20 % slower.
        // Hidden until placed, so it does not jump from the default spot to the remembered one.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        SetIcon();
        _placer = new WindowPlacer(runtime.Folders.PersistentDataPath, DefaultWidth, DefaultHeight);
        DisplayLoss.Install(() =>
        {
            Log.Info("The display went away; the game saves and stops.");
            runtime.Shutdown();
            Log.CloseFile();
        });
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Log.Info($"Window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, OpenGL {Rlgl.GetVersion()}");

        var screenshots = options.CaptureDir ?? Path.Combine(runtime.Folders.PersistentDataPath, "Screenshots");
        _capture = new FrameCapture(options.CaptureDir, screenshots, runtime.Scenes);
        _renderer = new FrameRenderer(options.FontFile, options.ScreenFog);
        runtime.UI.TextMeasurer = _renderer.Fonts;
        _audio.Start(runtime);
        runtime.Renderer = Draw;
    }

    /// <summary>
    /// Runs frames until the window closes, the game quits, the limit is reached or a stop is asked
    /// for; returns the seconds spent. A frame's recorded time is its own work (input, game,
    /// drawing, presenting), not the wait for the next frame.
    /// </summary>
    public double Run(int? frameLimit, Func<bool> stopRequested)
    {
        var started = Stopwatch.GetTimestamp();
        var previous = started;
        var first = true;
        while (!Raylib.WindowShouldClose() && !_runtime.App.QuitRequested && !stopRequested()
               && (frameLimit is null || _stats.Frames < frameLimit))
        {
            var frameStart = Stopwatch.GetTimestamp();
            PassTimes.BeginFrame();
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var rate = FramePacer.RateFor(_runtime.Clock.TargetFrameRate);

            // Real time since the last frame, capped so a stall (a dragged window) is not one huge step.
            var delta = first ? 1f / rate : (float)Math.Min(Stopwatch.GetElapsedTime(previous, frameStart).TotalSeconds, 0.1);
            previous = frameStart;
            first = false;

            if (_botPlays)
            {
                RaylibInput.ReadScreenSize(_runtime.Input);
            }
            else
            {
                _input.Read(_runtime.Input);
            }

            HandleHostKeys();
            _runtime.SetFocus(Raylib.IsWindowFocused());
            _runtime.Frame(delta);
            _audio.Update(_runtime);

            var frameMs = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
            _stats.Add(frameMs, GC.GetAllocatedBytesForCurrentThread() - allocated);
            _renderer.Smoothing.Judge(frameMs);
            PassTimes.EndFrame();
            _pacer.Wait(_runtime.Clock.TargetFrameRate);
        }

        PassTimes.Report();
        return Stopwatch.GetElapsedTime(started).TotalSeconds;
    }

    public void Dispose()
    {
        _runtime.Renderer = null;
        _placer.Save();
        _capture.Dispose();
        _audio.Dispose();
        _renderer.Dispose();
        Raylib.CloseWindow();
    }

    private void HandleHostKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            _placer.ToggleFullScreen();
        }

        _screenshotRequested |= Raylib.IsKeyPressed(KeyboardKey.F12);
    }

    private static unsafe void SetIcon()
    {
        const int size = 64;
        var pixels = WindowIcon.Pixels(size);
        fixed (byte* data = pixels)
        {
            Raylib.SetWindowIcon(new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }

    private void Draw(Runtime runtime)
    {
        PassTimes.End(Pass.Game);
        Raylib.BeginDrawing();
        _renderer.Draw(runtime);
        _capture.AfterDraw(runtime.Clock.FrameCount, _screenshotRequested);
        _screenshotRequested = false;
        PassTimes.End(Pass.Capture);
        Raylib.EndDrawing();
        PassTimes.End(Pass.Present);
    }
}
