using HaloHorns.Engine.Storage;
using HaloHorns.Game.Json;
using HaloHorns.Game.Models;
using HaloHorns.LevelTool.Dsl;
using HaloHorns.LevelTool.Levels;

namespace HaloHorns.LevelTool;

/// <summary>Writes the shipped level files and the finish wing arrangements from their descriptions.</summary>
public static class LevelWriter
{
    /// <summary>The default speed of the runner, to tell how long a level runs.</summary>
    private const float RunnerSpeed = 12f;

    /// <summary>Writes every file into the folder and returns the paths written, levels in play order, then "EndData".</summary>
    public static IReadOnlyList<string> Write(string folder, TextWriter log)
    {
        var order = new GameDataModel().sceneNames;
        if (!order.SequenceEqual(LevelCatalog.Levels.Select(l => l.FileName)))
        {
            throw new InvalidOperationException("The level descriptions are not the progress model's list of level files, in its order.");
        }

        var written = new List<string>();
        foreach (var (fileName, build) in LevelCatalog.Levels)
        {
            var track = build();
            written.Add(WriteJson(folder, fileName, GameJson.Serialize(track.Data, indented: true)));
            log.WriteLine(FormattableString.Invariant($"{fileName}: {track.PathLength:0} units of road, about {track.PathLength / RunnerSpeed:0} s"));
        }

        written.Add(WriteJson(folder, LevelCatalog.EndDataFileName, GameJson.Serialize(EndArrangements.Build(), indented: true)));
        return written;
    }

    private static string WriteJson(string folder, string fileName, string json)
    {
        var path = Path.Combine(folder, fileName + ".json");
        AtomicFile.WriteAllText(path, json + "\n");
        return path;
    }
}
