namespace HaloHorns.Desktop.Platform;

/// <summary>Where the window stood and how big it was (the windowed size, even while full screen).</summary>
internal sealed record WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen)
{
    /// <summary>Smallest window the game lays out sensibly in.</summary>
    public const int MinWidth = 480;
    public const int MinHeight = 270;

    /// <summary>The default size shrunk, keeping 16:9, until it fits the work area, centred there.</summary>
    public static WindowPlacement First(int defaultWidth, int defaultHeight, WorkArea area)
    {
        var scale = Math.Min(1.0, Math.Min((double)area.Width / defaultWidth, (double)area.Height / defaultHeight));
        var width = Math.Max(MinWidth, (int)(defaultWidth * scale));
        var height = Math.Max(MinHeight, (int)(defaultHeight * scale));
        return new WindowPlacement(area.X + (area.Width - width) / 2, area.Y + (area.Height - height) / 2, width, height, false);
    }

    /// <summary>This placement moved and shrunk as little as needed to lie inside the area (a monitor may have gone).</summary>
    public WindowPlacement FittedInto(WorkArea area)
    {
        var width = Math.Clamp(Width, MinWidth, Math.Max(MinWidth, area.Width));
        var height = Math.Clamp(Height, MinHeight, Math.Max(MinHeight, area.Height));
        var x = Math.Clamp(X, area.X, Math.Max(area.X, area.X + area.Width - width));
        var y = Math.Clamp(Y, area.Y, Math.Max(area.Y, area.Y + area.Height - height));
        return this with { X = x, Y = y, Width = width, Height = height };
    }
}
