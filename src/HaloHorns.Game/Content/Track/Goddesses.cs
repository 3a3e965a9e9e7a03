using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Kit;

namespace HaloHorns.Game.Content.Track;

/// <summary>
/// The two goddesses who stand on the road before the finish: the one who pardons (white and
/// gold) and the one who punishes (violet with a sword). Each is "God_n" (the object that rises
/// away) holding "Goddess" (a trigger box across the road, a kinematic body and the animator
/// with the triggers "Yes Up", "Yes Down" and "No"), which holds "Figure", the hovering figure
/// with its bones. Both start hidden: the finish shows the one the balance calls for.
/// </summary>
public static class Goddesses
{
    public const string YesUp = "Yes Up";
    public const string YesDown = "Yes Down";
    public const string No = "No";

    /// <summary>How high the figure hovers over the road.</summary>
    public const float Hover = 1.3f;

    private static readonly FigureLook Pardon = new()
    {
        Skin = Palette.Skin,
        Hair = Palette.Gold,
        Top = Palette.AngelWhite,
        Bottom = Palette.AngelWhite,
        Shoes = Palette.Gold,
        Dress = true,
        LongHair = true,
        Height = 3.8f,
    };

    private static readonly FigureLook Punish = Pardon with
    {
        Hair = Palette.Charcoal,
        Top = Palette.QuestionPurple,
        Bottom = Color.Html("#5B2C8F"),
        Frown = true,
    };

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("Goddess").AddTrigger(YesUp).AddTrigger(YesDown).AddTrigger(No);
        controller.AddState("Idle", FigureClips.Idle("Idle"));
        Verdict(controller, YesUp, FigureClips.ArmsUp(YesUp));
        Verdict(controller, YesDown, FigureClips.PointDown(YesDown));
        Verdict(controller, No, FigureClips.ShakeHead(No));
        return controller;
    }

    /// <summary>Goddess n (1 pardons, 2 punishes) under <paramref name="parent"/> at <paramref name="at"/>, hidden.</summary>
    public static GameObject Add(Transform parent, int n, Vector3 at, AnimatorController controller, KitMaterials kit)
    {
        var look = n == 1 ? Pardon : Punish;
        var god = Parts.Child(parent, "God_" + n, at);
        var goddess = Parts.Child(god.Transform, "Goddess");
        Parts.Body(goddess);
        Parts.Trigger(goddess, new Vector3(10f, 6f, 2f), new Vector3(0f, 3f, 0f));
        var figure = Parts.Child(goddess.Transform, "Figure", new Vector3(0f, Hover, 0f));
        var hips = FigureBuilder.AddRig(figure.Transform, look, kit.Solid);
        Extras(hips, look, n == 1, kit);
        goddess.AddComponent<Animator>().Controller = controller;
        god.SetActive(false);
        return god;
    }

    private static void Verdict(AnimatorController controller, string trigger, AnimationClip clip)
    {
        var state = controller.AddState(trigger, clip);
        controller.AddAnyStateTransition(state).If(trigger).WithDuration(0.2f);
    }

    // Wings and a halo ride on the spine; the punisher also holds a sword.
    private static void Extras(Transform hips, FigureLook look, bool pardon, KitMaterials kit)
    {
        var spine = hips.Find("Spine")!;
        var s = FigureBuilder.ScaleOf(look);
        var wings = new MeshComposer();
        WingShapes.AddFeathered(wings, (layer, t) => pardon ? Color.Lerp(Palette.AngelWhite, Palette.Gold, layer == 0 ? 0.3f * t : 0f) : Color.Lerp(Palette.QuestionLight, Palette.AngelWhite, 0.3f * layer), 1.1f);
        Parts.Visual(spine, "Wings", wings.Build(pardon ? "Pardon wings" : "Punish wings"), kit.Thin, new Vector3(0f, 0.4f * s, -0.3f * s)).IsSkinnedPart = true;
        var halo = new MeshComposer().Ring(0.8f, Vector3.Zero, Palette.Gold);
        Parts.Visual(spine, "Halo", halo.Build("Goddess halo"), kit.Glow, new Vector3(0f, 1.25f * s, -0.1f * s), new Vector3(-15f, 0f, 0f)).IsSkinnedPart = true;
        if (!pardon)
        {
            var sword = new MeshComposer()
                .Box(new Vector3(0.12f, 1.5f, 0.04f), new Vector3(0f, -1.1f, 0f), Color.White)
                .Box(new Vector3(0.5f, 0.1f, 0.12f), new Vector3(0f, -0.32f, 0f), Palette.Gold)
                .Drum(0.1f, 0.3f, new Vector3(0f, -0.15f, 0f), Palette.Brown);
            Parts.Visual(spine.Find("RightArm")!, "Sword", sword.Build("Sword"), kit.Solid, new Vector3(0f, -0.55f * s, 0.05f), new Vector3(-90f, 0f, 0f)).IsSkinnedPart = true;
        }
    }
}
