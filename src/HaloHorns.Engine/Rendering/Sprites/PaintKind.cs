/*
 * Selects how Paint.At maps a point to a colour.
 */
namespace HaloHorns.Engine.Rendering.Sprites;

public enum PaintKind
{
    Solid,
    Linear,
    Radial,
}
