namespace HaloHorns.Game;

/// <summary>One level played, as the run report lists it.</summary>
/// <param name="File">The level file's name.</param>
/// <param name="Outcome">How the run ended: "finish" (the finish area reached), "fell" (far below the track) or "stuck" (no progress).</param>
/// <param name="Balance">The balance at the end, 0..100.</param>
/// <param name="Coins">Coins the run earned.</param>
/// <param name="Distance">Distance run, in world units.</param>
/// <param name="Falls">How many times the runner fell.</param>
/// <param name="Level">The level number played.</param>
/// <param name="AngelCoin">Angel coins saved once the level was over.</param>
/// <param name="DevilCoin">Devil coins saved once the level was over.</param>
/// <param name="Stops">The bonus stops met, in order, with what each paid.</param>
public sealed record LevelResult(string File, string Outcome, int Balance, int Coins, float Distance, int Falls, int Level = 0, int AngelCoin = 0, int DevilCoin = 0, IReadOnlyList<StopResult>? Stops = null)
{
    /// <summary>Two results are alike when every figure and every stop, in order, is.</summary>
    public bool Equals(LevelResult? other) =>
        other is not null && (File, Outcome, Balance, Coins, Distance, Falls, Level, AngelCoin, DevilCoin) == (other.File, other.Outcome, other.Balance, other.Coins, other.Distance, other.Falls, other.Level, other.AngelCoin, other.DevilCoin)
        && (Stops ?? []).SequenceEqual(other.Stops ?? []);

    public override int GetHashCode() => HashCode.Combine(File, Outcome, Balance, Coins, Distance, Falls, Level, Stops?.Count ?? 0);
}
