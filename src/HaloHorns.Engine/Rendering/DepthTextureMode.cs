namespace HaloHorns.Engine.Rendering;

/// <summary>Extra images a camera renders for its post effects.</summary>
[Flags]
public enum DepthTextureMode
{
    None = 0,

    /// <summary>A depth image the post effects can read (the height fog needs it).</summary>
    Depth = 1,
}
