namespace HaloHorns.Game.Level;

/// <summary>A ground or decoration piece.</summary>
public sealed class FloorData
{
    public string? name;
    public TransformData transformData = new();
}
