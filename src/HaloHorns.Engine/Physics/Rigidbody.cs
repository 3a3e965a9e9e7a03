using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Physics;

/// <summary>
/// Marks an object whose colliders (its own and its children's) move: they take part in
/// trigger events with other colliders, and their events also reach this object. Bodies are
/// kinematic: they go where the game puts them; nothing is simulated.
/// </summary>
public sealed class Rigidbody : Component
{
    public bool IsKinematic
    {
        get => true;
        set
        {
            if (!value)
            {
                throw new NotSupportedException("Bodies are not simulated; a rigidbody is always kinematic.");
            }
        }
    }
}
