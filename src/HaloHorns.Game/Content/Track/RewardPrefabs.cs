/*
 * Builds the small coloured models set behind doors and registers each under its name for the
 * level builder to use. Register composes the shapes at once and hands each to Prop, which wraps
 * it in a factory that makes the mesh and object when it runs. The shape methods only describe
 * geometry, so materials, shadow and motion are decided in one place. The woman takes a separate
 * path: a rigged figure plus an animator controller that is made once and shared by the figures
 * built from it.
 */
using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Kit;

namespace HaloHorns.Game.Content.Track;

/// <summary>
/// The props a door pair sets behind it ("ElseFolder/Food_Apple" …), which a deed may fly into
/// the runner. Each is a root (the object that flies) with a child "Model" that turns slowly on
/// the spot, about 1.5 units high with its base at the origin. "Woman" is a figure with an
/// animator of the states "Idle", "A走" (walk) and "A女人接吻" (kiss).
/// </summary>
public static class RewardPrefabs
{
    /// <summary>
    /// Serves as both state name and clip name in WomanController, so code that plays the state
    /// should use the constant rather than the text.
    /// </summary>
    public const string WalkState = "A走";
    public const string KissState = "A女人接吻";

    /// <summary>
    /// Both the rig and the walk clip are made from this one look, so a change to it, such as a new
    /// height, reaches the two together.
    /// </summary>
    private static readonly FigureLook Woman = new()
    {
        Skin = Palette.Skin,
        Hair = Color.Html("#6B3A2A"),
        Top = Palette.Pink,
        Bottom = Color.Html("#E0457B"),
        Shoes = Palette.Red,
        Dress = true,
        LongHair = true,
        Height = 2.1f,
    };

    public static void Register(TrackContext ctx)
    {
        Prop(ctx, "Food_Apple", Apple());
        Prop(ctx, "Food_Donut", Donut());
        Prop(ctx, "Food_Burger", Burger());
        Prop(ctx, "Food_Salad", Salad());
        Prop(ctx, "Food_Milk", Milk());
        Prop(ctx, "Food_Wine", Wine());
        Prop(ctx, "Money_Bag", MoneyBag());
        Prop(ctx, "Money_Coins", Coins());
        Prop(ctx, "Book", Book());
        Prop(ctx, "Cigarette", Cigarette());
        Prop(ctx, "GamePad", GamePad());
        Prop(ctx, "Dumbbell", Dumbbell());
        // Made outside the factory, so however often the factory runs, its figures share one
        // controller.
        var woman = WomanController();
        ctx.Prefab(TrackFolders.Else, "Woman", () => WomanFigure(ctx, woman));
    }

    /// <summary>
    /// The composer is captured by the factory and turned into a mesh only when that runs, so a
    /// shape must be complete by the time it is passed in.
    /// </summary>
    private static void Prop(TrackContext ctx, string name, MeshComposer model) =>
        ctx.Prefab(TrackFolders.Else, name, () =>
        {
            var root = new GameObject(name);
            var renderer = Parts.Visual(root.Transform, "Model", model.Build(name), ctx.Kit.Solid);
            // The order matches the composer's slots: 0 is drawn with Solid, 1 with Glow. A shape
            // that never sets Slot uses only the first.
            renderer.SetSharedMaterials([ctx.Kit.Solid, ctx.Kit.Glow]);
            renderer.CastsShadowBlob = true;
            renderer.ShadowBlobRadius = 0.8f;
            // The motion goes on the child, which leaves the root's own transform free for
            // whatever moves the prop. At 30 degrees a second a full turn takes 12 seconds.
            var hover = renderer.GameObject.AddComponent<Hover>();
            hover.DegreesPerSecond = 30f;
            hover.Amplitude = 0.08f;
            return root;
        });

    private static GameObject WomanFigure(TrackContext ctx, AnimatorController controller)
    {
        var root = new GameObject("Woman");
        FigureBuilder.AddRig(root.Transform, Woman, ctx.Kit.Solid);
        root.AddComponent<Animator>().Controller = controller;
        return root;
    }

    private static AnimatorController WomanController()
    {
        var controller = new AnimatorController("Woman");
        controller.AddState("Idle", FigureClips.Idle("Idle"));
        controller.AddState(WalkState, FigureClips.Walk(WalkState, Woman));
        controller.AddState(KissState, FigureClips.Kiss(KissState));
        return controller;
    }

    private static MeshComposer Apple() =>
        new MeshComposer()
            .SmoothBall(new Vector3(1.2f, 1.1f, 1.2f), new Vector3(0f, 0.6f, 0f), Palette.Red)
            .Drum(0.08f, 0.35f, new Vector3(0f, 1.25f, 0f), Palette.WoodDark)
            .Ball(new Vector3(0.4f, 0.06f, 0.2f), new Vector3(0.18f, 1.3f, 0f), Palette.Leaf, new Vector3(0f, 0f, 20f));

