using HaloHorns.Engine.Scenes;

namespace HaloHorns.Game.Track;

/// <summary>An angel box (its object tagged "AngleBox") or a devil box that opens the gift box screen.</summary>
public sealed class GiftBox : Behaviour
{
    /// <summary>The box has opened the screen.</summary>
    public bool isTrigger;
}
