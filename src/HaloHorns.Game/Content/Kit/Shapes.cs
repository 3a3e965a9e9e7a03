using System.Numerics;
using HaloHorns.Engine.Rendering;

namespace HaloHorns.Game.Content.Kit;

/// <summary>
/// Unit-sized low-poly solids, made once and shared: props scale, turn and colour them when they
/// are merged (<see cref="MeshComposer"/>). Meshes are plain data, so sharing them is safe.
/// </summary>
public static class Shapes
{
    private static readonly Lazy<Mesh> LazyCube = new(() => MeshFactory.Box(Vector3.One, "Cube"));
    private static readonly Lazy<Mesh> LazySoftCube = new(() => BuildChamferedCube(0.16f));
    private static readonly Lazy<Mesh> LazyBall = new(() => MeshFactory.Sphere(0.5f, 8, 6, "Ball"));
    private static readonly Lazy<Mesh> LazySmoothBall = new(() => MeshFactory.Sphere(0.5f, 12, 8, "Smooth ball"));
    private static readonly Lazy<Mesh> LazyDrum = new(() => MeshFactory.Cylinder(0.5f, 1f, 12, "Drum"));
    private static readonly Lazy<Mesh> LazyPrism = new(() => MeshFactory.Cylinder(0.5f, 1f, 6, "Prism"));
    private static readonly Lazy<Mesh> LazyCone = new(() => MeshFactory.Cone(0.5f, 1f, 10, "Cone"));
    private static readonly Lazy<Mesh> LazySpike = new(() => MeshFactory.Cone(0.5f, 1f, 5, "Spike"));
    private static readonly Lazy<Mesh> LazyPill = new(() => MeshFactory.Capsule(0.5f, 2f, 8, 2, "Pill"));
    private static readonly Lazy<Mesh> LazyRing = new(() => MeshFactory.Torus(0.5f, 0.1f, 16, 5, "Ring"));
    private static readonly Lazy<Mesh> LazyHoop = new(() => MeshFactory.Torus(0.5f, 0.03f, 24, 3, "Hoop"));
    private static readonly Lazy<Mesh> LazyCard = new(() => MeshFactory.Quad(1f, 1f, "Card"));
    private static readonly Lazy<Mesh> LazyPennant = new(BuildPennant);
    private static readonly Lazy<Mesh> LazyDot = new(() => MeshFactory.Sphere(0.5f, 6, 4, "Dot"));
    private static readonly Lazy<Mesh> LazyFeather = new(BuildFeather);
    private static readonly Lazy<Mesh> LazyTile = new(() => MeshFactory.Plane(1f, 1f, 1, "Tile"));

    /// <summary>A 1×1×1 box.</summary>
    public static Mesh Cube => LazyCube.Value;

    /// <summary>A 1×1×1 box with its edges and corners cut off: a soft look in 44 flat faces.</summary>
    public static Mesh SoftCube => LazySoftCube.Value;

    /// <summary>A sphere of diameter 1.</summary>
    public static Mesh Ball => LazyBall.Value;

    /// <summary>A rough sphere of diameter 1 for small details: eyes, buttons, bulbs, pads.</summary>
    public static Mesh Dot => LazyDot.Value;

    /// <summary>A rounder sphere of diameter 1, for the few props that sit near the camera.</summary>
    public static Mesh SmoothBall => LazySmoothBall.Value;

    /// <summary>An upright cylinder of diameter 1 and height 1.</summary>
    public static Mesh Drum => LazyDrum.Value;

    /// <summary>An upright six-sided column of diameter 1 and height 1.</summary>
    public static Mesh Prism => LazyPrism.Value;

    /// <summary>A cone of base diameter 1 and height 1, apex up.</summary>
    public static Mesh Cone => LazyCone.Value;

    /// <summary>A five-sided cone of base diameter 1 and height 1: horns, spikes, rocks.</summary>
    public static Mesh Spike => LazySpike.Value;

