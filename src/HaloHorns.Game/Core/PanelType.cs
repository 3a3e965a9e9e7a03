namespace HaloHorns.Game.Core;

/// <summary>The layer a panel sits in: normal panels, or pop-ups stacked above them.</summary>
public enum PanelType
{
    Normal = 0,
    Pop = 1,
}
