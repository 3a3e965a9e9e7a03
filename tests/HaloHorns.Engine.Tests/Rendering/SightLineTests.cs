/*
 * Checks SightLine.Crosses against a wall much larger than the line is long, where a test that
 * looked only at nearby corners would miss the hit.
 */
using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Tests.Rendering;

[Collection("Runtime")]
public class SightLineTests
{
    // A wall 40 wide and 20 high across z = 5, its corners far outside a short line's reach.
    [Theory]
    [InlineData(0f, 1f, 0f, 0f, 1f, 10f, true)]
    [InlineData(19f, 9f, 0f, 19f, 9f, 10f, true)]
    [InlineData(0f, 1f, 0f, 0f, 1f, 4.9f, false)]
    [InlineData(0f, 12f, 0f, 0f, 12f, 10f, false)]
    public void A_big_wall_is_found_across_a_short_line_through_it(float x0, float y0, float z0, float x1, float y1, float z1, bool crosses)
    {
        using var t = new TestHost();
        var wall = new GameObject("wall").AddComponent<MeshRenderer>();
        // The wall spans x -20 to 20 and y -10 to 10. The line at (19, 9) therefore passes just
        // inside a corner, the one at y = 12 passes above the top edge, and the one ending at z =
        // 4.9 stops 0.1 short.
        wall.Mesh = MeshFactory.Quad(40f, 20f);
        wall.Transform.Position = new Vector3(0f, 0f, 5f);

        Assert.Equal(crosses, SightLine.Crosses(wall, new Vector3(x0, y0, z0), new Vector3(x1, y1, z1)));
    }
}
