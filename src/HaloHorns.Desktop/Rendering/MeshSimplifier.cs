using System.Numerics;
using HaloHorns.Engine.Rendering;

namespace HaloHorns.Desktop.Rendering;

/// <summary>
/// A coarser copy of a mesh for drawing it small on screen, where the software rasteriser pays for
/// every vertex on the main thread whatever the size of its triangles. Edges are collapsed
/// cheapest first, by the mean squared distance to the planes of the faces around them, until
/// the cheapest would move the surface by more than the error allowed; a collapse that would fold
/// a face over, or join corners of different colours or sharply different normals, is left alone,
/// so hard edges, colour bands, submesh borders and open rims keep their place. Corners keep
/// their uv and colour; their normals are averaged again over the faces left round them.
/// </summary>
internal static class MeshSimplifier
{
    /// <summary>Meshes this small are drawn as they are at every size.</summary>
    public const int MinVertices = 24;

    private const float SameNormal = 0.7f;
    private const float KeptFacing = 0.2f;
    private const float SmoothWithin = 0.5f;
    private const double RimWeight = 8.0;

    /// <summary>
    /// The mesh with no fewer than <paramref name="keep"/> of its corner positions left, its surface
    /// moved by no more than <paramref name="maxError"/> of its thickness (the least side of its box
    /// that is not flat), or the mesh itself when it is too small to gain from that.
    /// </summary>
    public static Mesh Simplify(Mesh source, float keep, float maxError)
    {
        if (source.VertexCount < MinVertices)
        {
            return source;
        }

        var work = new Work(source);
        var error = maxError * Thickness(source.Bounds.Size);
        work.Collapse(Math.Max(4, (int)(work.PointCount * keep)), error * error);
        return work.ToMesh(source);
    }

    /// <summary>Thin parts, a ring's tube or a pole, are what a loose error would flatten first.</summary>
    private static float Thickness(Vector3 size)
    {
        var largest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        var least = largest;
        foreach (var side in (ReadOnlySpan<float>)[size.X, size.Y, size.Z])
        {
            if (side > largest * 0.02f)
            {
                least = MathF.Min(least, side);
            }
        }

        return least;
    }

    /// <summary>A symmetric 4×4 plane quadric: the squared distance to a sum of planes.</summary>
    private struct Quadric
    {
        private double _xx, _xy, _xz, _xw, _yy, _yz, _yw, _zz, _zw, _ww;

        public static Quadric Plane(Vector3 normal, double d, double weight)
        {
            double a = normal.X, b = normal.Y, c = normal.Z;
            return new Quadric
            {
                _xx = weight * a * a, _xy = weight * a * b, _xz = weight * a * c, _xw = weight * a * d,
                _yy = weight * b * b, _yz = weight * b * c, _yw = weight * b * d,
                _zz = weight * c * c, _zw = weight * c * d, _ww = weight * d * d,
            };
        }

        public void Add(in Quadric q)
        {
            _xx += q._xx; _xy += q._xy; _xz += q._xz; _xw += q._xw;
            _yy += q._yy; _yz += q._yz; _yw += q._yw;
            _zz += q._zz; _zw += q._zw; _ww += q._ww;
        }

        public readonly double Error(Vector3 p)
        {
            double x = p.X, y = p.Y, z = p.Z;
            return (x * x * _xx) + (2 * x * y * _xy) + (2 * x * z * _xz) + (2 * x * _xw)
                + (y * y * _yy) + (2 * y * z * _yz) + (2 * y * _yw)
                + (z * z * _zz) + (2 * z * _zw) + _ww;
        }
    }

    private sealed class Work
    {
        private readonly Vector3[] _normals;
        private readonly Color[] _colors;
        private readonly Vector3[] _point;      // per welded point
        private readonly Quadric[] _quadric;
        private readonly double[] _area;      // of the faces in each point's quadric
        private readonly int[] _stamp;
        private readonly bool[] _dead;
        private readonly List<int>[] _faces;    // welded point → triangles using it
        private readonly List<int>[] _corners;  // welded point → original vertices at it
        private readonly int[] _cornerPoint;    // original vertex → welded point
        private readonly List<int> _triangles = new(); // original vertex indices, three a triangle
        private readonly List<int> _subMesh = new();
        private readonly List<bool> _gone = new();
        private readonly PriorityQueue<(int A, int B, int StampA, int StampB, Vector3 To), double> _queue = new();
        private int _live;

