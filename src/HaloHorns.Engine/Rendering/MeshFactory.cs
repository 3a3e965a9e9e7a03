using System.Numerics;

namespace HaloHorns.Engine.Rendering;

/// <summary>
/// Solid shapes made in code, centred on the origin unless said otherwise, with outward
/// normals and the winding of <see cref="Mesh"/>. Round shapes stand on the y axis.
/// Uv (0, 0) is the top-left of a texture.
/// </summary>
public static class MeshFactory
{
    public static Mesh Box(Vector3 size, string name = "Box")
    {
        var b = new MeshBuilder();
        AddBox(b, Vector3.Zero, size * 0.5f);
        return b.ToMesh(name);
    }

    /// <summary>A box with edges and corners rounded to <paramref name="radius"/>; <paramref name="roundSegments"/> steps per rounded edge.</summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int roundSegments = 3, string name = "RoundedBox")
    {
        var half = size * 0.5f;
        radius = Math.Clamp(radius, 0f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        roundSegments = Math.Max(1, roundSegments);
        var inner = half - new Vector3(radius);
        var b = new MeshBuilder();
        var grid = new float[(roundSegments + 1) * 2];
        var gridV = new float[grid.Length];
        for (var face = 0; face < 6; face++)
        {
            FaceBasis(face, out var n, out var u, out var v);
            var halfU = MathF.Abs(Vector3.Dot(u, half));
            var halfV = MathF.Abs(Vector3.Dot(v, half));
            var halfN = MathF.Abs(Vector3.Dot(n, half));
            var count = FillRoundedGrid(grid, halfU, radius, roundSegments);
            FillRoundedGrid(gridV, halfV, radius, roundSegments);
            var first = b.VertexCount;
            for (var i = 0; i < count; i++)
            {
                for (var j = 0; j < count; j++)
                {
                    var onCube = (n * halfN) + (u * grid[i]) + (v * gridV[j]);
                    var core = Vector3.Clamp(onCube, -inner, inner);
                    var offset = onCube - core;
                    var normal = offset.LengthSquared() > 1e-12f ? Vector3.Normalize(offset) : n;
                    var uv = new Vector2((grid[i] + halfU) / (2f * halfU), (halfV - gridV[j]) / (2f * halfV));
                    b.AddVertex(core + (normal * radius), normal, uv);
                }
            }

            for (var i = 0; i + 1 < count; i++)
            {
                for (var j = 0; j + 1 < count; j++)
                {
                    var p0 = first + (i * count) + j;
                    var p1 = p0 + 1;
                    var p2 = p0 + count + 1;
                    var p3 = p0 + count;
                    b.AddTriangle(p0, p1, p2);
                    b.AddTriangle(p0, p2, p3);
                }
            }
        }

        return b.ToMesh(name);
    }

    public static Mesh Sphere(float radius, int segments = 16, int rings = 12, string name = "Sphere")
    {
        rings = Math.Max(2, rings);
        var profile = new ProfilePoint[rings + 1];
        for (var k = 0; k <= rings; k++)
        {
            var theta = MathF.PI * k / rings;
            var (s, c) = MathF.SinCos(theta);
            profile[k] = new ProfilePoint(s * radius, c * radius, s, c);
        }

        var b = new MeshBuilder();
        AddLathe(b, profile, segments);
        return b.ToMesh(name);
    }

    /// <summary>Upright capsule; <paramref name="height"/> is the whole length, caps included (at least 2 × radius).</summary>
    public static Mesh Capsule(float radius, float height, int segments = 16, int capRings = 6, string name = "Capsule")
    {
        capRings = Math.Max(1, capRings);
        var reach = MathF.Max(0f, (height * 0.5f) - radius);
        var profile = new ProfilePoint[(capRings + 1) * 2];
        for (var k = 0; k <= capRings; k++)
        {
            var (s, c) = MathF.SinCos(MathF.PI * 0.5f * k / capRings);
            profile[k] = new ProfilePoint(s * radius, reach + (c * radius), s, c);
            profile[capRings + 1 + k] = new ProfilePoint(c * radius, -reach - (s * radius), c, -s);
        }

        var b = new MeshBuilder();
        AddLathe(b, profile, segments);
        return b.ToMesh(name);
    }

    public static Mesh Cylinder(float radius, float height, int segments = 16, string name = "Cylinder")
    {
        var h = height * 0.5f;
        var b = new MeshBuilder();
        AddLathe(b, [new ProfilePoint(0, h, 0, 1), new ProfilePoint(radius, h, 0, 1)], segments);
        AddLathe(b, [new ProfilePoint(radius, h, 1, 0), new ProfilePoint(radius, -h, 1, 0)], segments);
        AddLathe(b, [new ProfilePoint(radius, -h, 0, -1), new ProfilePoint(0, -h, 0, -1)], segments);
        return b.ToMesh(name);
    }

    /// <summary>Base of <paramref name="radius"/> at −height/2, apex at +height/2.</summary>
    public static Mesh Cone(float radius, float height, int segments = 16, string name = "Cone")
    {
        var h = height * 0.5f;
        var slant = Vector2.Normalize(new Vector2(height, radius));
        var b = new MeshBuilder();
        AddLathe(b, [new ProfilePoint(0, h, slant.X, slant.Y), new ProfilePoint(radius, -h, slant.X, slant.Y)], segments);
        AddLathe(b, [new ProfilePoint(radius, -h, 0, -1), new ProfilePoint(0, -h, 0, -1)], segments);
        return b.ToMesh(name);
    }

    /// <summary>A ring lying flat in the xz plane around the y axis (a halo).</summary>
    public static Mesh Torus(float majorRadius, float minorRadius, int segments = 24, int sides = 12, string name = "Torus")
    {
        sides = Math.Max(3, sides);
        var profile = new ProfilePoint[sides + 1];
        for (var k = 0; k <= sides; k++)
        {
            var (s, c) = MathF.SinCos(2f * MathF.PI * k / sides);
            profile[k] = new ProfilePoint(majorRadius + (minorRadius * c), -minorRadius * s, c, -s);
        }

        var b = new MeshBuilder();
        AddLathe(b, profile, segments);
        return b.ToMesh(name);
    }

    /// <summary>A flat rectangle in the xz plane facing up (+y), split into a grid.</summary>
    public static Mesh Plane(float width, float depth, int subdivisions = 1, string name = "Plane")
    {
        subdivisions = Math.Max(1, subdivisions);
        var b = new MeshBuilder();
        var n = subdivisions + 1;
        for (var i = 0; i < n; i++)
        {
            for (var j = 0; j < n; j++)
            {
                var u = (float)i / subdivisions;
                var v = (float)j / subdivisions;
                b.AddVertex(new Vector3((u - 0.5f) * width, 0, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, 1f - v));
            }
        }

        for (var i = 0; i < subdivisions; i++)
        {
            for (var j = 0; j < subdivisions; j++)
            {
                var a = (i * n) + j;
                b.AddTriangle(a, a + 1, a + n + 1);
                b.AddTriangle(a, a + n + 1, a + n);
            }
        }

        return b.ToMesh(name);
    }

    /// <summary>An upright rectangle in the xy plane facing −z, towards a camera that looks along +z.</summary>
    public static Mesh Quad(float width, float height, string name = "Quad")
    {
        var w = width * 0.5f;
        var h = height * 0.5f;
        var n = -Vector3.UnitZ;
        var b = new MeshBuilder();
        var bl = b.AddVertex(new Vector3(-w, -h, 0), n, new Vector2(0, 1));
        var tl = b.AddVertex(new Vector3(-w, h, 0), n, new Vector2(0, 0));
        var tr = b.AddVertex(new Vector3(w, h, 0), n, new Vector2(1, 0));
        var br = b.AddVertex(new Vector3(w, -h, 0), n, new Vector2(1, 1));
        b.AddTriangle(bl, tl, tr);
        b.AddTriangle(bl, tr, br);
        return b.ToMesh(name);
    }

    /// <summary>A ramp inside the box of <paramref name="size"/>: low at the front (−z), rising to the full height at the back (+z).</summary>
    public static Mesh Wedge(Vector3 size, string name = "Wedge")
    {
        var h = size * 0.5f;
        var frontLeft = new Vector3(-h.X, -h.Y, -h.Z);
        var frontRight = new Vector3(h.X, -h.Y, -h.Z);
        var backLeftLow = new Vector3(-h.X, -h.Y, h.Z);
        var backRightLow = new Vector3(h.X, -h.Y, h.Z);
        var backLeftHigh = new Vector3(-h.X, h.Y, h.Z);
        var backRightHigh = new Vector3(h.X, h.Y, h.Z);
        var b = new MeshBuilder();
        b.AddFlatPolygon([frontLeft, frontRight, backRightLow, backLeftLow], -Vector3.UnitY, Color.White);
        b.AddFlatPolygon([backLeftLow, backRightLow, backRightHigh, backLeftHigh], Vector3.UnitZ, Color.White);
        b.AddFlatPolygon([frontLeft, backLeftHigh, backRightHigh, frontRight], new Vector3(0, size.Z, -size.Y), Color.White);
        b.AddFlatPolygon([frontLeft, backLeftLow, backLeftHigh], -Vector3.UnitX, Color.White);
        b.AddFlatPolygon([frontRight, backRightHigh, backRightLow], Vector3.UnitX, Color.White);
        return b.ToMesh(name);
    }

    /// <summary>One mesh of many parts, so a prefab of many pieces costs one draw per material slot.</summary>
    public static Mesh Merge(ReadOnlySpan<MeshPart> parts, string name = "Merged")
    {
        var b = new MeshBuilder();
        foreach (var part in parts)
        {
            b.Append(part.Mesh, part.Transform, part.Color, part.SubMesh);
        }

        return b.ToMesh(name);
    }

    private static void AddBox(MeshBuilder b, Vector3 center, Vector3 half)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        for (var face = 0; face < 6; face++)
        {
            FaceBasis(face, out var n, out var u, out var v);
            var c = center + (n * MathF.Abs(Vector3.Dot(n, half)));
            var du = u * MathF.Abs(Vector3.Dot(u, half));
            var dv = v * MathF.Abs(Vector3.Dot(v, half));
            corners[0] = c - du - dv;
            corners[1] = c - du + dv;
            corners[2] = c + du + dv;
            corners[3] = c + du - dv;
            b.AddFlatPolygon(corners, n, Color.White);
        }
    }

