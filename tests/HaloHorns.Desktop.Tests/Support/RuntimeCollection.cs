namespace HaloHorns.Desktop.Tests.Support;

/// <summary>Tests that make the process-wide runtime current run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RuntimeCollection
{
    public const string Name = "Runtime";
}
