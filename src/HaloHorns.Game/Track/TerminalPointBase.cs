using System.Diagnostics.CodeAnalysis;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Game.Track;

/// <summary>
/// The shared part of every finish (on the child "end" of "End Game Object"): sky and scenery
/// between heaven and hell, the end scenery after the last corner, the end roads and end wings
/// of the runner's side, and the goddesses.
/// </summary>
[SuppressMessage("Naming", "CA1708", Justification = "The finish kind enumeration and its field carry the game's own names.")]
public abstract class TerminalPointBase : Behaviour
{
    /// <summary>How the stairs finish lets a devil-side runner down.</summary>
    public enum TerminalPointStart
    {
        UpAndFront = 0,
        UpAndDown = 1,
    }

    public TerminalPointStart terminalPointStart;

    /// <summary>Fog colour of heaven.</summary>
    public Color lineageColor;

    /// <summary>Fog colour of hell.</summary>
    public Color infernalColor;

    /// <summary>The sky dome; found at start as "Main/SkyBox".</summary>
    public MeshRenderer? skyBox;

    /// <summary>Heaven scenery.</summary>
    public List<GameObject> lineageOBJ = new();

    /// <summary>Hell scenery.</summary>
    public List<GameObject> infernalOBJ = new();

    /// <summary>The angel-side end road.</summary>
    public List<GameObject> allOBJ_A = new();

    /// <summary>The devil-side end road.</summary>
    public List<GameObject> allOBJ_D = new();

    /// <summary>End clouds, shown with the end scenery.</summary>
    public GameObject? yun;

    /// <summary>Carrier of the end wings; the level builder sets it.</summary>
    public GameObject? wingsObject;

    /// <summary>Goddess offering a pardon to a devil-side runner destined for heaven.</summary>
    public GameObject? godObj_1;

    /// <summary>Goddess offering punishment to an angel-side runner destined for hell.</summary>
    public GameObject? godObj_2;

    /// <summary>The runner has met a goddess; the goddesses are no longer switched.</summary>
    public bool isTriggerGod;
}
