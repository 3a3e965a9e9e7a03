using HaloHorns.LevelTool.Dsl;

namespace HaloHorns.LevelTool.Levels;

/// <summary>The shipped level files in play order, each from its track description.</summary>
public static class LevelCatalog
{
    public static readonly IReadOnlyList<(string FileName, Func<TrackBuilder> Build)> Levels =
    [
        (SceneDataMove1.FileName, SceneDataMove1.Build),
        (SceneDataMove1Hell.FileName, SceneDataMove1Hell.Build),
        (SceneDataMove0.FileName, SceneDataMove0.Build),
        (SceneDataMove2.FileName, SceneDataMove2.Build),
        (SceneDataVideo4.FileName, SceneDataVideo4.Build),
        (SceneDataMove5Hell.FileName, SceneDataMove5Hell.Build),
        (SceneDataHeaven1.FileName, SceneDataHeaven1.Build),
        (SceneDataHeaven2.FileName, SceneDataHeaven2.Build),
        (SceneDataHell3.FileName, SceneDataHell3.Build),
        (SceneDataVideo5.FileName, SceneDataVideo5.Build),
    ];

    /// <summary>The name of the finish wing arrangements' file.</summary>
    public const string EndDataFileName = "EndData";
}