    // Face normal n with two axes along it; v = u × n, so (−u−v, −u+v, u+v) faces n.
    private static void FaceBasis(int face, out Vector3 n, out Vector3 u, out Vector3 v)
    {
        var axis = face >> 1;
        var sign = (face & 1) == 0 ? 1f : -1f;
        n = axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ } * sign;
        u = axis switch { 0 => Vector3.UnitZ, 1 => Vector3.UnitX, _ => Vector3.UnitY };
        v = Vector3.Cross(u, n);
    }

    // Grid coordinates across a rounded face: dense over the two rounded bands, one span across the flat middle.
    private static int FillRoundedGrid(Span<float> grid, float half, float radius, int segments)
    {
        for (var k = 0; k <= segments; k++)
        {
            var t = MathF.Sin(MathF.PI * 0.5f * k / segments);
            grid[k] = -half + (radius * t);
            grid[grid.Length - 1 - k] = half - (radius * t);
        }

        return grid.Length;
    }

    /// <summary>
    /// Turns a profile (radius and height with a 2-D normal, listed top to bottom along the
    /// outside) around the y axis. Where the radius is 0 the degenerate triangles are left out.
    /// </summary>
    private static void AddLathe(MeshBuilder b, ReadOnlySpan<ProfilePoint> profile, int segments)
    {
        segments = Math.Max(3, segments);
        var first = b.VertexCount;
        var stride = segments + 1;
        for (var k = 0; k < profile.Length; k++)
        {
            var p = profile[k];
            for (var s = 0; s <= segments; s++)
            {
                var (sin, cos) = MathF.SinCos(2f * MathF.PI * s / segments);
                var normal = new Vector3(p.NormalRadial * cos, p.NormalY, p.NormalRadial * sin);
                b.AddVertex(new Vector3(p.Radius * cos, p.Y, p.Radius * sin), Vector3.Normalize(normal), new Vector2((float)s / segments, (float)k / (profile.Length - 1)));
            }
        }

        for (var k = 0; k + 1 < profile.Length; k++)
        {
            for (var s = 0; s < segments; s++)
            {
                var a = first + (k * stride) + s;
                var d = a + 1;
                var bb = a + stride;
                var c = bb + 1;
                if (profile[k].Radius > 1e-6f)
                {
                    b.AddTriangle(a, d, c);
                }

                if (profile[k + 1].Radius > 1e-6f)
                {
                    b.AddTriangle(a, c, bb);
                }
            }
        }
    }

    private readonly record struct ProfilePoint(float Radius, float Y, float NormalRadial, float NormalY);
}
