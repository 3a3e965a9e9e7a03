namespace HaloHorns.Game.Level;

/// <summary>A pair of deed doors with its title, body placement and reward props.</summary>
public sealed class DoorBaseData
{
    public string? titleText;
    public TransformData transformData = new();
    public TransformData doorTransformData = new();
    public List<DoorData> doorDatas = new();
    public List<DoorRewardsData> rewardsDatas = new();
}
