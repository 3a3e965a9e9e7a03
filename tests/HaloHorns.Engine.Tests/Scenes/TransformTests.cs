/*
 * Checks the rotation conventions, the conversion between local and world placement, and lookups
 * in the hierarchy. Forward is +Z, yaw turns it towards +X and positive pitch tilts it towards -Y.
 * Expected vectors are worked out by hand and compared through Near, which allows for float error.
 */
using System.Numerics;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Tests.Scenes;

[Collection("Runtime")]
public class TransformTests
{
    /// <summary>
    /// Compares by distance, so the tolerance bounds the combined error of the three components.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Yaw_turns_forward_towards_right_and_pitch_tilts_it_down(float x, float y, float z, float fx, float fy, float fz)
    {
        using var t = new TestHost();
        var go = new GameObject();
        go.Transform.EulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), go.Transform.Forward);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 45, 5)]
    [InlineData(0, 270, 180)]
    [InlineData(80, 0, 0)]
    [InlineData(30, 200, 300)]
    public void Euler_angles_round_trip_through_quaternions(float x, float y, float z)
    {
        // The inputs lie between 0 and 360 degrees and must come back in that range: 350 has to
        // return as 350, not as -10. The wider tolerance of 0.05 degrees absorbs the loss in the
        // trigonometry.
        var q = MathX.Euler(x, y, z);
        var back = MathX.ToEuler(q);
        Near(new Vector3(x, y, z), back, 0.05f);
    }

    [Fact]
    public void Euler_applies_roll_then_pitch_then_yaw()
    {
        // In a System.Numerics quaternion product the right-hand factor is applied first, so this
        // reads roll, then pitch, then yaw.
        var composed = MathX.Euler(0, 30, 0) * MathX.Euler(20, 0, 0) * MathX.Euler(0, 0, 40);
        var q = MathX.Euler(20, 30, 40);
        // A quaternion and its negation are the same rotation, so the sign of the dot product is
        // ignored.
        Assert.True(MathF.Abs(Quaternion.Dot(composed, q)) > 0.99999f);
    }

    [Fact]
    public void Child_world_placement_follows_parent_rotation_scale_and_position()
    {
        using var t = new TestHost();
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c").Transform;
        child.SetParent(parent, false);
        child.LocalPosition = new Vector3(0, 0, 1);
        // Local (0, 0, 1) is scaled to (0, 0, 2), turned by the yaw to (2, 0, 0) and moved by the
        // parent's 10 to x = 12.
        Near(new Vector3(12, 0, 0), child.Position);
        Near(new Vector3(1, 0, 0), child.Forward);
        Near(new Vector3(2, 2, 2), child.LossyScale);

        child.Position = new Vector3(10, 4, 0);
        // The inverse path: the offset (0, 4, 0) lies on the yaw axis, so only the scale of 2
        // changes it.
        Near(new Vector3(0, 2, 0), child.LocalPosition);
    }

    [Fact]
    public void Reparenting_keeps_world_placement_or_local_values_as_asked()
    {
        using var t = new TestHost();
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector3(5, 0, 0);
        parent.EulerAngles = new Vector3(0, 180, 0);
        var a = new GameObject("a").Transform;
        a.Position = new Vector3(1, 2, 3);
        a.SetParent(parent, true);
        Near(new Vector3(1, 2, 3), a.Position);
        // The offset from the parent is (-4, 2, 3); undoing the half turn flips x and z.
        Near(new Vector3(4, 2, -3), a.LocalPosition);

        var b = new GameObject("b").Transform;
        b.Position = new Vector3(1, 2, 3);
        b.SetParent(parent, false);
        Near(new Vector3(1, 2, 3), b.LocalPosition);
        // Here the local values stay, so the half turn gives (-1, 2, -3) and adding the parent's 5
        // gives x = 4.
        Near(new Vector3(4, 2, -3), b.Position);
    }

    [Fact]
    public void Find_by_path_and_by_name_anywhere()
    {
        using var t = new TestHost();
        var root = new GameObject("UIManagerCanvas").Transform;
        var panel = new GameObject("SceneLoadingPanel").Transform;
        panel.SetParent(root);
        var clouds = new GameObject("CloudAnimationPanel").Transform;
        clouds.SetParent(panel);
        Assert.Same(clouds, root.Find("SceneLoadingPanel/CloudAnimationPanel"));
        Assert.Null(root.Find("SceneLoadingPanel/Missing"));
        Assert.Same(clouds.GameObject, GameObject.Find("CloudAnimationPanel"));
        // The clouds object is not switched off itself; an inactive parent is enough to hide it
        // from GameObject.Find.
        panel.GameObject.SetActive(false);
        Assert.Null(GameObject.Find("CloudAnimationPanel"));
    }
}
