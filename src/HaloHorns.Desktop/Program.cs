/*
 * Turns the command line into an exit code: bad options print a message to the error stream and
 * give 2, help gives 0, and otherwise the session decides.
 */
using HaloHorns.Desktop.CommandLine;
using HaloHorns.Desktop.Hosting;

namespace HaloHorns.Desktop;

internal static class Program
{
    /// <summary>Exit code for a command line the program cannot run with.</summary>
    public const int BadOptions = 2;

    private static int Main(string[] args)
    {
        ProgramOptions options;
        try
        {
            options = OptionsParser.Parse(args);
        }
        catch (OptionsException e)
        {
            Console.Error.WriteLine($"Halo & Horns: {e.Message}");
            Console.Error.WriteLine("Run with --help to see the options.");
            return BadOptions;
        }

        // Answered before the session starts, so asking for help opens no log or window.
        if (options.ShowHelp)
        {
            Console.WriteLine(OptionsParser.Usage);
            return 0;
        }

        return GameSession.Run(options);
    }
}
