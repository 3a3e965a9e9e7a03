using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Level;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Content.Track;

/// <summary>
/// "DevilRole", "AngelRole", "QuestionRole": a character standing on the road, facing +z. The
/// root carries <see cref="DevilRoleController"/>, a kinematic body (it may patrol) and a
/// trigger box narrower than the road, so it can be dodged. "Figure" (<see cref="DevilRoleController.roleTrans"/>)
/// is the whole figure in one mesh, which the controller bobs; "Label"
/// (<see cref="DevilRoleController.TextTrans"/>) floats over the head and is turned to the camera:
/// the balance the meeting costs or brings, or "?".
/// </summary>
public static class RolePrefabs
{
    private static readonly FigureLook Devil = new()
    {
        Skin = Palette.DevilRed,
        Hair = Palette.Charcoal,
        Top = Palette.DevilDark,
        Bottom = Palette.Charcoal,
        Shoes = Palette.Charcoal,
        Frown = true,
    };

    private static readonly FigureLook Angel = new()
    {
        Skin = Palette.Skin,
        Hair = Palette.Gold,
        Top = Palette.AngelWhite,
        Bottom = Palette.AngelWhite,
        Shoes = Palette.Gold,
        Dress = true,
    };

    private static readonly FigureLook Question = new()
    {
        Skin = Palette.QuestionLight,
        Hair = Palette.QuestionPurple,
        Top = Palette.QuestionPurple,
        Bottom = Palette.QuestionPurple,
        Shoes = Palette.Charcoal,
        Dress = true,
    };

    public static void Register(TrackContext ctx)
    {
        ctx.Prefab(TrackFolders.Else, nameof(RoleType.DevilRole), () => Role(ctx, RoleType.DevilRole, DevilMesh(), "−5", Palette.DevilDark));
        ctx.Prefab(TrackFolders.Else, nameof(RoleType.AngelRole), () => Role(ctx, RoleType.AngelRole, AngelMesh(), "+5", Palette.GoldShade));
        ctx.Prefab(TrackFolders.Else, nameof(RoleType.QuestionRole), () => Role(ctx, RoleType.QuestionRole, QuestionMesh(), "?", Palette.QuestionPurple));
    }

    private static GameObject Role(TrackContext ctx, RoleType type, Mesh figure, string label, Color rim)
    {
        var root = new GameObject(type.ToString());
        var role = root.AddComponent<DevilRoleController>();
        role.roleType = type;
        Parts.Body(root);
        Parts.Trigger(root, new Vector3(2.4f, 3f, 2.4f), new Vector3(0f, 1.5f, 0f));
        var renderer = Parts.Visual(root.Transform, "Figure", figure, ctx.Kit.Solid);
        renderer.SetSharedMaterials([ctx.Kit.Solid, ctx.Kit.Glow]);
        renderer.CastsShadowBlob = true;
        renderer.ShadowBlobRadius = 0.8f;
        role.roleTrans = renderer.GameObject;
        role.TextTrans = Parts.Label(root.Transform, "Label", label, new Vector3(0f, 3.2f, 0f), 0.9f, Color.White, rim, faceCamera: true).GameObject;
        return root;
    }

    /// <summary>The devil figure in one mesh, two material slots.</summary>
    public static Mesh DevilMesh()
    {
        var c = new MeshComposer();
        FigureBuilder.AddBody(c, Devil);
        var head = FigureBuilder.HeadCenter(Devil);
        foreach (var side in new[] { -1f, 1f })
        {
            c.Spike(0.16f, 0.42f, new Vector3(side * 0.2f, head + 0.3f, 0f), Palette.Charcoal, new Vector3(0f, 0f, side * -25f));
        }

        c.Within(new Vector3(0f, 1.45f, -0.22f), new Vector3(0f, 0f, 0f), 0.55f);
        WingShapes.AddBat(c, Palette.Charcoal, Palette.DevilDark);
        c.Plain();
        c.Pill(0.08f, 0.9f, new Vector3(0f, 0.7f, -0.55f), Palette.DevilDark, new Vector3(-60f, 0f, 0f));
        c.Spike(0.22f, 0.3f, new Vector3(0f, 0.95f, -0.95f), Palette.Charcoal, new Vector3(-60f, 0f, 0f));
        c.Drum(0.06f, 1.5f, new Vector3(0.52f, 1f, 0.12f), Palette.Charcoal);
        c.Spike(0.26f, 0.4f, new Vector3(0.52f, 1.9f, 0.12f), Palette.Charcoal);
        return c.Build("Devil");
    }

    /// <summary>The angel figure in one mesh, two material slots.</summary>
    public static Mesh AngelMesh()
    {
        var c = new MeshComposer();
        FigureBuilder.AddBody(c, Angel);
        c.Within(new Vector3(0f, 1.5f, -0.22f), default, 0.5f);
        WingShapes.AddFeathered(c, (layer, t) => layer == 2 ? Palette.AngelWhite : Color.Lerp(Palette.AngelWhite, Palette.AngelBlue, 0.35f * t));
        c.Plain();
        c.Slot = 1;
        c.Ring(0.62f, new Vector3(0f, FigureBuilder.HeadTop(Angel) + 0.18f, 0f), Palette.Gold, new Vector3(-10f, 0f, 0f));
        return c.Build("Angel");
    }

    private static Mesh QuestionMesh()
    {
        var c = new MeshComposer();
        FigureBuilder.AddBody(c, Question);
        var head = FigureBuilder.HeadCenter(Question);
        c.Cone(0.78f, 0.75f, new Vector3(0f, head + 0.3f, -0.05f), Palette.QuestionPurple, new Vector3(-12f, 0f, 0f));
        c.Slot = 1;
        c.Dot(0.16f, new Vector3(0f, head + 0.66f, -0.12f), Palette.Gold);
        return c.Build("Question");
    }
}
