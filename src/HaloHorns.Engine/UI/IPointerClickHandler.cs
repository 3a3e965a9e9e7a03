namespace HaloHorns.Engine.UI;

/// <summary>A press began and ended over this element without turning into a drag of something else.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}
