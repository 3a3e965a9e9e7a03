using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.UI;

/// <summary>
/// A widget's event (a click): listeners added in code, plus listeners set in a layout that
/// survive copying. A failing listener is logged and the others still run.
/// </summary>
[Serializable]
public sealed class UIEvent
{
    [NonSerialized]
    private readonly List<Action> _listeners = new();

    private List<PersistentCall> _persistent = new();

    public int ListenerCount => _listeners.Count + _persistent.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    /// <summary>Removes the listeners added in code; those set in the layout stay.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls <paramref name="method"/> (no parameters) on <paramref name="target"/>, also on copies of the layout.</summary>
    public void AddPersistentListener(Behaviour target, string method) => _persistent.Add(new PersistentCall { Target = target, Method = method });

    public void Invoke()
    {
        foreach (var call in _persistent)
        {
            if (EngineObject.IsAlive(call.Target))
            {
                MethodCaller.Call(call.Target!, call.Method, null);
            }
        }

        for (var i = 0; i < _listeners.Count; i++)
        {
            var listener = _listeners[i];
            try
            {
                listener();
            }
            catch (Exception e) when (Runtime.Current.ReportException(listener.Target, e))
            {
            }
        }
    }
}
