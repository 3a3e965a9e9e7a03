namespace HaloHorns.Engine.Storage;

/// <summary>Saved keys: int, float and string values by key, durable on write.</summary>
public sealed class SaveStore : IDisposable
{
    public SaveStore(string folder)
    {
        Folder = folder;
    }

    public string Folder { get; }

    public void Dispose()
    {
    }
}
