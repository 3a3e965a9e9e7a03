namespace HaloHorns.Game.Platform;

/// <summary>The portal's domains: the one stored for a reported ending, and the one a player's region is served on.</summary>
public static class PortalDomain
{
    public const string Russia = "ru";
    public const string Turkey = "com.tr";
    public const string International = "com";

    /// <summary>"ru" and "com.tr" stay as they are; any other ending is the international "com".</summary>
    public static string Stored(string? tld) => tld is Russia or Turkey ? tld : International;

    /// <summary>The portal domain of a two-letter region code ("RU", "TR", "US"...).</summary>
    public static string OfRegion(string region) => region.ToUpperInvariant() switch
    {
        "RU" => Russia,
        "TR" => Turkey,
        _ => International,
    };
}
