using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Physics;

/// <summary>Base of box, sphere and capsule colliders; a trigger only reports overlaps.</summary>
public abstract class Collider : Behaviour
{
    public bool IsTrigger { get; set; }
}
