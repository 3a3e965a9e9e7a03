namespace HaloHorns.Engine.Animation;

/// <summary>A named parameter of a controller with the value every animator starts with.</summary>
public readonly record struct AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue);
