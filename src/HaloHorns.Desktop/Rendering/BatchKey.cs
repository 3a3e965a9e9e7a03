using HaloHorns.Engine.Rendering;

namespace HaloHorns.Desktop.Rendering;

/// <summary>Still surfaces merge when they share a material, a layer and a cell of the ground grid.</summary>
internal readonly record struct BatchKey(Material Material, int Layer, int CellX, int CellZ);
