namespace HaloHorns.Engine.UI;

/// <summary>A control that runs its listeners when pressed and released over it (not when the press turned into a drag).</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UIEvent OnClick { get; private set; } = new();

    public void OnPointerClick(PointerEventData data)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            OnClick.Invoke();
        }
    }
}
