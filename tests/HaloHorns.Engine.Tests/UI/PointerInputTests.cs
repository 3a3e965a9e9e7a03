/*
 * Drives buttons, toggles, sliders, input fields, scroll lists and dropdowns with simulated
 * pointer and keyboard input, then checks their state and the events they raised. A test builds a
 * widget, attaches a listener that records into a list or counter, and runs one frame so that the
 * widget is laid out before the first press. The fixture's Press, Step, Release and Click then
 * move the pointer, while typed text and keys are written to the host's input and take effect in
 * the next frame. Positions are screen pixels with y going down.
 */
using System.Numerics;
using HaloHorns.Engine.Input;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;

namespace HaloHorns.Engine.Tests.UI;

/// <summary>Widgets played through the real input path: the host writes the pointer and keys, frames run.</summary>
[Collection("Runtime")]
public class PointerInputTests
{
    private static readonly Vector2 Centre = new(400f, 300f);
    /// <summary>
    /// Clear of the widgets that the tests using it place at the centre, so a press here starts on
    /// none of them.
    /// </summary>
    private static readonly Vector2 Outside = new(40f, 40f);

    /// <summary>
    /// The caller owns the returned fixture and must dispose it, which the tests do with a using
    /// block. Clicks are stored as the frame number in which they fired, so a test can check when
    /// as well as how many.
    /// </summary>
    private static (UIFixture UI, Button Button, List<int> Clicks) ButtonScene()
    {
        var ui = new UIFixture();
        var button = UIFactory.CreateButton(ui.Root, "Go", "ДАЛЕЕ", Color.Green, new Vector2(200f, 80f));
        ui.Place(button.RectTransform, Centre);
        var clicks = new List<int>();
        button.OnClick.AddListener(() => clicks.Add(ui.Host.Runtime.Clock.FrameCount));
        // A press is matched against what was last laid out, so the button needs a frame before it
        // can be hit.
        ui.Host.Frames(1);
        return (ui, button, clicks);
    }

    /// <summary>
    /// Runs a test's own code in the update phase of each frame, and does nothing while the
    /// delegate is null.
    /// </summary>
    private sealed class Mover : Behaviour
    {
        public Action? OnUpdateDo;

        protected override void Update() => OnUpdateDo?.Invoke();
    }

    [Fact]
    public void APressGoesToWhatWasDrawnAndTheFrameLaysOutWhatItsUpdatesMoved()
    {
        var (ui, button, clicks) = ButtonScene();
        using (ui)
        {
            // An update moves the button away in the frame of the press: the press still lands
            // on the button where the player saw it, and that frame draws it where it went.
            var mover = new GameObject("Mover").AddComponent<Mover>();
            // Only stored here; it first runs during the frame that the press below plays.
            mover.OnUpdateDo = () => ui.Place(button.RectTransform, Outside);
            ui.Press(Centre);
            Assert.Equal(SelectionState.Pressed, button.CurrentState);
            // The same frame that took the press at the old place has already laid the button out
            // at the new one, so the old place is empty.
            Assert.Same(button.TargetGraphic, ui.UI.RaycastTop(Outside));
            Assert.Null(ui.UI.RaycastTop(Centre));
            var drawn = ui.UI.DrawItems[0];
            Assert.Same(button.TargetGraphic, drawn.Graphic);
            // Maps the middle of the drawn rectangle through its matrix to screen pixels, with a
            // small tolerance for float error.
            Assert.InRange(Vector2.Distance(Outside, Vector2.Transform(drawn.Rect.Center, drawn.LocalToScreen)), 0f, 0.01f);

            // The button now lies under this point, so press and release meet on the same widget
            // although the pointer positions differ.
            ui.Release(Outside);
            Assert.Single(clicks);
        }
    }

    [Fact]
    public void AButtonClicksOnReleaseOverIt()
    {
        var (ui, button, clicks) = ButtonScene();
        using (ui)
        {
            ui.Press(Centre + new Vector2(60f, 10f));
            Assert.Empty(clicks);
            Assert.Equal(SelectionState.Pressed, button.CurrentState);

            // A two pixel wobble while held must not cost the click.
            ui.Step(Centre + new Vector2(62f, 12f), held: true);
            ui.Release(Centre);
            // One entry equal to the current frame number shows a single click, raised in the
            // release's own frame.
            Assert.Equal([ui.Host.Runtime.Clock.FrameCount], clicks);
            // The pointer still rests over the button after the release, so it returns to
            // highlighted rather than normal.
            Assert.Equal(SelectionState.Highlighted, button.CurrentState);
        }
    }

