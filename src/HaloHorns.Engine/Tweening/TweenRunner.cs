namespace HaloHorns.Engine.Tweening;

/// <summary>Runs every live tween once per frame, after the timed routines.</summary>
public sealed class TweenRunner
{
    internal void RunFrame(float deltaTime, float unscaledDeltaTime)
    {
        _ = deltaTime;
        _ = unscaledDeltaTime;
    }
}
