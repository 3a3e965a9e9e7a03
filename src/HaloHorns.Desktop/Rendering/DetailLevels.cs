using System.Collections.Concurrent;
using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Rendering;

namespace HaloHorns.Desktop.Rendering;

/// <summary>
/// Coarse copies of meshes (see <see cref="MeshSimplifier"/>) for whatever a camera sees small:
/// the software rasteriser spends main-thread time on every vertex sent, and most of a track's
/// props are far off. Level 0 is the mesh itself; each further level is coarser and is drawn
/// when the mesh's box, seen from its nearest point, spans fewer pixels of the window's height,
/// so that its error stays within about two pixels. A mesh's copies are made from one snapshot
/// taken at first need, one mesh at a time on a thread of their own, so that a scene's first
/// seconds leave the rasteriser its cores; until a copy is ready the next finer level stands in.
/// </summary>
internal sealed class DetailLevels : IDisposable
{
    /// <summary>
    /// Per coarse level: below what size in pixels it is drawn, how far its surface may move (a
    /// share of the mesh's thickness, see <see cref="MeshSimplifier"/>), the least share of corner
    /// positions it keeps.
    /// </summary>
    private static readonly (float BelowPixels, float MaxError, float Keep)[] Coarse = [(64f, 0.05f, 0.4f), (24f, 0.12f, 0.15f)];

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

    /// <summary>The level to draw something <paramref name="size"/> across, somewhere in <paramref name="bounds"/>, seen from <paramref name="eye"/>.</summary>
    public int LevelFor(float size, in MeshBounds bounds, Vector3 eye)
    {
        var distance = Vector3.Distance(Vector3.Clamp(eye, bounds.Min, bounds.Max), eye);
        var reach = size * _pixelsPerUnit;
        var level = 0;
        while (level < Coarse.Length && reach < Coarse[level].BelowPixels * distance)
        {
            level++;
        }

        return level;
    }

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

    /// <summary>One mesh's coarse copies on their way, finest first.</summary>
    private sealed class Copies(Mesh snapshot)
    {
        private readonly Mesh?[] _made = new Mesh?[Coarse.Length];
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

        /// <summary>On the copies' thread.</summary>
        public void Make()
        {
            try
            {
                for (var i = 0; i < _made.Length; i++)
                {
                    Volatile.Write(ref _made[i], MeshSimplifier.Simplify(snapshot, Coarse[i].Keep, Coarse[i].MaxError));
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
