using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Sprites;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Content.Sprites;
using HaloHorns.Game.Core;
using HaloHorns.Game.Level;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Content.Track;

/// <summary>
/// "ElseFolder/Door": two framed gates side by side across the 10-wide road, the runner coming
/// from −z. The root carries <see cref="DoorBase"/>; its children "Door_0" (local −x) and
/// "Door_1" (+x) carry <see cref="DoorScript"/> and the gate's trigger box. The visible part is
/// "Entity" (<see cref="DoorBase.entityDoor"/>): the frame, a see-through panel per gate
/// ("Panel_0", "Panel_1"), the heading "Title" on the banner over the pair, and per gate a bold
/// label ("Label_0", "Label_1") above its picture ("Picture_0", "Picture_1"), the plain picture
/// until the level's record names one. The marble and gold frame is shared; inside each opening a
/// coloured rim ("Frame_0", "Frame_1") and the panel take the colours of the gate's deed when its
/// record arrives (<see cref="DeedColours"/>), and the two labels are drawn at one size; label and
/// picture fade as the runner closes in (<see cref="GateSignFade"/>).
/// </summary>
public static class DoorPrefab
{
    public const float GateX = 2.5f;
    public const float GateWidth = 4.6f;
    public const float GateHeight = 5f;

    private const float Post = 0.6f;
    private const float LabelHeight = 4.2f;
    private const float PictureHeight = 2.35f;

    public static void Register(TrackContext ctx) => ctx.Prefab(TrackFolders.Else, TrackAssetNames.Door, () => Build(ctx));

    private static GameObject Build(TrackContext ctx)
    {
        var root = new GameObject("Door");
        var pair = root.AddComponent<DoorBase>();
        var entity = Parts.Child(root.Transform, "Entity");
        Parts.Show(entity, FrameMesh(), ctx.Kit.Solid, ctx.Kit.Glow);
        pair.entityDoor = entity;
        pair.titleText = Parts.Label(entity.Transform, "Title", string.Empty, new Vector3(0f, 6.55f, -0.42f), 0.8f, Palette.Cream);
        FitTo(pair.titleText, 7.4f);
        for (var i = 0; i < 2; i++)
        {
            pair.doorScripts.Add(Gate(ctx, root.Transform, entity.Transform, i));
        }

        var left = pair.doorScripts[0].titleText!.GetComponent<FitLabel>()!;
        var right = pair.doorScripts[1].titleText!.GetComponent<FitLabel>()!;
        left.Partner = right;
        right.Partner = left;
        return root;
    }

    private static DoorScript Gate(TrackContext ctx, Transform root, Transform entity, int index)
    {
        var x = index == 0 ? -GateX : GateX;
        var gate = Parts.Child(root, "Door_" + index, new Vector3(x, 0f, 0f));
        var door = gate.AddComponent<DoorScript>();
        door._ID = index;
        Parts.Trigger(gate, new Vector3(GateX * 2f, GateHeight, 1f), new Vector3(0f, GateHeight / 2f, 0f));

        gate.AddComponent<GateSignFade>().door = door;
        var tint = gate.AddComponent<DeedColours>();
        tint.door = door;
        tint.goodPanel = PanelMesh(Palette.GoodPanel);
        tint.badPanel = PanelMesh(Palette.BadPanel);
        tint.goodRim = RimMesh(Palette.GoodFrame);
        tint.badRim = RimMesh(Palette.BadFrame);
        tint.panel = Parts.Visual(entity, "Panel_" + index, tint.goodPanel, ctx.Kit.Glass, new Vector3(x, GateHeight / 2f, 0f));
        tint.frame = Parts.Visual(entity, "Frame_" + index, tint.goodRim, ctx.Kit.Solid, new Vector3(x, 0f, 0f));
        door.titleText = Parts.Label(entity, "Label_" + index, string.Empty, new Vector3(x, LabelHeight, -0.3f), 0.72f);
        FitTo(door.titleText, GateWidth - 0.5f);
        var picture = Parts.Child(entity, "Picture_" + index, new Vector3(x, PictureHeight, -0.25f));
        door.RewardsSprite = picture.AddComponent<SpriteRenderer>();
        door.RewardsSprite.Sprite = ResourcesManager.Load<Sprite>(ResourcesType.Sprite, DoorPictures.Plain);
        return door;
    }

    private static Mesh PanelMesh(Color color) =>
        new MeshComposer().Card(new Vector2(GateWidth - 0.1f, GateHeight - 0.1f), Vector3.Zero, color.WithAlpha(0.5f)).Build("Gate panel");

    // A rim just inside the posts and under the lintel, with a sill on the road.
    private static Mesh RimMesh(Color color)
    {
        const float rim = 0.22f;
        var inner = (GateWidth / 2f) - (Post * 0.5f) - (rim / 2f);
        var c = new MeshComposer();
        foreach (var x in new[] { -inner, inner })
        {
            c.Box(new Vector3(rim, GateHeight - 0.35f, Post * 0.8f), new Vector3(x, (GateHeight + 0.35f) / 2f, 0f), color);
        }

        c.Box(new Vector3(inner * 2f, rim, Post * 0.8f), new Vector3(0f, GateHeight - (rim / 2f), 0f), color);
        c.Box(new Vector3(inner * 2f, 0.12f, Post * 0.8f), new Vector3(0f, 0.06f, 0f), color);
        return c.Build("Gate rim");
    }

    private static void FitTo(WorldText label, float width) => label.GameObject.AddComponent<FitLabel>().MaxWidth = width;

    // Three marble posts, a lintel with gold trim and a gold banner for the heading.
    private static Mesh FrameMesh()
    {
        var c = new MeshComposer();
        var half = GateX + (GateWidth / 2f);
        foreach (var x in new[] { -half, 0f, half })
        {
            var w = x == 0f ? Post * 0.7f : Post;
            c.SoftBox(new Vector3(w, GateHeight + 0.2f, Post), new Vector3(x, (GateHeight + 0.2f) / 2f, 0f), Palette.Marble);
            c.SoftBox(new Vector3(w + 0.25f, 0.35f, Post + 0.25f), new Vector3(x, 0.17f, 0f), Palette.MarbleShade);
        }

        c.SoftBox(new Vector3((half * 2f) + 0.7f, 0.55f, Post + 0.15f), new Vector3(0f, GateHeight + 0.35f, 0f), Palette.Marble);
        c.SoftBox(new Vector3(7.8f, 1.15f, 0.3f), new Vector3(0f, 6.55f, -0.1f), Palette.LevelLabel);
        c.Slot = 1;
        c.Box(new Vector3((half * 2f) + 0.74f, 0.12f, Post + 0.2f), new Vector3(0f, GateHeight + 0.05f, 0f), Palette.Gold);
        c.Box(new Vector3(8.1f, 0.12f, 0.36f), new Vector3(0f, 7.12f, -0.1f), Palette.Gold);
        c.Box(new Vector3(8.1f, 0.12f, 0.36f), new Vector3(0f, 5.98f, -0.1f), Palette.Gold);
        foreach (var x in new[] { -half, half })
        {
            c.Dot(0.55f, new Vector3(x, GateHeight + 0.85f, 0f), Palette.Gold);
        }

        return c.Build("Door frame");
    }
}
