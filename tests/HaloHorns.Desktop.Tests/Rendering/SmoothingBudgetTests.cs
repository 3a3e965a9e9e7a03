using HaloHorns.Desktop.Rendering;

namespace HaloHorns.Desktop.Tests.Rendering;

public class SmoothingBudgetTests
{
    [Fact]
    public void The_smoothing_comes_on_after_a_calm_run_goes_off_after_one_slow_frame_and_waits_for_a_new_calm_run()
    {
        var budget = new SmoothingBudget();
        Frames(budget, SmoothingBudget.CalmFrames - 1, 9.0);
        Assert.False(budget.On);

        // One frame near the budget in the calm run starts the count again.
        budget.Judge(SmoothingBudget.CalmBelowMs + 0.5);
        Frames(budget, SmoothingBudget.CalmFrames - 1, 9.0);
        Assert.False(budget.On);
        budget.Judge(9.0);
        Assert.True(budget.On);

        // With the pass frames take longer: that alone keeps it on, a frame near the budget does not.
        Frames(budget, 200, SmoothingBudget.OffAboveMs - 0.5);
        Assert.True(budget.On);
        budget.Judge(SmoothingBudget.OffAboveMs + 0.5);
        Assert.False(budget.On);
        Frames(budget, SmoothingBudget.CalmFrames - 1, 9.0);
        Assert.False(budget.On);
        budget.Judge(9.0);
        Assert.True(budget.On);
    }

    private static void Frames(SmoothingBudget budget, int count, double ms)
    {
        for (var i = 0; i < count; i++)
        {
            budget.Judge(ms);
        }
    }
}
