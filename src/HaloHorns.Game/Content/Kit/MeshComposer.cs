using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Game.Content.Kit;

/// <summary>
/// Gathers coloured, placed solids and merges them into one mesh, so a prop of many pieces costs
/// one draw per material slot. Each piece is scaled, then turned (Euler degrees), then moved;
/// <see cref="Slot"/> picks the material slot the next pieces go to.
/// </summary>
public sealed class MeshComposer
{
    private readonly List<MeshPart> _parts = new();
    private Matrix4x4 _frame = Matrix4x4.Identity;

    /// <summary>Material slot of the pieces added next.</summary>
    public int Slot { get; set; }

    /// <summary>Pieces added from now on are placed inside this frame (a sub-assembly: a wing, a door leaf).</summary>
    public MeshComposer Within(Vector3 position, Vector3 euler = default, float scale = 1f)
    {
        _frame = Placement(new Vector3(scale), euler, position);
        return this;
    }

    /// <summary>Back to the composer's own axes.</summary>
    public MeshComposer Plain()
    {
        _frame = Matrix4x4.Identity;
        return this;
    }

    public MeshComposer Add(Mesh mesh, Vector3 size, Vector3 center, Color color, Vector3 euler = default)
    {
        _parts.Add(new MeshPart(mesh, Placement(size, euler, center) * _frame, color, Slot));
        return this;
    }

    public MeshComposer Box(Vector3 size, Vector3 center, Color color, Vector3 euler = default) => Add(Shapes.Cube, size, center, color, euler);

    public MeshComposer SoftBox(Vector3 size, Vector3 center, Color color, Vector3 euler = default) => Add(Shapes.SoftCube, size, center, color, euler);

    /// <summary>An ellipsoid with these diameters.</summary>
    public MeshComposer Ball(Vector3 size, Vector3 center, Color color, Vector3 euler = default) => Add(Shapes.Ball, size, center, color, euler);

    public MeshComposer Ball(float diameter, Vector3 center, Color color) => Add(Shapes.Ball, new Vector3(diameter), center, color);

    /// <summary>A small rough ellipsoid for details.</summary>
    public MeshComposer Dot(Vector3 size, Vector3 center, Color color, Vector3 euler = default) => Add(Shapes.Dot, size, center, color, euler);

    public MeshComposer Dot(float diameter, Vector3 center, Color color) => Add(Shapes.Dot, new Vector3(diameter), center, color);

    /// <summary>A flat feather this wide and long, pointing along +y before <paramref name="euler"/>.</summary>
    public MeshComposer Feather(float width, float length, Vector3 center, Color color, Vector3 euler = default) =>
        Add(Shapes.Feather, new Vector3(width, length, 1f), center, color, euler);

    public MeshComposer SmoothBall(Vector3 size, Vector3 center, Color color, Vector3 euler = default) => Add(Shapes.SmoothBall, size, center, color, euler);

    /// <summary>A cylinder of this diameter and height standing on its axis (turned by <paramref name="euler"/>).</summary>
    public MeshComposer Drum(float diameter, float height, Vector3 center, Color color, Vector3 euler = default) =>
        Add(Shapes.Drum, new Vector3(diameter, height, diameter), center, color, euler);

    public MeshComposer Prism(float diameter, float height, Vector3 center, Color color, Vector3 euler = default) =>
        Add(Shapes.Prism, new Vector3(diameter, height, diameter), center, color, euler);

    public MeshComposer Cone(float diameter, float height, Vector3 center, Color color, Vector3 euler = default) =>
        Add(Shapes.Cone, new Vector3(diameter, height, diameter), center, color, euler);

    public MeshComposer Spike(float diameter, float height, Vector3 center, Color color, Vector3 euler = default) =>
        Add(Shapes.Spike, new Vector3(diameter, height, diameter), center, color, euler);

    /// <summary>A capsule of this diameter and whole length along its axis.</summary>
    public MeshComposer Pill(float diameter, float length, Vector3 center, Color color, Vector3 euler = default) =>
        Add(Shapes.Pill, new Vector3(diameter, length * 0.5f, diameter), center, color, euler);

    /// <summary>A flat ring of this outer diameter; the tube is a fifth of the diameter, scaled by <paramref name="thickness"/>.</summary>
    public MeshComposer Ring(float diameter, Vector3 center, Color color, Vector3 euler = default, float thickness = 1f) =>
        Add(Shapes.Ring, new Vector3(diameter, diameter * thickness, diameter) / 1.2f, center, color, euler);

    /// <summary>A thin flat ring of this diameter, squashed in its height by <paramref name="flatten"/>.</summary>
    public MeshComposer Hoop(float diameter, Vector3 center, Color color, Vector3 euler = default, float flatten = 1f) =>
        Add(Shapes.Hoop, new Vector3(diameter, diameter * flatten, diameter) / 1.06f, center, color, euler);

    /// <summary>An upright flat square facing −z, sized in x and y.</summary>
    public MeshComposer Card(Vector2 size, Vector3 center, Color color, Vector3 euler = default) =>
        Add(Shapes.Card, new Vector3(size.X, size.Y, 1f), center, color, euler);

    /// <summary>A flat square facing up, sized in x and z.</summary>
    public MeshComposer Tile(Vector2 size, Vector3 center, Color color, Vector3 euler = default) =>
        Add(Shapes.Tile, new Vector3(size.X, 1f, size.Y), center, color, euler);

    /// <summary>A flat triangle through three points, lit from the side its corners wind towards (draw it double-sided).</summary>
    public MeshComposer Triangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() < 1e-12f)
        {
            return this;
        }

        var builder = new MeshBuilder();
        builder.AddFlatPolygon([a, b, c], normal, color);
        _parts.Add(new MeshPart(builder.ToMesh("Triangle"), _frame, Color.White, Slot));
        return this;
    }

    public Mesh Build(string name)
    {
        if (_parts.Count == 0)
        {
            throw new InvalidOperationException($"Nothing to merge into '{name}'.");
        }

        return MeshFactory.Merge(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_parts), name);
    }

    /// <summary>
    /// The solids merged square by square of <paramref name="pieceSize"/> across x and z, each by
    /// where it is placed: something as big as a floor, drawn as a few meshes rather than one, has
    /// its parts out of view left out and its far parts drawn coarse.
    /// </summary>
    public IReadOnlyList<Mesh> BuildPieces(string name, float pieceSize)
    {
        var squares = new SortedDictionary<(int X, int Z), List<MeshPart>>();
        foreach (var part in _parts)
        {
            var at = part.Transform.Translation;
            var square = ((int)MathF.Floor(at.X / pieceSize), (int)MathF.Floor(at.Z / pieceSize));
            if (!squares.TryGetValue(square, out var parts))
            {
                parts = new List<MeshPart>();
                squares.Add(square, parts);
            }

            parts.Add(part);
        }

        return squares.Select(s => MeshFactory.Merge(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(s.Value), $"{name} {s.Key.X},{s.Key.Z}")).ToList();
    }

    private static Matrix4x4 Placement(Vector3 size, Vector3 euler, Vector3 position) =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(MathX.Euler(euler)) * Matrix4x4.CreateTranslation(position);
}
