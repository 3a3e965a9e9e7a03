using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Game.Content.Kit;

/// <summary>
/// Chunky figures (head about a quarter of the height, capsule limbs, mitten hands, a simple
/// face) facing +z, feet on y 0. Either merged into one mesh in the rest pose, for characters
/// that only bob, or as a bone hierarchy ("Hips", "Hips/Spine", "Hips/Spine/Head", arms under
/// the spine, legs under the hips) that procedural clips animate.
/// </summary>
public static class FigureBuilder
{
    public const string Hips = "Hips";
    public const string Spine = "Hips/Spine";
    public const string Head = "Hips/Spine/Head";
    public const string LeftArm = "Hips/Spine/LeftArm";
    public const string RightArm = "Hips/Spine/RightArm";
    public const string LeftLeg = "Hips/LeftLeg";
    public const string RightLeg = "Hips/RightLeg";

    /// <summary>Arms hang this many degrees away from the body at rest.</summary>
    public const float ArmRest = 8f;

    // Bone pivots in the parent bone's space, for a figure 2 units tall.
    private static readonly Vector3 HipsAt = new(0f, 0.83f, 0f);
    private static readonly Vector3 SpineAt = new(0f, 0.12f, 0f);
    private static readonly Vector3 HeadAt = new(0f, 0.62f, 0f);
    private static readonly Vector3 ShoulderAt = new(0.34f, 0.5f, 0f);
    private static readonly Vector3 LegAt = new(0.15f, 0f, 0f);

    /// <summary>Scale of a figure of this look against the 2-unit one.</summary>
    public static float ScaleOf(FigureLook look) => look.Height / 2f;

    /// <summary>Rest position of the hips bone in the figure's space.</summary>
    public static Vector3 HipsHeight(FigureLook look) => HipsAt * ScaleOf(look);

    /// <summary>World height of the top of the head above the feet.</summary>
    public static float HeadTop(FigureLook look) => 2.09f * ScaleOf(look);

    /// <summary>Height of the centre of the head above the feet, where halos and horns sit.</summary>
    public static float HeadCenter(FigureLook look) => 1.81f * ScaleOf(look);

    /// <summary>The whole figure in the rest pose, feet at <paramref name="feet"/>.</summary>
    public static void AddBody(MeshComposer c, FigureLook look, Vector3 feet = default)
    {
        var s = ScaleOf(look);
        var hips = feet + (HipsAt * s);
        var spine = hips + (SpineAt * s);
        c.Within(hips, default, s);
        AddPelvis(c, look);
        c.Within(hips + (new Vector3(-LegAt.X, LegAt.Y, LegAt.Z) * s), default, s);
        AddLeg(c, look);
        c.Within(hips + (LegAt * s), default, s);
        AddLeg(c, look);
        c.Within(spine, default, s);
        AddTorso(c, look);
        c.Within(spine + (new Vector3(-ShoulderAt.X, ShoulderAt.Y, ShoulderAt.Z) * s), new Vector3(0f, 0f, -ArmRest), s);
        AddArm(c, look);
        c.Within(spine + (ShoulderAt * s), new Vector3(0f, 0f, ArmRest), s);
        AddArm(c, look);
        c.Within(spine + (HeadAt * s), default, s);
        AddHead(c, look);
        c.Plain();
    }

    /// <summary>The bone hierarchy under <paramref name="root"/>, one renderer per bone; returns the hips.</summary>
    public static Transform AddRig(Transform root, FigureLook look, Material material)
    {
        var s = ScaleOf(look);
        var hips = Bone(root, "Hips", HipsAt * s, default, look, material, AddPelvis);
        Bone(hips, "LeftLeg", new Vector3(-LegAt.X, LegAt.Y, LegAt.Z) * s, default, look, material, AddLeg);
        Bone(hips, "RightLeg", LegAt * s, default, look, material, AddLeg);
        var spine = Bone(hips, "Spine", SpineAt * s, default, look, material, AddTorso);
        Bone(spine, "LeftArm", new Vector3(-ShoulderAt.X, ShoulderAt.Y, ShoulderAt.Z) * s, new Vector3(0f, 0f, -ArmRest), look, material, AddArm);
        Bone(spine, "RightArm", ShoulderAt * s, new Vector3(0f, 0f, ArmRest), look, material, AddArm);
        Bone(spine, "Head", HeadAt * s, default, look, material, AddHead);
        return hips;
    }

