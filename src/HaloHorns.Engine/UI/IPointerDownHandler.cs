namespace HaloHorns.Engine.UI;

/// <summary>A press began on this element or a child without a handler of its own.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}
