using HaloHorns.Engine.Assets;
using HaloHorns.Engine.Hosting;
using HaloHorns.Game.Json;

namespace HaloHorns.Game.Models;

/// <summary>The configuration tables shipped under Resources/ConfigFolder.</summary>
internal static class ShippedTables
{
    public const string CharacterData = "ConfigFolder/Character Data";
    public const string BuildSceneData = "ConfigFolder/Build Scene Data";

    /// <summary>The parsed table, or none with an error line when it is missing or broken.</summary>
    public static T? Read<T>(string assetPath) where T : class
    {
        var asset = Runtime.Current.Assets.Load<TextAsset>(assetPath);
        if (asset is null)
        {
            Log.Error($"Table \"{assetPath}\" is missing.");
            return null;
        }

        var result = GameJson.Deserialize<T>(asset.Text, asset.SourcePath);
        if (!result.Succeeded)
        {
            Log.Error(result.Error);
            return null;
        }

        return result.Value;
    }
}
