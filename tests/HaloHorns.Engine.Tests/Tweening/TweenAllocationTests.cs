/*
 * Checks that stepping tweens allocates nothing once they are running. It starts 150 transform
 * tweens, one value tween and one sequence, all looping without end so that none finishes during
 * the measurement, then steps the tween runner directly.
 */
using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Tweening;

namespace HaloHorns.Engine.Tests.Tweening;

[Collection("Runtime")]
public class TweenAllocationTests
{
    [Fact]
    public void Running_tweens_and_sequences_allocates_nothing_per_frame()
    {
        using var t = new TestHost();
        var ticks = 0;
        var colour = Color.White;
        for (var i = 0; i < 50; i++)
        {
            var go = new GameObject("item");
            go.Transform.DoMove(new Vector3(i, 1, 0), 0.4f + (i * 0.01f)).SetLoops(-1, LoopType.Yoyo);
            go.Transform.DoScale(1.5f, 0.3f).SetLoops(-1, LoopType.Restart).SetEase(Ease.OutBounce);
            go.Transform.DoRotate(new Vector3(0, 90, 0), 0.5f).SetLoops(-1, LoopType.Incremental);
        }

        Tween.To(() => colour, c => colour = c, Color.Red, 0.25f).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
        Sequence.Create()
            .Append(new GameObject("pulse").Transform.DoScale(1.1f, 0.2f))
            .AppendCallback(() => ticks++)
            .AppendInterval(0.1f)
            .SetLoops(-1, LoopType.Yoyo);

        // Sixty frames run first, so that start-up allocations fall outside the measurement.
        t.Frames(60);
        var bytes = Allocations.Fewest(() =>
        {
            for (var i = 0; i < 240; i++)
            {
                t.Runtime.Tweens.RunFrame(1f / 60f, 1f / 60f);
            }
        });

        Assert.Equal(0, bytes);
        // One pass of the sequence lasts 0.2 + 0.1 = 0.3 s, so the 4 measured seconds hold about
        // 13 passes; at least 8 ticks proves it kept looping and the zero was not earned by idle
        // tweens.
        Assert.True(ticks >= 8);
    }
}
