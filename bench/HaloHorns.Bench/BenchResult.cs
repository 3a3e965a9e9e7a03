/*
 * Carries the figures of one measured run, compares them with the budget, and renders them as
 * console lines or as one JSON object.
 */
using System.Globalization;
using System.Text.Json;

namespace HaloHorns.Bench;

/// <summary>Per-frame figures of one scenario run and the budget they are held to.</summary>
internal sealed record BenchResult(
    string Scenario,
    int Frames,
    double MedianMs,
    double P99Ms,
    double MaxMs,
    long MedianAllocBytes,
    long MaxAllocBytes,
    int Gen0Collections,
    double BudgetMs,
    long BudgetAllocBytes)
{
    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>
    /// The time limit is strict and the allocation limit inclusive, so a budget of 0 B is met by a
    /// median of 0 B, while a median of exactly BudgetMs fails. P99, maxima and collections are
    /// reported but do not decide.
    /// </summary>
    public bool WithinBudget => MedianMs < BudgetMs && MedianAllocBytes <= BudgetAllocBytes;

    public IEnumerable<string> Lines()
    {
        // The invariant culture keeps the decimal point the same on every machine.
        var c = CultureInfo.InvariantCulture;
        yield return string.Create(c, $"scenario {Scenario}: {Frames} frames measured");
        yield return string.Create(c, $"  frame median {MedianMs:0.0000} ms, p99 {P99Ms:0.0000} ms, max {MaxMs:0.0000} ms (budget {BudgetMs} ms)");
        yield return string.Create(c, $"  allocated per frame: median {MedianAllocBytes} B, max {MaxAllocBytes} B (budget {BudgetAllocBytes} B); gen0 collections {Gen0Collections}");
        yield return WithinBudget ? "  within budget" : "  OVER BUDGET";
    }

    /// <summary>
    /// Keys follow the property names in camel case, so renaming MedianMs also renames medianMs in
    /// the output.
    /// </summary>
    public string ToJson() => JsonSerializer.Serialize(new { this.Scenario, this.Frames, this.MedianMs, this.P99Ms, this.MaxMs, this.MedianAllocBytes, this.MaxAllocBytes, this.Gen0Collections, this.BudgetMs, this.BudgetAllocBytes, this.WithinBudget }, Json);
}
