using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Game.Content.Kit;

/// <summary>
/// Chunky figures (head about a quarter of the height, capsule limbs, mitten hands, a simple
/// face) facing +z, feet on y 0. Either merged into one mesh in the rest pose, for characters
/// that only bob, or as a bone hierarchy ("Hips", "Hips/Spine", "Hips/Spine/Head", arms under
/// the spine, legs under the hips; shins and forearms under them when the look is jointed) that
/// procedural clips animate.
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
    public const string LeftForearm = "Hips/Spine/LeftArm/LeftForearm";
    public const string RightForearm = "Hips/Spine/RightArm/RightForearm";
    public const string LeftShin = "Hips/LeftLeg/LeftShin";
    public const string RightShin = "Hips/RightLeg/RightShin";

    /// <summary>Arms hang this many degrees away from the body at rest.</summary>
    public const float ArmRest = 8f;

    // Bone pivots in the parent bone's space, for a figure 2 units tall.
    private static readonly Vector3 HipsAt = new(0f, 0.83f, 0f);
    private static readonly Vector3 SpineAt = new(0f, 0.12f, 0f);
    private static readonly Vector3 HeadAt = new(0f, 0.62f, 0f);
    private static readonly Vector3 ShoulderAt = new(0.34f, 0.5f, 0f);
    private static readonly Vector3 LegAt = new(0.15f, 0f, 0f);
    private static readonly Vector3 KneeAt = new(0f, -0.4f, 0f);
    private static readonly Vector3 ElbowAt = new(0f, -0.28f, 0f);

    /// <summary>Scale of a figure of this look against the 2-unit one.</summary>
    public static float ScaleOf(FigureLook look) => look.Height / 2f;

    /// <summary>Rest position of the hips bone in the figure's space.</summary>
    public static Vector3 HipsHeight(FigureLook look) => HipsAt * ScaleOf(look);

    /// <summary>World height of the top of the head above the feet.</summary>
    public static float HeadTop(FigureLook look) => 2.09f * ScaleOf(look);

    /// <summary>Height of the centre of the head above the feet, where halos and horns sit.</summary>
    public static float HeadCenter(FigureLook look) => 1.81f * ScaleOf(look);

    /// <summary>Where a bone hangs from the spine (head, shoulders, things on the back), bent forward with the stoop.</summary>
    public static Vector3 OnSpine(FigureLook look, Vector3 at) =>
        Vector3.Transform(at, MathX.Euler(look.Stoop, 0f, 0f)) * ScaleOf(look);

    /// <summary>The whole figure in the rest pose, feet at <paramref name="feet"/>.</summary>
    public static void AddBody(MeshComposer c, FigureLook look, Vector3 feet = default)
    {
        var s = ScaleOf(look);
        var hips = feet + (HipsAt * s);
        var spine = hips + (SpineAt * s);
        c.Within(hips, default, s);
        AddPelvis(c, look);
        c.Within(hips + (Side(LegAt, -1f, look) * s), default, s);
        AddLeg(c, look);
        c.Within(hips + (Side(LegAt, 1f, look) * s), default, s);
        AddLeg(c, look);
        c.Within(spine, new Vector3(look.Stoop, 0f, 0f), s);
        AddTorso(c, look);
        c.Within(spine + OnSpine(look, Side(ShoulderAt, -1f, look)), new Vector3(0f, 0f, -ArmRest), s);
        AddArm(c, look);
        c.Within(spine + OnSpine(look, Side(ShoulderAt, 1f, look)), new Vector3(0f, 0f, ArmRest), s);
        AddArm(c, look);
        c.Within(spine + OnSpine(look, HeadAt), default, s * look.HeadSize);
        AddHead(c, look);
        c.Plain();
    }

    /// <summary>The bone hierarchy under <paramref name="root"/>, one renderer per bone; returns the hips.</summary>
    public static Transform AddRig(Transform root, FigureLook look, Material material)
    {
        var s = ScaleOf(look);
        var hips = Bone(root, "Hips", HipsAt * s, default, look, material, AddPelvis);
        var leftLeg = Bone(hips, "LeftLeg", Side(LegAt, -1f, look) * s, default, look, material, look.Jointed ? AddThigh : AddLeg);
        var rightLeg = Bone(hips, "RightLeg", Side(LegAt, 1f, look) * s, default, look, material, look.Jointed ? AddThigh : AddLeg);
        var spine = Bone(hips, "Spine", SpineAt * s, default, look, material, AddTorso, new Vector3(look.Stoop, 0f, 0f));
        var leftArm = Bone(spine, "LeftArm", OnSpine(look, Side(ShoulderAt, -1f, look)), new Vector3(0f, 0f, -ArmRest), look, material, look.Jointed ? AddUpperArm : AddArm);
        var rightArm = Bone(spine, "RightArm", OnSpine(look, Side(ShoulderAt, 1f, look)), new Vector3(0f, 0f, ArmRest), look, material, look.Jointed ? AddUpperArm : AddArm);
        Bone(spine, "Head", OnSpine(look, HeadAt), default, look, material, AddHead, default, look.HeadSize);
        if (look.Jointed)
        {
            Bone(leftLeg, "LeftShin", KneeAt * s, default, look, material, AddShin);
            Bone(rightLeg, "RightShin", KneeAt * s, default, look, material, AddShin);
            Bone(leftArm, "LeftForearm", ElbowAt * s, default, look, material, AddForearm);
            Bone(rightArm, "RightForearm", ElbowAt * s, default, look, material, AddForearm);
        }

        return hips;
    }

    // A left (-1) or right (+1) pivot, spread with the body's width.
    private static Vector3 Side(Vector3 at, float side, FigureLook look) => new(side * at.X * look.Width, at.Y, at.Z);

    // Limbs thicken with the body, but less.
    private static float Limb(FigureLook look) => 1f + ((look.Width - 1f) * 0.6f);

    private static Transform Bone(Transform parent, string name, Vector3 at, Vector3 euler, FigureLook look, Material material, Action<MeshComposer, FigureLook> parts, Vector3 meshTurn = default, float meshScale = 1f)
    {
        var c = new MeshComposer().Within(Vector3.Zero, meshTurn, ScaleOf(look) * meshScale);
        parts(c, look);
        var renderer = Parts.Show(Parts.Child(parent, name, at, euler), c.Build(name), material);
        renderer.IsSkinnedPart = true;
        return renderer.Transform;
    }

    private static void AddPelvis(MeshComposer c, FigureLook look)
    {
        c.SoftBox(new Vector3(0.5f * look.Width, 0.26f, 0.32f), new Vector3(0f, 0.02f, 0f), look.Bottom);
        if (look.Dress)
        {
            c.Cone(0.92f * look.Width, 0.8f, new Vector3(0f, -0.22f, 0f), look.Bottom);
        }
        else if (look.Skirt)
        {
            c.Cone(0.8f * look.Width, 0.5f, new Vector3(0f, -0.08f, 0f), look.Bottom);
        }
    }

    private static void AddLeg(MeshComposer c, FigureLook look)
    {
        var t = Limb(look);
        c.Pill(0.24f * t, 0.8f, new Vector3(0f, -0.38f, 0f), look.Dress || look.Skirt ? look.Skin : look.Bottom);
        c.Box(new Vector3(0.27f * t, 0.14f, 0.38f), new Vector3(0f, -0.76f, 0.05f), look.Shoes);
    }

    // Under a long dress the thighs take its colour, so no skin shows between hips and hem.
    private static void AddThigh(MeshComposer c, FigureLook look) =>
        c.Pill(0.25f * Limb(look), 0.48f, new Vector3(0f, -0.19f, 0f), look.Skirt && !look.Dress ? look.Skin : look.Bottom);

    private static void AddShin(MeshComposer c, FigureLook look)
    {
        var t = Limb(look);
        var bare = look.Dress || look.Skirt || look.Shorts;
        c.Pill(0.22f * t, 0.42f, new Vector3(0f, -0.17f, 0f), bare ? look.Skin : look.Bottom);
        c.Box(new Vector3(0.27f * t, 0.14f, 0.38f), new Vector3(0f, -0.36f, 0.05f), look.Shoes);
    }

    private static void AddTorso(MeshComposer c, FigureLook look)
    {
        var w = look.Width;
        c.SoftBox(new Vector3(0.58f * w, 0.58f, 0.36f), new Vector3(0f, 0.27f, 0f), look.Top);
        c.Drum(0.18f, 0.12f, new Vector3(0f, 0.6f, 0f), look.Skin);
        var front = 0.185f;
        if (look.Belly)
        {
            c.Ball(new Vector3(0.5f * w, 0.4f, 0.32f), new Vector3(0f, 0.17f, 0.09f), look.Top);
            front = 0.2f;
        }

        if (look.Tie is { } tie)
        {
            c.Box(new Vector3(0.09f, 0.06f, 0.04f), new Vector3(0f, 0.52f, 0.185f), tie);
            c.Box(new Vector3(0.07f, 0.32f, 0.03f), new Vector3(0f, 0.34f, front + 0.04f), tie, new Vector3(-8f, 0f, 0f));
        }

        if (look.Necklace is { } necklace)
        {
            c.Hoop(0.3f, new Vector3(0f, 0.54f, 0.05f), necklace, new Vector3(28f, 0f, 0f), 1f);
            c.Dot(0.07f, new Vector3(0f, 0.45f, 0.19f), necklace);
        }

        if (look.Shawl is { } shawl)
        {
            c.SoftBox(new Vector3(0.64f * w, 0.18f, 0.4f), new Vector3(0f, 0.5f, 0f), shawl);
            c.Box(new Vector3(0.11f, 0.28f, 0.04f), new Vector3(-0.1f, 0.34f, 0.19f), shawl, new Vector3(0f, 0f, 8f));
            c.Box(new Vector3(0.11f, 0.28f, 0.04f), new Vector3(0.1f, 0.34f, 0.19f), shawl, new Vector3(0f, 0f, -8f));
        }
    }

    private static void AddArm(MeshComposer c, FigureLook look)
    {
        c.Pill(0.19f * Limb(look), 0.58f, new Vector3(0f, -0.25f, 0f), look.Top);
        c.Dot(new Vector3(0.21f, 0.22f, 0.21f), new Vector3(0f, -0.57f, 0f), look.Skin);
    }

    private static void AddUpperArm(MeshComposer c, FigureLook look) =>
        c.Pill(0.19f * Limb(look), 0.34f, new Vector3(0f, -0.13f, 0f), look.Top);

    private static void AddForearm(MeshComposer c, FigureLook look)
    {
        c.Pill(0.17f * Limb(look), 0.3f, new Vector3(0f, -0.12f, 0f), look.ShortSleeves ? look.Skin : look.Top);
        c.Dot(new Vector3(0.21f, 0.22f, 0.21f), new Vector3(0f, -0.29f, 0f), look.Skin);
    }

    private static void AddHead(MeshComposer c, FigureLook look)
    {
        c.Ball(new Vector3(0.58f, 0.56f, 0.56f), new Vector3(0f, 0.24f, 0f), look.Skin);
        c.Dot(new Vector3(0.07f, 0.1f, 0.05f), new Vector3(-0.1f, 0.27f, 0.255f), Palette.Eye);
        c.Dot(new Vector3(0.07f, 0.1f, 0.05f), new Vector3(0.1f, 0.27f, 0.255f), Palette.Eye);
        // A brow turned by +z lifts its inner end: lifted reads friendly, lowered reads angry.
        var brow = look.Frown ? -18f : 10f;
        c.Box(new Vector3(0.11f, 0.025f, 0.03f), new Vector3(-0.1f, 0.35f, 0.245f), look.Hair, new Vector3(0f, 0f, brow));
        c.Box(new Vector3(0.11f, 0.025f, 0.03f), new Vector3(0.1f, 0.35f, 0.245f), look.Hair, new Vector3(0f, 0f, -brow));
        c.Dot(new Vector3(0.13f, look.Frown ? 0.025f : 0.04f, 0.03f), new Vector3(0f, 0.13f, 0.255f), Palette.Eye);
        c.Dot(new Vector3(0.08f, 0.05f, 0.03f), new Vector3(-0.17f, 0.17f, 0.22f), Palette.Blush);
        c.Dot(new Vector3(0.08f, 0.05f, 0.03f), new Vector3(0.17f, 0.17f, 0.22f), Palette.Blush);
        FigureHair.Add(c, look);
        if (look.Glasses)
        {
            c.Hoop(0.14f, new Vector3(-0.1f, 0.27f, 0.275f), Palette.Charcoal, new Vector3(90f, 0f, 0f), 1.2f);
            c.Hoop(0.14f, new Vector3(0.1f, 0.27f, 0.275f), Palette.Charcoal, new Vector3(90f, 0f, 0f), 1.2f);
            c.Box(new Vector3(0.07f, 0.015f, 0.015f), new Vector3(0f, 0.28f, 0.28f), Palette.Charcoal);
        }
    }
}
