using System.Numerics;
using HaloHorns.Desktop.Rendering;
using HaloHorns.Engine.Rendering;

namespace HaloHorns.Desktop.Tests.Rendering;

public class NearDissolveTests
{
    // A gate's banner 8 wide, from 6 to 7 units up, across the road at z = 0.
    private static readonly MeshBounds Banner = new(new Vector3(-4f, 6f, -0.2f), new Vector3(4f, 7f, 0.2f));

    // The follow camera 9 over the road: behind the banner, over it, and past it far enough to see the road only.
    [Theory]
    [InlineData(-7.5f, false)]
    [InlineData(-4f, true)]
    [InlineData(0f, true)]
    [InlineData(5f, false)]
    public void Only_a_box_that_comes_within_the_start_takes_the_dissolve(float cameraZ, bool reaches)
    {
        var dissolve = new NearDissolve(5f);

        Assert.Equal(reaches, dissolve.Reaches(Banner, new Vector3(0.5f, 9f, cameraZ)));
    }

    [Fact]
    public void Inside_a_box_counts_as_near_and_a_camera_without_a_dissolve_reaches_nothing()
    {
        Assert.True(new NearDissolve(5f).Reaches(Banner, new Vector3(0f, 6.5f, 0f)));
        Assert.False(new NearDissolve(0f).Reaches(Banner, new Vector3(0f, 6.5f, 0f)));
    }

    [Theory]
    [InlineData(6f, 1f)]
    [InlineData(5f, 1f)]
    [InlineData(3.75f, 0.5f)]
    [InlineData(2.5f, 0f)]
    [InlineData(1f, 0f)]
    public void Texts_fade_from_the_start_to_half_of_it(float distance, float keep)
    {
        Assert.Equal(keep, new NearDissolve(5f).Keep(distance), 4);
        Assert.Equal(1f, new NearDissolve(0f).Keep(distance));
    }
}
