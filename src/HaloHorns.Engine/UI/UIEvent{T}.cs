using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.UI;

/// <summary>A widget's event with a value (a toggle's state, a slider's value, a field's text); see <see cref="UIEvent"/>.</summary>
[Serializable]
public sealed class UIEvent<T>
{
    [NonSerialized]
    private readonly List<Action<T>> _listeners = new();

    private List<PersistentCall> _persistent = new();

    public int ListenerCount => _listeners.Count + _persistent.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    /// <summary>Removes the listeners added in code; those set in the layout stay.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls <paramref name="method"/> (with the value as its one parameter, or none) on <paramref name="target"/>, also on copies of the layout.</summary>
    public void AddPersistentListener(Behaviour target, string method) => _persistent.Add(new PersistentCall { Target = target, Method = method });

    public void Invoke(T value)
    {
        foreach (var call in _persistent)
        {
            if (EngineObject.IsAlive(call.Target))
            {
                MethodCaller.Call(call.Target!, call.Method, value);
            }
        }

        for (var i = 0; i < _listeners.Count; i++)
        {
            var listener = _listeners[i];
            try
            {
                listener(value);
            }
            catch (Exception e) when (Runtime.Current.ReportException(listener.Target, e))
            {
            }
        }
    }
}
