using System.Collections;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Timing;

namespace HaloHorns.Engine.Scenes;

/// <summary>
/// A component with the lifecycle. Order for one behaviour:
/// Awake (once, when its object is first active in a live scene) → OnEnable → Start (just
/// before its first Update) → Update / LateUpdate / FixedUpdate each frame while enabled →
/// OnDisable (when it or its object is switched off, and before destruction) → OnDestroy
/// (once, at the end of the frame in which it was destroyed; only if it was awake).
/// Trigger hooks come from the physics step, only while enabled.
/// </summary>
public abstract class Behaviour : Component
{
    [NonSerialized]
    internal bool Awoken;

    [NonSerialized]
    internal bool Started;

    [NonSerialized]
    internal bool Live;

    [NonSerialized]
    internal BehaviourHooks Hooks;

    private bool _enabled = true;

    protected Behaviour()
    {
        Hooks = BehaviourHookTable.For(GetType());
    }

    /// <summary>The component's own switch; its hooks run only when this and its object are on.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (IsAlive(this) && Awoken)
            {
                SetLive(value && GameObject.ActiveInHierarchy);
            }
        }
    }

    /// <summary>Enabled and on an active object.</summary>
    public bool IsActiveAndEnabled => Live;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    /// <summary>The frame's animation phase, after the tweens and before the late updates; the engine's animators step here.</summary>
    private protected virtual void Animate()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void OnTriggerEnter(Collider other)
    {
    }

    protected virtual void OnTriggerExit(Collider other)
    {
    }

    protected virtual void OnApplicationFocus(bool focused)
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>Starts a timed routine owned by this behaviour; the first step runs at once.</summary>
    public Routine StartCoroutine(IEnumerator steps) => Runtime.Current.Routines.Start(this, steps);

    public void StopCoroutine(Routine? routine)
    {
        if (routine is not null)
        {
            Runtime.Current.Routines.Stop(routine);
        }
    }

    public void StopAllCoroutines() => Runtime.Current.Routines.StopAll(this);

    /// <summary>Calls the named method of this behaviour after a delay of scaled time, even if its object is switched off meanwhile.</summary>
    public void Invoke(string methodName, float delay) => Runtime.Current.Routines.StartDelayedCall(this, InvokeLater(methodName, delay));

    private IEnumerator InvokeLater(string methodName, float delay)
    {
        yield return new WaitForSeconds(delay);
        MethodCaller.Call(this, methodName, null);
    }

    // The dispatcher calls these; each guards the hook so one faulty behaviour cannot stop the frame.
    internal void RunAwake()
    {
        Awoken = true;
        Guard(static b => b.Awake());
    }

    internal void RunStart()
    {
        Started = true;
        Guard(static b => b.Start());
    }

    internal void RunUpdate() => Guard(static b => b.Update());

    internal void RunLateUpdate() => Guard(static b => b.LateUpdate());

    internal void RunAnimate() => Guard(static b => b.Animate());

    internal void RunFixedUpdate() => Guard(static b => b.FixedUpdate());

    internal void RunTriggerEnter(Collider other) => Guard(static (b, c) => b.OnTriggerEnter(c), other);

    internal void RunTriggerExit(Collider other) => Guard(static (b, c) => b.OnTriggerExit(c), other);

    internal void RunFocus(bool focused) => Guard(static (b, f) => b.OnApplicationFocus(f), focused);

    internal void RunDestroy() => Guard(static b => b.OnDestroy());

    /// <summary>Moves the behaviour between live and not live, calling OnEnable/OnDisable once.</summary>
    internal void SetLive(bool live)
    {
        if (Live == live)
        {
            return;
        }

        Live = live;
        var dispatcher = Runtime.Current.Dispatcher;
        if (live)
        {
            dispatcher.Add(this);
            Guard(static b => b.OnEnable());
        }
        else
        {
            dispatcher.Remove(this);
            Guard(static b => b.OnDisable());
        }
    }

    private void Guard(Action<Behaviour> hook) => Guard(static (b, h) => h(b), hook);

    private void Guard<T>(Action<Behaviour, T> hook, T argument)
    {
        try
        {
            hook(this, argument);
        }
        catch (Exception e) when (Runtime.Current.ReportException(this, e))
        {
        }
    }
}
