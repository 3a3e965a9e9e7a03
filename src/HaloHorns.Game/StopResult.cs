namespace HaloHorns.Game;

/// <summary>A bonus stop the bot met on a level, as the run report lists it.</summary>
/// <param name="Kind">"slot machine", "gift box" or "goddess".</param>
/// <param name="Taken">Whether the offer was taken rather than declined (an advertisement that never paid ends in a decline).</param>
/// <param name="Coin">"angel" or "devil" for coins paid, empty for the goddess.</param>
/// <param name="Paid">Coins paid; for the goddess the balance after her verdict.</param>
public sealed record StopResult(string Kind, bool Taken, string Coin, int Paid);
