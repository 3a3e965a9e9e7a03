namespace HaloHorns.Engine.UI;

/// <summary>The pointer moved during a drag of this element.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}
