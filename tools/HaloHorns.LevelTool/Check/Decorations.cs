using System.Numerics;
using HaloHorns.Game.Level;

namespace HaloHorns.LevelTool.Check;

/// <summary>The decorations beside the road: which floor records they are, and where they touch the ground.</summary>
internal static class Decorations
{
    public static bool Is(FloorData floor) => floor.name?.StartsWith("Deco_", StringComparison.Ordinal) == true;

    /// <summary>Where it stands: its own position, or an arch's two feet either side of the road it spans.</summary>
    public static Vector3[] Feet(FloorData floor)
    {
        var at = floor.transformData.position.GetVector3();
        if (floor.name != TrackAssetNames.DecoArch)
        {
            return [at];
        }

        var right = Vector3.Transform(Vector3.UnitX, floor.transformData.rotation.GetQuaternion()) * TrackLayout.ArchHalfSpan;
        return [at - right, at + right];
    }
}
