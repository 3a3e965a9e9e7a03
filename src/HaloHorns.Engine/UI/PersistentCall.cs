using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.UI;

/// <summary>A listener set in a layout: a method of a behaviour, by name. Copies of the layout call the copied behaviour.</summary>
[Serializable]
public sealed class PersistentCall
{
    public Behaviour? Target;

    public string Method = string.Empty;
}
