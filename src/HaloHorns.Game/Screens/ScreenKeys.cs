using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Input;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;

namespace HaloHorns.Game.Screens;

/// <summary>
/// The screens' keys. Enter or Space presses the focused button of the top screen, or its first
/// (in the menu that is the start of the run); Tab moves the focus, shown by a gold ring. Esc
/// presses a bonus screen's decline, closes any other top pop-up or the wing collection, and otherwise opens or closes the settings; over
/// a run it leaves Esc to the pause.
/// </summary>
public sealed class ScreenKeys : Behaviour
{
    public static readonly Color RingColor = Color.Html("#FFD54A");

    /// <summary>The focus ring, moved onto the focused button.</summary>
    public Image? ring;

    private readonly List<Button> _buttons = new();
    private Button? _focused;

    protected override void Update()
    {
        var input = Runtime.Current.Input;
        if (input.PointerPressed)
        {
            Unfocus();
        }

        // Over a run Esc is the pause's.
        if (input.GetKeyDown(KeyCode.Escape) && !PauseOverlay.IsOpen && !PauseOverlay.RunInProgress)
        {
            Escape();
        }

        var tab = input.GetKeyDown(KeyCode.Tab);
        var press = input.GetKeyDown(KeyCode.Enter) || input.GetKeyDown(KeyCode.Space);
        if (!tab && !press)
        {
            if (_focused is not null && !_focused.GameObject.ActiveInHierarchy)
            {
                Unfocus();
            }

            return;
        }

        if (ScreenButtons.TopScreen(_buttons) is null)
        {
            return;
        }

        var at = _focused is null ? -1 : _buttons.IndexOf(_focused);
        if (tab)
        {
            Focus(_buttons[(at + 1) % _buttons.Count]);
        }
        else
        {
            var button = _buttons[Math.Max(at, 0)];
            Unfocus();
            button.OnClick.Invoke();
        }
    }

    private static void Escape()
    {
        var ui = UIManager.Instance;
        if (ui.stackUI.Count > 0 && ui.stackUI.Peek() is { } pop && IsAlive(pop) && pop.GameObject.ActiveSelf)
        {
            // A bonus screen's decline, when it can be pressed: closing it any other way would leave the runner standing.
            if (pop.EscapeButton is { } decline)
            {
                if (decline.GameObject.ActiveInHierarchy && decline.Interactable && decline.Transform.LocalScale.X > 0f)
                {
                    decline.OnClick.Invoke();
                }

                return;
            }

            foreach (var (name, panel) in ui.dicUI)
            {
                if (ReferenceEquals(panel, pop))
                {
                    ui.CloseUI(name);
                    return;
                }
            }
        }

        if (Open<AngelAndDevilPanel>(ui, PanelName.AngelAndDevilPanel) is { } wings)
        {
            wings.CloseButton();
        }
        else if (Open<MainPanel>(ui, PanelName.MainPanel) is { } top)
        {
            top.SetupButton();
        }
    }

    private static T? Open<T>(UIManager ui, PanelName name) where T : UIBase =>
        ui.dicUI.TryGetValue(name, out var panel) && IsAlive(panel) && panel.GameObject.ActiveSelf ? panel as T : null;

    private void Focus(Button button)
    {
        _focused = button;
        if (ring is null)
        {
            return;
        }

        ring.Transform.SetParent(button.Transform, false);
        ring.RectTransform.Stretch();
        ring.RectTransform.OffsetMin = new System.Numerics.Vector2(-12f);
        ring.RectTransform.OffsetMax = new System.Numerics.Vector2(12f);
        ring.GameObject.SetActive(true);
    }

    private void Unfocus()
    {
        _focused = null;
        if (ring is not null && ring.GameObject.ActiveSelf)
        {
            ring.GameObject.SetActive(false);
            ring.Transform.SetParent(Transform, false);
        }
    }
}