    [Fact]
    public void ReleasingElsewhereOrPressingElsewhereDoesNotClick()
    {
        var (ui, _, clicks) = ButtonScene();
        using (ui)
        {
            ui.Press(Centre);
            // First half: the press is on the button and the release off it. The second half swaps
            // the two, and neither pair may click.
            ui.Step(Outside, held: true);
            ui.Release(Outside);
            Assert.Empty(clicks);

            ui.Press(Outside);
            ui.Step(Centre, held: true);
            ui.Release(Centre);
            Assert.Empty(clicks);
        }
    }

    [Fact]
    public void NoClickWhenTheButtonOrAGroupAboveIsNotInteractable()
    {
        var (ui, button, clicks) = ButtonScene();
        using (ui)
        {
            button.Interactable = false;
            ui.Click(Centre);
            Assert.Equal(SelectionState.Disabled, button.CurrentState);

            button.Interactable = true;
            // The group sits on the root, an ancestor of the button, so it switches the button off
            // although the button's own Interactable is true again.
            var group = ui.Root.GameObject.AddComponent<CanvasGroup>();
            group.Interactable = false;
            ui.Click(Centre);
            Assert.Empty(clicks);

            group.Interactable = true;
            ui.Click(Centre);
            // One entry in total also confirms that the two blocked clicks were not kept and
            // delivered late.
            Assert.Single(clicks);
        }
    }

    [Fact]
    public void PressFeedbackTintsAndShrinksTheDrawingButNotTheTouchArea()
    {
        var (ui, button, clicks) = ButtonScene();
        using (ui)
        {
            // Two pixels inside the 100 pixel half width. At any pressed scale below 0.98 this
            // point falls outside the shrunken drawing while staying in the touch area.
            var edge = Centre + new Vector2(98f, 0f);
            ui.Press(edge);
            // Gives the tint and the scale time to reach their pressed values before they are
            // compared.
            ui.Host.Frames(5);
            Assert.Equal(button.PressedColor, button.TargetGraphic!.StateTint);
            Assert.Equal(button.PressedScale, button.VisualScale, 3);

            // Drawn smaller about its centre...
            var item = ui.UI.DrawItems.ToArray().First(i => i.Graphic == button.TargetGraphic);
            var right = Vector2.Transform(new Vector2(item.Rect.XMax, 0f), item.LocalToScreen).X;
            // The right edge sits at the centre, x 400, plus the half width of 100 times the
            // pressed scale.
            Assert.Equal(400f + (100f * button.PressedScale), right, 1);

            // ...yet a release at the very edge still clicks.
            ui.Release(edge);
            Assert.Single(clicks);
            ui.Host.Frames(10);
            // Compared without tolerance, so the scale must end at exactly 1 and not merely
            // approach it.
            Assert.Equal(1f, button.VisualScale);
        }
    }

    [Fact]
    public void AToggleFlipsOnClickAndShowsItsMarkOnlyWhileOn()
    {
        using var ui = new UIFixture();
        var toggle = UIFactory.CreateToggle(ui.Root, "Sound", "Звук", isOn: true, new Vector2(300f, 60f));
        ui.Place(toggle.RectTransform, Centre);
        var changes = new List<bool>();
        toggle.OnValueChanged.AddListener(changes.Add);
        ui.Host.Frames(1);
        Assert.True(toggle.Graphic!.Enabled);

        // The label is part of the control: a click on it counts.
        ui.Click(Centre + new Vector2(100f, 0f));
        Assert.False(toggle.IsOn);
        Assert.False(toggle.Graphic.Enabled);
        // Turns the toggle back on without an event. The next click therefore switches it off
        // again, and the list holds two false values with no true between them.
        toggle.SetIsOnWithoutNotify(true);
        ui.Click(Centre);
        Assert.Equal([false, false], changes);
        Assert.False(toggle.IsOn);
    }

