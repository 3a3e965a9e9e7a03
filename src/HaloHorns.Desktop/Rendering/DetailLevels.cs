using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Rendering;

namespace HaloHorns.Desktop.Rendering;

/// <summary>
/// Coarse copies of meshes (see <see cref="MeshSimplifier"/>) for whatever a camera sees small:
/// the software rasteriser spends main-thread time on every vertex sent, and most of a track's
/// props are far off. A mesh counts as small when its box, seen from its nearest point, spans
/// fewer than <see cref="CoarseBelowPixels"/> pixels of the window's height. Copies are made on
/// the thread pool from a snapshot taken at first need; until one is ready the mesh is drawn as
/// it is.
/// </summary>
internal sealed class DetailLevels : GpuCache<Mesh, DetailLevels.Copy>
{
    /// <summary>The least share of a mesh's corner positions its coarse copy keeps.</summary>
    public const float Keep = 0.4f;

    public const float CoarseBelowPixels = 40f;

    private float _pixelsPerUnit;

    /// <summary>Sets the camera whose view the next <see cref="IsSmall"/> tests are for.</summary>
    public void SetView(float verticalFieldOfView, int heightPixels) =>
        _pixelsPerUnit = heightPixels / (2f * MathF.Tan(verticalFieldOfView * MathF.PI / 360f));

    /// <summary>True when something <paramref name="size"/> across, somewhere in <paramref name="bounds"/>, looks small from <paramref name="eye"/>.</summary>
    public bool IsSmall(float size, in MeshBounds bounds, Vector3 eye)
    {
        var nearest = Vector3.Clamp(eye, bounds.Min, bounds.Max);
        return size * _pixelsPerUnit < CoarseBelowPixels * Vector3.Distance(nearest, eye);
    }

    /// <summary>The coarse copy of <paramref name="source"/> once it is made; null until then.</summary>
    public Mesh? Coarse(Mesh source) => Get(source).Mesh;

    /// <summary>The coarse copy, or the mesh itself while its copy is being made.</summary>
    public Mesh CoarseOrSame(Mesh source) => Get(source).Mesh ?? source;

    protected override int VersionOf(Mesh source) => source.Version;

    protected override Copy Upload(Mesh source) => new(Snapshot(source));

    // A copy still being made finishes on its own and is dropped.
    protected override void Unload(Copy gpu)
    {
    }

    /// <summary>The mesh as it is now, for a thread that must not see it change.</summary>
    private static Mesh Snapshot(Mesh source)
    {
        var copy = new Mesh(source.Name);
        copy.SetVertices(source.Positions, source.Normals, source.Uvs, source.Colors);
        copy.SetSubMeshCount(source.SubMeshCount);
        for (var s = 0; s < source.SubMeshCount; s++)
        {
            var indices = source.GetIndices(s);
            var wide = new int[indices.Length];
            for (var i = 0; i < wide.Length; i++)
            {
                wide[i] = indices[i];
            }

            copy.SetIndices(wide, s);
        }

        return copy;
    }

    /// <summary>One coarse copy on its way.</summary>
    internal sealed class Copy
    {
        private readonly Task<Mesh> _making;
        private readonly string _name;
        private bool _failureLogged;

        public Copy(Mesh snapshot)
        {
            _name = snapshot.Name;
            _making = Task.Run(() => MeshSimplifier.Simplify(snapshot, Keep));
        }

        public Mesh? Mesh
        {
            get
            {
                if (_making.IsCompletedSuccessfully)
                {
                    return _making.Result;
                }

                if (_making.IsFaulted && !_failureLogged)
                {
                    // The mesh is then drawn in full at every size.
                    _failureLogged = true;
                    Log.Error($"Mesh '{_name}' has no coarse copy: {_making.Exception!.InnerException?.Message}");
                }

                return null;
            }
        }
    }
}
