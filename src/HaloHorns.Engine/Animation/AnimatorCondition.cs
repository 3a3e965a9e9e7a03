namespace HaloHorns.Engine.Animation;

/// <summary>One test of a transition against a parameter.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold);
