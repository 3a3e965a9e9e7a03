namespace HaloHorns.Game.Level;

/// <summary>Kind of pool trigger; the member name is the asset name.</summary>
public enum PoolTriggerType
{
    AngelPoolTrigger = 0,
    DevilPoolTrigger = 1,
}
