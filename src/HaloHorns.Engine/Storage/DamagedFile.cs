using System.Globalization;

namespace HaloHorns.Engine.Storage;

/// <summary>Keeps a damaged file of the player's for a later look instead of overwriting it.</summary>
public static class DamagedFile
{
    /// <summary>Renames the file to "&lt;name&gt;.corrupt-&lt;UTC time&gt;" (with a number when that exists) and returns the new path; IO failures reach the caller.</summary>
    public static string MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (var n = 1; File.Exists(aside); n++)
        {
            aside = $"{path}.corrupt-{stamp}-{n}";
        }

        File.Move(path, aside);
        return aside;
    }
}
