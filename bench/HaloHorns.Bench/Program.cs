using HaloHorns.Bench.Scenarios;

namespace HaloHorns.Bench;

/// <summary>
/// Runs benchmark scenarios: all of them, or those named on the command line. Build with -c Release
/// for figures. Each prints plain lines and one JSON line; the exit code is 1 if any is over budget.
/// </summary>
internal static class Program
{
    // Add a scenario here (one class in Scenarios/).
    private static readonly IScenario[] Scenarios =
    [
        new RuntimeScenario(),
        new PhysicsScenario(),
    ];

    private static int Main(string[] args)
    {
        var chosen = new List<IScenario>();
        foreach (var name in args)
        {
            var scenario = Array.Find(Scenarios, s => s.Name == name);
            if (scenario is null)
            {
                Console.Error.WriteLine($"Unknown scenario '{name}'. Scenarios:");
                foreach (var s in Scenarios)
                {
                    Console.Error.WriteLine($"  {s.Name,-12} {s.Description}");
                }

                return 2;
            }

            chosen.Add(scenario);
        }

        if (chosen.Count == 0)
        {
            chosen.AddRange(Scenarios);
        }

        var allWithin = true;
        foreach (var scenario in chosen)
        {
            var result = scenario.Run();
            foreach (var line in result.Lines())
            {
                Console.WriteLine(line);
            }

            Console.WriteLine(result.ToJson());
            allWithin &= result.WithinBudget;
        }

        return allWithin ? 0 : 1;
    }
}
