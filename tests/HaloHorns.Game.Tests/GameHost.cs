using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Storage;
using HaloHorns.Game.Core;

namespace HaloHorns.Game.Tests;

/// <summary>
/// A headless host over a fresh temporary data folder holding the shipped tables where the
/// game finds them, with the game's process-wide state reset before and after.
/// </summary>
public sealed class GameHost : IDisposable
{
    public GameHost()
    {
        Folder = Path.Combine(Path.GetTempPath(), "hh-game-" + Guid.NewGuid().ToString("N"));
        ConfigFolder = Path.Combine(Folder, "data", "Resources", "ConfigFolder");
        Directory.CreateDirectory(ConfigFolder);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "Resources", "ConfigFolder")))
        {
            File.Copy(file, Path.Combine(ConfigFolder, Path.GetFileName(file)));
        }

        Log.EchoToConsole = false;
        Start();
    }

    public string Folder { get; }

    /// <summary>Resources/ConfigFolder of the data folder: the shipped tables.</summary>
    public string ConfigFolder { get; }

    public string PersistentPath => Path.Combine(Folder, "persistent");

    public HeadlessHost Host { get; private set; } = null!;

    public Runtime Runtime => Host.Runtime;

    public SaveStore Saves => Runtime.Saves;

    /// <summary>Error lines written since the host started (or restarted).</summary>
    public IReadOnlyList<string> Errors => Log.Errors;

    /// <summary>Replaces a shipped table before the game reads it; takes effect at the next (re)start.</summary>
    public void Ship(string table, string json) => File.WriteAllText(Path.Combine(ConfigFolder, table + ".json"), json);

    /// <summary>Ends the process as far as the game can tell and starts it again over the same folders, doing <paramref name="whileStopped"/> in between.</summary>
    public void Restart(Action? whileStopped = null)
    {
        Host.Dispose();
        whileStopped?.Invoke();
        Start();
    }

    public void Dispose()
    {
        Host.Dispose();
        GameState.ResetForTests();
        try
        {
            Directory.Delete(Folder, true);
        }
        catch (IOException)
        {
        }
    }

    private void Start()
    {
        GameState.ResetForTests();
        Log.ClearErrors();
        Host = new HeadlessHost(new AppFolders(Path.Combine(Folder, "data"), PersistentPath), rethrowExceptions: true);

        // Tests that build content without installing the whole game still need its layers.
        GameLayers.Register(Runtime.Physics.Layers);
    }
}
