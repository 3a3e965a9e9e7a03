using System.Numerics;

namespace HaloHorns.Game.Runner;

/// <summary>
/// The figures of one run, fed once a frame: the distance covered along the ground (horizontal
/// movement only, so falls and lifts add nothing), the falls (entries into the certain fall), the
/// height of the last ground stood on, and how long the runner has gone without getting anywhere.
/// </summary>
public sealed class RunTally
{
    /// <summary>Horizontal distance the runner must cover to count as getting somewhere.</summary>
    public const float ProgressStep = 2f;

    /// <summary>Seconds without progress after which the run is stuck.</summary>
    public const float StuckSeconds = 5f;

    /// <summary>How far under its last ground a falling runner is past saving.</summary>
    public const float FallDepth = 40f;

    private Vector3 _last;
    private Vector3 _checkpoint;
    private PlayerMoveState _state;

    public float Distance { get; private set; }

    public int Falls { get; private set; }

    /// <summary>Height of the last ground the runner stood on.</summary>
    public float GroundY { get; private set; }

    /// <summary>Seconds since the runner last covered <see cref="ProgressStep"/>.</summary>
    public float SinceProgress { get; private set; }

    public bool Stuck => SinceProgress >= StuckSeconds;

    /// <summary>Starts counting from where the runner stands now.</summary>
    public void Begin(Vector3 at, PlayerMoveState state)
    {
        _last = at;
        _checkpoint = at;
        _state = state;
        GroundY = at.Y;
        Distance = 0f;
        Falls = 0;
        SinceProgress = 0f;
    }

    /// <summary>One frame: where the runner is now, its state, whether it stands on ground, the frame time.</summary>
    public void Step(Vector3 at, PlayerMoveState state, bool grounded, float dt)
    {
        Distance += Horizontal(at - _last);
        _last = at;

        if (state == PlayerMoveState.必然下落 && _state != PlayerMoveState.必然下落)
        {
            Falls++;
        }

        _state = state;
        if (grounded)
        {
            GroundY = at.Y;
        }

        if (Horizontal(at - _checkpoint) >= ProgressStep)
        {
            _checkpoint = at;
            SinceProgress = 0f;
        }
        else
        {
            SinceProgress += dt;
        }
    }

    /// <summary>The runner is so far under its last ground that nothing will catch it.</summary>
    public bool FellFrom(float y) => y < GroundY - FallDepth;

    private static float Horizontal(Vector3 d) => MathF.Sqrt((d.X * d.X) + (d.Z * d.Z));
}
