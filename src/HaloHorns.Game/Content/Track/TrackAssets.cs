using HaloHorns.Engine.Assets;
using HaloHorns.Game.Content.Sprites;

namespace HaloHorns.Game.Content.Track;

/// <summary>Registers every asset the level builder places: roads and their materials, floors, triggers, doors, characters, pickups, props, effects and the finish.</summary>
public static class TrackAssets
{
    public static void Register(AssetRegistry assets)
    {
        var ctx = new TrackContext(assets);
        ctx.Road.Register(assets);
        DoorPictures.Register(assets);
        RoadPrefabs.Register(ctx);
        LevelRootPrefab.Register(ctx);
        MechanicsPrefabs.Register(ctx);
        InteractablePrefabs.Register(ctx);
        WingPrefabs.Register(ctx);
        DoorPrefab.Register(ctx);
        DestinyGatePrefab.Register(ctx);
        RolePrefabs.Register(ctx);
        ColumnPrefabs.Register(ctx);
        RewardPrefabs.Register(ctx);
        FloorPrefabs.Register(ctx);
        DecoPrefabs.Register(ctx);
        PoolPrefabs.Register(ctx);
        FinishPrefab.Register(ctx);
        Goddesses.Register(ctx);
        CloudFxPrefabs.Register(ctx);
        DeedFxPrefabs.Register(ctx);
        EndOfRunFx.Register(ctx);
    }
}