    private static Transform Bone(Transform parent, string name, Vector3 at, Vector3 euler, FigureLook look, Material material, Action<MeshComposer, FigureLook> parts)
    {
        var c = new MeshComposer().Within(Vector3.Zero, default, ScaleOf(look));
        parts(c, look);
        var renderer = Parts.Show(Parts.Child(parent, name, at, euler), c.Build(name), material);
        renderer.IsSkinnedPart = true;
        return renderer.Transform;
    }

    private static void AddPelvis(MeshComposer c, FigureLook look)
    {
        c.SoftBox(new Vector3(0.5f, 0.26f, 0.32f), new Vector3(0f, 0.02f, 0f), look.Bottom);
        if (look.Dress)
        {
            c.Cone(0.92f, 0.8f, new Vector3(0f, -0.22f, 0f), look.Bottom);
        }
    }

    private static void AddLeg(MeshComposer c, FigureLook look)
    {
        c.Pill(0.24f, 0.8f, new Vector3(0f, -0.38f, 0f), look.Dress ? look.Skin : look.Bottom);
        c.Box(new Vector3(0.27f, 0.14f, 0.38f), new Vector3(0f, -0.76f, 0.05f), look.Shoes);
    }

    private static void AddTorso(MeshComposer c, FigureLook look)
    {
        c.SoftBox(new Vector3(0.58f, 0.58f, 0.36f), new Vector3(0f, 0.27f, 0f), look.Top);
        c.Drum(0.18f, 0.12f, new Vector3(0f, 0.6f, 0f), look.Skin);
    }

    private static void AddArm(MeshComposer c, FigureLook look)
    {
        c.Pill(0.19f, 0.58f, new Vector3(0f, -0.25f, 0f), look.Top);
        c.Dot(new Vector3(0.21f, 0.22f, 0.21f), new Vector3(0f, -0.57f, 0f), look.Skin);
    }

    private static void AddHead(MeshComposer c, FigureLook look)
    {
        c.Ball(new Vector3(0.58f, 0.56f, 0.56f), new Vector3(0f, 0.24f, 0f), look.Skin);
        c.Dot(new Vector3(0.07f, 0.1f, 0.05f), new Vector3(-0.1f, 0.27f, 0.255f), Palette.Eye);
        c.Dot(new Vector3(0.07f, 0.1f, 0.05f), new Vector3(0.1f, 0.27f, 0.255f), Palette.Eye);
        var brow = look.Frown ? 18f : -10f;
        c.Box(new Vector3(0.11f, 0.025f, 0.03f), new Vector3(-0.1f, 0.35f, 0.245f), look.Hair, new Vector3(0f, 0f, brow));
        c.Box(new Vector3(0.11f, 0.025f, 0.03f), new Vector3(0.1f, 0.35f, 0.245f), look.Hair, new Vector3(0f, 0f, -brow));
        c.Dot(new Vector3(0.13f, look.Frown ? 0.025f : 0.04f, 0.03f), new Vector3(0f, 0.13f, 0.255f), Palette.Eye);
        c.Dot(new Vector3(0.08f, 0.05f, 0.03f), new Vector3(-0.17f, 0.17f, 0.22f), Palette.Blush);
        c.Dot(new Vector3(0.08f, 0.05f, 0.03f), new Vector3(0.17f, 0.17f, 0.22f), Palette.Blush);
        c.Ball(new Vector3(0.62f, 0.36f, 0.6f), new Vector3(0f, 0.42f, -0.08f), look.Hair);
        if (look.LongHair)
        {
            c.SoftBox(new Vector3(0.56f, 0.5f, 0.2f), new Vector3(0f, 0.1f, -0.2f), look.Hair);
        }
    }
}
