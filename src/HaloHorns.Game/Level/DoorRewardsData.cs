namespace HaloHorns.Game.Level;

/// <summary>A prop placed with a door pair.</summary>
public sealed class DoorRewardsData
{
    public string? name;
    public TransformData transformData = new();
}
