/*
 * Checks three rules of the widget system: what a cloned panel carries with it, that one throwing
 * click handler leaves the others running, and that rebuilding an unchanged interface allocates
 * nothing. Each test owns a UIFixture, whose 800 × 600 canvas maps one unit to one pixel, and
 * builds its widgets through UIFactory. Clicks go in as a held pointer frame followed by a
 * released one, so layout, raycasting and event dispatch all take part in the result.
 */
using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;

namespace HaloHorns.Engine.Tests.UI;

[Collection("Runtime")]
public class WidgetCopyTests
{
    /// <summary>
    /// Target of the persistent listener. The count belongs to the instance, so the test can tell
    /// whether the template's component or the copy's was called.
    /// </summary>
    public sealed class ClickCounter : Behaviour
    {
        public int Count;

        public void Clicked() => Count++;
    }

    [Fact]
    public void ACopiedPanelKeepsItsLayoutAndItsLayoutListenersButNotTheOnesAddedInCode()
    {
        using var ui = new UIFixture();
        var template = UIFactory.CreateRect("Template", ui.Root, new Vector2(300f, 200f));
        // With anchors and pivot at the top left and y pointing up, the offset (20, -30) puts the
        // panel's corner at screen pixel (20, 30).
        template.AnchorMin = template.AnchorMax = template.Pivot = new Vector2(0f, 1f);
        template.AnchoredPosition = new Vector2(20f, -30f);
        var counter = template.GameObject.AddComponent<ClickCounter>();
        var button = UIFactory.CreateButton(template, "Button", "OK", Color.Green, new Vector2(100f, 50f));
        button.OnClick.AddPersistentListener(counter, nameof(ClickCounter.Clicked));
        var codeClicks = 0;
        button.OnClick.AddListener(() => codeClicks++);

        // As large as the canvas, so the same anchored position lays the copy exactly over the
        // template: both buttons are centred at pixel (170, 130), and only the counters show which
        // one answered.
        var holder = UIFactory.CreateRect("Holder", ui.Root, new Vector2(800f, 600f));
        var copy = EngineObject.Instantiate(template.GameObject, holder);
        var copyRect = (RectTransform)copy.Transform;
        ui.Rebuild();
        Assert.Equal(new Vector2(20f, -30f), copyRect.AnchoredPosition);
        Assert.Equal(new Vector2(300f, 200f), copyRect.Rect.Size);

        // The copy's button sits where the original's does: click it through the pointer.
        ui.Click(new Vector2(20f + 150f, 30f + 100f));
        // The persistent listener was redirected to the counter on the copy, and the lambda was
        // not carried over, which leaves one listener.
        Assert.Equal(1, copy.GetComponent<ClickCounter>()!.Count);
        Assert.Equal(0, counter.Count);
        Assert.Equal(0, codeClicks);
        Assert.Equal(1, copy.GetComponentInChildren<Button>()!.OnClick.ListenerCount);
    }

    [Fact]
    public void AFailingListenerDoesNotStopTheOthers()
    {
        using var ui = new UIFixture();
        // The handler's exception has to be recorded in Runtime.Exceptions, where the last
        // assertion looks for it, instead of ending the test.
        ui.Host.Runtime.RethrowExceptions = false;
        var button = UIFactory.CreateButton(ui.Root, "Button", "OK", Color.Green, new Vector2(100f, 50f));
        var reached = false;
        button.OnClick.AddListener(() => throw new InvalidOperationException("broken handler"));
        button.OnClick.AddListener(() => reached = true);
        ui.Host.Frames(1);
        ui.Click(new Vector2(400f, 300f));
        Assert.True(reached);
        Assert.Contains(ui.Host.Runtime.Exceptions, e => e.Contains("broken handler", StringComparison.Ordinal));
    }

    [Fact]
    public void RebuildingASteadyInterfaceAllocatesNothing()
    {
        using var ui = new UIFixture();
        var panel = UIFactory.CreatePanel(ui.Root, "Panel", new Vector2(500f, 400f));
        var column = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = RectOffset.All(20f);
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        UIFactory.CreateText(panel.RectTransform, "Title", "УРОВЕНЬ <color=#55FF00>12</color>", 40, Color.Black);
        UIFactory.CreateBar(panel.RectTransform, "Bar", Color.Gray, Color.Yellow, new Vector2(300f, 40f)).FillAmount = 0.3f;
        UIFactory.CreateButton(panel.RectTransform, "Go", "ДАЛЕЕ", Color.Green, new Vector2(200f, 80f));
        UIFactory.CreateSlider(panel.RectTransform, "Slider", 0f, 1f, 0.5f, new Vector2(300f, 40f), Color.Blue);
        ui.Host.Frames(2);

        // The first passes lay the texts out; after that a frame with no change allocates nothing.
        void Frame()
        {
            ui.Rebuild();
            ui.UI.RaycastTop(new Vector2(400f, 300f));
            foreach (var item in ui.UI.DrawItems)
            {
                if (item.Graphic is Text text)
                {
                    text.GetLayout();
                }
            }
        }

        Frame();
        Frame();
        Assert.Equal(0, Allocations.Fewest(Frame));
        // Guards the zero above: an interface that drew nothing would allocate nothing too.
        Assert.True(ui.UI.DrawItems.Length >= 8);
    }
}
