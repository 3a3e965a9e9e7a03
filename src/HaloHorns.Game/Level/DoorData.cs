namespace HaloHorns.Game.Level;

/// <summary>One deed door: its English label, picture, balance change and deed category.</summary>
public sealed class DoorData
{
    public string? titleText;
    public string? spriteName;
    public int score;
    public SituationalState situationalState;
}
