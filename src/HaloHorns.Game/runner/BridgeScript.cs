using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Game.Runner;

/// <summary>A narrow plank across a gap; its support goes once the runner has left a bridge or fallen off one.</summary>
public sealed class BridgeScript : Behaviour
{
    /// <summary>The plank's walkable support.</summary>
    public BoxCollider? box;

    /// <summary>The runner has entered this bridge.</summary>
    public bool isTrigger;
}
