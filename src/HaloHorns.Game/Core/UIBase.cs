using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;

namespace HaloHorns.Game.Core;

/// <summary>
/// Base of every screen panel. The panel manager loads a panel once, calls <see cref="Init"/>
/// once, and then only shows and hides it: a panel's open state is its object's active flag.
/// </summary>
public abstract class UIBase : Behaviour
{
    /// <summary>The panel's layer, set on its asset.</summary>
    public PanelType panelType = PanelType.Normal;

    /// <summary>Whether the debug fade (<see cref="ShowAndHide"/>) applies to this panel.</summary>
    public bool isDebugHide = true;

    /// <summary>The panel's group alpha, made the first time the debug fade needs it.</summary>
    public CanvasGroup? AH_Group;

    /// <summary>Runs once, right after the panel is first loaded.</summary>
    public virtual void Init()
    {
    }

    /// <summary>
    /// The button Esc presses on this panel when it is the top pop-up: its decline, which lets
    /// the run go on. None, and Esc just closes the panel.
    /// </summary>
    public virtual Button? EscapeButton => null;

    public virtual void Show() => GameObject.SetActive(true);

    public virtual void Hide() => GameObject.SetActive(false);

    /// <summary>Sets the alpha of every widget of the panel at once (0 hides, 1 shows), unless the panel opted out.</summary>
    public void ShowAndHide(float value)
    {
        if (!isDebugHide)
        {
            return;
        }

        if (!IsAlive(AH_Group))
        {
            AH_Group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        }

        AH_Group!.Alpha = value;
    }
}
