using System.Collections;
using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;

namespace HaloHorns.Game.Runner;

/// <summary>
/// A stand-alone staircase: a run of alternating white and black steps behind it, and the listed
/// steps under <see cref="StepsBase"/> that rise towards heaven or sink towards hell one by one.
/// Nothing in the game calls the stair routines; scene bindings may.
/// </summary>
public sealed class MainRoadScript : Behaviour
{
    /// <summary>Seconds between two steps setting off.</summary>
    private const float StepDelay = 0.05f;

    public List<StepsData> steps = new();

    /// <summary>The white step model.</summary>
    public GameObject? baise;

    /// <summary>The black step model.</summary>
    public GameObject? heise;

    public int stepsCount = 100;

    /// <summary>The next created step is white.</summary>
    public bool colorFlag = true;

    /// <summary>z of the last listed step.</summary>
    public float endPos;

    /// <summary>Parent of the listed steps.</summary>
    public GameObject? StepsBase;

    protected override void Awake()
    {
        for (var i = 0; i < stepsCount; i++)
        {
            var model = colorFlag ? baise : heise;
            colorFlag = !colorFlag;
            if (model is null)
            {
                continue;
            }

            var step = Instantiate(model, Transform);
            step.Transform.Position = new Vector3(0f, -1f, (-2f * i) - 2f);
        }

        if (!IsAlive(StepsBase))
        {
            return;
        }

        var origin = Transform.Position;
        var parent = StepsBase!.Transform;
        for (var k = 0; k < parent.ChildCount; k++)
        {
            var step = parent.GetChild(k).GameObject;
            step.Transform.Position = origin + new Vector3(0f, -1f, -2f * k);
            step.Tag = "Stairs";
            steps.Add(new StepsData { steps = step });
            endPos = step.Transform.Position.Z;
        }
    }

    /// <summary>Every listed step back down to y −1, without its colour.</summary>
    public void 楼梯重置()
    {
        foreach (var data in steps)
        {
            if (!IsAlive(data.steps))
            {
                continue;
            }

            var t = data.steps!.Transform;
            t.Position = t.Position with { Y = -1f };
            var view = data.steps.GetComponent<MeshRenderer>();
            if (view is not null)
            {
                view.Material = null;
            }
        }
    }

    /// <summary>Raises the stairs from the far end, step i to height i, each turning green on arrival.</summary>
    public void 楼梯上升() => StartCoroutine(Rise());

    /// <summary>Sinks the stairs from the near end, step i to −i − 2, each turning red on arrival.</summary>
    public void 楼梯下降() => StartCoroutine(Sink());

    private IEnumerator Rise()
    {
        for (var i = steps.Count - 1; i >= 0; i--)
        {
            Send(steps[i], i, true);
            yield return new WaitForSeconds(StepDelay);
        }
    }

    private IEnumerator Sink()
    {
        for (var i = 0; i < steps.Count; i++)
        {
            Send(steps[i], -i - 2, false);
            yield return new WaitForSeconds(StepDelay);
        }
    }

    private static void Send(StepsData data, float y, bool isAngel)
    {
        if (!IsAlive(data.steps))
        {
            return;
        }

        var at = data.steps!.Transform.Position;
        var target = new Vector3(at.X, y, at.Z);
        data.movePosition = target;
        data.steps.GetComponent<StepsDoMove>()?.Init(target, isAngel);
    }

    /// <summary>One listed step of the staircase.</summary>
    public sealed class StepsData
    {
        public GameObject? steps;

        /// <summary>The last target given.</summary>
        public Vector3 movePosition;

        public bool isMaterial;
    }
}