    /// <summary>
    /// The icing is a slightly narrower ring raised by 0.12, so the dough still shows below and
    /// around it.
    /// </summary>
    private static MeshComposer Donut() =>
        new MeshComposer()
            .Ring(1.5f, new Vector3(0f, 0.3f, 0f), Color.Html("#E0A45E"), default, 1.4f)
            .Ring(1.42f, new Vector3(0f, 0.42f, 0f), Palette.Pink, default, 1.1f);

    /// <summary>
    /// Layers are stacked by height: bun 0 to 0.3, patty 0.3 to 0.56, cheese 0.56 to 0.62. The
    /// cheese is turned 45 degrees so its corners reach 0.92 from the axis, against 0.65 at its
    /// sides. The top bun is a whole ball whose lower part sinks into the layers.
    /// </summary>
    private static MeshComposer Burger() =>
        new MeshComposer()
            .Drum(1.3f, 0.3f, new Vector3(0f, 0.15f, 0f), Color.Html("#E0A45E"))
            .Drum(1.4f, 0.26f, new Vector3(0f, 0.43f, 0f), Color.Html("#7A4424"))
            .Box(new Vector3(1.3f, 0.06f, 1.3f), new Vector3(0f, 0.59f, 0f), Palette.Gold, new Vector3(0f, 45f, 0f))
            .Drum(1.5f, 0.08f, new Vector3(0f, 0.65f, 0f), Palette.Leaf)
            .Ball(new Vector3(1.35f, 0.8f, 1.35f), new Vector3(0f, 0.72f, 0f), Color.Html("#E8A85C"));

    private static MeshComposer Salad()
    {
        var c = new MeshComposer().Drum(1.5f, 0.5f, new Vector3(0f, 0.25f, 0f), Color.White).Drum(1.55f, 0.08f, new Vector3(0f, 0.5f, 0f), Palette.Blue);
        // Seven leaves stand evenly on a circle of radius 0.4. As seven is odd, the alternating
        // colours meet at the seam: leaves 6 and 0 are neighbours of the same shade.
        for (var i = 0; i < 7; i++)
        {
            var a = i * MathF.Tau / 7f;
            c.Dot(0.5f, new Vector3(MathF.Cos(a) * 0.4f, 0.65f, MathF.Sin(a) * 0.4f), i % 2 == 0 ? Palette.Leaf : Palette.GrassDark);
        }

        return c.Dot(0.3f, new Vector3(0.1f, 0.85f, 0f), Palette.Red).Dot(0.26f, new Vector3(-0.25f, 0.8f, 0.2f), Palette.Red);
    }

    /// <summary>
    /// The blue band is 0.02 wider than the carton, so it stands 0.01 proud on each side instead of
    /// sharing its faces.
    /// </summary>
    private static MeshComposer Milk() =>
        new MeshComposer()
            .SoftBox(new Vector3(0.8f, 1.1f, 0.8f), new Vector3(0f, 0.55f, 0f), Color.White)
            .Drum(0.5f, 0.3f, new Vector3(0f, 1.2f, 0f), Color.White)
            .Drum(0.55f, 0.16f, new Vector3(0f, 1.42f, 0f), Palette.Blue)
            .Box(new Vector3(0.82f, 0.45f, 0.82f), new Vector3(0f, 0.55f, 0f), Palette.AngelBlue);

    private static MeshComposer Wine() =>
        new MeshComposer()
            .Drum(0.6f, 1.1f, new Vector3(0f, 0.55f, 0f), Color.Html("#2E5E3A"))
            .Drum(0.24f, 0.5f, new Vector3(0f, 1.3f, 0f), Color.Html("#2E5E3A"))
            .Drum(0.27f, 0.14f, new Vector3(0f, 1.58f, 0f), Color.Html("#8E1B3A"))
            .Drum(0.62f, 0.4f, new Vector3(0f, 0.6f, 0f), Palette.Cream);

    /// <summary>
    /// The half turn about x puts the cone upside down on the bag. The three green bars sit at z
    /// 0.6, the front only, so they come and go as the model turns.
    /// </summary>
    private static MeshComposer MoneyBag() =>
        new MeshComposer()
            .SmoothBall(new Vector3(1.2f, 1.1f, 1.2f), new Vector3(0f, 0.55f, 0f), Color.Html("#C99A5C"))
            .Cone(0.6f, 0.45f, new Vector3(0f, 1.2f, 0f), Color.Html("#C99A5C"), new Vector3(180f, 0f, 0f))
            .Drum(0.5f, 0.12f, new Vector3(0f, 1.05f, 0f), Palette.GoldShade)
            .Box(new Vector3(0.12f, 0.5f, 0.05f), new Vector3(0f, 0.6f, 0.6f), Color.Html("#2E7D32"))
            .Box(new Vector3(0.4f, 0.1f, 0.05f), new Vector3(0f, 0.72f, 0.6f), Color.Html("#2E7D32"))
            .Box(new Vector3(0.4f, 0.1f, 0.05f), new Vector3(0f, 0.48f, 0.6f), Color.Html("#2E7D32"));

