using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.UI;

/// <summary>
/// Lets the pointer reach the graphics of the canvas it sits on. A canvas without one is drawn
/// but cannot be touched (a nested canvas lifted above an overlay needs its own).
/// </summary>
public sealed class GraphicRaycaster : Behaviour
{
}
