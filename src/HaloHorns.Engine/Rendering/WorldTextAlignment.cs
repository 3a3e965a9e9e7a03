namespace HaloHorns.Engine.Rendering;

/// <summary>Which point of a line of world text sits on its object's position.</summary>
public enum WorldTextAlignment
{
    Left = 0,
    Center = 1,
    Right = 2,
}
