namespace HaloHorns.Engine.Animation;

/// <summary>A method called by name on the animated object's behaviours when playback passes <see cref="Time"/>.</summary>
public readonly record struct AnimationEvent(float Time, string MethodName, object? Argument);
