namespace HaloHorns.Game.Level;

/// <summary>The finish each level file is laid out for; the finish asset shows the matching one.</summary>
public static class FinishKindTable
{
    private static readonly Dictionary<string, FinishKind> kinds = new(StringComparer.Ordinal)
    {
        ["Scene Data Move1"] = FinishKind.Stairs,
        ["Scene Data Move1Hell"] = FinishKind.Fork,
        ["Scene Data Move0"] = FinishKind.Stairs,
        ["Scene Data Move2"] = FinishKind.Fork,
        ["Scene Data video4"] = FinishKind.Stairs,
        ["Scene Data Move5Hell"] = FinishKind.Fork,
        ["Scene Data Heaven1"] = FinishKind.Stairs,
        ["Scene Data Heaven2"] = FinishKind.Fork,
        ["Scene Data Hell3"] = FinishKind.Stairs,
        ["Scene Data video5"] = FinishKind.Fork,
    };

    /// <summary>The finish of the level file; the stairs for a file the table does not list.</summary>
    public static FinishKind For(string levelFile) =>
        kinds.TryGetValue(levelFile, out var kind) ? kind : FinishKind.Stairs;
}
