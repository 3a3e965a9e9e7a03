namespace HaloHorns.Engine.UI;

/// <summary>The press that began on this element ended (wherever the pointer is).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}
