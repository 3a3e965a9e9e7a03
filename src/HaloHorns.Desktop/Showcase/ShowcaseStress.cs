/*
 * Lays out a load of shapes for measuring, in rows that run away along z on both sides of x = 0.
 * One pass over the index derives side, column, row, shape, material, spin and label from the
 * number alone, so equal counts give the same scene.
 */
using System.Globalization;
using System.Numerics;
using HaloHorns.Engine.Rendering;

namespace HaloHorns.Desktop.Showcase;

/// <summary>The measuring load: rows of shapes along both sides of the road, some turning, some labelled.</summary>
internal static class ShowcaseStress
{
    private const int Columns = 6;
    private const float FirstColumnX = 11f;
    private const float ColumnStep = 2.6f;
    private const float FirstRowZ = -18f;
    private const float RowStep = 2.8f;

    public static void Add(ShowcaseBuilder b, int meshes, int texts)
    {
        var p = b.Palette;
        // Track props are low-poly: a few hundred triangles each at most.
        Mesh[] shapes =
        [
            MeshFactory.RoundedBox(new Vector3(1.2f, 1.2f, 1.2f), 0.15f, 1),
            MeshFactory.Sphere(0.65f, 12, 8),
            MeshFactory.Cylinder(0.45f, 1.6f, 12),
            MeshFactory.Cone(0.6f, 1.4f, 12),
            MeshFactory.Torus(0.6f, 0.18f, 16, 8),
            MeshFactory.Capsule(0.4f, 1.5f, 12, 3),
        ];
        Material[] heaven = [p.Marble, p.Gold, p.MarbleShade, p.GoldShade];
        Material[] hell = [p.Basalt, p.Lava, p.LavaBright, p.Basalt];
        var labels = 0;
        for (var i = 0; i < meshes; i++)
        {
            // Even indices go left, odd ones right, and twelve fill a row. Index 27 is on the
            // right in column 13 % 6 = 1, row 27 / 12 = 2: x = 13.6, z = -12.4.
            var side = i % 2 == 0 ? -1f : 1f;
            var column = i / 2 % Columns;
            var row = i / (2 * Columns);
            var position = new Vector3(side * (FirstColumnX + (column * ColumnStep)), 0.9f, FirstRowZ + (row * RowStep));
            var materials = side < 0f ? heaven : hell;
            var go = b.Renderer("Stress shape", shapes[i % shapes.Length], materials[(i / 3) % materials.Length], position);
            if (i % 3 == 0)
            {
                go.AddComponent<Spinner>().DegreesPerSecond = new Vector3(0f, 20f + (i % 7 * 10f), 0f);
            }

            // Every 17th shape is a candidate until the quota is met, so 100 meshes carry at most
            // 6 labels, whatever the requested number.
            if (labels < texts && i % 17 == 0)
            {
                var name = string.Create(CultureInfo.InvariantCulture, $"{(side < 0f ? "Душа" : "Soul")} {labels + 1}");
                b.Text(name, position + new Vector3(0f, 1.5f, 0f), 0.5f, Color.White, Color.Html("#695C77"), 0.12f);
                labels++;
            }
        }
    }
}
