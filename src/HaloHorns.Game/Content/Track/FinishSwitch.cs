using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Core;
using HaloHorns.Game.Level;
using HaloHorns.Game.Models;

namespace HaloHorns.Game.Content.Track;

/// <summary>
/// On "End Game Object": the asset holds both finishes, and a level ends with only one of them.
/// When the copy wakes (its children's components are awake by then, and the builder looks for
/// "end" right after), the finish of the current level file (<see cref="FinishKindTable"/>) is
/// named "end" and the other one goes, so only one finish answers the bus.
/// </summary>
public sealed class FinishSwitch : Behaviour
{
    public const string FinishName = "end";

    /// <summary>The stairs finish object.</summary>
    public GameObject? Stairs { get; set; }

    /// <summary>The fork finish object.</summary>
    public GameObject? Fork { get; set; }

    protected override void Awake()
    {
        var level = ModelManager.GetModel<GameDataModel>()?.GetSceneName ?? string.Empty;
        var fork = FinishKindTable.For(level) == FinishKind.Fork;
        Keep(fork ? Fork : Stairs);
        Drop(fork ? Stairs : Fork);
    }

    private static void Keep(GameObject? finish)
    {
        if (finish)
        {
            finish!.Name = FinishName;
        }
    }

    private static void Drop(GameObject? finish)
    {
        if (finish)
        {
            finish!.Name += " (unused)";
            finish.SetActive(false);
            Destroy(finish);
        }
    }
}
