using System.Numerics;
using HaloHorns.Engine.Rendering;

namespace HaloHorns.Desktop.Rendering;

/// <summary>The GPU copies of the game's meshes: one raylib mesh per submesh, holding only the vertices that submesh uses.</summary>
internal sealed class MeshCache : GpuCache<Mesh, Raylib_cs.Mesh[]>
{
    public static Raylib_cs.Color ToBytes(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    protected override int VersionOf(Mesh source) => source.Version;

    protected override Raylib_cs.Mesh[] Upload(Mesh source)
    {
        // An empty submesh stays a default mesh with no vertices.
        var parts = new Raylib_cs.Mesh[source.SubMeshCount];
        var remap = new int[source.VertexCount];
        for (var s = 0; s < parts.Length; s++)
        {
            var indices = source.GetIndices(s);
            if (indices.Length >= 3)
            {
                parts[s] = UploadPart(source, indices, remap);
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

    private static Raylib_cs.Mesh UploadPart(Mesh mesh, ReadOnlySpan<ushort> indices, int[] remap)
    {
        Array.Fill(remap, -1);
        var used = 0;
        foreach (var i in indices)
        {
            if (remap[i] < 0)
            {
                remap[i] = used++;
            }
        }

        var gpu = new Raylib_cs.Mesh(used, indices.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocColors();
        gpu.AllocIndices();
        var positions = gpu.VerticesAs<Vector3>();
        var normals = gpu.NormalsAs<Vector3>();
        var uvs = gpu.TexCoordsAs<Vector2>();
        var colors = gpu.ColorsAs<Raylib_cs.Color>();
        var sourcePositions = mesh.Positions;
        var sourceNormals = mesh.Normals;
        var sourceUvs = mesh.Uvs;
        var sourceColors = mesh.Colors;
        for (var v = 0; v < remap.Length; v++)
        {
            var at = remap[v];
            if (at < 0)
            {
                continue;
            }

            positions[at] = sourcePositions[v];
            normals[at] = sourceNormals.Length > 0 ? sourceNormals[v] : Vector3.UnitY;
            uvs[at] = sourceUvs.Length > 0 ? sourceUvs[v] : Vector2.Zero;
            colors[at] = sourceColors.Length > 0 ? ToBytes(sourceColors[v]) : Raylib_cs.Color.White;
        }

        var target = gpu.IndicesAs<ushort>();
        for (var i = 0; i < indices.Length; i++)
        {
            target[i] = (ushort)remap[indices[i]];
        }

        Raylib_cs.Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
