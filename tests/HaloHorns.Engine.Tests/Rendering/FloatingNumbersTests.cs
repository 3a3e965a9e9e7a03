/*
 * Checks the numbers that float up in the world: how they rise and fade, what happens when there
 * are too many, and how emitters style and merge them. The tests show numbers directly or through
 * an emitter, then read the Live list of the running host. That list runs from oldest to newest,
 * so index 0 and ^1 pick out the two ends.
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

        // The text is the prefix and then the value without needless decimals: 10 gives +10 and
        // 2.5 stays 2.5.
        numbers.Show(10f, start, Color.Green, "+");
        numbers.Show(2.5f, start, Color.Red);
        Assert.Equal(["+10", "2.5"], shown);

        t.Frames(15);
        var early = numbers.Live[0];
        Assert.True(early.Position.Y > start.Y);
        Assert.Equal(1f, early.Color.A);

        // At 45 frames the number is partly faded but still there; after 16 more, 61 in all, it
        // must be gone.
        t.Frames(30);
        var late = numbers.Live[0];
        Assert.True(late.Position.Y > early.Position.Y);
        Assert.True(late.Position.Y <= start.Y + FloatingNumbers.RiseHeight);
        Assert.InRange(late.Color.A, 0.01f, 0.99f);
        Assert.Equal(start.X, late.Position.X);

        t.Frames(16);
        Assert.Equal(0, numbers.Live.Length);
    }

    [Fact]
    public void When_full_a_new_number_replaces_the_oldest()
    {
        using var t = new TestHost();
        var numbers = t.Runtime.Rendering.FloatingNumbers;
        // The loop shows one number more than fits, 0 to 64, so 0 is pushed out. They share one
        // place and still do not merge, as no emitter is involved.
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

        // Spawn is called on the prefab itself; no copy is placed in the scene first.
        prefab.Spawn(new Vector3(0, 1, 0), 7f);

        var n = t.Runtime.Rendering.FloatingNumbers.Live[0];
        Assert.Equal("+7", n.Text);
        Assert.Equal(Color.Html("#55FF00"), n.Color);
        Assert.Equal(1.2f, n.FontSize);
    }

    [Fact]
    public void Close_ticks_of_a_travelling_emitter_add_into_one_number_that_rises_beside_it_as_it_moves()
    {
        using var t = new TestHost();
        var runner = new GameObject("Runner");
        var gains = new GameObject("Gains").AddComponent<FloatingNumberEmitter>();
        gains.Transform.SetParent(runner.Transform);
        gains.Prefix = "+";
        gains.Travels = true;
        var losses = new GameObject("Losses").AddComponent<FloatingNumberEmitter>();
        losses.Transform.SetParent(runner.Transform);
        losses.Prefix = "-";
        losses.Travels = true;
        var numbers = t.Runtime.Rendering.FloatingNumbers;

        // A pool's ticks every 0.2 s, a loss among them, then a pause longer than the window.
        for (var i = 0; i < 5; i++)
        {
            gains.Spawn(runner.Transform.Position + Vector3.UnitY, 1f);
            // Twelve frames at 60 a second make 0.2 s. The runner moves after them, so it ends at
            // z = 15 while the last tick was spawned at z = 12.
            t.Frames(12);
            runner.Transform.Position += new Vector3(0f, 0f, 3f);
        }

        losses.Spawn(runner.Transform.Position, 2f);
        // Merging stays within one emitter: the loss starts a number of its own beside the gains.
        Assert.Equal(["+5", "-2"], numbers.Live.ToArray().Select(n => n.Text));
        Assert.Equal(5f, numbers.Live[0].Value);

        // It rose beside the runner, 15 units on, not where the first tick was shown.
        t.Frames(1);
        var merged = numbers.Live[0];
        Assert.InRange(merged.Position.Z, 14.9f, 15.1f);
        Assert.InRange(merged.Position.Y, 1.01f, 1f + FloatingNumbers.RiseHeight);

        // Once the window has passed, a tick starts a new number. The +5 is still live more than
        // 61 frames after its first tick, so merged ticks lengthen its life.
        t.Frames((int)(FloatingNumbers.MergeWindow * 60f) + 2);
        gains.Spawn(runner.Transform.Position, 1f);
        Assert.Equal("+1", numbers.Live[^1].Text);
        Assert.Equal("+5", numbers.Live[0].Text);
    }
}
