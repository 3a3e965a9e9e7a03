namespace HaloHorns.Game.Content.Track;

/// <summary>The asset folders the track's assets live in; a path is folder + "/" + name.</summary>
public static class TrackFolders
{
    public const string Else = "ElseFolder";
    public const string Roads = "Roads";
    public const string Floors = "Floors";
    public const string Wings = "Wings";
    public const string Fx = "FX";
}
