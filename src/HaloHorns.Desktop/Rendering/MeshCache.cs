using System.Numerics;
using HaloHorns.Engine.Rendering;

namespace HaloHorns.Desktop.Rendering;

/// <summary>The GPU copies of the game's meshes: one raylib mesh per submesh, holding only the vertices that submesh uses.</summary>
internal sealed class MeshCache : GpuCache<Mesh, Raylib_cs.Mesh[]>
{
    private readonly GpuMeshBuilder _builder = new();

    public static Raylib_cs.Color ToBytes(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    protected override int VersionOf(Mesh source) => source.Version;

    protected override Raylib_cs.Mesh[] Upload(Mesh source)
    {
        // An empty submesh stays a default mesh with no vertices.
        var parts = new Raylib_cs.Mesh[source.SubMeshCount];
        for (var s = 0; s < parts.Length; s++)
        {
            if (source.GetIndices(s).Length >= 3)
            {
                _builder.Add(source, s, Matrix4x4.Identity);
                parts[s] = _builder.Upload();
            }
        }

        return parts;
    }

    protected override void Unload(Raylib_cs.Mesh[] gpu)
    {
        foreach (var part in gpu)
        {
            if (part.VertexCount > 0)
            {
                Raylib_cs.Raylib.UnloadMesh(part);
            }
        }
    }

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
