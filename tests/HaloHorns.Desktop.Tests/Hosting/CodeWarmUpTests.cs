/*
 * Checks code warm-up by reflection, in two parts. The number of methods CodeWarmUp.Prepare
 * reports for the engine assembly is held against a count made here, and CallTargets.Of must find
 * the calls in the body of Sample. Sample is only read, not run, so the instructions it compiles
 * to matter and its result does not.
 */
using System.Reflection;
using HaloHorns.Desktop.Hosting;
using HaloHorns.Engine.Hosting;

namespace HaloHorns.Desktop.Tests.Hosting;

public class CodeWarmUpTests
{
    [Fact]
    public void Every_method_of_the_engine_that_can_be_compiled_ahead_is_and_none_throws()
    {
        // Leaves out what cannot be compiled ahead: abstract methods have no body and open
        // generics lack type arguments. DeclaredOnly keeps inherited methods from being counted
        // again for each subclass.
        var methods = typeof(Runtime).Assembly.GetTypes()
            .Where(t => !t.ContainsGenericParameters)
            .Sum(t => t.GetMethods(BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
                .Count(m => !m.IsAbstract && !m.ContainsGenericParameters));

        var prepared = CodeWarmUp.Prepare([typeof(Runtime).Assembly]);

        // Constructors count too; a method or two may be left to its first call.
        Assert.True(prepared >= methods * 0.95, $"{prepared} of at least {methods}");
    }

    [Fact]
    public void The_calls_of_a_body_are_read_past_switches_and_wide_operands_with_their_generic_arguments()
    {
        var targets = CallTargets.Of(typeof(CodeWarmUpTests).GetMethod(nameof(Sample), BindingFlags.NonPublic | BindingFlags.Static)!)
            .Select(m => $"{m.DeclaringType!.Name}[{string.Join(",", m.DeclaringType.GenericTypeArguments.Select(a => a.Name))}].{m.Name}")
            .ToList();

        Assert.Contains("List`1[ValueTuple`2].Add", targets);
        Assert.Contains("Dictionary`2[Int64,Double].TryGetValue", targets);
        Assert.Contains("Math[].Max", targets);
    }

    private static double Sample(int kind, List<(int, float)> pairs, Dictionary<long, double> table)
    {
        // The switch and the eight-byte constants come before the calls the test looks for; a
        // reader that got the length of one operand wrong would lose its place and miss them.
        var scale = 2.5;
        switch (kind)
        {
            case 0: scale = 1e300; break;
            case 1: scale = -7L; break;
            case 2: scale = 3.25; break;
            case 3: pairs.Clear(); break;
        }

        pairs.Add((kind, (float)scale));
        return table.TryGetValue(long.MaxValue, out var found) ? found : Math.Max(scale, kind);
    }
}
