namespace HaloHorns.Engine.Storage;

/// <summary>
/// The two folders of the application: the data folder with the shipped assets (next to the
/// program) and the persistent data folder for saved keys and saved tables (the user's data
/// folder unless given, for example by --data-dir).
/// </summary>
public sealed class AppFolders
{
    public AppFolders(string dataPath, string persistentDataPath)
    {
        DataPath = Path.GetFullPath(dataPath);
        PersistentDataPath = Path.GetFullPath(persistentDataPath);
        Directory.CreateDirectory(PersistentDataPath);
    }

    /// <summary>Shipped assets; holds Resources/ConfigFolder.</summary>
    public string DataPath { get; }

    public string PersistentDataPath { get; }

    /// <summary>Folders for the running program: the data folder beside it, the persistent one under XDG_DATA_HOME (or the platform's equivalent).</summary>
    public static AppFolders ForProgram(string? persistentOverride)
    {
        var persistent = persistentOverride ?? DefaultPersistentPath();
        return new AppFolders(AppContext.BaseDirectory, persistent);
    }

    public static string DefaultPersistentPath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) ? xdg : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(root))
        {
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }

        return Path.Combine(root, "HaloHorns");
    }
}
