using HaloHorns.Engine.Assets;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Kit;

namespace HaloHorns.Game.Content.Track;

/// <summary>What the track's prefab factories share while they register: the registry and one set of materials.</summary>
public sealed class TrackContext
{
    public TrackContext(AssetRegistry assets)
    {
        Assets = assets;
    }

    public AssetRegistry Assets { get; }

    public KitMaterials Kit { get; } = new();

    public TrackMaterials Road { get; } = new();

    /// <summary>Registers a prefab under its folder and name.</summary>
    public void Prefab(string folder, string name, Func<GameObject> build) => Assets.RegisterPrefab(folder + "/" + name, build);
}
