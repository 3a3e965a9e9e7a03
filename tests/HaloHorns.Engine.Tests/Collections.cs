namespace HaloHorns.Engine.Tests;

/// <summary>Tests that use the process-wide current runtime run one after another.</summary>
[CollectionDefinition("Runtime", DisableParallelization = true)]
public class RuntimeCollection
{
}
