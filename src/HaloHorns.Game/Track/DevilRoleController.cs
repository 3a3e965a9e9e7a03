using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Level;

namespace HaloHorns.Game.Track;

/// <summary>A character on the road to punish (devil), help (angel) or gamble on (question), standing or patrolling.</summary>
public sealed class DevilRoleController : Behaviour
{
    public RoleType roleType;

    public DevilRoleState devilRoleState;

    /// <summary>The figure that bobs up and down (optional).</summary>
    public GameObject? roleTrans;

    /// <summary>The label that faces the camera (optional).</summary>
    public GameObject? TextTrans;

    /// <summary>Patrol speed in units per second; the level record overrides it.</summary>
    public float speed = 5f;
}
