namespace HaloHorns.Engine.Physics;

/// <summary>The two world shapes every collider reduces to; a sphere is a capsule with a zero-length core.</summary>
internal enum ShapeKind : byte
{
    Box,
    Capsule,
}