        public Work(Mesh mesh)
        {
            var positions = mesh.Positions;
            _normals = mesh.Normals.ToArray();
            _colors = mesh.Colors.ToArray();
            _cornerPoint = new int[positions.Length];
            var welded = new Dictionary<Vector3, int>();
            var points = new List<Vector3>();
            for (var v = 0; v < positions.Length; v++)
            {
                if (!welded.TryGetValue(positions[v], out var p))
                {
                    p = points.Count;
                    welded.Add(positions[v], p);
                    points.Add(positions[v]);
                }

                _cornerPoint[v] = p;
            }

            PointCount = _live = points.Count;
            _point = points.ToArray();
            _quadric = new Quadric[PointCount];
            _area = new double[PointCount];
            _stamp = new int[PointCount];
            _dead = new bool[PointCount];
            _faces = new List<int>[PointCount];
            _corners = new List<int>[PointCount];
            for (var p = 0; p < PointCount; p++)
            {
                _faces[p] = new List<int>(6);
                _corners[p] = new List<int>(1);
            }

            for (var v = 0; v < positions.Length; v++)
            {
                _corners[_cornerPoint[v]].Add(v);
            }

            for (var s = 0; s < mesh.SubMeshCount; s++)
            {
                var indices = mesh.GetIndices(s);
                for (var i = 0; i + 2 < indices.Length; i += 3)
                {
                    AddTriangle(indices[i], indices[i + 1], indices[i + 2], s);
                }
            }

            AddRims();
            for (var p = 0; p < PointCount; p++)
            {
                QueueEdgesOf(p);
            }
        }

        public int PointCount { get; }

        public void Collapse(int target, double maxCost)
        {
            while (_live > target && _queue.TryDequeue(out var edge, out var cost) && cost <= maxCost)
            {
                if (_dead[edge.A] || _dead[edge.B] || _stamp[edge.A] != edge.StampA || _stamp[edge.B] != edge.StampB)
                {
                    continue;
                }

                if (TryCollapse(edge.A, edge.B, edge.To) || TryCollapse(edge.B, edge.A, edge.To))
                {
                    _live--;
                }
            }
        }

        public Mesh ToMesh(Mesh source)
        {
            var map = new int[_cornerPoint.Length];
            Array.Fill(map, -1);
            var positions = new List<Vector3>();
            var normals = new List<Vector3>();
            var uvs = new List<Vector2>();
            var colors = new List<Color>();
            var sourceUvs = source.Uvs;
            var indices = new List<int>[source.SubMeshCount];
            for (var s = 0; s < indices.Length; s++)
            {
                indices[s] = new List<int>();
            }

            for (var t = 0; t < _gone.Count; t++)
            {
                if (_gone[t])
                {
                    continue;
                }

                for (var k = 0; k < 3; k++)
                {
                    var v = _triangles[(t * 3) + k];
                    if (map[v] < 0)
                    {
                        map[v] = positions.Count;
                        positions.Add(_point[_cornerPoint[v]]);
                        if (_normals.Length > 0)
                        {
                            normals.Add(NormalAt(v));
                        }

                        if (sourceUvs.Length > 0)
                        {
                            uvs.Add(sourceUvs[v]);
                        }

                        if (_colors.Length > 0)
                        {
                            colors.Add(_colors[v]);
                        }
                    }

                    indices[_subMesh[t]].Add(map[v]);
                }
            }

            var mesh = new Mesh(source.Name + " (coarse)");
            mesh.SetVertices(positions.ToArray(), normals.ToArray(), uvs.ToArray(), colors.ToArray());
            mesh.SetSubMeshCount(indices.Length);
            for (var s = 0; s < indices.Length; s++)
            {
                mesh.SetIndices(indices[s].ToArray(), s);
            }

            return mesh;
        }

