using System.Numerics;

namespace HaloHorns.Game.Content.Buildings;

/// <summary>
/// Where things stand in both building scenes: six spots in a row, the first on the right, every
/// other one set back a little, and the camera's track running in front of them from the first
/// to the last, right to left, so that dragging the scene to the left shows what lies right.
/// </summary>
public static class BuildingLayout
{
    public const int SpotCount = 6;

    public const float SpotSpacing = 15f;

    public const float IslandWidth = 14f;

    public const float IslandDepth = 12f;

    /// <summary>The spot's button hovers over the front of its ground, so it hides no building.</summary>
    public static readonly Vector3 Anchor = new(0f, 0.4f, -3.8f);

    /// <summary>The camera's track: its ends in world space, at eye height in front of the spots.</summary>
    public static readonly Vector3 TrackStart = new(SpotX(0) + 3f, 10f, -21f);

    public static readonly Vector3 TrackEnd = new(SpotX(SpotCount - 1) - 3f, 10f, -21f);

    /// <summary>The camera looks down at the spots by this much.</summary>
    public const float CameraPitch = 16f;

    public const float CameraFieldOfView = 50f;

    public static Vector3 SpotPosition(int key) => new(SpotX(key), 0f, key % 2 == 0 ? 0f : 4f);

    private static float SpotX(int key) => (((SpotCount - 1) / 2f) - key) * SpotSpacing;
}
