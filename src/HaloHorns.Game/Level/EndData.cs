namespace HaloHorns.Game.Level;

/// <summary>One finish wing arrangement; placements are relative to the finish line.</summary>
public sealed class EndData
{
    public List<WingData> wingDatas = new();
}
