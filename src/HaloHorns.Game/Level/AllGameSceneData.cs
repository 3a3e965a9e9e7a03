using HaloHorns.Engine.Assets;
using HaloHorns.Engine.Hosting;
using HaloHorns.Game.Core;
using HaloHorns.Game.Json;

namespace HaloHorns.Game.Level;

/// <summary>
/// Parsed level files by name, for the whole process: each file is parsed once and every later
/// level start with it shares the same records.
/// </summary>
public static class AllGameSceneData
{
    private static readonly Dictionary<string, GameSceneData> allData = new();

    static AllGameSceneData()
    {
        GameState.OnReset(allData.Clear);
    }

    /// <summary>The level file's records, or none (with an error line naming the file and the place) when it is missing or broken.</summary>
    public static GameSceneData? GetData(string name)
    {
        if (allData.TryGetValue(name, out var cached))
        {
            return cached;
        }

        var data = Parse(name);
        if (data is not null)
        {
            allData[name] = data;
        }

        return data;
    }

    public static void SetData(string name, GameSceneData data) => allData[name] = LevelRecords.Repair(data);

    private static GameSceneData? Parse(string name)
    {
        var path = "ConfigFolder/" + name;
        var asset = Runtime.Current.Assets.Load<TextAsset>(path);
        if (asset is null)
        {
            Log.Error($"Level file \"{path}\" not found");
            return null;
        }

        var result = GameJson.Deserialize<GameSceneData>(asset.Text, asset.SourcePath);
        if (!result.Succeeded)
        {
            Log.Error(result.Error);
            return null;
        }

        var data = LevelRecords.Repair(result.Value);
        return LevelLimits.Exceeded(data) is [var (list, problem), ..] ? Broken(asset.SourcePath, list, problem) : data;
    }

    private static GameSceneData? Broken(string source, string list, string problem)
    {
        Log.Error($"{source}: {list}: {problem}");
        return null;
    }
}
