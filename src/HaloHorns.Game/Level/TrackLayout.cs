using System.Numerics;

namespace HaloHorns.Game.Level;

/// <summary>
/// The shapes that level files and track assets agree on, so that a level placed by numbers
/// fits the pieces the content builds. Lengths are world units; "along" is the piece's local +z.
/// <list type="bullet">
/// <item>Road pieces ("Road_10", "Road_20", "Road_40"): <see cref="RoadWidth"/> wide and as long as
/// their name says along local +z, origin at the centre of the start edge, top at the origin's
/// height; their collider, on the "Ground" layer, is <see cref="RoadDepth"/> deep under the top.
/// "Road_Corner" is a <see cref="RoadWidth"/> square laid the same way; "Road_Start" is
/// <see cref="StartWidth"/> × <see cref="StartLength"/>.</item>
/// <item>Triggers and pickups are never on "Ground", so the runner's ground probes see only roads,
/// bridge planks and the start plaza. Floors and decorations have no colliders on "Ground".</item>
/// <item>"JumpTrigger": the root (with <c>TakeOff</c>) is the probe point and faces against the
/// travel; its first child holds a unit trigger box (size 1, centre 0) that the level places and
/// sizes. "TurnTrigger": a unit trigger box on the root, sized by the level.
/// "GameOverTrigger" (child of the level root): a unit trigger box tagged "GameOver", sized by the
/// level's floor record.</item>
/// <item>"Bridge": a plank <see cref="BridgeWidth"/> wide and <see cref="BridgeLength"/> long along
/// local +z from its origin, top at the origin's height, with a trigger over its whole length;
/// the level scales it along z for other lengths.</item>
/// <item>Pools: a basin <see cref="RoadWidth"/> wide and <see cref="PoolLength"/> long centred on its
/// origin; each child is a unit water slab (size 1, centre 0) that the level places and sizes.
/// "AllPool" has two children (angel water, devil water), the "_1" pools one, the "_2" pools two.</item>
/// <item>"Door": gate 0 on the pair's local −x side, gate 1 on +x. "Flag": its trigger spans the
/// road from its origin on the centre line. Floors ("Floor_*") are <see cref="FloorTileSize"/>
/// squares centred on their origin.</item>
/// <item>"MoveCloudFX": the emitter shape is a box whose position, rotation and scale the level sets
/// in the effect's local space. "UpCloud": <c>CloudController</c> and its box trigger on the root,
/// <c>cloudObject</c> at the root's position.</item>
/// <item>"End Game Object": placed at the end of the last road, unrotated, with that road arriving
/// along −z; everything of either finish lies within <see cref="FinishHalfWidth"/> of the finish
/// sideways, up to <see cref="FinishDepth"/> beyond it along −z and no lower than
/// <see cref="FinishDrop"/> under it.</item>
/// </list>
/// </summary>
public static class TrackLayout
{
    /// <summary>Where the runner stands when the level starts; it runs along +z.</summary>
    public static readonly Vector3 RunnerStart = Vector3.Zero;

    public const float RoadWidth = 10f;

    public const float RoadDepth = 1f;

    /// <summary>An arch's feet stand this far to either side of its centre, clear of the road.</summary>
    public const float ArchHalfSpan = 7.5f;

    /// <summary>The runner keeps within this distance of the road's centre line.</summary>
    public const float BandHalfWidth = 4.5f;

    public const float StartWidth = 14f;

    public const float StartLength = 20f;

    /// <summary>The start plaza begins this far behind the runner.</summary>
    public const float StartBehind = 5f;

    public const float BridgeWidth = 1.5f;

    public const float BridgeLength = 20f;

    public const float PoolLength = 12f;

    public const float FloorTileSize = 100f;

    public const float FinishHalfWidth = 30f;

    public const float FinishDepth = 60f;

    public const float FinishDrop = 22f;

    /// <summary>Width and length of a road piece by asset name; false for a name that is no road piece.</summary>
    public static bool TryGetRoadSize(string? name, out float width, out float length)
    {
        (width, length) = name switch
        {
            TrackAssetNames.Road10 => (RoadWidth, 10f),
            TrackAssetNames.Road20 => (RoadWidth, 20f),
            TrackAssetNames.Road40 => (RoadWidth, 40f),
            TrackAssetNames.RoadCorner => (RoadWidth, RoadWidth),
            TrackAssetNames.RoadStart => (StartWidth, StartLength),
            _ => (0f, 0f),
        };
        return length > 0f;
    }
}
