using System.Numerics;

namespace HaloHorns.Engine.Rendering;

/// <summary>
/// One piece of a merged mesh: the mesh, where it sits in the merged mesh's space, a colour
/// that multiplies its vertex colours, and the submesh (material slot) its triangles go to.
/// </summary>
public readonly record struct MeshPart(Mesh Mesh, Matrix4x4 Transform, Color Color, int SubMesh = 0)
{
    public MeshPart(Mesh mesh, Vector3 position, Color color, int subMesh = 0)
        : this(mesh, Matrix4x4.CreateTranslation(position), color, subMesh)
    {
    }
}
