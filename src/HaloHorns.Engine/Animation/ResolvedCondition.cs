namespace HaloHorns.Engine.Animation;

/// <summary>A condition pointing at a parameter slot; triggers are consumed when their transition is taken.</summary>
internal readonly record struct ResolvedCondition(int Parameter, AnimatorConditionMode Mode, float Threshold, bool IsTrigger)
{
    public bool Holds(double value) => Mode switch
    {
        AnimatorConditionMode.If => value != 0.0,
        AnimatorConditionMode.IfNot => value == 0.0,
        AnimatorConditionMode.Greater => value > Threshold,
        AnimatorConditionMode.Less => value < Threshold,
        AnimatorConditionMode.Equal => value == Threshold,
        _ => value != Threshold,
    };
}