    [Fact]
    public void ASliderFollowsThePressAndTheDrag()
    {
        using var ui = new UIFixture();
        var slider = UIFactory.CreateSlider(ui.Root, "Volume", 0f, 100f, 50f, new Vector2(240f, 40f), Color.Blue);
        ui.Place(slider.RectTransform, Centre);
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        ui.Host.Frames(1);

        // The handle travels 200 pixels: from 300 to 500 on screen.
        ui.Press(new Vector2(350f, 300f));
        // The value is (x - 300) / 200 of the range: x 350 gives 25 and x 450 gives 75. The y of
        // the drag plays no part.
        Assert.Equal(25f, slider.Value, 2);
        ui.Step(new Vector2(450f, 290f), held: true);
        Assert.Equal(75f, slider.Value, 2);
        ui.Step(new Vector2(700f, 300f), held: true);
        // x 700 would work out at 200, so the value is held at the maximum of 100.
        Assert.Equal(100f, slider.Value);
        ui.Release(new Vector2(700f, 300f));
        // Moving back to the start of the track with the button up must leave the value alone.
        ui.Step(new Vector2(300f, 300f), held: false);
        Assert.Equal(100f, slider.Value);
        // Three entries: the press and the two drags raised one event apiece, and neither the
        // release nor the free move added another. Rounding hides float error from the pixel
        // arithmetic.
        Assert.Equal(new[] { 25f, 75f, 100f }, values.Select(v => MathF.Round(v, 2)));

        // Whole numbers round (half to even), and the fill's anchor follows the value.
        slider.WholeNumbers = true;
        ui.Click(new Vector2(333f, 300f));
        // x 333 works out at 16.5, which goes to the even 16, and x 334 at exactly 17.
        Assert.Equal(16f, slider.Value);
        ui.Click(new Vector2(334f, 300f));
        Assert.Equal(17f, slider.Value);
        Assert.Equal(0.17f, slider.FillRect!.AnchorMax.X, 3);
    }

