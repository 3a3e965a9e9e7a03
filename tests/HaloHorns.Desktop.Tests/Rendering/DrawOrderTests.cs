/*
 * Checks the order in which DrawOrder.Comparison puts draw items. The items start out shuffled,
 * are sorted in place and are then read back by name.
 */
using HaloHorns.Desktop.Rendering;
using HaloHorns.Engine.Rendering;

namespace HaloHorns.Desktop.Tests.Rendering;

public class DrawOrderTests
{
    [Fact]
    public void Queues_come_first_then_sorting_orders_opaque_near_to_far_and_the_rest_far_to_near()
    {
        DrawItem[] items =
        [
            Item("glass far", RenderQueue.Transparent, 0, 90f),
            Item("sprite on top", RenderQueue.Transparent, 2, 1f),
            Item("wall far", RenderQueue.Geometry, 0, 80f),
            Item("sky", RenderQueue.Background, 0, 0f),
            Item("glass near", RenderQueue.Transparent, 0, 5f),
            Item("wall near", RenderQueue.Geometry, 0, 4f),
            Item("cut-out leaves", RenderQueue.AlphaTest, 0, 50f),
        ];

        // The queue outranks distance: the sky at 0 precedes the wall at 4, and the leaves at 50
        // follow the wall at 80.
        items.AsSpan().Sort(DrawOrder.Comparison);

        Assert.Equal(
            ["sky", "wall near", "wall far", "cut-out leaves", "glass far", "glass near", "sprite on top"],
            items.Select(static i => (string)i.Source!));
    }

    /// <summary>
    /// The name travels in Source, which lets the expected order be written as plain strings.
    /// </summary>
    private static DrawItem Item(string name, int queue, int order, float distance) =>
        new() { Kind = DrawKind.Mesh, Queue = queue, Order = order, Distance = distance, Source = name };
}
