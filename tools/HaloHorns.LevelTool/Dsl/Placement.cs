using System.Numerics;
using HaloHorns.Game.Level;

namespace HaloHorns.LevelTool.Dsl;

/// <summary>Placements on a level's ground plane by heading (yaw in degrees: 0 is +z, 90 is +x), rounded so the files stay readable.</summary>
public static class Placement
{
    public static Vector3 Forward(float yaw)
    {
        var r = yaw * MathF.PI / 180f;
        return Clean(new Vector3(MathF.Sin(r), 0f, MathF.Cos(r)));
    }

    public static Vector3 Right(float yaw) => Forward(yaw + 90f);

    public static Quaternion Yaw(float yaw) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);

    /// <summary>The placement of an object standing at <paramref name="position"/> and facing <paramref name="yaw"/>.</summary>
    public static TransformData At(Vector3 position, float yaw, Vector3? scale = null)
    {
        var q = Yaw(yaw);
        return new TransformData
        {
            position = new G_Vector3(Clean(position)),
            rotation = new G_Quaternion { x = Round(q.X, 6), y = Round(q.Y, 6), z = Round(q.Z, 6), w = Round(q.W, 6) },
            localScale = new G_Vector3(Clean(scale ?? Vector3.One)),
        };
    }

    /// <summary>Headings kept in 0 … 360.</summary>
    public static float Normalize(float yaw) => ((yaw % 360f) + 360f) % 360f;

    private static Vector3 Clean(Vector3 v) => new(Round(v.X, 3), Round(v.Y, 3), Round(v.Z, 3));

    // Rounding also turns −0 into 0.
    private static float Round(float value, int digits) => MathF.Round(value, digits) + 0f;
}
