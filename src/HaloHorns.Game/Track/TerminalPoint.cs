using System.Collections;
using System.Numerics;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;
using HaloHorns.Engine.Tweening;
using HaloHorns.Game.Core;
using HaloHorns.Game.Runner;

namespace HaloHorns.Game.Track;

/// <summary>
/// The stairs finish: 20 steps along −z that an angel-side runner climbs as high as its balance
/// allows (five points a step) and that give way under a devil-side runner, dropping it as deep
/// as its balance deserves. A pure angel then walks to the heaven chest, a pure devil to the hell chest.
/// </summary>
public sealed class TerminalPoint : TerminalPointBase
{
    /// <summary>Rise of one step.</summary>
    public const float StepHeight = 0.99853f;

    /// <summary>Depth of one step, along −z.</summary>
    public const float StepDepth = 2f;

    /// <summary>The staircase the target points are worked out for.</summary>
    public const int StepCount = 20;

    /// <summary>The chest walk stops this far in front of the chest.</summary>
    public const float ChestReach = 2.5f;

    public const float ChestWalkSeconds = 2f;

    public const float ChestOpenSeconds = 0.3f;

    /// <summary>From the open chest to the level-complete screen.</summary>
    public const float ChestToScreenSeconds = 2f;

    private const float StepInterval = 0.01f;

    /// <summary>The stair steps from the bottom up.</summary>
    public List<StepsDoMove> stepsArray = new();

    public GameObject? Lineage_Chest;

    public GameObject? Lineage_Door_1;

    public GameObject? Lineage_Door_2;

    public GameObject? Infernal_Chest;

    public GameObject? Infernal_Door;

    private bool isTrigger = true;

    /// <summary>The climb's top and the descent's bottom for a balance, from the finish point; (0, 0, 0) where a side has none.</summary>
    public static (Vector3 Up, Vector3 Down) StairTargets(Vector3 p, int balance, TerminalPointStart start)
    {
        var n = (int)(balance * 0.2f);
        if (balance >= 50)
        {
            return (new Vector3(p.X, p.Y + (n * StepHeight), p.Z - (2 * n)), Vector3.Zero);
        }

        var up = new Vector3(p.X, p.Y + (StepCount * StepHeight), p.Z - (StepCount * StepDepth));
        var down = start switch
        {
            TerminalPointStart.UpAndDown => new Vector3(p.X, p.Y - ((StepCount - n) * StepHeight), p.Z + (2 * n) - 42f),
            TerminalPointStart.UpAndFront => new Vector3(p.X, p.Y, p.Z + (2 * n) - 42f),
            _ => Vector3.Zero,
        };
        return (up, down);
    }

    public void StepUp() => StartCoroutine(StepUpMoveWait());

    public void StepFront() => StartCoroutine(StepFrontMoveWait());

    public void StepDown() => StartCoroutine(StepDownMoveWait());

    /// <summary>The stairs give way: down (each step deeper) or flat, as the finish is set.</summary>
    public void StepMove(object? obj)
    {
        if (terminalPointStart == TerminalPointStart.UpAndDown)
        {
            StepDown();
        }
        else if (terminalPointStart == TerminalPointStart.UpAndFront)
        {
            StepFront();
        }
    }

    /// <summary>The heaven chest walk of a pure angel at the top.</summary>
    public void GameEndReward_Lineage(object? obj)
    {
        Lineage_Door_1?.Transform.DoLocalRotate(Vector3.Zero, ChestOpenSeconds).SetLink(GameObject);
        Lineage_Door_2?.Transform.DoLocalRotate(new Vector3(0f, 180f, 0f), ChestOpenSeconds).SetLink(GameObject);
        ChestWalk(obj, Lineage_Chest, "A开心");
    }

    /// <summary>The hell chest walk of a pure devil at the bottom.</summary>
    public void GameEndReward_Infernal(object? obj)
    {
        Infernal_Door?.Transform.DoLocalMoveY(-7.5f, ChestOpenSeconds).SetLink(GameObject);
        ChestWalk(obj, Infernal_Chest, "A害怕");
    }

    protected override void Subscribe(MsgSubscriptions subscriptions) => subscriptions
        .Add(MsgManagerType.StepMove, StepMove)
        .Add(MsgManagerType.GameEndReward_Lineage, GameEndReward_Lineage)
        .Add(MsgManagerType.GameEndReward_Infernal, GameEndReward_Infernal);

    protected override void Start()
    {
        base.Start();
        StepUp();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var runner = RunnerOf(other);
        if (!isTrigger || runner is null)
        {
            return;
        }

        isTrigger = false;
        runner.playerMoveState = PlayerMoveState.等待;
        var balance = Balance;
        var (up, down) = StairTargets(Transform.Position, balance, terminalPointStart);
        runner.SetClimbStairs(up, down, balance >= 50);
    }

    private IEnumerator StepUpMoveWait() => Steps(static (y, i) => y + (i * StepHeight), true);

    private IEnumerator StepFrontMoveWait() => Steps(static (y, _) => y - StepHeight, false);

    private IEnumerator StepDownMoveWait() => Steps(static (y, i) => y - ((i + 2) * StepHeight), false);

    // Each step in turn, from the bottom, glides to its height and then takes the side's colour.
    private IEnumerator Steps(Func<float, int, float> height, bool heaven)
    {
        var y = Transform.Position.Y;
        for (var i = 0; i < stepsArray.Count; i++)
        {
            var step = stepsArray[i];
            if (IsAlive(step))
            {
                var at = step.Transform.Position;
                step.Init(new Vector3(at.X, height(y, i), at.Z), heaven);
            }

            yield return new WaitForSeconds(StepInterval);
        }
    }

    private void ChestWalk(object? obj, GameObject? chest, string mood)
    {
        var runner = (obj as GameObject)?.GetComponent<PlayerController>();
        if (runner is null)
        {
            return;
        }

        var body = runner.Transform;
        var at = body.Position;
        var stop = new Vector3(at.X, at.Y, (chest?.Transform.Position.Z ?? at.Z) + ChestReach);
        var walk = Sequence.Create()
            .Append(body.DoMove(stop, ChestWalkSeconds))
            .AppendCallback(() => runner.ani?.CrossFadeInFixedTime(mood, 0.25f))
            .Append(body.DoRotate(Vector3.Zero, ChestOpenSeconds));
        if (chest is not null)
        {
            walk.Join(chest.Transform.DoLocalRotate(new Vector3(65f, 0f, 0f), ChestOpenSeconds));
        }

        walk.AppendInterval(ChestToScreenSeconds)
            .AppendCallback(() => runner.OpenEndScreen(PanelName.GameWinsPanel))
            .SetLink(GameObject);
    }
}
