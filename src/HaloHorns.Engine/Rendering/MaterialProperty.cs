using System.Numerics;

namespace HaloHorns.Engine.Rendering;

/// <summary>
/// One named value of a material. Colours are stored in <see cref="Value"/> as (r, g, b, a),
/// floats in its x; matrices and textures in their own fields.
/// </summary>
public readonly record struct MaterialProperty(string Name, MaterialPropertyType Type, Vector4 Value, Matrix4x4 Matrix, Texture? Texture)
{
    public Color Color => new(Value.X, Value.Y, Value.Z, Value.W);

    public float Float => Value.X;
}
