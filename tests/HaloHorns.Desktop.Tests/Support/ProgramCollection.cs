namespace HaloHorns.Desktop.Tests.Support;

/// <summary>Runs of the real program go one at a time, so their frame times are not measured against each other.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProgramCollection
{
    public const string Name = "Program runs";
}
