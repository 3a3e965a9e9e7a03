namespace HaloHorns.Engine.UI;

/// <summary>A laid-out line: where it starts and how wide it is (trailing spaces left out), its baseline and height.</summary>
public readonly record struct TextLine(float Left, float Width, float Baseline, float Height)
{
    public float Right => Left + Width;
}