    [Fact]
    public void AnInputFieldTakesDecimalTypingAndEndsOnEnter()
    {
        using var ui = new UIFixture();
        var field = UIFactory.CreateInputField(ui.Root, "Speed", "Speed", InputContentType.DecimalNumber, new Vector2(300f, 60f));
        ui.Place(field.RectTransform, Centre);
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        var input = ui.Host.Host.Input;
        ui.Host.Frames(1);

        // Typed before the field has focus, so it must be dropped; the text checked later shows
        // that it was not saved up either.
        input.AddTypedText("9");
        ui.Host.Frames(1);
        Assert.Equal(string.Empty, field.Text);

        ui.Click(Centre);
        Assert.True(field.IsFocused);
        input.AddTypedText("-12,5x-7.");
        ui.Host.Frames(1);
        // The comma becomes a point and the x is dropped. The second minus is refused because it
        // is not at the start, and the last point because there is one already.
        Assert.Equal("-12.57", field.Text);
        Assert.Equal("-12.57", field.TextComponent!.Value);
        // The placeholder gives way as soon as the field holds text.
        Assert.False(field.Placeholder!.Enabled);

        // The key is held for one frame and released for the next, which must delete exactly one
        // character.
        input.SetKey(KeyCode.Backspace, true);
        ui.Host.Frames(1);
        input.SetKey(KeyCode.Backspace, false);
        ui.Host.Frames(1);
        Assert.Equal("-12.5", field.Text);

        input.SetKey(KeyCode.Enter, true);
        ui.Host.Frames(1);
        input.SetKey(KeyCode.Enter, false);
        Assert.False(field.IsFocused);
        // Enter ends the edit once and hands the listener the finished text.
        Assert.Equal(["-12.5"], ended);
        // The kept text uses a point whatever was typed, so it parses with the invariant culture.
        Assert.Equal(-12.5f, float.Parse(field.Text, System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Feeds characters one at a time, as typing would, with the text accepted so far. A refused
    /// character does not stop the rest: "-4.2a7" loses its point and letter but keeps the digits
    /// after them.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.IntegerNumber, "-4.2a7", "-427")]
    [InlineData(InputContentType.DecimalNumber, "1.2.3", "1.23")]
    [InlineData(InputContentType.Standard, "Привет, 1.5!", "Привет, 1.5!")]
    public void ContentTypesFilterTypedCharacters(InputContentType type, string typed, string kept)
    {
        var text = string.Empty;
        foreach (var ch in typed)
        {
            // Accepts takes the character by reference so that it can replace it, and a foreach
            // variable cannot be passed that way, hence the copy.
            var c = ch;
            if (InputField.Accepts(type, text, ref c))
            {
                text += c;
            }
        }

        Assert.Equal(kept, text);
    }

    [Fact]
    public void PressingElsewhereEndsTheEdit()
    {
        using var ui = new UIFixture();
        var field = UIFactory.CreateInputField(ui.Root, "Name", "Name", InputContentType.Standard, new Vector2(300f, 60f));
        ui.Place(field.RectTransform, Centre);
        var ended = 0;
        field.OnEndEdit.AddListener(_ => ended++);
        ui.Host.Frames(1);
        ui.Click(Centre);
        ui.Click(Outside);
        Assert.False(field.IsFocused);
        // Losing focus must raise the end event once, not once for the press and again for the
        // release.
        Assert.Equal(1, ended);
    }

    [Fact]
    public void DraggingAListScrollsItAndCancelsTheClickOfTheButtonUnderThePress()
    {
        using var ui = new UIFixture();
        var view = UIFactory.CreateRect("View", ui.Root, new Vector2(300f, 200f));
        ui.Place(view, Centre);
        view.GameObject.AddComponent<RectMask2D>();
        // An Image gives the view something to hit where no item lies; the second drag below
        // starts on such a spot.
        view.GameObject.AddComponent<Image>().Color = Color.Clear;
        var content = UIFactory.CreateRect("Content", view, new Vector2(300f, 600f));
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        // Anchored and pivoted at the top, the content has its scroll distance as its anchored y:
        // 0 at the start, growing as the list moves up.
        content.Pivot = new Vector2(0.5f, 1f);
        // Set again because the anchors now stretch across the view: a width of 0 here means
        // exactly as wide as the parent.
        content.SizeDelta = new Vector2(0f, 600f);
        content.AnchoredPosition = Vector2.Zero;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        // Without inertia the list stays where the pointer left it, so its position can be checked
        // right after the release.
        scroll.Inertia = false;
        var button = UIFactory.CreateButton(content, "Item", "Item", Color.Blue, new Vector2(280f, 80f));
        button.RectTransform.AnchorMin = button.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        button.RectTransform.AnchoredPosition = new Vector2(0f, -50f);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Host.Frames(1);

        // The view's top edge is at y 200 and the button's centre 50 below it, so this is the
        // middle of the button.
        var onButton = new Vector2(400f, 250f);
        ui.Press(onButton);
        ui.Step(onButton - new Vector2(0f, 40f), held: true);
        ui.Step(onButton - new Vector2(0f, 80f), held: true);
        ui.Release(onButton - new Vector2(0f, 80f));
        Assert.Equal(0, clicks);
        // The content follows the pointer one to one: 80 pixels up on screen is an offset of 80.
        Assert.Equal(80f, content.AnchoredPosition.Y, 1);

        // The list stops at its end, and what scrolled out of view is out of reach.
        ui.Press(Centre);
        ui.Step(Centre - new Vector2(0f, 900f), held: true);
        ui.Release(Centre - new Vector2(0f, 900f));
        // The 600 high content in a 200 high view can move by 400 at most, so a drag of 900 stops
        // there, where the normalized position is 0.
        Assert.Equal(400f, content.AnchoredPosition.Y, 1);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        // This point is 50 pixels above the view's top edge.
        Assert.NotSame(button.TargetGraphic, ui.UI.RaycastTop(new Vector2(400f, 150f)));
    }

    [Fact]
    public void ADropdownOpensItsListAndTheChosenOptionIsShown()
    {
        using var ui = new UIFixture();
        var dropdown = UIFactory.CreateDropdown(ui.Root, "Levels", ["One", "Two", "Three"], new Vector2(300f, 60f));
        ui.Place(dropdown.RectTransform, new Vector2(400f, 100f));
        var chosen = new List<int>();
        dropdown.OnValueChanged.AddListener(chosen.Add);
        ui.Host.Frames(1);
        Assert.Equal("One", dropdown.CaptionText!.Value);

        ui.Click(new Vector2(400f, 100f));
        // The click creates the list, and a frame lays it out so that its items can be hit.
        ui.Host.Frames(1);
        Assert.True(dropdown.IsExpanded);

        // Items sit below the control, 60 pixels each, after an 8 pixel margin: the third is at 258..318.
        ui.Click(new Vector2(400f, 288f));
        ui.Host.Frames(1);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal([2], chosen);
        Assert.Equal("Three", dropdown.CaptionText.Value);

        // A click outside the open list only closes it.
        ui.Click(new Vector2(400f, 100f));
        ui.Host.Frames(1);
        ui.Click(new Vector2(700f, 500f));
        ui.Host.Frames(1);
        Assert.False(dropdown.IsExpanded);
        // Still the one entry from before, so closing the list without a choice raises no event.
        Assert.Equal([2], chosen);
    }
}
