namespace HaloHorns.Engine.Tests.Storage;

/// <summary>A test that watches a child's system calls through strace; skipped, with the reason, where strace is not installed.</summary>
public sealed class TracerFactAttribute : FactAttribute
{
    public TracerFactAttribute()
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? string.Empty;
        if (OperatingSystem.IsWindows() || !path.Split(Path.PathSeparator).Any(folder => File.Exists(Path.Combine(folder, "strace"))))
        {
            Skip = "strace is not installed: the system calls of a write cannot be watched.";
        }
    }
}
