namespace HaloHorns.Desktop.Rendering;

/// <summary>What one entry of a camera's draw list draws.</summary>
internal enum DrawKind : byte
{
    Mesh,
    Batch,
    Particles,
    Sprite,
    Text,
    FloatingNumber,
}
