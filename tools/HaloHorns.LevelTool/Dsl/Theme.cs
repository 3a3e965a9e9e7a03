using HaloHorns.Game.Level;

namespace HaloHorns.LevelTool.Dsl;

/// <summary>The look of a stretch of track: road materials (top, kerbs, centre line), the floor far below and the decorations beside it.</summary>
public sealed record Theme(string Name, IReadOnlyList<string> RoadMaterials, string Floor, IReadOnlyList<string> Decorations)
{
    public static readonly Theme Heaven = new(
        "Heaven", ["Marble", "Gold", "Gold"], "Floor_CloudSea",
        ["Deco_Pillar", "Deco_Cloud", "Deco_Statue", "Deco_Lamp", TrackAssetNames.DecoArch, "Deco_Crystal"]);

    public static readonly Theme Hell = new(
        "Hell", ["Basalt", "Lava", "Lava"], "Floor_LavaSea",
        ["Deco_Rock", "Deco_Torch", "Deco_LavaRock", "Deco_Spikes"]);

    public static readonly Theme Meadow = new(
        "Meadow", ["Stone", "StoneDark", "Line"], "Floor_Meadow",
        ["Deco_Tree", "Deco_Lamp", "Deco_Rock", "Deco_Tree", "Deco_Pillar"]);

    /// <summary>The high road that a rising cloud leads to.</summary>
    public static readonly IReadOnlyList<string> CloudRoad = ["Cloud", "Gold", "Gold"];
}
