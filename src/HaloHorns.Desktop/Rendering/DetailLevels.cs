using System.Collections.Concurrent;
using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Rendering;

namespace HaloHorns.Desktop.Rendering;

/// <summary>
/// Coarse copies of meshes (see <see cref="MeshSimplifier"/>) for whatever a camera sees small:
/// the software rasteriser spends main-thread time on every vertex and triangle sent, and most of
/// a track's props are far off. Level 0 is the mesh itself; each further level is coarser, and the
/// coarsest drawn is the one whose measured stray from the mesh (see <see cref="MeshDeviation"/>)
/// spans at most <see cref="ErrorPixels"/> from the nearest point of the thing's box. So a ring,
/// whose copies barely move, goes coarse close by, and a box, whose corners round off, only far
/// away. A mesh's copies are made from one snapshot taken when it is first seen, one mesh at a time
/// on a thread of their own, so that a scene's first seconds leave the rasteriser its cores; until
/// a copy is ready the finer levels are drawn.
/// </summary>
internal sealed class DetailLevels : IDisposable
{
    /// <summary>
    /// Per coarse level: how far its surface may move at most (a share of the mesh's thickness, see
    /// <see cref="MeshSimplifier"/>) and the least share of corner positions it keeps.
    /// </summary>
    private static readonly (float MaxError, float Keep)[] Coarse = [(0.05f, 0.4f), (0.12f, 0.15f), (0.3f, 0.05f)];

    /// <summary>How far, in pixels of the window's height, a drawn copy may stray from its mesh.</summary>
    private const float ErrorPixels = 2f;

    private readonly BlockingCollection<Copies> _queue = new();
    private readonly CopiesCache _copies;
    private float _pixelsPerUnit;

    public DetailLevels()
    {
        _copies = new CopiesCache(_queue);
        new Thread(MakeCopies) { IsBackground = true, Name = "Coarse meshes" }.Start();
    }

    /// <summary>Levels of detail, the mesh itself included.</summary>
    public static int Count => Coarse.Length + 1;

    /// <summary>Sets the camera whose view the next <see cref="LevelFor"/> answers are for.</summary>
    public void SetView(float verticalFieldOfView, int heightPixels) =>
        _pixelsPerUnit = heightPixels / (2f * MathF.Tan(verticalFieldOfView * MathF.PI / 360f));

    /// <summary>The level to draw <paramref name="mesh"/> at, placed within <paramref name="bounds"/>, seen from <paramref name="eye"/>.</summary>
    public int LevelFor(Mesh mesh, in MeshBounds bounds, Vector3 eye)
    {
        var copies = _copies.Get(mesh);
        var allowed = Allowed(bounds, eye) / MathF.Max(bounds.Size.Length(), 1e-6f);
        var level = 0;
        while (level < Coarse.Length && copies.Stray(level + 1) <= allowed)
        {
            level++;
        }

        return level;
    }

    /// <summary>The level to draw something within <paramref name="bounds"/> at, whose coarse levels stray by <paramref name="strays"/> in world units.</summary>
    public int LevelFor(ReadOnlySpan<float> strays, in MeshBounds bounds, Vector3 eye)
    {
        var allowed = Allowed(bounds, eye);
        var level = 0;
        while (level < strays.Length && strays[level] <= allowed)
        {
            level++;
        }

        return level;
    }

    /// <summary>
    /// How far a copy of <paramref name="source"/> at a coarse <paramref name="level"/> strays from
    /// it, as a share of the mesh's box diagonal (so it scales with the thing drawn); infinite until
    /// the copy is made.
    /// </summary>
    public float Stray(Mesh source, int level) => _copies.Get(source).Stray(level);

    /// <summary>The copy of <paramref name="source"/> at a coarse <paramref name="level"/> once it is made; null until then.</summary>
    public Mesh? Ready(Mesh source, int level) => _copies.Get(source).At(level);

    /// <summary>The mesh to draw at <paramref name="level"/>: its copy there, or the finest stand-in made so far.</summary>
    public Mesh At(Mesh source, int level)
    {
        for (; level > 0; level--)
        {
            if (Ready(source, level) is { } copy)
            {
                return copy;
            }
        }

        return source;
    }

    public void EndFrame() => _copies.EndFrame();

    public void Dispose()
    {
        _copies.Dispose();
        _queue.CompleteAdding();
    }

    /// <summary>How far from the nearest point of <paramref name="bounds"/> a copy may stray, in world units.</summary>
    private float Allowed(in MeshBounds bounds, Vector3 eye) =>
        ErrorPixels * Vector3.Distance(Vector3.Clamp(eye, bounds.Min, bounds.Max), eye) / _pixelsPerUnit;

    private void MakeCopies()
    {
        foreach (var copies in _queue.GetConsumingEnumerable())
        {
            copies.Make();
        }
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

    /// <summary>Every mesh's copies, made again when the mesh changes and let go when unused.</summary>
    private sealed class CopiesCache(BlockingCollection<Copies> queue) : GpuCache<Mesh, Copies>
    {
        protected override int VersionOf(Mesh source) => source.Version;

        protected override Copies Upload(Mesh source)
        {
            var copies = new Copies(Snapshot(source));
            if (!queue.IsAddingCompleted)
            {
                queue.Add(copies);
            }

            return copies;
        }

        // Copies still being made finish on their own and are dropped.
        protected override void Unload(Copies gpu)
        {
        }
    }

    /// <summary>One mesh's coarse copies on their way, finest first, with how far each strays.</summary>
    private sealed class Copies(Mesh snapshot)
    {
        private readonly Mesh?[] _made = new Mesh?[Coarse.Length];
        private readonly float[] _strays = Enumerable.Repeat(float.PositiveInfinity, Coarse.Length).ToArray();
        private volatile string? _failure;
        private bool _failureLogged;

        public Mesh? At(int level)
        {
            if (_failure is { } failure && !_failureLogged)
            {
                _failureLogged = true;
                Log.Error($"Mesh '{snapshot.Name}' has no coarse copy: {failure}");
            }

            return Volatile.Read(ref _made[level - 1]);
        }

        public float Stray(int level) => At(level) is null ? float.PositiveInfinity : _strays[level - 1];

        /// <summary>On the copies' thread.</summary>
        public void Make()
        {
            try
            {
                var diagonal = MathF.Max(snapshot.Bounds.Size.Length(), 1e-6f);
                var stray = 0f;
                for (var i = 0; i < _made.Length; i++)
                {
                    var copy = MeshSimplifier.Simplify(snapshot, Coarse[i].Keep, Coarse[i].MaxError);

                    // A coarser level never claims to stray less than a finer one.
                    stray = MathF.Max(stray, MeshDeviation.Between(snapshot, copy) / diagonal);
                    _strays[i] = stray;
                    Volatile.Write(ref _made[i], copy);
                }
            }
            catch (Exception e)
            {
                // A fault here must not end the game: the mesh is only drawn finer.
                _failure = e.Message;
            }
        }
    }
}