    private static MeshComposer Coins()
    {
        var c = new MeshComposer();
        for (var i = 0; i < 6; i++)
        {
            // Coins are 0.12 thick but 0.13 apart, which leaves a thin gap between them. The first
            // rests on y 0 and the sixth ends at 0.77.
            c.Drum(0.8f, 0.12f, new Vector3(0.35f, 0.06f + (i * 0.13f), 0f), i % 2 == 0 ? Palette.Gold : Palette.GoldShade);
        }

        for (var i = 0; i < 4; i++)
        {
            c.Drum(0.8f, 0.12f, new Vector3(-0.45f, 0.06f + (i * 0.13f), 0.2f), i % 2 == 0 ? Palette.Gold : Palette.GoldShade);
        }

        return c.Drum(0.8f, 0.12f, new Vector3(0f, 0.35f, -0.5f), Palette.Gold, new Vector3(70f, 0f, 0f));
    }

    /// <summary>
    /// The pages are shifted 0.05 towards +x, so they reach 0.56 where the cover ends at 0.55 and
    /// show on that edge alone. The second book starts at 0.3, where the first one ends.
    /// </summary>
    private static MeshComposer Book() =>
        new MeshComposer()
            .Box(new Vector3(1.1f, 0.3f, 1.4f), new Vector3(0f, 0.15f, 0f), Palette.Blue)
            .Box(new Vector3(1.02f, 0.22f, 1.36f), new Vector3(0.05f, 0.15f, 0f), Palette.Cream)
            .Box(new Vector3(1.1f, 0.3f, 1.4f), new Vector3(0.1f, 0.45f, 0f), Palette.Red, new Vector3(0f, 20f, 0f))
            .Box(new Vector3(1.02f, 0.22f, 1.36f), new Vector3(0.15f, 0.45f, 0f), Palette.Cream, new Vector3(0f, 20f, 0f));

    private static MeshComposer Cigarette()
    {
        var c = new MeshComposer()
            .Pill(0.28f, 1.6f, new Vector3(0f, 0.3f, 0f), Color.White, new Vector3(0f, 0f, 90f))
            .Drum(0.3f, 0.45f, new Vector3(-0.62f, 0.3f, 0f), Color.Html("#F0A04B"), new Vector3(0f, 0f, 90f));
        // Slot applies to what is added after it, so this must stay between the body and the tip
        // for the tip alone to glow.
        c.Slot = 1;
        return c.Dot(0.3f, new Vector3(0.72f, 0.3f, 0f), Palette.Lava);
    }

    /// <summary>
    /// The body's top is at 0.65, and the crossed bars are centred at 0.67 so that they rise above
    /// it to 0.7.
    /// </summary>
    private static MeshComposer GamePad() =>
        new MeshComposer()
            .SoftBox(new Vector3(1.4f, 0.3f, 0.7f), new Vector3(0f, 0.5f, 0f), Palette.Charcoal)
            .Ball(new Vector3(0.6f, 0.32f, 0.8f), new Vector3(-0.6f, 0.45f, 0.15f), Palette.Charcoal)
            .Ball(new Vector3(0.6f, 0.32f, 0.8f), new Vector3(0.6f, 0.45f, 0.15f), Palette.Charcoal)
            .Box(new Vector3(0.36f, 0.06f, 0.12f), new Vector3(-0.4f, 0.67f, 0f), Palette.Cream)
            .Box(new Vector3(0.12f, 0.06f, 0.36f), new Vector3(-0.4f, 0.67f, 0f), Palette.Cream)
            .Dot(0.13f, new Vector3(0.4f, 0.67f, -0.1f), Palette.Green)
            .Dot(0.13f, new Vector3(0.55f, 0.67f, 0.05f), Palette.Red)
            .Dot(0.13f, new Vector3(0.25f, 0.67f, 0.05f), Palette.Blue);

    /// <summary>
    /// The quarter turns about z lay the drums along x. On each side the large plate ends at 0.66,
    /// where the small one begins, and the bar's ends at 0.75 stay hidden inside the small plates.
    /// </summary>
    private static MeshComposer Dumbbell() =>
        new MeshComposer()
            .Drum(0.14f, 1.5f, new Vector3(0f, 0.4f, 0f), Color.Html("#B8BEC8"), new Vector3(0f, 0f, 90f))
            .Drum(0.8f, 0.22f, new Vector3(-0.55f, 0.4f, 0f), Palette.Charcoal, new Vector3(0f, 0f, 90f))
            .Drum(0.8f, 0.22f, new Vector3(0.55f, 0.4f, 0f), Palette.Charcoal, new Vector3(0f, 0f, 90f))
            .Drum(0.6f, 0.18f, new Vector3(-0.75f, 0.4f, 0f), Palette.Charcoal, new Vector3(0f, 0f, 90f))
            .Drum(0.6f, 0.18f, new Vector3(0.75f, 0.4f, 0f), Palette.Charcoal, new Vector3(0f, 0f, 90f));
}
