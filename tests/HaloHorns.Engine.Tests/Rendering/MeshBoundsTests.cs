/*
 * Checks the axis-aligned boxes used for meshes at two levels. The first test compares
 * MeshBounds.Transformed with a box built by brute force from the eight transformed corners, once
 * for each entry in Transforms. The second reads WorldBounds again after each change that should
 * move or resize it, within one TestHost, so every step builds on the state left by the one
 * before.
 */
using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Tests.Rendering;

[Collection("Runtime")]
public class MeshBoundsTests
{
    public static TheoryData<string, Matrix4x4> Transforms => new()
    {
        { "moved", Matrix4x4.CreateTranslation(3f, -2f, 7f) },
        { "turned and moved", Matrix4x4.CreateFromYawPitchRoll(0.7f, -0.4f, 1.9f) * Matrix4x4.CreateTranslation(-5f, 1f, 2f) },
        { "stretched, mirrored and turned", Matrix4x4.CreateScale(2f, -0.5f, 3f) * Matrix4x4.CreateRotationY(2.3f) },
    };

    [Theory]
    [MemberData(nameof(Transforms))]
    public void A_moved_box_is_the_box_round_its_eight_moved_corners(string what, Matrix4x4 transform)
    {
        var box = new MeshBounds(new Vector3(-1f, 0.5f, -3f), new Vector3(2f, 4f, 1f));
        // Starting inverted, with min at the largest float and max at the lowest, lets the first
        // corner replace both.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            // The three low bits of i choose Min or Max for X, Y and Z: i = 5 (binary 101) gives
            // max X, min Y, max Z, which is (2, 0.5, 1) before the transform.
            var corner = Vector3.Transform(new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z), transform);
            min = Vector3.Min(min, corner);
            max = Vector3.Max(max, corner);
        }

        var moved = box.Transformed(transform);
        Assert.True(Vector3.Distance(min, moved.Min) < 1e-4f && Vector3.Distance(max, moved.Max) < 1e-4f, $"{what}: {moved} for ({min}, {max})");
    }

    [Fact]
    public void A_renderers_world_box_follows_its_parent_its_mesh_and_a_copy_of_it()
    {
        using var t = new TestHost();
        var parent = new GameObject("parent");
        var renderer = new GameObject("box").AddComponent<MeshRenderer>();
        renderer.Transform.SetParent(parent.Transform);
        renderer.Mesh = MeshFactory.Box(Vector3.One);
        Approx.Near(Vector3.Zero, renderer.WorldBounds.Center);

        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        Approx.Near(new Vector3(10f, 0f, 0f), renderer.WorldBounds.Center);

        renderer.Mesh.Clear();
        // The new vertices span x 0 to 2 and y 5 to 7, so the local centre is (1, 6, 0); the
        // parent's offset of 10 makes it (11, 6, 0).
        renderer.Mesh.SetVertices([new Vector3(0f, 5f, 0f), new Vector3(0f, 7f, 0f), new Vector3(2f, 5f, 0f)], default, default, default);
        Approx.Near(new Vector3(11f, 6f, 0f), renderer.WorldBounds.Center);

        renderer.Mesh = MeshFactory.Box(new Vector3(4f, 4f, 4f));
        Approx.Near(new Vector3(4f, 4f, 4f), renderer.WorldBounds.Size);

        var copy = EngineObject.Instantiate(renderer.GameObject).GetComponent<MeshRenderer>()!;
        copy.Transform.Position = new Vector3(0f, 0f, -20f);
        Approx.Near(new Vector3(0f, 0f, -20f), copy.WorldBounds.Center);
        // Moving the copy must leave the source's box where it was, though both came from one
        // renderer.
        Approx.Near(new Vector3(10f, 0f, 0f), renderer.WorldBounds.Center);
    }
}
