namespace HaloHorns.Game.Content.Kit;

/// <summary>Seeded irregularity for hand-made-looking layouts: the same seed always lays a prop out the same way.</summary>
public static class Scatter
{
    /// <summary>A number between −reach and reach.</summary>
    public static float Jitter(this Random random, float reach) => ((float)random.NextDouble() - 0.5f) * 2f * reach;
}
