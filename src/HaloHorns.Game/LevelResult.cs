namespace HaloHorns.Game;

/// <summary>One level played, as the run report lists it.</summary>
/// <param name="File">The level file's name.</param>
/// <param name="Outcome">How the run ended: "heaven" or "hell" (the finish asked for the level-complete screen), "fell" (the game-over screen, or far below the track) or "stuck" (no progress).</param>
/// <param name="Balance">The balance at the end, 0..100.</param>
/// <param name="Coins">Coins the run earned: the coin multiple times the run's coins of the balance's side.</param>
/// <param name="Distance">Distance run, in world units.</param>
/// <param name="Falls">How many times the runner fell.</param>
/// <param name="Level">The level number played.</param>
/// <param name="AngelCoin">Angel coins saved once the level was over.</param>
/// <param name="DevilCoin">Devil coins saved once the level was over.</param>
/// <param name="Stops">The bonus stops met, in order, with what each paid.</param>
/// <param name="Multiple">The coin multiple at the end (1 unless a finish door set it).</param>
/// <param name="Gauge">The remaining share of the finish stairs last shown, 0 at the target; none without stairs.</param>
public sealed record LevelResult(string File, string Outcome, int Balance, int Coins, float Distance, int Falls, int Level = 0, int AngelCoin = 0, int DevilCoin = 0, IReadOnlyList<StopResult>? Stops = null, int Multiple = 0, float? Gauge = null)
{
    /// <summary>Two results are alike when every figure and every stop, in order, is.</summary>
    public bool Equals(LevelResult? other) =>
        other is not null && (File, Outcome, Balance, Coins, Distance, Falls, Level, AngelCoin, DevilCoin, Multiple, Gauge) == (other.File, other.Outcome, other.Balance, other.Coins, other.Distance, other.Falls, other.Level, other.AngelCoin, other.DevilCoin, other.Multiple, other.Gauge)
        && (Stops ?? []).SequenceEqual(other.Stops ?? []);

    public override int GetHashCode() => HashCode.Combine(File, Outcome, Balance, Coins, Distance, Falls, Level, Stops?.Count ?? 0);
}
