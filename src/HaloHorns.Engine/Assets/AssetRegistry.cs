using HaloHorns.Engine.Storage;

namespace HaloHorns.Engine.Assets;

/// <summary>Assets by path: prefab factories, text assets, sprite recipes, sounds.</summary>
public sealed class AssetRegistry
{
    public AssetRegistry(AppFolders folders)
    {
        Folders = folders;
    }

    public AppFolders Folders { get; }
}
