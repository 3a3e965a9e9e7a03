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
    private static readonly Lazy<Mesh> LazySoftCube = new(() => MeshFactory.RoundedBox(Vector3.One, 0.18f, 1, "Soft cube"));
    private static readonly Lazy<Mesh> LazyBall = new(() => MeshFactory.Sphere(0.5f, 8, 6, "Ball"));
    private static readonly Lazy<Mesh> LazySmoothBall = new(() => MeshFactory.Sphere(0.5f, 12, 8, "Smooth ball"));
    private static readonly Lazy<Mesh> LazyDrum = new(() => MeshFactory.Cylinder(0.5f, 1f, 12, "Drum"));
    private static readonly Lazy<Mesh> LazyPrism = new(() => MeshFactory.Cylinder(0.5f, 1f, 6, "Prism"));
    private static readonly Lazy<Mesh> LazyCone = new(() => MeshFactory.Cone(0.5f, 1f, 10, "Cone"));
    private static readonly Lazy<Mesh> LazySpike = new(() => MeshFactory.Cone(0.5f, 1f, 5, "Spike"));
    private static readonly Lazy<Mesh> LazyPill = new(() => MeshFactory.Capsule(0.5f, 2f, 8, 2, "Pill"));
    private static readonly Lazy<Mesh> LazyRing = new(() => MeshFactory.Torus(0.5f, 0.1f, 16, 5, "Ring"));
    private static readonly Lazy<Mesh> LazyHoop = new(() => MeshFactory.Torus(0.5f, 0.03f, 24, 3, "Hoop"));
    private static readonly Lazy<Mesh> LazyRamp = new(() => MeshFactory.Wedge(Vector3.One, "Ramp"));
    private static readonly Lazy<Mesh> LazyCard = new(() => MeshFactory.Quad(1f, 1f, "Card"));
    private static readonly Lazy<Mesh> LazyPennant = new(BuildPennant);
    private static readonly Lazy<Mesh> LazyDot = new(() => MeshFactory.Sphere(0.5f, 6, 4, "Dot"));
    private static readonly Lazy<Mesh> LazyFeather = new(BuildFeather);
    private static readonly Lazy<Mesh> LazyTile = new(() => MeshFactory.Plane(1f, 1f, 1, "Tile"));

    /// <summary>A 1×1×1 box.</summary>
    public static Mesh Cube => LazyCube.Value;

    /// <summary>A 1×1×1 box with softly rounded edges.</summary>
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

    /// <summary>A 1×1×1 ramp rising towards +z.</summary>
    public static Mesh Ramp => LazyRamp.Value;

    /// <summary>A 1×1 upright square facing −z.</summary>
    public static Mesh Card => LazyCard.Value;

    /// <summary>A 1×1 flat square facing up.</summary>
    public static Mesh Tile => LazyTile.Value;

    /// <summary>A flat triangle facing −z: its short edge from (0, −0.5) to (0, 0.5), its tip at (1, 0).</summary>
    public static Mesh Pennant => LazyPennant.Value;

    /// <summary>A flat feather 1 wide and 1 long along +y, facing −z: layered and fanned, feathers make a wing.</summary>
    public static Mesh Feather => LazyFeather.Value;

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