    /// <summary>An upright capsule of diameter 1 and length 2, caps included: limbs.</summary>
    public static Mesh Pill => LazyPill.Value;

    /// <summary>A flat ring of diameter 1 in the xz plane: halos, rims.</summary>
    public static Mesh Ring => LazyRing.Value;

    /// <summary>A thin flat ring of diameter 1: markings, rims.</summary>
    public static Mesh Hoop => LazyHoop.Value;

    /// <summary>A 1×1 upright square facing −z.</summary>
    public static Mesh Card => LazyCard.Value;

    /// <summary>A 1×1 flat square facing up.</summary>
    public static Mesh Tile => LazyTile.Value;

    /// <summary>A flat triangle facing −z: its short edge from (0, −0.5) to (0, 0.5), its tip at (1, 0).</summary>
    public static Mesh Pennant => LazyPennant.Value;

    /// <summary>A flat feather 1 wide and 1 long along +y, facing −z: layered and fanned, feathers make a wing.</summary>
    public static Mesh Feather => LazyFeather.Value;

    private static Mesh BuildChamferedCube(float bevel)
    {
        const float h = 0.5f;
        var i = h - bevel;
        var b = new MeshBuilder();
        Span<Vector3> quad = stackalloc Vector3[4];
        for (var axis = 0; axis < 3; axis++)
        {
            var u = (axis + 1) % 3;
            var v = (axis + 2) % 3;
            foreach (var sign in Signs)
            {
                // The face itself.
                quad[0] = Point(axis, sign * h, u, -i, v, -i);
                quad[1] = Point(axis, sign * h, u, -i, v, i);
                quad[2] = Point(axis, sign * h, u, i, v, i);
                quad[3] = Point(axis, sign * h, u, i, v, -i);
                b.AddFlatPolygon(quad, Point(axis, sign, u, 0f, v, 0f), Color.White);

                // The cut edge towards the next axis, on both of its sides.
                foreach (var other in Signs)
                {
                    quad[0] = Point(axis, sign * h, u, other * i, v, -i);
                    quad[1] = Point(axis, sign * h, u, other * i, v, i);
                    quad[2] = Point(axis, sign * i, u, other * h, v, i);
                    quad[3] = Point(axis, sign * i, u, other * h, v, -i);
                    b.AddFlatPolygon(quad, Point(axis, sign, u, other, v, 0f), Color.White);
                }
            }
        }

        foreach (var x in Signs)
        {
            foreach (var y in Signs)
            {
                foreach (var z in Signs)
                {
                    b.AddFlatPolygon([new Vector3(x * h, y * i, z * i), new Vector3(x * i, y * h, z * i), new Vector3(x * i, y * i, z * h)], new Vector3(x, y, z), Color.White);
                }
            }
        }

        return b.ToMesh("Soft cube");
    }

    private static readonly float[] Signs = [-1f, 1f];

    // A point given by three (axis, value) pairs.
    private static Vector3 Point(int a, float va, int b, float vb, int c, float vc)
    {
        Span<float> p = stackalloc float[3];
        p[a] = va;
        p[b] = vb;
        p[c] = vc;
        return new Vector3(p[0], p[1], p[2]);
    }

    private static Mesh BuildFeather()
    {
        var b = new MeshBuilder();
        b.AddFlatPolygon(
            [new Vector3(0f, 0.5f, 0f), new Vector3(0.5f, 0.22f, 0f), new Vector3(0.42f, -0.25f, 0f), new Vector3(0f, -0.5f, 0f), new Vector3(-0.42f, -0.25f, 0f), new Vector3(-0.5f, 0.22f, 0f)],
            -Vector3.UnitZ,
            Color.White);
        return b.ToMesh("Feather");
    }

    private static Mesh BuildPennant()
    {
        var b = new MeshBuilder();
        b.AddFlatPolygon([new Vector3(0f, -0.5f, 0f), new Vector3(0f, 0.5f, 0f), new Vector3(1f, 0f, 0f)], -Vector3.UnitZ, Color.White);
        return b.ToMesh("Pennant");
    }
}
