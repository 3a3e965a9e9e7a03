namespace HaloHorns.Game.Platform;

/// <summary>A row of "ConfigFolder/More Games": the portal's page of the maker's games on one domain.</summary>
public sealed class MoreGamesAddress
{
    /// <summary>"ru", "com.tr" or "com", as stored under "Domen".</summary>
    public string domain = string.Empty;

    public string address = string.Empty;
}
