using HaloHorns.LevelTool.Check;

namespace HaloHorns.LevelTool;

/// <summary>
/// <c>write [DIR]</c> writes the shipped level files (default: the game's ConfigFolder, from the
/// repository's root) and checks them; <c>check FILE…</c> checks any level files. Exit code 0
/// when every file is fit to ship, 1 otherwise.
/// </summary>
internal static class Program
{
    private const string DefaultFolder = "src/HaloHorns.Game/Resources/ConfigFolder";

    private static int Main(string[] args)
    {
        switch (args)
        {
            case ["write"] when !Directory.Exists(DefaultFolder):
                Console.Error.WriteLine($"No folder {DefaultFolder} here: run from the repository's root or name the folder");
                return 1;
            case ["write"]:
                return Write(DefaultFolder);
            case ["write", var folder]:
                return Write(folder);
            case ["check", .. var files] when files.Length > 0:
                return Check(files);
            default:
                Console.Error.WriteLine("usage: HaloHorns.LevelTool write [DIR] | check FILE...");
                return 1;
        }
    }

    private static int Write(string folder)
    {
        var written = LevelWriter.Write(folder, Console.Out);
        return Check(written);
    }

    private static int Check(IReadOnlyList<string> files)
    {
        using var assets = AssetNames.FromGame();
        Console.WriteLine($"Asset names from {AssetNames.Source}.");
        var failed = 0;
        foreach (var file in files)
        {
            var problems = LevelChecker.CheckFile(file, assets);
            foreach (var problem in problems)
            {
                Console.Error.WriteLine(problem);
            }

            failed += problems.Count > 0 ? 1 : 0;
            Console.WriteLine(problems.Count == 0 ? $"{file}: ok" : $"{file}: {problems.Count} problems");
        }

        return failed == 0 ? 0 : 1;
    }
}
