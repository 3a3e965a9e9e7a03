using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Runner;

namespace HaloHorns.Game.Track;

/// <summary>The stairs finish: 20 steps along −z that an angel-side runner climbs and a devil-side runner falls from.</summary>
public sealed class TerminalPoint : TerminalPointBase
{
    /// <summary>The stair steps from the bottom up.</summary>
    public List<StepsDoMove> stepsArray = new();

    public GameObject? Lineage_Chest;

    public GameObject? Lineage_Door_1;

    public GameObject? Lineage_Door_2;

    public GameObject? Infernal_Chest;

    public GameObject? Infernal_Door;
}
