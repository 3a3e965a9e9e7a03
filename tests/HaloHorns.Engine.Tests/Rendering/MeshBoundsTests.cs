using System.Numerics;
using HaloHorns.Engine.Rendering;

namespace HaloHorns.Engine.Tests.Rendering;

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
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = Vector3.Transform(new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z), transform);
            min = Vector3.Min(min, corner);
            max = Vector3.Max(max, corner);
        }

        var moved = box.Transformed(transform);
        Assert.True(Vector3.Distance(min, moved.Min) < 1e-4f && Vector3.Distance(max, moved.Max) < 1e-4f, $"{what}: {moved} for ({min}, {max})");
    }
}