        /// <summary>
        /// A corner's normal over the faces now round its point: those facing much as its own
        /// normal did are averaged, so flat sides stay flat and rounded ones smooth.
        /// </summary>
        private Vector3 NormalAt(int v)
        {
            var own = _normals[v];
            var sum = Vector3.Zero;
            foreach (var t in _faces[_cornerPoint[v]])
            {
                if (_gone[t])
                {
                    continue;
                }

                var face = AreaNormal(t);
                var length = face.Length();
                if (length > 1e-12f && Vector3.Dot(face / length, own) >= SmoothWithin)
                {
                    sum += face;
                }
            }

            return sum.LengthSquared() > 1e-20f ? Vector3.Normalize(sum) : own;
        }

        private void AddTriangle(int a, int b, int c, int subMesh)
        {
            int pa = _cornerPoint[a], pb = _cornerPoint[b], pc = _cornerPoint[c];
            if (pa == pb || pb == pc || pa == pc)
            {
                return;
            }

            var t = _gone.Count;
            _triangles.Add(a);
            _triangles.Add(b);
            _triangles.Add(c);
            _subMesh.Add(subMesh);
            _gone.Add(false);
            var cross = AreaNormal(t);
            var area = cross.Length();
            if (area > 1e-12f)
            {
                var n = cross / area;
                var plane = Quadric.Plane(n, -Vector3.Dot(n, _point[pa]), area);
                _quadric[pa].Add(plane);
                _quadric[pb].Add(plane);
                _quadric[pc].Add(plane);
                _area[pa] += area;
                _area[pb] += area;
                _area[pc] += area;
            }

            _faces[pa].Add(t);
            _faces[pb].Add(t);
            _faces[pc].Add(t);
        }

        /// <summary>An edge with one face is an open rim: a steep plane along it keeps it from shrinking.</summary>
        private void AddRims()
        {
            var uses = new Dictionary<(int, int), int>();
            var edges = new List<(int A, int B, int T)>();
            for (var t = 0; t < _gone.Count; t++)
            {
                for (var k = 0; k < 3; k++)
                {
                    var a = PointOf(t, k);
                    var b = PointOf(t, (k + 1) % 3);
                    var key = a < b ? (a, b) : (b, a);
                    uses[key] = uses.GetValueOrDefault(key) + 1;
                    edges.Add((a, b, t));
                }
            }

            foreach (var (a, b, t) in edges)
            {
                if (uses[a < b ? (a, b) : (b, a)] != 1)
                {
                    continue;
                }

                var along = _point[b] - _point[a];
                var face = FaceNormal(t);
                var n = Vector3.Cross(along, face);
                var length = n.Length();
                if (length > 1e-12f)
                {
                    n /= length;
                    var rim = Quadric.Plane(n, -Vector3.Dot(n, _point[a]), RimWeight * along.LengthSquared());
                    _quadric[a].Add(rim);
                    _quadric[b].Add(rim);
                }
            }
        }

        private void QueueEdgesOf(int p)
        {
            foreach (var t in _faces[p])
            {
                if (_gone[t])
                {
                    continue;
                }

                for (var k = 0; k < 3; k++)
                {
                    var q = PointOf(t, k);
                    if (q != p)
                    {
                        QueueEdge(p, q);
                    }
                }
            }
        }

        private void QueueEdge(int a, int b)
        {
            var sum = _quadric[a];
            sum.Add(_quadric[b]);
            var best = _point[a];
            var cost = sum.Error(best);
            foreach (var to in (ReadOnlySpan<Vector3>)[_point[b], (_point[a] + _point[b]) * 0.5f])
            {
                var e = sum.Error(to);
                if (e < cost)
                {
                    cost = e;
                    best = to;
                }
            }

            _queue.Enqueue((a, b, _stamp[a], _stamp[b], best), Math.Max(0.0, cost) / Math.Max(_area[a] + _area[b], 1e-12));
        }

