namespace HaloHorns.Engine.Hosting;

/// <summary>The one seedable random source of the game.</summary>
public static class GameRandom
{
    private static Random _random = new();

    public static void Seed(int seed) => _random = new Random(seed);

    /// <summary>An integer in [min, max); max itself never comes out.</summary>
    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max)
    {
        // Draw over 2^24 + 1 steps so both ends can come out.
        const int steps = 1 << 24;
        var t = _random.Next(steps + 1) / (float)steps;
        return min + ((max - min) * t);
    }

    /// <summary>A float in [0, 1].</summary>
    public static float Value => Range(0f, 1f);
}
