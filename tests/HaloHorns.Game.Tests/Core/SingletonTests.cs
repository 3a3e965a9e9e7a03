/*
 * Checks that Singleton builds one instance under contention, recovers from a failing constructor,
 * and forgets its instances on the game's test reset. Instances live for the whole process, so the
 * state is reset around each test.
 */
using HaloHorns.Game.Core;

namespace HaloHorns.Game.Tests.Core;

[Collection("Game")]
public sealed class SingletonTests : IDisposable
{
    public SingletonTests() => GameState.ResetForTests();

    public void Dispose() => GameState.ResetForTests();

    [Fact]
    public void Threads_racing_for_the_instance_share_one()
    {
        // The counters are static and outlive a test, so each test zeroes its own before use.
        SlowToBuild.Built = 0;
        var seen = new SlowToBuild[8];
        Parallel.For(0, seen.Length, i => seen[i] = SlowToBuild.Instance);

        Assert.Equal(1, SlowToBuild.Built);
        Assert.All(seen, s => Assert.Same(seen[0], s));
    }

    [Fact]
    public void A_failing_constructor_leaves_no_instance_and_the_next_call_tries_again()
    {
        FailsOnce.Attempts = 0;

        Assert.Throws<InvalidOperationException>(() => FailsOnce.Instance);
        var made = FailsOnce.Instance;

        // One attempt threw and one succeeded; the later read must return the made instance
        // without a third.
        Assert.Equal(2, FailsOnce.Attempts);
        Assert.Same(made, FailsOnce.Instance);
    }

    [Fact]
    public void The_test_reset_forgets_made_instances()
    {
        var before = Singleton<List<int>>.Instance;
        GameState.ResetForTests();

        Assert.NotSame(before, Singleton<List<int>>.Instance);
    }

    private sealed class SlowToBuild : Singleton<SlowToBuild>
    {
        public SlowToBuild()
        {
            Interlocked.Increment(ref Built);
            // Keeps construction slow enough for other threads to ask while the first is still
            // building.
            Thread.Sleep(20);
        }

        public static int Built;
    }

    private sealed class FailsOnce : Singleton<FailsOnce>
    {
        public FailsOnce()
        {
            if (++Attempts == 1)
            {
                throw new InvalidOperationException("first try fails");
            }
        }

        public static int Attempts;
    }
}
