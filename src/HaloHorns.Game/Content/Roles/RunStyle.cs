namespace HaloHorns.Game.Content.Roles;

/// <summary>
/// The numbers of one looping gait (<see cref="RunnerClips.Gait"/>): a stride cycle of both legs,
/// angles in degrees, heights in units of the 2-unit figure. Thighs and arms at positive x swing back.
/// </summary>
public readonly record struct RunStyle
{
    /// <summary>Seconds of one cycle (a step of each foot).</summary>
    public float Period { get; init; }

    /// <summary>Forward bend of the upper body.</summary>
    public float Lean { get; init; }

    /// <summary>How far the hips sit below standing height (negative: they float above it).</summary>
    public float Drop { get; init; }

    /// <summary>Rise of the hips between footfalls, twice a cycle.</summary>
    public float Bob { get; init; }

    public float Thigh { get; init; }

    public float ThighSwing { get; init; }

    /// <summary>Mean bend of the knee…</summary>
    public float Knee { get; init; }

    /// <summary>…and how far it folds more as the leg swings through, and less in mid-stance.</summary>
    public float KneeSwing { get; init; }

    /// <summary>Feet apart: each thigh turned this far out.</summary>
    public float LegOut { get; init; }

    public float Arm { get; init; }

    public float ArmSwing { get; init; }

    /// <summary>Arms held this far out from the sides.</summary>
    public float ArmOut { get; init; }

    /// <summary>Bend of the elbows…</summary>
    public float Elbow { get; init; }

    /// <summary>…folding more as the arm comes forward.</summary>
    public float ElbowSwing { get; init; }

    /// <summary>Head nod against the upper body (positive looks down).</summary>
    public float Head { get; init; }

    /// <summary>Turn of the shoulders against the hips.</summary>
    public float Twist { get; init; }

    /// <summary>Turn of the hips with the legs.</summary>
    public float HipsYaw { get; init; }

    /// <summary>Side-to-side roll of the upper body, once a cycle; the arms see-saw against it.</summary>
    public float Sway { get; init; }

    /// <summary>Swing of the devil's tail, if it is shown.</summary>
    public float TailSwing { get; init; }
}
