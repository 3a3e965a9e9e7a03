/*
 * Measures the cost of a frame that only updates behaviours and advances tweens. Run hands Build
 * to BenchScene, which loads the scene and then calls back to check the counts and sample the
 * frames. Every drifter moves each frame, so the updates do real transform work.
 */
using System.Numerics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Tweening;

namespace HaloHorns.Bench.Scenarios;

/// <summary>The bare frame loop: many behaviours updating and many looping tweens, no rendering.</summary>
internal sealed class RuntimeScenario : IScenario
{
    private const int Behaviours = 2000;
    private const int Tweens = 200;

    public string Name => "runtime";

    public string Description => $"{Behaviours} updating behaviours and {Tweens} looping yo-yo tweens, headless";

    public BenchResult Run() => BenchScene.Run(Build, runtime =>
    {
        // Checked before measuring, so a scene with missing or extra work fails instead of giving
        // figures for another load.
        if (runtime.Dispatcher.UpdateCount != Behaviours || runtime.Tweens.Count != Tweens)
        {
            throw new InvalidOperationException($"Scene built {runtime.Dispatcher.UpdateCount} updating behaviours and {runtime.Tweens.Count} tweens.");
        }

        return BenchScene.MeasureFrames(runtime, Name, frames: 1000, budgetMs: 0.5);
    });

    private static void Build()
    {
        for (var i = 0; i < Behaviours; i++)
        {
            var drifter = new GameObject("drifter").AddComponent<Drifter>();
            // Lays the drifters out in rows of 50: number 123 lands at x 23, z 2.
            drifter.Transform.LocalPosition = new Vector3(i % 50, 0, i / 50);
        }

        for (var i = 0; i < Tweens; i++)
        {
            var go = new GameObject("tweened");
            go.Transform.LocalPosition = new Vector3(i, 0, -5);
            // Durations run from 0.5 to 1.1 in seven steps, which spreads out the moments at which
            // tweens turn round.
            var duration = 0.5f + (i % 7 * 0.1f);
            if (i % 2 == 0)
            {
                go.Transform.DoLocalMove(new Vector3(i, 2, -5), duration).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            }
            else
            {
                go.Transform.DoScale(1.5f, duration).SetLoops(-1, LoopType.Yoyo);
            }
        }
    }

    /// <summary>A cheap update: walks its transform back and forth.</summary>
    private sealed class Drifter : Behaviour
    {
        private float _step = 0.01f;

        protected override void Update()
        {
            var p = Transform.LocalPosition;
            // The step that overshoots is undone by the next one, so Y returns inside 0 to 1. A
            // start further outside than one step would flip the sign every frame and stay there.
            if (p.Y is > 1f or < 0f)
            {
                _step = -_step;
            }

            Transform.LocalPosition = p with { Y = p.Y + _step };
        }
    }
}
