using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Rendering.Sprites;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Rendering;

/// <summary>
/// Shows a sprite in the world: a quad of the sprite's size over its pixels per unit, scaled by
/// the object's scale, its pivot on the object's position, laid in the object's xy plane and
/// seen from its −z side (like <see cref="MeshFactory.Quad"/>), tinted by <see cref="Color"/>.
/// Alpha blended; among sprites, a higher <see cref="SortingOrder"/> draws later, on top.
/// </summary>
public sealed class SpriteRenderer : Behaviour
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>The host turns it to face the camera instead of using the object's rotation.</summary>
    public bool FaceCamera { get; set; }

    protected override void OnEnable() => Runtime.Current.Rendering.Sprites.Add(this);

    protected override void OnDisable() => Runtime.Current.Rendering.Sprites.Remove(this);
}
