using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Core;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Content.UI;

/// <summary>
/// "UI/Panel/HeadStatePanel": the balance meter that floats over the runner ("Head"): the grade's
/// title, the rounded meter with the devil bar from the left and the angel bar from the right, the
/// side picture at its left end, and over it the two badges that the panel's animator pops in its
/// state "Show". The panel takes no pointer.
/// </summary>
public static class HeadStatePanelLayout
{
    /// <summary>Height of the meter over the runner's feet, in world units; also the meter's height on the screen.</summary>
    public const float High = 0.5f;

    /// <summary>Colour units a second of the title's change.</summary>
    public const float TitleColourSpeed = 2f;

    private const float BarHeight = 26f;

    private static readonly Color DevilBar = Color.Html("#E53935");

    private static readonly Color AngelBar = Palette.Gold;

    private static readonly Lazy<AnimatorController> Controller = new(BuildController);

    public static GameObject Build()
    {
        var panel = PanelStyle.PanelRoot<HearSlider>(nameof(PanelName.HeadStatePanel), PanelType.Normal);
        var root = panel.GameObject;
        var group = root.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;
        panel.canvasGroup = group;
        panel._high = High;
        panel._speed = TitleColourSpeed;

        var head = UIFactory.CreateRect("Head", root.Transform, new Vector2(HearSlider.MeterWidth + 140f, 200f));
        panel.headImage = head;

        var title = UIFactory.CreateText(head, "State", "HUMAN", 46, Color.Html("#ff7800"), size: new Vector2(460f, 64f));
        title.RectTransform.AnchoredPosition = new Vector2(30f, 50f);
        title.OutlineWidth = 0.09f;
        title.OutlineColor = PanelStyle.TitleOutline;
        title.RaycastTarget = false;
        panel.showStateText = title;

        var frame = UIFactory.CreateImage(head, "Meter", UISprites.Pill, UIColors.PanelOutline, new Vector2(HearSlider.MeterWidth + 16f, BarHeight + 16f));
        frame.RectTransform.AnchoredPosition = new Vector2(30f, 0f);
        frame.RaycastTarget = false;
        var bars = UIFactory.CreateRect("Bars", frame.RectTransform, new Vector2(HearSlider.MeterWidth, BarHeight));
        panel.devilImage = Bar(bars, "Devil", DevilBar, FillOrigin.Left);
        panel.angelImage = Bar(bars, "Angel", AngelBar, FillOrigin.Right);
        var slider = bars.GameObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.MinValue = 0f;
        slider.MaxValue = 100f;
        panel.slider = slider;

        var picture = ScreenKit.Picture(head, "State Picture", HeadsUpPictures.Human, 96f);
        picture.RectTransform.AnchoredPosition = new Vector2(30f - (HearSlider.MeterWidth / 2f) - 40f, 0f);
        panel.spritesImage = picture;
        panel.sprites.AddRange([HeadsUpPictures.AngelSide, HeadsUpPictures.Human, HeadsUpPictures.DevilSide]);

        var badges = UIFactory.CreateRect("Badges", head, new Vector2(360f, 70f));
        badges.AnchoredPosition = new Vector2(30f, 110f);
        badges.LocalScale = Vector3.Zero;
        panel.FORGIVENESS = Badge(badges, "FORGIVENESS", "ПРОЩЁН!", "FORGIVEN!", UIColors.Green);
        panel.PUNISHMENT = Badge(badges, "PUNISHMENT", "НАКАЗАН!", "PUNISHED!", DevilBar);
        panel.animator = root.AddComponent<Animator>();
        panel.animator.Controller = Controller.Value;
        return root;
    }

    // Each bar fills the meter; the panel moves its inner edge to where the two meet.
    private static Image Bar(RectTransform bars, string name, Color colour, FillOrigin origin)
    {
        var bar = UIFactory.CreateImage(bars, name, null, colour);
        bar.RectTransform.Stretch();
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = origin;
        bar.RaycastTarget = false;
        return bar;
    }

    private static GameObject Badge(RectTransform parent, string name, string russian, string english, Color colour)
    {
        var pill = UIFactory.CreateImage(parent, name, UISprites.Pill, colour, new Vector2(340f, 70f));
        pill.RaycastTarget = false;
        var text = ScreenKit.Label(pill.RectTransform, "Text", russian, english, 40, Color.White, new Vector2(320f, 60f));
        text.OutlineWidth = 0.08f;
        text.OutlineColor = Color.Html("#3A2A1A");
        pill.GameObject.SetActive(false);
        return pill.GameObject;
    }

    // The badge pops in, stays a second and shrinks away; at rest it is not there.
    private static AnimatorController BuildController()
    {
        var controller = new AnimatorController("Head state badges");
        controller.AddState("Idle", new AnimationClip("Idle", 1f).Scale("Head/Badges", (0f, Vector3.Zero)));
        controller.AddState(HearSlider.ShowState, new AnimationClip(HearSlider.ShowState, 1.6f)
            .Scale("Head/Badges", (0f, Vector3.Zero), (0.2f, new Vector3(1.15f)), (0.3f, Vector3.One), (1.4f, Vector3.One), (1.6f, Vector3.Zero)));
        return controller;
    }
}
