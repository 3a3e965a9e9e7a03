/*
 * Picks a regular and a bold font file by trying sources in order and stopping at the first that
 * yields a regular one. Find drives the search: a path from the caller settles it, otherwise two
 * fc-match processes are asked, and last a fixed list of paths is probed. A missing bold face
 * never fails the search, as the regular path stands in for it. Results are not cached, so each
 * call searches again.
 */
using System.Diagnostics;

namespace HaloHorns.Desktop.Text;

/// <summary>
/// Finds a regular and a bold font file with Cyrillic: a file given on the command line, then
/// fontconfig's choice for Russian sans-serif, then the usual places of common free fonts.
/// </summary>
internal static class FontLocator
{
    /// <summary>
    /// Order is priority: Find takes the first pair whose regular file exists, even if a later pair
    /// has both faces.
    /// </summary>
    private static readonly (string Regular, string Bold)[] KnownPairs =
    [
        ("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf"),
        ("/usr/share/fonts/TTF/DejaVuSans.ttf", "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf"),
        ("/usr/share/fonts/dejavu/DejaVuSans.ttf", "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf"),
        ("/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf", "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf"),
        ("/usr/share/fonts/liberation-sans/LiberationSans-Regular.ttf", "/usr/share/fonts/liberation-sans/LiberationSans-Bold.ttf"),
        ("/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf", "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf"),
        ("/usr/share/fonts/noto/NotoSans-Regular.ttf", "/usr/share/fonts/noto/NotoSans-Bold.ttf"),
        ("/Library/Fonts/Arial Unicode.ttf", "/System/Library/Fonts/Supplemental/Arial Bold.ttf"),
        ("C:\\Windows\\Fonts\\arial.ttf", "C:\\Windows\\Fonts\\arialbd.ttf"),
    ];

    /// <summary>The regular file and the bold one (the regular again when no bold face is found); nulls when there is no font.</summary>
    public static (string? Regular, string? Bold) Find(string? given)
    {
        if (!string.IsNullOrEmpty(given))
        {
            // A given path that does not exist ends the search with nulls rather than falling
            // through to the system's fonts.
            return File.Exists(given) ? (given, BoldSibling(given) ?? given) : (null, null);
        }

        var (regular, bold) = AskFontconfig();
        if (regular is not null)
        {
            return (regular, bold ?? regular);
        }

        foreach (var (r, b) in KnownPairs)
        {
            if (File.Exists(r))
            {
                return (r, File.Exists(b) ? b : r);
            }
        }

        return (null, null);
    }

    private static string? BoldSibling(string path)
    {
        var folder = Path.GetDirectoryName(path) ?? ".";
        var name = Path.GetFileNameWithoutExtension(path);
        var extension = Path.GetExtension(path);
        // For "X-Regular" this tries "X-Bold" first. For "arial" the replacement changes nothing,
        // so that candidate is skipped below, then "arial-Bold" and "arialbd" are tried.
        foreach (var candidate in new[] { name.Replace("-Regular", "-Bold", StringComparison.Ordinal), name + "-Bold", name + "bd" })
        {
            var file = Path.Combine(folder, candidate + extension);
            if (candidate != name && File.Exists(file))
            {
                return file;
            }
        }

        return null;
    }

    private static (string? Regular, string? Bold) AskFontconfig()
    {
        // Both questions at once: each is a process of some tens of milliseconds.
        using var regular = Start("sans-serif:lang=ru");
        using var bold = Start("sans-serif:lang=ru:bold");
        return (Answer(regular), Answer(bold));
    }

    private static Process? Start(string pattern)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            info.ArgumentList.Add("-f");
            info.ArgumentList.Add("%{file}");
            info.ArgumentList.Add(pattern);
            // Throws Win32Exception when fc-match is not installed; the null returned then becomes
            // a null answer, and Find goes on to the known paths.
            return Process.Start(info);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    private static string? Answer(Process? process)
    {
        if (process is null)
        {
            return null;
        }

        // Reads until the process closes its output, so the wait after it only covers the exit
        // itself, for two seconds at most.
        var file = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit(2000);
        // The existence check turns empty or unusable output into null.
        return file.Length > 0 && File.Exists(file) ? file : null;
    }
}
