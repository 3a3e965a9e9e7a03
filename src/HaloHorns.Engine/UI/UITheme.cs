using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Sprites;

namespace HaloHorns.Engine.UI;

/// <summary>
/// The colours and panel picture the factory's controls are made with: label text, placeholder
/// hints, check marks, slider tracks, the chosen drop-down item and panels. A game hands its
/// own to <see cref="UISystem.Theme"/> at start-up; until then controls are plain grey.
/// </summary>
public sealed record UITheme(Color Text, Color Hint, Color Mark, Color Track, Color Selection, Sprite Panel)
{
    public static readonly UITheme Plain = new(
        new Color(0.2f, 0.2f, 0.2f),
        new Color(0.6f, 0.6f, 0.6f),
        new Color(0.3f, 0.3f, 0.3f),
        new Color(0.88f, 0.88f, 0.88f),
        new Color(0.5f, 0.5f, 0.5f, 0.25f),
        UISprites.Panel);
}
