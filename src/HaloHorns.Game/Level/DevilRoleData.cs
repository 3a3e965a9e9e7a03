namespace HaloHorns.Game.Level;

/// <summary>A character on the track to help or punish.</summary>
public sealed class DevilRoleData
{
    public DevilRoleState devilRoleState;
    public TransformData transformData = new();
    public RoleType roleType;
    public float speed = 3.5f;
}
