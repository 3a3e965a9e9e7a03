namespace HaloHorns.Engine.Rendering;

/// <summary>
/// A full-screen pass on a camera's image: after the camera has drawn, the host redraws the
/// image through <see cref="Material"/> (its <see cref="ShaderKind"/> and properties). Without a
/// material, or while not enabled, the image passes through unchanged. <see cref="BeforeDraw"/>
/// runs every frame after the cameras have moved and before drawing, to update the material.
/// </summary>
public sealed class PostEffect
{
    public PostEffect(Material? material = null)
    {
        Material = material;
    }

    public Material? Material { get; set; }

    public bool Enabled { get; set; } = true;

    public Action<Camera>? BeforeDraw { get; set; }
}
