using System.Reflection;
using System.Runtime.ExceptionServices;

namespace HaloHorns.Game.Core;

/// <summary>
/// A lazily made process-wide instance of a plain class: derive from it
/// (<c>class UIManager : Singleton&lt;UIManager&gt;</c>) or ask <c>Singleton&lt;T&gt;.Instance</c>.
/// </summary>
public abstract class Singleton<T> where T : class, new()
{
    private static readonly object lockObj = new();
    private static T? _instance;

    protected Singleton()
    {
    }

    /// <summary>The one instance, made on first use; a failing constructor leaves none and the next call tries again.</summary>
    public static T Instance
    {
        get
        {
            lock (lockObj)
            {
                if (_instance is null)
                {
                    _instance = Create();
                    GameState.OnReset(ResetInstance);
                }

                return _instance;
            }
        }
    }

    // A generic new() wraps the constructor's failure; the caller gets the failure itself.
    private static T Create()
    {
        try
        {
            return new T();
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }

    private static void ResetInstance()
    {
        lock (lockObj)
        {
            _instance = null;
        }
    }
}
