using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Tests.Physics;

/// <summary>Writes every trigger event it hears as "enter Other" or "exit Other" into a shared log.</summary>
internal sealed class TriggerLog : Behaviour
{
    public List<string> Lines = new();
    public Action<Collider>? OnEnter;

    protected override void OnTriggerEnter(Collider other)
    {
        Lines.Add($"{Name}: enter {other.Name}");
        OnEnter?.Invoke(other);
    }

    protected override void OnTriggerExit(Collider other) => Lines.Add($"{Name}: exit {other.Name}");
}
