namespace HaloHorns.Desktop.Tests.Support;

/// <summary>
/// A table of window runs that hold the program to 60 frames a second. Frame rate depends on the
/// machine and on what else it runs, so these run only where asked (HH_FRAME_RATE_TESTS=1) and
/// on a display; otherwise they are skipped with the reason.
/// </summary>
public sealed class FrameRateTheoryAttribute : TheoryAttribute
{
    public const string Variable = "HH_FRAME_RATE_TESTS";

    public FrameRateTheoryAttribute()
    {
        Skip = WindowFactAttribute.NoDisplayReason
            ?? (Environment.GetEnvironmentVariable(Variable) == "1"
                ? null
                : $"Frame-rate runs are machine-dependent; set {Variable}=1 on a quiet machine to run them.");
    }
}
