using HaloHorns.Engine.Hosting;

namespace HaloHorns.Game.Runner;

/// <summary>
/// What the autoplay bot wants: the angel takes the good deeds and the angel side of everything,
/// the devil the bad deeds and the devil side, the random player tosses a coin for each choice.
/// </summary>
public sealed class BotPolicy
{
    public const string AngelName = "angel";
    public const string DevilName = "devil";
    public const string RandomName = "random";

    /// <summary>Every policy's name, the default first: what --autoplay takes.</summary>
    public static readonly IReadOnlyList<string> Names = [AngelName, DevilName, RandomName];

    public static readonly BotPolicy Angel = new(AngelName);
    public static readonly BotPolicy Devil = new(DevilName);
    public static readonly BotPolicy Random = new(RandomName);

    private BotPolicy(string name) => Name = name;

    public string Name { get; }

    /// <summary>The policy named on the command line; an empty or unknown name plays the angel, the default.</summary>
    public static BotPolicy From(string? name) => name switch
    {
        DevilName => Devil,
        RandomName => Random,
        _ => Angel,
    };

    /// <summary>
    /// The gate (0 or 1) to run through: the one whose score fits the policy (angel: 0 or more,
    /// devil: below 0); when both or neither fit, the better one for the policy, gate 0 on a tie.
    /// </summary>
    public int ChooseGate(int score0, int score1)
    {
        if (ReferenceEquals(this, Random))
        {
            return Runtime.Current.Random.Range(0, 2);
        }

        var angel = ReferenceEquals(this, Angel);
        var fits0 = angel ? score0 >= 0 : score0 < 0;
        var fits1 = angel ? score1 >= 0 : score1 < 0;
        if (fits0 != fits1)
        {
            return fits0 ? 0 : 1;
        }

        return (angel ? score1 > score0 : score1 < score0) ? 1 : 0;
    }

    /// <summary>Whether the bot goes for something of the angel side (true) or the devil side.</summary>
    public bool Wants(bool angelSide) =>
        ReferenceEquals(this, Random) ? Runtime.Current.Random.Range(0, 2) == 1 : angelSide == ReferenceEquals(this, Angel);

    /// <summary>Whether the bot meets a question character: only the random player gambles on one.</summary>
    public bool MeetsQuestion() => ReferenceEquals(this, Random) && Runtime.Current.Random.Range(0, 2) == 1;

    public override string ToString() => Name;
}
