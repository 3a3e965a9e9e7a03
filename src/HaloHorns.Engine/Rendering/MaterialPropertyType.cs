/*
 * Tells Material's typed getters which kind of value a property holds.
 */
namespace HaloHorns.Engine.Rendering;

public enum MaterialPropertyType
{
    Color = 0,
    Float = 1,
    Vector = 2,
    Matrix = 3,
    Texture = 4,
}
