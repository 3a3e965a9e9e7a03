using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Rendering;

/// <summary>
/// Text standing in the world: lines of <see cref="FontSize"/> world units, laid in the object's
/// xy plane and read from its −z side (like <see cref="MeshFactory.Quad"/>), scaled by the
/// object's scale, and vertically centred on its position. With <see cref="FaceCamera"/> the host
/// turns it to face the camera instead. Lines break at '\n'.
/// </summary>
public sealed class WorldText : Behaviour
{
    public string Text { get; set; } = string.Empty;

    /// <summary>Line height in world units.</summary>
    public float FontSize { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    public WorldTextAlignment Alignment { get; set; } = WorldTextAlignment.Center;

    public bool Bold { get; set; }

    public bool FaceCamera { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline thickness as a share of the font size; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    protected override void OnEnable() => Runtime.Current.Rendering.Texts.Add(this);

    protected override void OnDisable() => Runtime.Current.Rendering.Texts.Remove(this);
}
