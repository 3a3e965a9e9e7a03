namespace HaloHorns.Desktop.Tests.Support;

/// <summary>A table of window runs; skipped, with the reason, where there is no display.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        Skip = WindowFactAttribute.NoDisplayReason;
    }
}
