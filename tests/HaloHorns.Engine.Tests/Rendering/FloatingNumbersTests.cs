/*
 * Checks the life of the numbers that float up in the world: how they are worded, how they rise
 * and fade, and what happens when the store is full. Numbers enter through Show, directly or by
 * way of an emitter, and are read back from Live, which lists them from oldest to newest. Only
 * running frames ages them, so a test can compare exact colours right after showing one.
 */
using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Tests.Rendering;

[Collection("Runtime")]
public class FloatingNumbersTests
{
    [Fact]
    public void A_number_rises_fades_and_is_gone_after_its_lifetime()
    {
        using var t = new TestHost();
        var numbers = t.Runtime.Rendering.FloatingNumbers;
        var shown = new List<string>();
        numbers.Shown += n => shown.Add(n.Text);
        var start = new Vector3(1, 2, 3);

        numbers.Show(10f, start, Color.Green, "+");
        numbers.Show(2.5f, start, Color.Red);
        // Shown has fired during Show itself, as no frame has run yet. Whole values are written
        // without decimals.
        Assert.Equal(["+10", "2.5"], shown);

        t.Frames(15);
        // Holds the values as they are at frame 15; the later comparison relies on them not moving
        // along with the live number.
        var early = numbers.Live[0];
        Assert.True(early.Position.Y > start.Y);
        Assert.Equal(1f, early.Color.A);

        t.Frames(30);
        var late = numbers.Live[0];
        Assert.True(late.Position.Y > early.Position.Y);
        Assert.True(late.Position.Y <= start.Y + FloatingNumbers.RiseHeight);
        Assert.InRange(late.Color.A, 0.01f, 0.99f);
        Assert.Equal(start.X, late.Position.X);

        // This makes 61 frames in all, by which time both numbers have ended.
        t.Frames(16);
        Assert.Equal(0, numbers.Live.Length);
    }

    [Fact]
    public void When_full_a_new_number_replaces_the_oldest()
    {
        using var t = new TestHost();
        var numbers = t.Runtime.Rendering.FloatingNumbers;
        // Goes one past the capacity, showing 0 to 64, so 0 is pushed out and 1 becomes the
        // oldest.
        for (var i = 0; i <= FloatingNumbers.Capacity; i++)
        {
            numbers.Show(i, Vector3.Zero, Color.White);
        }

        Assert.Equal(FloatingNumbers.Capacity, numbers.Live.Length);
        Assert.Equal("1", numbers.Live[0].Text);
        Assert.Equal("64", numbers.Live[^1].Text);
    }

    [Fact]
    public void An_emitter_shows_numbers_in_its_own_style_even_from_a_prefab()
    {
        using var t = new TestHost();
        var prefab = t.Runtime.Scenes.BuildAsset(() =>
        {
            var e = new GameObject("DamageText").AddComponent<FloatingNumberEmitter>();
            e.Color = Color.Html("#55FF00");
            e.Prefix = "+";
            e.FontSize = 1.2f;
            return e;
        });

        // Spawn is called on the prefab itself, without placing a copy in the scene first.
        prefab.Spawn(new Vector3(0, 1, 0), 7f);

        var n = t.Runtime.Rendering.FloatingNumbers.Live[0];
        Assert.Equal("+7", n.Text);
        Assert.Equal(Color.Html("#55FF00"), n.Color);
        Assert.Equal(1.2f, n.FontSize);
    }
}
