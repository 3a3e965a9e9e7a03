/*
 * Checks that haptic requests reach the backend in order, and that the Enabled switch gates them.
 * One test attaches a recording backend, the other reads the counting backend that a headless host
 * already has.
 */
using HaloHorns.Engine.Services;

namespace HaloHorns.Engine.Tests.Services;

[Collection("Runtime")]
public class HapticsServiceTests
{
    [Fact]
    public void Haptics_play_in_order_while_on_and_not_at_all_while_off()
    {
        using var t = new TestHost();
        var haptics = t.Runtime.Haptics;
        var recorder = RecordingHapticsBackend.Attach(haptics);

        haptics.Play(HapticKind.Selection);
        haptics.Enabled = false;
        haptics.Play(HapticKind.LightImpact);
        // Dropped, not queued: only the Failure played after switching back on may appear in the
        // recorder.
        haptics.Play(HapticKind.Failure);
        haptics.Enabled = true;
        haptics.Play(HapticKind.Failure);

        Assert.Equal([HapticKind.Selection, HapticKind.Failure], recorder.Played);
    }

    [Fact]
    public void Without_a_device_requests_are_counted_by_kind()
    {
        using var t = new TestHost();
        var counter = Assert.IsType<CountingHapticsBackend>(t.Runtime.Haptics.Backend);
        t.Runtime.Haptics.Play(HapticKind.LightImpact);
        t.Runtime.Haptics.Play(HapticKind.LightImpact);
        t.Runtime.Haptics.Play(HapticKind.Selection);
        // The tuple holds light impacts, selections, failures and the total; a kind that was never
        // played counts as 0.
        Assert.Equal((2, 1, 0, 3), (counter.Count(HapticKind.LightImpact), counter.Count(HapticKind.Selection), counter.Count(HapticKind.Failure), counter.Total));
    }
}
