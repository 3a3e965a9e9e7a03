namespace HaloHorns.Bench.Scenarios;

/// <summary>One benchmark, picked by name on the command line.</summary>
internal interface IScenario
{
    string Name { get; }

    string Description { get; }

    BenchResult Run();
}
