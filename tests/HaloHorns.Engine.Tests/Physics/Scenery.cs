/*
 * Sets up physics objects for the tests and drives a mover frame by frame. The builders make a
 * GameObject, place it, add one collider and then set its shape, and return the component so that
 * a test can change it or reach its object. No builder takes a host, so a TestHost must be running
 * before the first call. Run does take one, to advance its frames.
 */
using System.Numerics;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Tests.Physics;

/// <summary>Builds the little test worlds: boxes, spheres, capsules and a runner with a mover.</summary>
internal static class Scenery
{
    /// <summary>
    /// The position is the box's centre, the size its full extents, and yaw a turn about y in
    /// degrees.
    /// </summary>
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, float yaw = 0f, int layer = 0, bool trigger = false)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.SetPositionAndRotation(position, MathX.Euler(0f, yaw, 0f));
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public static SphereCollider Sphere(string name, Vector3 position, float radius, bool trigger = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return sphere;
    }

    /// <summary>
    /// Height includes both round ends: radius 1 and height 6 leave a straight core of 4.
    /// </summary>
    public static CapsuleCollider Capsule(string name, Vector3 position, float radius, float height, CapsuleDirection direction, bool trigger = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Direction = direction;
        capsule.IsTrigger = trigger;
        return capsule;
    }

    /// <summary>A runner-sized mover whose object's position is its feet.</summary>
    public static CharacterController Mover(Vector3 feet, float stepOffset = 0.3f)
    {
        var go = new GameObject("Runner") { Tag = "Player", Layer = TestHost.PlayerLayer };
        go.Transform.Position = feet;
        var mover = go.AddComponent<CharacterController>();
        mover.Radius = 0.5f;
        mover.Height = 2f;
        // Half the height up, so the capsule's lowest point is at the object's position.
        mover.Center = new Vector3(0f, 1f, 0f);
        mover.SkinWidth = 0.05f;
        mover.StepOffset = stepOffset;
        return mover;
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    /// <summary>Moves like the runner's normal state: a speed per second, gravity carried while airborne.</summary>
    public static void Run(TestHost t, CharacterController mover, Vector3 velocity, int frames, float gravity = 50f)
    {
        for (var i = 0; i < frames; i++)
        {
            // On the ground the fall restarts from 0, yet one frame's gravity, 50 / 60 = 0.83 a
            // second, still presses the mover onto the floor. In the air it adds to the last fall
            // speed.
            var fall = (mover.IsGrounded ? 0f : mover.Velocity.Y) - (gravity * (1f / 60f));
            mover.Move((velocity + new Vector3(0f, fall, 0f)) * (1f / 60f));
            // The frame comes after the move, so its physics sees the new position.
            t.Frames(1);
        }
    }
}
