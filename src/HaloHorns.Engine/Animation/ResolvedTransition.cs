namespace HaloHorns.Engine.Animation;

/// <summary>A transition of a fixed controller, with state and parameter indices.</summary>
internal sealed record ResolvedTransition(
    int Destination,
    float Duration,
    float Offset,
    bool HasExitTime,
    float ExitTime,
    bool CanTransitionToSelf,
    ResolvedCondition[] Conditions);
