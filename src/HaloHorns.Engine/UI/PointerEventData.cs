using System.Numerics;

namespace HaloHorns.Engine.UI;

/// <summary>
/// The pointer as an interface event sees it. Positions are screen pixels from the top-left
/// corner, y down (as input gives them). One instance is reused for every event.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last event of this press.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Scroll wheel steps (for scroll events).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>True once the press has moved far enough to count as a drag.</summary>
    public bool Dragging { get; internal set; }
}
