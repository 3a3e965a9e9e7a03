/*
 * Turns the argument list into one ProgramOptions record, or throws an OptionsException whose
 * message names the problem. Parse walks the list once from left to right: it splits off the
 * option name, then a switch picks the helper that reads and checks the value and copies the
 * record with that one property changed. Value is the only helper that moves the caller's index,
 * which it does when the value is a separate argument. Parsing stops at the first error, and a
 * rule that involves two options is checked after the loop.
 */
using System.Globalization;
using HaloHorns.Desktop.Showcase;
using HaloHorns.Game.Platform;
using HaloHorns.Game.Runner;

namespace HaloHorns.Desktop.CommandLine;

/// <summary>Reads the command line: "--name value" or "--name=value"; anything it cannot use is an error with a plain message.</summary>
internal static class OptionsParser
{
    /// <summary>
    /// Kept by hand beside the switch in Parse, so an option added, renamed or given another range
    /// there has to be changed here too.
    /// </summary>
    public const string Usage = """
        Usage: HaloHorns.Desktop [options]
          --data-dir DIR        saved keys, logs and other persistent data (default: the user's data folder)
          --lang ru|en          language of the game's texts
          --seed N              seed of the game's random numbers
          --headless            no window: run the game frames as fast as possible
          --autoplay[=POLICY]   a bot plays: angel (default), devil or random
          --levels N            levels the bot plays before the program exits
          --frames N            exit after N frames
          --capture DIR         write PNG frames (every 30 frames and at every scene change)
          --level N             start at level file N (0-9)
          --scene heaven|hell   go to the heaven or the hell building scene first, in place of the game scene
          --report FILE         write a JSON report at exit
          --font FILE           TrueType font for all texts
          --ads=MODE            house advertisements: watch (default), skip, fail or never
          --showcase[=stress]   show the showcase scene (stress: the heavy load for measuring)
          --screen-fog          draw a camera's height fog as a pass over its depth image, not in its surfaces
          --help                show this text
        """;

    /// <summary>
    /// The order matters: the first name is the policy used when --autoplay has no value.
    /// </summary>
    private static readonly string[] Policies = [.. BotPolicy.Names];
    private static readonly string[] Languages = ["ru", "en"];
    /// <summary>
    /// Each word must match an AdsMode member apart from case, because Parse hands the accepted
    /// word to Enum.Parse.
    /// </summary>
    private static readonly string[] AdsModes = ["watch", "skip", "fail", "never"];
    private static readonly string[] BuildingScenes = ["heaven", "hell"];

    /// <summary>
    /// An empty list gives a ProgramOptions with its defaults.
    /// </summary>
    public static ProgramOptions Parse(IReadOnlyList<string> args)
    {
        var options = new ProgramOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Rewritten before the checks below, so -h and --help count as the same option and
            // giving both is a duplicate.
            if (arg is "-h")
            {
                arg = "--help";
            }

            // A bare "--" is refused here as well. A stray word also ends up here, such as "devil"
            // in "--autoplay devil", since that option takes its policy only after an equals sign.
            if (!arg.StartsWith("--", StringComparison.Ordinal) || arg.Length == 2)
            {
                throw new OptionsException($"Unexpected argument \"{arg}\"; options start with --.");
            }

            // Only the first equals sign splits, so "--report=a=b.json" gives the name "report"
            // and the value "a=b.json". An inline value of null means there was no equals sign; an
            // empty one means nothing followed it.
            var equals = arg.IndexOf('=', StringComparison.Ordinal);
            var name = equals < 0 ? arg[2..] : arg[2..equals];
            var inline = equals < 0 ? null : arg[(equals + 1)..];
            if (!seen.Add(name))
            {
                throw new OptionsException($"--{name} is given more than once.");
            }

            // The optional values of autoplay and showcase come from the inline part alone, so
            // these two never take the next argument.
            options = name switch
            {
                "data-dir" => options with { DataDir = FullPath(name, Value(name, inline, args, ref i)) },
                "lang" => options with { Language = OneOf(name, Value(name, inline, args, ref i), Languages) },
                "seed" => options with { Seed = Number(name, Value(name, inline, args, ref i), int.MinValue, int.MaxValue) },
                "headless" => options with { Headless = Flag(name, inline) },
                "autoplay" => options with { Autoplay = inline is null ? Policies[0] : OneOf(name, inline, Policies) },
                "levels" => options with { Levels = Number(name, Value(name, inline, args, ref i), 1, int.MaxValue) },
                "frames" => options with { Frames = Number(name, Value(name, inline, args, ref i), 1, int.MaxValue) },
                "capture" => options with { CaptureDir = NotAFile(name, FullPath(name, Value(name, inline, args, ref i))) },
                "level" => options with { Level = Number(name, Value(name, inline, args, ref i), 0, 9) },
                "scene" => options with { Scene = OneOf(name, Value(name, inline, args, ref i), BuildingScenes) },
                "report" => options with { ReportFile = NotAFolder(name, FullPath(name, Value(name, inline, args, ref i))) },
                "font" => options with { FontFile = ExistingFile(name, Value(name, inline, args, ref i)) },
                "ads" => options with { Ads = Enum.Parse<AdsMode>(OneOf(name, Value(name, inline, args, ref i), AdsModes), ignoreCase: true) },
                "showcase" => options with { Showcase = ShowcaseOf(inline) },
                "screen-fog" => options with { ScreenFog = Flag(name, inline) },
                "help" => options with { ShowHelp = Flag(name, inline) },
                _ => throw new OptionsException($"Unknown option --{name}."),
            };
        }

