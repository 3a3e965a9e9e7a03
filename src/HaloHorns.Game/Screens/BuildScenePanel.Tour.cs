using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Tweening;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Content.UI;
using HaloHorns.Game.Core;

namespace HaloHorns.Game.Screens;

/// <summary>
/// The first visits' tour, one step a time by the saved "XSYD_Index": buy something in heaven,
/// go across to hell, buy something there, go back to the game. The control of the step is
/// lifted above a dimming mask, which keeps every other control from the pointer, and shows a
/// pointing hand.
/// </summary>
public sealed partial class BuildScenePanel
{
    public const string XsydImageName = "XSYD Image";

    /// <summary>The highest tour step the panel stores; a purchase may go past it.</summary>
    public const int LastTourStep = 5;

    /// <summary>Drawing order of a highlighted control, over the mask of the panels' canvas.</summary>
    public const int HighlightOrder = PanelStyle.RootSortingOrder + 2;

    /// <summary>The tour's step: saved "XSYD_Index", 1 at first; stored at most <see cref="LastTourStep"/>.</summary>
    public static int XSYD_Index
    {
        get => Runtime.Current.Saves.GetInt(SaveKeys.XSYD_Index, TourStep.BuyInHeaven);
        set => Runtime.Current.Saves.SetInt(SaveKeys.XSYD_Index, Math.Min(value, LastTourStep));
    }

    // At the end of every rebuild of the buttons: the step's control, if this scene has one.
    private void HighlightTourStep(BuildButtonItem? slotA)
    {
        XSYD?.SetActive(false);
        var step = XSYD_Index;
        if ((step == TourStep.BuyInHeaven && isHeavenScene) || (step == TourStep.BuyInHell && !isHeavenScene))
        {
            if (slotA is not null)
            {
                Highlight(slotA.GameObject, pulse: false);
            }
        }
        else if (step == TourStep.ToHell && isHeavenScene && To_HELL_Button is not null)
        {
            Highlight(To_HELL_Button.GameObject, pulse: true);
        }
        else if (step == TourStep.BackHome && !isHeavenScene && homeButton is not null)
        {
            Highlight(homeButton.GameObject, pulse: true);
        }
    }

    private void Highlight(GameObject control, bool pulse)
    {
        var canvas = control.GetComponent<Canvas>() ?? control.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = HighlightOrder;
        if (control.GetComponent<GraphicRaycaster>() is null)
        {
            control.AddComponent<GraphicRaycaster>();
        }

        XSYD?.SetActive(true);
        control.Transform.Find(XsydImageName)?.GameObject.SetActive(true);
        if (pulse)
        {
            control.Transform.DoKill();
            Sequence.Create()
                .Append(control.Transform.DoScale(1.1f, 1f))
                .Append(control.Transform.DoScale(1f, 1f))
                .SetLoops(5)
                .SetLink(control);
        }
    }

    // A navigation button of the tour pressed at its step: the tour moves on.
    private void FinishTourStep(Button? button, int step, bool isHeavenScene)
    {
        if (button is null || XSYD_Index != step || this.isHeavenScene != isHeavenScene)
        {
            return;
        }

        var control = button.GameObject;
        if (control.GetComponent<GraphicRaycaster>() is { } raycaster)
        {
            Destroy(raycaster);
        }

        if (control.GetComponent<Canvas>() is { } canvas)
        {
            Destroy(canvas);
        }

        XSYD?.SetActive(false);
        XSYD_Index += 1;
        control.Transform.Find(XsydImageName)?.GameObject.SetActive(false);
    }
}
