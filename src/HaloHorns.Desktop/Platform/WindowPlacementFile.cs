using System.Text.Json;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Storage;

namespace HaloHorns.Desktop.Platform;

/// <summary>The window's placement between runs, in a small JSON file of the persistent data folder.</summary>
internal static class WindowPlacementFile
{
    public const string FileName = "window.json";

    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true };

    /// <summary>The saved placement, or none when there is none or it cannot be used (said in one log line).</summary>
    public static WindowPlacement? Read(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            var placement = JsonSerializer.Deserialize<WindowPlacement>(File.ReadAllText(path), Options);
            if (placement is { Width: > 0, Height: > 0 })
            {
                return placement;
            }

            Log.Info($"{path}: the saved window size is not usable; the window opens at its first size.");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Info($"{path}: the saved window placement cannot be read ({e.Message}); the window opens at its first size.");
        }

        return null;
    }

    /// <summary>Saves the placement; a failure costs only the placement, said in one log line.</summary>
    public static void Write(string path, WindowPlacement placement)
    {
        try
        {
            AtomicFile.WriteAllText(path, JsonSerializer.Serialize(placement, Options));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info($"{path}: the window placement could not be saved ({e.Message}).");
        }
    }
}