        // Checked after the loop so that the order of the two options does not matter.
        if (options.Headless && options.CaptureDir is not null)
        {
            throw new OptionsException("--capture needs a window to draw in; leave out --headless.");
        }

        return options;
    }

    /// <summary>
    /// With "--level 3" at index 0, this moves i to 1 and returns "3"; the loop's own increment
    /// then goes on to index 2.
    /// </summary>
    private static string Value(string name, string? inline, IReadOnlyList<string> args, ref int i)
    {
        if (inline is not null)
        {
            return inline.Length > 0 ? inline : throw new OptionsException($"--{name} needs a value.");
        }

        // Only a double dash marks the next option, so "--seed -5" works. A value that itself
        // begins with two dashes has to be written as --name=value.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            throw new OptionsException($"--{name} needs a value.");
        }

        i++;
        return args[i];
    }

    /// <summary>
    /// Even "--headless=" is refused, because its inline value is empty and not null.
    /// </summary>
    private static bool Flag(string name, string? inline) =>
        inline is null ? true : throw new OptionsException($"--{name} takes no value.");

    /// <summary>
    /// Both bounds are inclusive.
    /// </summary>
    private static int Number(string name, string text, int min, int max)
    {
        // The style and culture allow only digits with an optional sign: no spaces, separators or
        // decimals. A number too large for an int also fails here, so it gets the whole-number
        // message and not the range one.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            throw new OptionsException($"--{name} needs a whole number, not \"{text}\".");
        }

        if (value < min || value > max)
        {
            // An upper bound of int.MaxValue means no real limit, so the message leaves it out.
            throw new OptionsException(max == int.MaxValue
                ? $"--{name} must be at least {min}, not {value}."
                : $"--{name} must be from {min} to {max}, not {value}.");
        }

        return value;
    }

    /// <summary>
    /// The match is exact and case-sensitive: "RU" is refused for --lang.
    /// </summary>
    private static string OneOf(string name, string text, string[] allowed) =>
        Array.IndexOf(allowed, text) >= 0 ? text : throw new OptionsException($"--{name} must be one of {string.Join(", ", allowed)}, not \"{text}\".");

    private static ShowcaseMode ShowcaseOf(string? inline) => inline switch
    {
        null => ShowcaseMode.Normal,
        "stress" => ShowcaseMode.Stress,
        _ => throw new OptionsException($"--showcase takes no value or \"stress\", not \"{inline}\"."),
    };

    /// <summary>
    /// Relative paths are resolved against the current directory. Nothing needs to exist at the
    /// path.
    /// </summary>
    private static string FullPath(string name, string path)
    {
        try
        {
            return Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new OptionsException($"--{name}: \"{path}\" is not a usable path.", e);
        }
    }

    /// <summary>
    /// A path where nothing exists yet passes, as it does in NotAFolder.
    /// </summary>
    private static string NotAFile(string name, string path) =>
        File.Exists(path) ? throw new OptionsException($"--{name}: \"{path}\" is a file; it needs a folder.") : path;

    private static string NotAFolder(string name, string path) =>
        Directory.Exists(path) ? throw new OptionsException($"--{name}: \"{path}\" is a folder; it needs a file name.") : path;

    private static string ExistingFile(string name, string path)
    {
        var full = FullPath(name, path);
        // The message quotes the path as typed, while the caller gets the full one.
        return File.Exists(full) ? full : throw new OptionsException($"--{name}: there is no file \"{path}\".");
    }
}
