namespace HaloHorns.Engine.UI;

/// <summary>The drag of this element ended.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData data);
}
