namespace HaloHorns.Engine.Storage;

/// <summary>The type a saved key was written with; stored as this number.</summary>
internal enum SaveKind
{
    Int = 0,
    Float = 1,
    String = 2,
}
