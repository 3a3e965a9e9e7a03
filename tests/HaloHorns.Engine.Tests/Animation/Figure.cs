using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Tests.Animation;

/// <summary>A small bone hierarchy (Figure/Hips/Arm) with an animator, and the poses the tests play.</summary>
internal sealed class Figure
{
    public static readonly Vector3 High = new(0, 2, 0);

    public Figure(AnimatorController? controller = null)
    {
        Root = new GameObject("Figure");
        Hips = new GameObject("Hips").Transform;
        Hips.SetParent(Root.Transform, false);
        Arm = new GameObject("Arm").Transform;
        Arm.SetParent(Hips, false);
        Arm.LocalPosition = new Vector3(1, 0, 0);
        Animator = Root.AddComponent<Animator>();
        Animator.Controller = controller;
    }

    public GameObject Root { get; }

    public Transform Hips { get; }

    public Transform Arm { get; }

    public Animator Animator { get; }

    /// <summary>Arm at rest height, unturned.</summary>
    public static AnimationClip LowClip(float length = 1f, bool loop = true) =>
        new AnimationClip("Low", length, loop).Position("Hips/Arm", (0f, Vector3.Zero)).Euler("Hips/Arm", (0f, Vector3.Zero));

    /// <summary>Arm raised by 2 and turned 90° about y (the bare bone name is found at depth).</summary>
    public static AnimationClip HighClip(float length = 1f, bool loop = true) =>
        new AnimationClip("High", length, loop).Position("Arm", (0f, High)).Euler("Arm", (0f, new Vector3(0, 90, 0)));

    /// <summary>A controller with the two poses as states "Low" (default) and "High".</summary>
    public static AnimatorController TwoPoses(out AnimatorState low, out AnimatorState high)
    {
        var controller = new AnimatorController("Poses");
        low = controller.AddState("Low", LowClip());
        high = controller.AddState("High", HighClip());
        return controller;
    }

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>Turn about y, in degrees, of a rotation that only turns about y.</summary>
    public static float Yaw(Quaternion q) => MathX.Angle(Quaternion.Identity, q);
}
