using HaloHorns.Engine.Rendering;

namespace HaloHorns.Desktop.Rendering;

/// <summary>Which material draws a renderer's submesh: its slot's, the last slot's past the end, or the plain one for an empty slot.</summary>
internal static class SlotMaterials
{
    public static Material For(IReadOnlyList<Material?> slots, int subMesh, Material plain) =>
        (subMesh < slots.Count ? slots[subMesh] : slots.Count > 0 ? slots[^1] : null) ?? plain;
}
