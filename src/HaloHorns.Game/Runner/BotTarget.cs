using System.Numerics;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Game.Runner;

/// <summary>
/// One thing on the road the bot lines up with (<see cref="Attract"/>) or keeps clear of: a
/// gate, a pickup, a pool's water, a character, a gift box or a plank. Sizes are across the road
/// (<see cref="HalfWidth"/>, the lateral reach within which it counts) and along it (the stretch
/// from <see cref="Before"/> in front of its point to <see cref="After"/> past it).
/// </summary>
internal sealed class BotTarget
{
    public required string Kind;

    /// <summary>While this lives the target is there (a pair is destroyed once passed, a pickup once taken).</summary>
    public required EngineObject Owner;

    public required Transform At;

    public bool Attract;

    public float HalfWidth;

    public float Before;

    public float After;

    /// <summary>How much it matters against the others in sight.</summary>
    public float Weight;

    /// <summary>A character walking to and fro along <see cref="PatrolAxis"/>, <see cref="PatrolReach"/> both ways from <see cref="PatrolCentre"/>.</summary>
    public bool Patrols;

    public Vector3 PatrolCentre;

    public Vector3 PatrolAxis;

    public float PatrolReach;

    public float PatrolSpeed;

    // Worked out each frame: the patrol offset last seen, and where the target lies from the runner.
    internal float LastOffset;

    internal float Ahead;

    internal float Lateral;

    internal bool InSight;

    public bool Live => EngineObject.IsAlive(Owner) && EngineObject.IsAlive(At) && At.GameObject.ActiveInHierarchy;

    public override string ToString() => $"{(Attract ? "go for" : "keep clear of")} {Kind} at {At.Position}";
}
