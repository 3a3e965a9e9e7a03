namespace HaloHorns.Desktop.Showcase;

/// <summary>Which showcase the program shows: none (the game), the normal one, or the heavy load for measuring.</summary>
internal enum ShowcaseMode
{
    None,
    Normal,
    Stress,
}
