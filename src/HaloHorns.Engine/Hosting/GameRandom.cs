namespace HaloHorns.Engine.Hosting;

/// <summary>The game's seedable random source; the runtime owns one and its host seeds it.</summary>
public sealed class GameRandom
{
    private Random _random;

    public GameRandom(int seed) => _random = new Random(seed);

    /// <summary>Starts the sequence again from this seed, so a seeded run repeats itself.</summary>
    public void Seed(int seed) => _random = new Random(seed);

    /// <summary>An integer in [min, max); max itself never comes out.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        // Draw over 2^24 + 1 steps so both ends can come out.
        const int steps = 1 << 24;
        var t = _random.Next(steps + 1) / (float)steps;
        return min + ((max - min) * t);
    }
}
