using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.UI;

/// <summary>Clips everything below it to its rectangle (as the rectangle stands on the screen, unrotated), for drawing and for the pointer.</summary>
public sealed class RectMask2D : Behaviour
{
}
