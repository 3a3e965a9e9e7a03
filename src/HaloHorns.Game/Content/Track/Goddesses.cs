using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Track;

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

    public static void Register(TrackContext ctx) => ctx.Prefab(TrackFolders.Else, TriggerGodScript.StrikeAsset, () => Strike(ctx.Kit));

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
        Aura(figure.Transform, n == 1, kit);
        var judge = goddess.AddComponent<TriggerGodScript>();
        judge.ani = goddess.AddComponent<Animator>();
        judge.ani.Controller = controller;
        judge.roleTrans = figure;
        god.SetActive(false);
        return god;
    }

    /// <summary>"ElseFolder/Strike": the punishing bolt, drawn along +z (the goddess turns it to stand up from the runner), with a flash at its foot; over within a second.</summary>
    public static GameObject Strike(KitMaterials kit)
    {
        var root = new GameObject(TriggerGodScript.StrikeAsset);
        var bolt = new MeshComposer();
        var from = Vector3.Zero;
        var random = new Random(5);
        for (var i = 1; i <= 6; i++)
        {
            var to = new Vector3(random.Jitter(0.7f), random.Jitter(0.7f), i * 2.2f);
            var d = to - from;
            var mid = (from + to) / 2f;
            var pitch = -MathF.Atan2(d.Y, MathF.Sqrt((d.X * d.X) + (d.Z * d.Z))) * 180f / MathF.PI;
            var yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
            bolt.Box(new Vector3(0.28f, 0.28f, d.Length() + 0.2f), mid, Color.Html("#FFF7C0"), new Vector3(pitch, yaw, 0f));
            from = to;
        }

        bolt.Ball(new Vector3(2.4f, 2.4f, 0.4f), Vector3.Zero, Palette.LavaBright.WithAlpha(0.8f));
        Parts.Visual(root.Transform, "Bolt", bolt.Build("Strike"), kit.Bright);
        root.AddComponent<Flicker>();
        return root;
    }

    private static void Verdict(AnimatorController controller, string trigger, AnimationClip clip)
    {
        var state = controller.AddState(trigger, clip);
        controller.AddAnyStateTransition(state).If(trigger).WithDuration(0.2f);
    }

    // The pardoner glows warm gold round her whole figure; the punisher stands in a cold violet haze.
    private static void Aura(Transform figure, bool pardon, KitMaterials kit)
    {
        var glow = new MeshComposer();
        var colour = pardon ? Color.Html("#FFF2B0") : Color.Html("#6A3FA0");
        glow.Ball(new Vector3(3.2f, 4.6f, 0.3f), new Vector3(0f, 2.1f, -0.5f), colour.WithAlpha(pardon ? 0.35f : 0.3f));
        glow.Ball(new Vector3(2.2f, 3.4f, 0.3f), new Vector3(0f, 2.2f, -0.45f), (pardon ? Color.White : Color.Html("#9C6AD8")).WithAlpha(0.3f));
        glow.Ring(pardon ? 3.2f : 2.6f, new Vector3(0f, 0.05f, 0f), pardon ? Palette.Gold : Color.Html("#4B2A75"), default, 0.6f);
        Parts.Visual(figure, "Aura", glow.Build(pardon ? "Pardon aura" : "Punish aura"), pardon ? kit.Bright : kit.Glass);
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

    // The bolt blinks twice as it strikes.
    private sealed class Flicker : Behaviour
    {
        [NonSerialized]
        private float _age;

        protected override void Update()
        {
            _age += Time.DeltaTime;
            var on = _age < 0.12f || (_age > 0.2f && _age < 0.35f) || (_age > 0.45f && _age < 0.6f);
            var bolt = Transform.GetChild(0).GameObject;
            if (bolt.ActiveSelf != on)
            {
                bolt.SetActive(on);
            }
        }
    }
}
