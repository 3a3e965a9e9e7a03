namespace HaloHorns.Game.Level;

/// <summary>A road piece: its asset, materials in slot order, placement and optional box volume.</summary>
public sealed class RoadData
{
    public string? name;
    public List<string> roatMaterial = new();
    public TransformData transformData = new();
    public bool isAddBoxCollider;
    public ColliderSizeData colliderSize = new();
}
