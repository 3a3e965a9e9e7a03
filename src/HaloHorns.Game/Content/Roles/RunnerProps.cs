using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Kit;

namespace HaloHorns.Game.Content.Roles;

/// <summary>
/// The six props inside a runner body, shown as the balance moves: two pairs of feathered wings
/// and a halo for the angel, bat wings, a tail and horns for the devil. Each is one object whose
/// pivot is where it grows from and whose scale 1 is its full size, because the runner grows and
/// shrinks them by scale. They ride on the bones, so they follow every animation.
/// </summary>
public static class RunnerProps
{
    public const string UpperWings = "天使翅膀上";
    public const string LowerWings = "天使翅膀下";
    public const string Halo = "天使环";
    public const string DevilWings = "恶魔翅膀";
    public const string Tail = "恶魔尾巴";
    public const string Horns = "角";

    private static readonly Color HornTip = Color.Html("#5E0F0F");

    /// <summary>Puts the props on the bones of a rig built by <see cref="FigureBuilder.AddRig"/>, with materials of their own.</summary>
    public static void Add(Transform hips, FigureLook look)
    {
        var spine = hips.Find("Spine")!;
        var head = spine.Find("Head")!;
        var s = FigureBuilder.ScaleOf(look);
        var h = s * look.HeadSize;
        var feathers = KitMaterials.Lit("Runner feathers", doubleSided: true);
        var glow = KitMaterials.Lit("Runner halo", emission: 0.8f);
        var devil = KitMaterials.Lit("Runner devil", doubleSided: true);

        var upper = new MeshComposer().Within(Vector3.Zero, default, 0.8f * s);
        WingShapes.AddFeathered(upper, (layer, t) => layer == 2 ? Palette.AngelWhite : Color.Lerp(Palette.AngelWhite, Palette.AngelBlue, 0.7f * t));
        Prop(spine, UpperWings, upper.Build(UpperWings), feathers, FigureBuilder.OnSpine(look, new Vector3(0f, 0.46f, -0.2f)), new Vector3(look.Stoop - 12f, 0f, 0f));

        // The lower pair hangs downwards from the small of the back: the upper pair turned over.
        var lower = new MeshComposer().Within(Vector3.Zero, new Vector3(0f, 0f, 180f), 0.5f * s);
        WingShapes.AddFeathered(lower, (layer, t) => layer == 2 ? Palette.AngelWhite : Color.Lerp(Palette.AngelWhite, Palette.Gold, 0.25f * t));
        Prop(spine, LowerWings, lower.Build(LowerWings), feathers, FigureBuilder.OnSpine(look, new Vector3(0f, 0.18f, -0.2f)), new Vector3(look.Stoop + 15f, 0f, 0f));

        var halo = new MeshComposer().Ring(0.56f * h, Vector3.Zero, Palette.Gold, default, 1.3f);
        Prop(head, Halo, halo.Build(Halo), glow, new Vector3(0f, (FigureHair.Crown(look) + 0.16f) * h, -0.02f * h), new Vector3(-12f, 0f, 0f));

        var bat = new MeshComposer().Within(Vector3.Zero, default, 0.5f * s);
        WingShapes.AddBat(bat, Palette.DevilDark, Palette.DevilRed);
        Prop(spine, DevilWings, bat.Build(DevilWings), devil, FigureBuilder.OnSpine(look, new Vector3(0f, 0.42f, -0.2f)), new Vector3(look.Stoop - 8f, 0f, 0f));

        Prop(hips, Tail, TailMesh(s), devil, new Vector3(0f, -0.04f, -0.15f) * s, default);
        Prop(head, Horns, HornsMesh(h), devil, new Vector3(0f, 0.47f, 0.04f) * h, default);
    }

    private static void Prop(Transform bone, string name, Mesh mesh, Material material, Vector3 at, Vector3 euler) =>
        Parts.Visual(bone, name, mesh, material, at, euler).IsSkinnedPart = true;

    // A thin tail that droops behind and curls up into a spade, in the side (yz) plane.
    private static Mesh TailMesh(float s)
    {
        Vector3[] points = [new(0f, 0f, 0f), new(0f, -0.14f, -0.16f), new(0f, -0.2f, -0.38f), new(0f, -0.12f, -0.58f), new(0f, 0.06f, -0.7f), new(0f, 0.26f, -0.72f)];
        var c = new MeshComposer().Within(Vector3.Zero, default, s);
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var d = points[i + 1] - points[i];
            var pitch = MathF.Atan2(d.Z, d.Y) * 180f / MathF.PI;
            c.Pill(0.075f - (i * 0.006f), d.Length() + 0.06f, (points[i] + points[i + 1]) * 0.5f, Palette.DevilDark, new Vector3(pitch, 0f, 0f));
        }

        // The spade is flat towards the back, so the follow camera sees its shape.
        var tip = points[^1];
        c.Add(Shapes.Spike, new Vector3(0.22f, 0.2f, 0.05f), tip + new Vector3(0f, 0.1f, 0f), Palette.DevilRed);
        c.Add(Shapes.Ball, new Vector3(0.24f, 0.1f, 0.05f), tip + new Vector3(0f, 0.01f, 0f), Palette.DevilRed);
        return c.Build(Tail);
    }

    // Two small horns that lean out, then curl back in at the tip.
    private static Mesh HornsMesh(float h)
    {
        var c = new MeshComposer().Within(Vector3.Zero, default, 1.3f * h);
        foreach (var side in new[] { -1f, 1f })
        {
            c.Spike(0.13f, 0.18f, new Vector3(side * 0.17f, 0.04f, 0f), Palette.DevilRed, new Vector3(-10f, 0f, side * -28f));
            c.Spike(0.08f, 0.13f, new Vector3(side * 0.225f, 0.15f, -0.015f), HornTip, new Vector3(-15f, 0f, side * 10f));
        }

        return c.Build(Horns);
    }
}
