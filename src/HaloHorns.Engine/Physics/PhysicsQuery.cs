using System.Numerics;
using HaloHorns.Engine.Hosting;

namespace HaloHorns.Engine.Physics;

/// <summary>
/// Ray probes and volume tests against the running game's colliders. Every probe takes a layer
/// mask; triggers count unless told otherwise, and a ray that starts inside a collider does not
/// hit that collider. Results go into the caller's buffers.
/// </summary>
public static class PhysicsQuery
{
    /// <summary>The nearest collider along the ray within maxDistance.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.DefaultRaycastLayers, bool hitTriggers = true) =>
        Runtime.Current.Physics.Raycast(origin, direction, maxDistance, layerMask, hitTriggers, out hit);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.DefaultRaycastLayers, bool hitTriggers = true) =>
        Runtime.Current.Physics.Raycast(origin, direction, maxDistance, layerMask, hitTriggers, out _);

    /// <summary>Every collider along the ray, nearest first, as many as the buffer holds; returns the count.</summary>
    public static int RaycastAll(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.DefaultRaycastLayers, bool hitTriggers = true) =>
        Runtime.Current.Physics.RaycastAll(origin, direction, results, maxDistance, layerMask, hitTriggers);

    /// <summary>Colliders touching the oriented box; returns the count written to results.</summary>
    public static int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, Collider[] results, int layerMask = LayerMask.AllLayers, bool hitTriggers = true) =>
        Runtime.Current.Physics.Overlap(WorldShape.Box(center, orientation, halfExtents), results, layerMask, hitTriggers);

    public static bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = LayerMask.AllLayers, bool hitTriggers = true) =>
        Runtime.Current.Physics.Check(WorldShape.Box(center, orientation, halfExtents), layerMask, hitTriggers);

    public static int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask = LayerMask.AllLayers, bool hitTriggers = true) =>
        Runtime.Current.Physics.Overlap(WorldShape.Sphere(center, radius), results, layerMask, hitTriggers);

    public static bool CheckSphere(Vector3 center, float radius, int layerMask = LayerMask.AllLayers, bool hitTriggers = true) =>
        Runtime.Current.Physics.Check(WorldShape.Sphere(center, radius), layerMask, hitTriggers);
}
