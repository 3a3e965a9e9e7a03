/*
 * A record the JSON reader fills field by field. Lists start empty, so one absent from the file
 * yields no objects instead of a null. AllGameSceneData hands the same instance to later starts of
 * the level, so a change made to it while playing would show up there too.
 */
namespace HaloHorns.Game.Level;

/// <summary>One level file: every track object and where it stands.</summary>
public sealed class GameSceneData
{
    public List<RoadData> roadDatas = new();
    public List<WingData> wingDatas = new();
    public List<FloorData> floorDatas = new();
    public List<JumpTriggerData> jumpTriggerDatas = new();
    public List<TurnTriggerData> turnTriggerDatas = new();
    public List<MoveCloudData> moveCloudDatas = new();
    public List<UpCloudData> upCloudDatas = new();
    public List<PoolData> poolDatas = new();
    public List<PoolTriggerData> poolTriggerDatas = new();
    public List<DoorBaseData> doorBaseDatas = new();
    public List<TransformData> bridgeDatas = new();
    public TransformData floor = new();
    public TransformData endGameObject = new();
    public List<DevilRoleData> devilRoleDatas = new();
    public List<TransformData> columns = new();
    public List<TransformData> arcadeGames = new();
    public List<GiftBoxData> giftBoxs = new();
    public List<TransformData> flagGames = new();
}
