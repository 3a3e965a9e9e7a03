/*
 * Pins down which numbers GameRandom's ranges can give and how the seed fixes the sequence, both
 * for a generator on its own and for the one each runtime holds.
 */
using HaloHorns.Engine.Hosting;

namespace HaloHorns.Engine.Tests.Hosting;

public class GameRandomTests
{
    [Fact]
    public void Integer_ranges_leave_out_the_maximum_and_an_empty_range_gives_its_minimum()
    {
        var random = new GameRandom(3);
        var seen = new HashSet<int>();
        for (var i = 0; i < 400; i++)
        {
            // With 400 draws from four values, a missing one points to the range, not to bad luck.
            seen.Add(random.Range(2, 6));
        }

        Assert.Equal([2, 3, 4, 5], seen.Order());
        Assert.Equal(4, random.Range(4, 4));
        Assert.Equal(4, random.Range(4, 1));
    }

    [Fact]
    public void Float_ranges_stay_within_both_ends()
    {
        var random = new GameRandom(5);
        for (var i = 0; i < 400; i++)
        {
            Assert.InRange(random.Range(8f, 13f), 8f, 13f);
        }

        Assert.Equal(2f, random.Range(2f, 2f));
    }

    [Fact]
    public void Each_runtime_owns_its_sequence_so_a_host_repeats_whatever_ran_before_it()
    {
        // ToList draws the numbers at once; a lazy sequence would draw new ones each time it was
        // compared.
        List<int> Draws(GameRandom random) => Enumerable.Range(0, 20).Select(_ => random.Range(0, 1000)).ToList();

        using var first = new TestHost();
        var firstDraws = Draws(first.Runtime.Random);
        // The first host is still alive and has drawn 20 numbers, so a generator shared between
        // hosts would give other numbers here.
        using var second = new TestHost();
        var overlapping = Draws(second.Runtime.Random);

        Assert.Equal(firstDraws, overlapping);
        second.Runtime.Random.Seed(9);
        var reseeded = Draws(second.Runtime.Random);
        second.Runtime.Random.Seed(9);
        Assert.Equal(reseeded, Draws(second.Runtime.Random));
        Assert.NotEqual(firstDraws, reseeded);
    }
}