        /// <summary>Moves point <paramref name="keep"/> to <paramref name="to"/> and joins <paramref name="drop"/> into it, unless that spoils the surface.</summary>
        private bool TryCollapse(int keep, int drop, Vector3 to)
        {
            if (!CornersMatch(drop, keep) || FoldsOver(keep, drop, keep, to) || FoldsOver(drop, keep, keep, to))
            {
                return false;
            }

            foreach (var v in _corners[drop])
            {
                var into = Closest(keep, v);
                foreach (var t in _faces[drop])
                {
                    for (var k = 0; k < 3; k++)
                    {
                        if (_triangles[(t * 3) + k] == v)
                        {
                            _triangles[(t * 3) + k] = into;
                        }
                    }
                }

                _cornerPoint[v] = keep;
            }

            foreach (var t in _faces[drop])
            {
                if (_gone[t])
                {
                    continue;
                }

                if (PointOf(t, 0) == PointOf(t, 1) || PointOf(t, 1) == PointOf(t, 2) || PointOf(t, 0) == PointOf(t, 2))
                {
                    _gone[t] = true;
                }
                else
                {
                    _faces[keep].Add(t);
                }
            }

            _faces[drop].Clear();
            _faces[keep].RemoveAll(t => _gone[t]);
            _dead[drop] = true;
            _point[keep] = to;
            _quadric[keep].Add(_quadric[drop]);
            _area[keep] += _area[drop];
            _stamp[keep]++;
            QueueEdgesOf(keep);
            return true;
        }

        /// <summary>Every corner at <paramref name="drop"/> has one of the same colour and a like normal at <paramref name="keep"/>.</summary>
        private bool CornersMatch(int drop, int keep)
        {
            foreach (var v in _corners[drop])
            {
                var found = false;
                foreach (var w in _corners[keep])
                {
                    found |= Alike(v, w);
                }

                if (!found)
                {
                    return false;
                }
            }

            return true;
        }

        private bool Alike(int v, int w)
        {
            var sameColor = _colors.Length == 0 || _colors[v] == _colors[w];
            var sameNormal = _normals.Length == 0 || Vector3.Dot(_normals[v], _normals[w]) >= SameNormal;
            return sameColor && sameNormal;
        }

        private int Closest(int point, int v)
        {
            var best = -1;
            var bestDot = float.NegativeInfinity;
            foreach (var w in _corners[point])
            {
                var dot = _normals.Length == 0 ? 0f : Vector3.Dot(_normals[v], _normals[w]);
                if (Alike(v, w) && dot > bestDot)
                {
                    best = w;
                    bestDot = dot;
                }
            }

            return best;
        }

        /// <summary>
        /// True when moving <paramref name="moved"/> to <paramref name="to"/>, its corners taken over by
        /// those of <paramref name="keep"/>, turns one of its faces that does not also hold
        /// <paramref name="other"/> too far, flat, or away from its normals.
        /// </summary>
        private bool FoldsOver(int moved, int other, int keep, Vector3 to)
        {
            foreach (var t in _faces[moved])
            {
                if (_gone[t])
                {
                    continue;
                }

                int a = PointOf(t, 0), b = PointOf(t, 1), c = PointOf(t, 2);
                if (a == other || b == other || c == other)
                {
                    continue;
                }

                var before = FaceNormal(t);
                var pa = a == moved ? to : _point[a];
                var pb = b == moved ? to : _point[b];
                var pc = c == moved ? to : _point[c];
                var after = Vector3.Cross(pb - pa, pc - pa);
                var length = after.Length();
                if (length < 1e-12f || Vector3.Dot(before, after / length) < KeptFacing || !FacesItsNormals(t, after / length, moved, keep))
                {
                    return true;
                }
            }

            return false;
        }

        /// <summary>The lighting of a face follows its corners' normals: it must not end up turned away from them.</summary>
        private bool FacesItsNormals(int t, Vector3 face, int moved, int keep)
        {
            if (_normals.Length == 0)
            {
                return true;
            }

            var corners = Vector3.Zero;
            for (var k = 0; k < 3; k++)
            {
                var v = _triangles[(t * 3) + k];
                corners += _normals[moved != keep && _cornerPoint[v] == moved ? Closest(keep, v) : v];
            }

            return Vector3.Dot(face, corners) > 0f;
        }

        private Vector3 FaceNormal(int t)
        {
            var cross = AreaNormal(t);
            var length = cross.Length();
            return length > 1e-12f ? cross / length : Vector3.Zero;
        }

        /// <summary>The face's normal, as long as twice its area.</summary>
        private Vector3 AreaNormal(int t)
        {
            var a = _point[PointOf(t, 0)];
            return Vector3.Cross(_point[PointOf(t, 1)] - a, _point[PointOf(t, 2)] - a);
        }

        private int PointOf(int t, int k) => _cornerPoint[_triangles[(t * 3) + k]];
    }
}
