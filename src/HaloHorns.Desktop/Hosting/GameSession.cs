/*
 * Takes checked options through one run and turns its outcome into the process exit code. Run
 * claims the data folder, starts the code warm-up, then drives either a headless loop or a window;
 * both branches call Enter to install the game and load a scene before frames begin. Both also
 * fill the same runtime and frame statistics, which the closing log line and the optional report
 * read after the host is gone. Exceptions from the hosts or the game are caught and logged, so
 * that summary still comes out.
 */
using System.Diagnostics;
using HaloHorns.Desktop.CommandLine;
using HaloHorns.Desktop.Platform;
using HaloHorns.Desktop.Reporting;
using HaloHorns.Desktop.Showcase;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Storage;
using HaloHorns.Game;
using HaloHorns.Game.Core;

namespace HaloHorns.Desktop.Hosting;

/// <summary>One run of the program: folders and log, the game installed, a window or headless frames, the report at exit.</summary>
internal static class GameSession
{
    public const string LogFileName = "HaloHorns.log";

    /// <summary>Exit code when the run stopped on an unexpected exception.</summary>
    public const int Crashed = 1;

    /// <summary>Exit code when a window was asked for where no display is.</summary>
    public const int NoDisplay = 3;

    public static int Run(ProgramOptions options)
    {
        // Checked before the data folder is touched, so a run refused here creates no folder and
        // takes no lock.
        if (!options.Headless && !DisplayCheck.IsAvailable(Environment.GetEnvironmentVariable))
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return NoDisplay;
        }

        // A null result fails the pattern, and the out value then holds the reason: 4 for an
        // unusable folder, 5 for one in use.
        if (DataFolderSetUp.Open(options.DataDir, LogFileName, out var unusable) is not var (folders, folderLock))
        {
            return unusable;
        }

        // Released when Run returns, after the log file is closed, so a second copy cannot take
        // the folder while this one still logs there.
        using var heldFolder = folderLock;
        // Each type stands for the whole assembly that holds it. The work runs on background
        // threads, so start-up goes on at once.
        CodeWarmUp.Start(options.Headless, typeof(Runtime), typeof(GameEntry), typeof(GameSession));
        Log.Info($"Halo & Horns {(options.Headless ? "headless" : "window")} run, data in {folders.PersistentDataPath}");
        // Without --seed every run plays differently, as players expect.
        var seed = options.Seed ?? Environment.TickCount;

        using var stop = new StopSignals();

        var gameOptions = new GameOptions
        {
            Language = options.Language,
            Autoplay = options.Autoplay,
            StartLevel = options.Level,
            FirstScene = options.Scene switch
            {
                "heaven" => SceneNames.HeavenGameScene,
                "hell" => SceneNames.HellGameScene,
                _ => null,
            },
            Levels = options.Levels,
            Ads = options.Ads,
            Headless = options.Headless,
        };
        var report = new RunReport();
        var exitCode = 0;
        Runtime? runtime = null;
        FrameStats? stats = null;
        var wallSeconds = 0.0;
        try
        {
            if (options.Headless)
            {
                using var host = new HeadlessHost(folders, seed: seed);
                (runtime, stats) = (host.Runtime, host.Stats);
                Enter(runtime, options, gameOptions, report);
                // Started after Enter, so installing the game and loading the first scene do not
                // count in wallSeconds.
                var started = Stopwatch.GetTimestamp();
                while (!stop.Requested && !runtime.App.QuitRequested && (options.Frames is null || stats.Frames < options.Frames))
                {
                    host.Frame();
                }

                wallSeconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
            }
            else
            {
                (runtime, stats) = (new Runtime(folders, seed), new FrameStats());
                runtime.App.UrlOpener = WebOpener.Open;
                try
                {
                    // Disposed at the end of the try block, so the window is gone before the
                    // finally shuts the runtime down.
                    using var window = new WindowHost(runtime, options, stats);
                    Enter(runtime, options, gameOptions, report);
                    wallSeconds = window.Run(options.Frames, () => stop.Requested);
                }
                finally
                {
                    runtime.Shutdown();
                }
            }
        }
        catch (Exception e)
        {
            Log.Error($"The run stopped on an exception: {e}");
            exitCode = Crashed;
        }

        // Also reached after a crash once a host got far enough to set both; wallSeconds is then
        // still 0 if the exception cut the frames short.
        if (runtime is not null && stats is not null)
        {
            Log.Info($"{stats.Frames} frames in {wallSeconds:0.00} s; frame median {stats.MedianMs():0.00} ms, p99 {stats.P99Ms():0.00} ms");
            if (options.ReportFile is { } path)
            {
                try
                {
                    report.Write(path, stats, wallSeconds, runtime, gameOptions);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Error($"The report {path} could not be written: {e.Message}");
                    // A run that went well but lost its report exits with 1, not 0.
                    exitCode = Crashed;
                }
            }
        }

        Log.CloseFile();
        return exitCode;
    }

    /// <summary>Installs the game and the showcase and loads the first scene before the first frame.</summary>
    private static void Enter(Runtime runtime, ProgramOptions options, GameOptions gameOptions, RunReport report)
    {
        // Registered even when no showcase was asked for, because it is the fallback below; None
        // becomes Normal here.
        ShowcaseScene.Register(runtime.Scenes, options.Showcase == ShowcaseMode.Stress ? ShowcaseMode.Stress : ShowcaseMode.Normal);
        var first = GameEntry.Install(runtime, gameOptions);
        if (options.Showcase != ShowcaseMode.None || first is null)
        {
            first = ShowcaseScene.Name;
        }

        // Attached before the load, so the first scene falls within what the report watches.
        report.Watch(runtime.Scenes);
        runtime.Scenes.LoadScene(first);
        runtime.ApplyPendingSceneLoad();
    }
}
