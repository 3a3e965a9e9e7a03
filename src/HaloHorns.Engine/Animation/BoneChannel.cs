namespace HaloHorns.Engine.Animation;

/// <summary>Which part of a bone's local placement a track drives.</summary>
internal enum BoneChannel
{
    Position,
    Rotation,
    Scale,
}
