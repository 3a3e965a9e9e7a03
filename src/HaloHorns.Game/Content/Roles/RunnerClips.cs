/*
 * Builds the runner's animation clips in code, each curve either a function of the clip time or a
 * few eased keys, aimed at a bone by its path. RunnerController.Build calls the public methods
 * with a state name and a body's look; Gait serves five states from the RunStyle values, and Cheer
 * and Happy share Hop. Heights and shifts are multiplied by the body's scale u, while angles are
 * degrees and the same for every body. On limbs a negative x swings forward, and outward is
 * negative z on the left side, positive on the right. Looping clips join up only because each wave
 * in them fits a whole number of times into the clip length.
 */
using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Game.Content.Kit;

namespace HaloHorns.Game.Content.Roles;

/// <summary>
/// Procedural clips for every state the runner plays, over the jointed bones of
/// <see cref="FigureBuilder"/>. Poses are big and clear, to read from the follow camera. Only
/// the hips' height differs between bodies, so each body gets its own set.
/// </summary>
public static class RunnerClips
{
    /// <summary>
    /// These names are the paths by which the curves find their bones, so they are taken from
    /// FigureBuilder, which makes the rig, and not typed again: a bone renamed there stays matched
    /// here.
    /// </summary>
    private const string Hips = FigureBuilder.Hips;
    private const string Spine = FigureBuilder.Spine;
    private const string Head = FigureBuilder.Head;
    private const string LeftArm = FigureBuilder.LeftArm;
    private const string RightArm = FigureBuilder.RightArm;
    private const string LeftForearm = FigureBuilder.LeftForearm;
    private const string RightForearm = FigureBuilder.RightForearm;
    private const string LeftLeg = FigureBuilder.LeftLeg;
    private const string RightLeg = FigureBuilder.RightLeg;
    private const string LeftShin = FigureBuilder.LeftShin;
    private const string RightShin = FigureBuilder.RightShin;
    /// <summary>
    /// The tail is not a bone of its own in FigureBuilder but a prop that RunnerProps hangs under
    /// the hips, so its path is joined here from the two names.
    /// </summary>
    private const string Tail = FigureBuilder.Hips + "/" + RunnerProps.Tail;

    /// <summary>Light and bouncy, upright, arms pumping: the run of anyone on the good side.</summary>
    public static readonly RunStyle AngelRun = new()
    {
        Period = 0.36f, Lean = 7f, Bob = 0.09f, Thigh = -12f, ThighSwing = 42f, Knee = 50f, KneeSwing = 45f, LegOut = 2f,
        Arm = -4f, ArmSwing = 48f, ArmOut = 12f, Elbow = 75f, ElbowSwing = 15f, Head = -5f, Twist = 8f, HipsYaw = 8f,
    };

    /// <summary>Hunched and stomping, head down, arms low and wide, shoulders swaggering.</summary>
    public static readonly RunStyle DevilRun = new()
    {
        Period = 0.38f, Lean = 28f, Drop = 0.06f, Bob = 0.12f, Thigh = -24f, ThighSwing = 34f, Knee = 50f, KneeSwing = 40f, LegOut = 9f,
        Arm = 10f, ArmSwing = 26f, ArmOut = 34f, Elbow = 22f, ElbowSwing = 10f, Head = 8f, Twist = 16f, HipsYaw = 12f, Sway = 5f, TailSwing = 25f,
    };

    /// <summary>A full angel skims the road: leaning into long floating bounds, arms swept back like wings.</summary>
    public static readonly RunStyle AngelGlide = new()
    {
        Period = 0.5f, Lean = 18f, Drop = -0.12f, Bob = 0.08f, Thigh = -8f, ThighSwing = 30f, Knee = 40f, KneeSwing = 35f, LegOut = 3f,
        Arm = 30f, ArmSwing = 8f, ArmOut = 60f, Elbow = 8f, ElbowSwing = 4f, Head = -10f, Twist = 4f, HipsYaw = 4f,
    };

    /// <summary>A full demon prowls: crouched low, leaning far in, clawing forward, chin up.</summary>
    public static readonly RunStyle DevilProwl = new()
    {
        Period = 0.42f, Lean = 42f, Drop = 0.13f, Bob = 0.07f, Thigh = -40f, ThighSwing = 32f, Knee = 68f, KneeSwing = 35f, LegOut = 11f,
        Arm = -40f, ArmSwing = 36f, ArmOut = 28f, Elbow = 55f, ElbowSwing = 18f, Head = -32f, Twist = 12f, HipsYaw = 10f, Sway = 3f, TailSwing = 35f,
    };

    /// <summary>Small careful steps with the arms out, rocking to keep the balance.</summary>
    public static readonly RunStyle PlankWalk = new()
    {
        Period = 1.4f, Lean = 10f, Drop = 0.02f, Bob = 0.02f, Thigh = -6f, ThighSwing = 16f, Knee = 12f, KneeSwing = 14f,
        ArmOut = 80f, ArmSwing = 4f, Elbow = 10f, Head = 14f, Twist = 3f, HipsYaw = 3f, Sway = 5f,
    };

    /// <summary>A looping gait from its numbers.</summary>
    public static AnimationClip Gait(string name, FigureLook look, RunStyle style)
    {
        // The rest position is the base that the hips' curve adds to. The curve sets the whole
        // position and not an offset, so leaving rest out would put the hips at the figure's feet.
        var rest = FigureBuilder.HipsHeight(look);
        var u = FigureBuilder.ScaleOf(look);
        // Turns seconds into radians, so that w * t runs through one full circle in a Period: 0.36
        // s gives about 17.5 radians a second. Period must be above zero, or w is infinite and the
        // angles are not numbers. A RunStyle that leaves it out has 0.
        var w = MathF.Tau / style.Period;
        // Every wave here runs at w or 2w, so the end of the cycle meets its start. The bob uses
        // the absolute sine, which peaks at a quarter and three quarters of the cycle, when the
        // thighs are furthest apart. The spine turns by HipsYaw plus Twist the other way, first
        // undoing the turn it inherits from the hips: in AngelRun the hips turn 8, the spine -16,
        // so the shoulders end near -8. The head then gives back 0.7 of the twist to keep looking
        // ahead.
        var clip = new AnimationClip(name, style.Period, loop: true)
            .Position(Hips, t => rest + new Vector3(0f, u * ((style.Bob * MathF.Abs(MathF.Sin(w * t))) - style.Drop), 0f))
            .Euler(Hips, t => new Vector3(0f, style.HipsYaw * MathF.Sin(w * t), 0f))
            .Euler(Spine, t => new Vector3(style.Lean + (2f * MathF.Cos(2f * w * t)), -(style.HipsYaw + style.Twist) * MathF.Sin(w * t), style.Sway * MathF.Sin(w * t)))
            .Euler(Head, t => new Vector3(style.Head, style.Twist * 0.7f * MathF.Sin(w * t), -style.Sway * 0.6f * MathF.Sin(w * t)))
            .Euler(Tail, t => new Vector3(8f * MathF.Sin(2f * w * t), style.TailSwing * MathF.Sin(w * t), 0f));
        // Legs and Arms add their curves to this same clip and return nothing, so they must get
        // the same w as the hips and spine; another rate would put the feet out of step with the
        // bob.
        Legs(clip, style, w);
        Arms(clip, style, w);
        return clip;
    }

    /// <summary>Standing and breathing, glancing about.</summary>
    public static AnimationClip Idle(string name, FigureLook look)
    {
        // One slow sway takes the whole period, while the breathing runs at twice that rate, so a
        // breath lasts 1.2 s. Keep any new wave at a whole multiple of w, or the loop will jump at
        // its seam.
        const float period = 2.4f;
        const float w = MathF.Tau / period;
        var rest = FigureBuilder.HipsHeight(look);
        var u = FigureBuilder.ScaleOf(look);
        // The hips roll 1.5 degrees one way as the spine rolls 2 the other, so the upper body
        // stays almost upright over the shifting weight. The fixed offset of 1 in the head's roll
        // only makes it trail the other motions; it does not disturb the loop.
        return new AnimationClip(name, period, loop: true)
            .Position(Hips, t => rest + new Vector3(0.012f * u * MathF.Sin(w * t), 0.006f * u * MathF.Cos(2f * w * t), 0f))
            .Euler(Hips, t => new Vector3(0f, 0f, 1.5f * MathF.Sin(w * t)))
            .Euler(Spine, t => new Vector3(2f + (1.5f * MathF.Sin(2f * w * t)), 0f, -2f * MathF.Sin(w * t)))
            .Euler(Head, t => new Vector3(-2f, 12f * MathF.Sin(w * t), 3f * MathF.Sin((w * t) + 1f)))
            .Euler(LeftArm, t => new Vector3(-4f, 0f, -FigureBuilder.ArmRest - (2f * MathF.Sin(2f * w * t))))
            .Euler(RightArm, t => new Vector3(-4f, 0f, FigureBuilder.ArmRest + (2f * MathF.Sin(2f * w * t))))
            .Euler(LeftForearm, (0f, new Vector3(-14f, 0f, 0f)))
            .Euler(RightForearm, (0f, new Vector3(-14f, 0f, 0f)))
            .Euler(LeftLeg, (0f, new Vector3(0f, 0f, -2f)))
            .Euler(RightLeg, (0f, new Vector3(0f, 0f, 2f)))
            .Euler(Tail, t => new Vector3(0f, 18f * MathF.Sin(w * t), 0f));
    }

    /// <summary>Crouch, then spring up with the arms thrown high and one knee up; holds the stretch.</summary>
    public static AnimationClip JumpUp(string name, FigureLook look)
    {
        // Only the hips' keys need rest and u. The same angles fit a body of any size, but a
        // crouch of fixed depth would look too deep on a small one.
        var rest = FigureBuilder.HipsHeight(look);
        var u = FigureBuilder.ScaleOf(look);
        // All the bones share the keys 0, 0.1 and 0.3 s, so the crouch and the stretch each arrive
        // as one pose; move a time in one curve and it has to move in all. The legs match until
        // 0.1 s and then part: the left thigh goes on to -60 with the knee bent 75, while the
        // right goes back to 14 and nearly straightens. The arms travel from 40 behind to -155,
        // almost overhead.
        return new AnimationClip(name, 0.3f)
            .Position(Hips, Ease((0f, rest), (0.1f, rest - new Vector3(0f, 0.14f * u, 0f)), (0.3f, rest + new Vector3(0f, 0.06f * u, 0f))))
            .Euler(Spine, Ease((0f, new Vector3(8f, 0f, 0f)), (0.1f, new Vector3(28f, 0f, 0f)), (0.3f, new Vector3(-4f, 0f, 0f))))
            .Euler(Head, Ease((0f, Vector3.Zero), (0.1f, new Vector3(-10f, 0f, 0f)), (0.3f, new Vector3(-14f, 0f, 0f))))
            .Euler(LeftLeg, Ease((0f, new Vector3(-10f, 0f, -2f)), (0.1f, new Vector3(-45f, 0f, -4f)), (0.3f, new Vector3(-60f, 0f, -2f))))
            .Euler(RightLeg, Ease((0f, new Vector3(-10f, 0f, 2f)), (0.1f, new Vector3(-45f, 0f, 4f)), (0.3f, new Vector3(14f, 0f, 2f))))
            .Euler(LeftShin, Ease((0f, new Vector3(20f, 0f, 0f)), (0.1f, new Vector3(85f, 0f, 0f)), (0.3f, new Vector3(75f, 0f, 0f))))
            .Euler(RightShin, Ease((0f, new Vector3(20f, 0f, 0f)), (0.1f, new Vector3(85f, 0f, 0f)), (0.3f, new Vector3(25f, 0f, 0f))))
            .Euler(LeftArm, Ease((0f, new Vector3(0f, 0f, -12f)), (0.1f, new Vector3(40f, 0f, -15f)), (0.3f, new Vector3(-155f, 0f, -22f))))
            .Euler(RightArm, Ease((0f, new Vector3(0f, 0f, 12f)), (0.1f, new Vector3(40f, 0f, 15f)), (0.3f, new Vector3(-155f, 0f, 22f))))
            .Euler(LeftForearm, Ease((0f, new Vector3(-40f, 0f, 0f)), (0.1f, new Vector3(-20f, 0f, 0f)), (0.3f, new Vector3(-15f, 0f, 0f))))
            .Euler(RightForearm, Ease((0f, new Vector3(-40f, 0f, 0f)), (0.1f, new Vector3(-20f, 0f, 0f)), (0.3f, new Vector3(-15f, 0f, 0f))));
    }

    /// <summary>Sailing over a gap: arms spread wide and gently beating, legs split in a long leap.</summary>
    public static AnimationClip Fly(string name, FigureLook look)
    {
        // A beat of 1.2 s is slow next to the runs, whose cycles last 0.36 to 0.5 s, which makes
        // the body seem to hang in the air.
        const float period = 1.2f;
        const float w = MathF.Tau / period;
        var rest = FigureBuilder.HipsHeight(look);
        var u = FigureBuilder.ScaleOf(look);
        // The arms' waves have opposite signs because their outward directions do: both rise and
        // sink together, between 68 and 92 degrees from the sides. The thighs' waves have the same
        // sign, so the legs rock as one and the split stays at 80 degrees, from -50 in front to 30
        // behind.
        return new AnimationClip(name, period, loop: true)
            .Position(Hips, t => rest + new Vector3(0f, 0.03f * u * MathF.Sin(w * t), 0f))
            .Euler(Spine, t => new Vector3(12f + (3f * MathF.Sin(w * t)), 0f, 0f))
            .Euler(Head, (0f, new Vector3(-14f, 0f, 0f)))
            .Euler(LeftArm, t => new Vector3(-10f, 0f, -80f - (12f * MathF.Sin(w * t))))
            .Euler(RightArm, t => new Vector3(-10f, 0f, 80f + (12f * MathF.Sin(w * t))))
            .Euler(LeftForearm, (0f, new Vector3(-8f, 0f, 0f)))
            .Euler(RightForearm, (0f, new Vector3(-8f, 0f, 0f)))
            .Euler(LeftLeg, t => new Vector3(-50f + (6f * MathF.Sin(w * t)), 0f, -3f))
            .Euler(LeftShin, (0f, new Vector3(35f, 0f, 0f)))
            .Euler(RightLeg, t => new Vector3(30f + (6f * MathF.Sin(w * t)), 0f, 3f))
            .Euler(RightShin, (0f, new Vector3(55f, 0f, 0f)));
    }

    /// <summary>Touching down: legs reach, the body sinks into a deep crouch and comes up ready to run.</summary>
    public static AnimationClip Land(string name, FigureLook look)
    {
        var rest = FigureBuilder.HipsHeight(look);
        var u = FigureBuilder.ScaleOf(look);
        // The deepest crouch comes at 0.09 s, about a quarter of the way in, so the impact is
        // quick and the recovery slow. The two sides mirror each other up to there. The last keys
        // are a running stride, left leg and right arm forward, because the controller leaves this
        // state at its end and fades into a run within 0.12 s.
        return new AnimationClip(name, 0.35f)
            .Position(Hips, Ease((0f, rest + new Vector3(0f, 0.02f * u, 0f)), (0.09f, rest - new Vector3(0f, 0.16f * u, 0f)), (0.35f, rest - new Vector3(0f, 0.02f * u, 0f))))
            .Euler(Spine, Ease((0f, new Vector3(6f, 0f, 0f)), (0.09f, new Vector3(32f, 0f, 0f)), (0.35f, new Vector3(10f, 0f, 0f))))
            .Euler(Head, Ease((0f, Vector3.Zero), (0.09f, new Vector3(-8f, 0f, 0f)), (0.35f, new Vector3(-4f, 0f, 0f))))
            .Euler(LeftLeg, Ease((0f, new Vector3(-30f, 0f, -4f)), (0.09f, new Vector3(-52f, 0f, -6f)), (0.35f, new Vector3(-30f, 0f, -2f))))
            .Euler(RightLeg, Ease((0f, new Vector3(-30f, 0f, 4f)), (0.09f, new Vector3(-52f, 0f, 6f)), (0.35f, new Vector3(10f, 0f, 2f))))
            .Euler(LeftShin, Ease((0f, new Vector3(25f, 0f, 0f)), (0.09f, new Vector3(95f, 0f, 0f)), (0.35f, new Vector3(50f, 0f, 0f))))
            .Euler(RightShin, Ease((0f, new Vector3(25f, 0f, 0f)), (0.09f, new Vector3(95f, 0f, 0f)), (0.35f, new Vector3(30f, 0f, 0f))))
            .Euler(LeftArm, Ease((0f, new Vector3(-20f, 0f, -35f)), (0.09f, new Vector3(-35f, 0f, -45f)), (0.35f, new Vector3(20f, 0f, -12f))))
            .Euler(RightArm, Ease((0f, new Vector3(-20f, 0f, 35f)), (0.09f, new Vector3(-35f, 0f, 45f)), (0.35f, new Vector3(-25f, 0f, 12f))))
            .Euler(LeftForearm, Ease((0f, new Vector3(-30f, 0f, 0f)), (0.09f, new Vector3(-35f, 0f, 0f)), (0.35f, new Vector3(-70f, 0f, 0f))))
            .Euler(RightForearm, Ease((0f, new Vector3(-30f, 0f, 0f)), (0.09f, new Vector3(-35f, 0f, 0f)), (0.35f, new Vector3(-70f, 0f, 0f))));
    }

    /// <summary>Falling: arms flailing overhead, legs pedalling the air, the body tipping back.</summary>
    public static AnimationClip FreeFall(string name, FigureLook look)
    {
        // The legs pedal once in this time and the arms flail twice, so the limbs do not fall into
        // one shared rhythm, yet the clip still loops cleanly.
        const float period = 0.8f;
        const float w = MathF.Tau / period;
        var rest = FigureBuilder.HipsHeight(look);
        // The hips stay at rest height and only tilt, so no scale is needed here. The thighs move
        // against each other between -60 and 10. The shins use the cosine, a quarter cycle apart
        // from the thighs, so a knee is most bent, at 85, while its thigh swings forward through
        // the middle. The arms' z waves have the same sign, which lifts one arm as the other
        // drops.
        return new AnimationClip(name, period, loop: true)
            .Position(Hips, (0f, rest))
            .Euler(Hips, t => new Vector3(-8f + (6f * MathF.Sin(w * t)), 0f, 4f * MathF.Sin((w * t) + 1f)))
            .Euler(Spine, t => new Vector3(-12f + (6f * MathF.Sin(2f * w * t)), 0f, 0f))
            .Euler(Head, t => new Vector3(-20f, 14f * MathF.Sin(w * t), 0f))
            .Euler(LeftArm, t => new Vector3(-20f + (35f * MathF.Sin(2f * w * t)), 0f, -130f - (25f * MathF.Sin(2f * w * t))))
            .Euler(RightArm, t => new Vector3(-20f - (35f * MathF.Sin(2f * w * t)), 0f, 130f - (25f * MathF.Sin(2f * w * t))))
            .Euler(LeftForearm, t => new Vector3(-35f - (25f * MathF.Cos(2f * w * t)), 0f, 0f))
            .Euler(RightForearm, t => new Vector3(-35f + (25f * MathF.Cos(2f * w * t)), 0f, 0f))
            .Euler(LeftLeg, t => new Vector3(-25f - (35f * MathF.Sin(w * t)), 0f, -8f))
            .Euler(RightLeg, t => new Vector3(-25f + (35f * MathF.Sin(w * t)), 0f, 8f))
            .Euler(LeftShin, t => new Vector3(50f + (35f * MathF.Cos(w * t)), 0f, 0f))
            .Euler(RightShin, t => new Vector3(50f - (35f * MathF.Cos(w * t)), 0f, 0f));
    }

    /// <summary>A pirouette: the whole body turns once about its axis in half a second, arms out, with a little hop.</summary>
    public static AnimationClip Spin(string name, FigureLook look)
    {
        // Both the hop and the turn divide the time by this length, so they end together with the
        // clip, whatever value it is given.
        const float length = 0.5f;
        var rest = FigureBuilder.HipsHeight(look);
        var u = FigureBuilder.ScaleOf(look);
        // The turn ends at 360 degrees, which faces the same way as 0, so the runner leaves the
        // spin with its heading unchanged. Smooth eases it in and out: at 0.125 s it has turned
        // about 56 degrees, at 0.25 s 180, where the hop is also at its top. The clamp in the hop
        // keeps the sine from going below zero past the end. The left thigh's z of 8 is inward,
        // crossing the lifted leg towards the other.
        return new AnimationClip(name, length)
            .Position(Hips, t => rest + new Vector3(0f, 0.08f * u * MathF.Sin(MathF.PI * Math.Clamp(t / length, 0f, 1f)), 0f))
            .Euler(Hips, t => new Vector3(0f, 360f * Smooth(t / length), 0f))
            .Euler(Spine, (0f, new Vector3(-4f, 0f, 0f)))
            .Euler(Head, (0f, new Vector3(-8f, 0f, 0f)))
            .Euler(LeftArm, (0f, new Vector3(-10f, 0f, -70f)))
            .Euler(RightArm, (0f, new Vector3(-10f, 0f, 70f)))
            .Euler(LeftForearm, (0f, new Vector3(-25f, 0f, 0f)))
            .Euler(RightForearm, (0f, new Vector3(-25f, 0f, 0f)))
            .Euler(LeftLeg, (0f, new Vector3(-30f, 0f, 8f)))
            .Euler(LeftShin, (0f, new Vector3(75f, 0f, 0f)));
    }

    /// <summary>Jumping for joy with both fists up, once every half second.</summary>
    public static AnimationClip Cheer(string name, FigureLook look) => Hop(name, look, 0.5f, 0.12f, wave: 15f, reach: 148f, tuck: 0.6f);

    /// <summary>A bouncy happy jump, both arms high and swaying from side to side.</summary>
    public static AnimationClip Happy(string name, FigureLook look) => Hop(name, look, 0.6f, 0.16f, wave: 40f, reach: 120f, tuck: 1f);

    /// <summary>Knocked back by a blow, then doubled over, then straightening up.</summary>
    public static AnimationClip Hit(string name, FigureLook look)
    {
        var rest = FigureBuilder.HipsHeight(look);
        var u = FigureBuilder.ScaleOf(look);
        // The blow lands fast, at 0.08 s: the hips go back by 0.1u, which is negative z as the
        // figure faces +z, and the spine snaps to -24. By 0.25 s the spine is bent 24 the other
        // way with the arms folded in across the body. The limbs end in the angles they began
        // with. The hips' turn needs no fourth key, being back at zero by 0.25 s.
        return new AnimationClip(name, 0.5f)
            .Position(Hips, Ease((0f, rest), (0.08f, rest + new Vector3(0f, 0.03f * u, -0.1f * u)), (0.25f, rest - new Vector3(0f, 0.06f * u, 0f)), (0.5f, rest)))
            .Euler(Hips, Ease((0f, Vector3.Zero), (0.08f, new Vector3(-10f, 0f, 0f)), (0.25f, Vector3.Zero)))
            .Euler(Spine, Ease((0f, new Vector3(6f, 0f, 0f)), (0.08f, new Vector3(-24f, 0f, 0f)), (0.25f, new Vector3(24f, 0f, 0f)), (0.5f, new Vector3(10f, 0f, 0f))))
            .Euler(Head, Ease((0f, Vector3.Zero), (0.08f, new Vector3(-30f, 0f, 8f)), (0.25f, new Vector3(16f, 0f, 0f)), (0.5f, new Vector3(4f, 0f, 0f))))
            .Euler(LeftArm, Ease((0f, new Vector3(0f, 0f, -12f)), (0.08f, new Vector3(-70f, 0f, -60f)), (0.25f, new Vector3(-30f, 0f, 20f)), (0.5f, new Vector3(0f, 0f, -12f))))
            .Euler(RightArm, Ease((0f, new Vector3(0f, 0f, 12f)), (0.08f, new Vector3(-70f, 0f, 60f)), (0.25f, new Vector3(-30f, 0f, -20f)), (0.5f, new Vector3(0f, 0f, 12f))))
            .Euler(LeftForearm, Ease((0f, new Vector3(-40f, 0f, 0f)), (0.08f, new Vector3(-25f, 0f, 0f)), (0.25f, new Vector3(-85f, 0f, 0f)), (0.5f, new Vector3(-40f, 0f, 0f))))
            .Euler(RightForearm, Ease((0f, new Vector3(-40f, 0f, 0f)), (0.08f, new Vector3(-25f, 0f, 0f)), (0.25f, new Vector3(-85f, 0f, 0f)), (0.5f, new Vector3(-40f, 0f, 0f))))
            .Euler(LeftLeg, Ease((0f, new Vector3(-10f, 0f, -2f)), (0.08f, new Vector3(-38f, 0f, -4f)), (0.25f, new Vector3(-22f, 0f, -4f)), (0.5f, new Vector3(-10f, 0f, -2f))))
            .Euler(RightLeg, Ease((0f, new Vector3(-10f, 0f, 2f)), (0.08f, new Vector3(12f, 0f, 4f)), (0.25f, new Vector3(-22f, 0f, 4f)), (0.5f, new Vector3(-10f, 0f, 2f))))
            .Euler(LeftShin, Ease((0f, new Vector3(20f, 0f, 0f)), (0.08f, new Vector3(55f, 0f, 0f)), (0.25f, new Vector3(45f, 0f, 0f)), (0.5f, new Vector3(20f, 0f, 0f))))
            .Euler(RightShin, Ease((0f, new Vector3(20f, 0f, 0f)), (0.08f, new Vector3(20f, 0f, 0f)), (0.25f, new Vector3(45f, 0f, 0f)), (0.5f, new Vector3(20f, 0f, 0f))));
    }

    /// <summary>Flat on the back as if on a sofa: a hand behind the head, the other arm lazily at the side, one knee up with a tapping foot.</summary>
    public static AnimationClip LieFlat(string name, FigureLook look)
    {
        // The base rhythm, not the clip's length: the breathing runs at half of w and needs 3 s to
        // come round.
        const float period = 1.5f;
        const float w = MathF.Tau / period;
        var u = FigureBuilder.ScaleOf(look);
        // An absolute place, not an offset from the standing height: lying down, the hips are just
        // above the ground, 0.21u over the figure's origin.
        var lying = new Vector3(0f, 0.21f * u, 0.1f * u);
        // Twice the period, so that the half-rate breathing closes exactly once; the foot, at
        // twice w, taps four times in the same 3 s. With a length of one period the body would
        // jump at the seam. The -90 about x tips the figure over backwards, face up, and the
        // limbs' angles are then relative to that lying body.
        return new AnimationClip(name, period * 2f, loop: true)
            .Position(Hips, (0f, lying))
            .Euler(Hips, t => new Vector3(-90f + MathF.Sin(0.5f * w * t), 0f, 0f))
            .Euler(Spine, t => new Vector3(1.5f * MathF.Sin(0.5f * w * t), 0f, 0f))
            .Euler(Head, (0f, new Vector3(24f, 0f, 10f)))
            .Euler(RightArm, (0f, new Vector3(-165f, 0f, 28f)))
            .Euler(RightForearm, (0f, new Vector3(-115f, 0f, 0f)))
            .Euler(LeftArm, (0f, new Vector3(-6f, 0f, -16f)))
            .Euler(LeftForearm, (0f, new Vector3(-12f, 0f, 0f)))
            .Euler(LeftLeg, (0f, new Vector3(-4f, 0f, -3f)))
            .Euler(RightLeg, (0f, new Vector3(-48f, 0f, 6f)))
            .Euler(RightShin, t => new Vector3(88f + (8f * MathF.Sin(2f * w * t)), 0f, 0f));
    }

    /// <summary>Leaning in for a kiss: on tiptoe, arms reaching to hold, one foot popped up behind.</summary>
    public static AnimationClip Kiss(string name, FigureLook look)
    {
        const float period = 1.6f;
        const float w = MathF.Tau / period;
        var rest = FigureBuilder.HipsHeight(look);
        var u = FigureBuilder.ScaleOf(look);
        // The 1 + sine keeps the lift between 0 and 0.03u, so the body rises on its toes and never
        // sinks below standing height. The arms' z is inward on both sides, 20 degrees, to close
        // round the partner, and half a cycle between them makes one reach as the other eases. The
        // right thigh at about 36 and its knee at 70 put the foot up behind.
        return new AnimationClip(name, period, loop: true)
            .Position(Hips, t => rest + new Vector3(0f, 0.015f * u * (1f + MathF.Sin(w * t)), 0.04f * u))
            .Euler(Spine, t => new Vector3(14f + (2f * MathF.Sin(w * t)), 0f, 0f))
            .Euler(Head, t => new Vector3(8f, 0f, 14f + (3f * MathF.Sin(w * t))))
            .Euler(LeftArm, t => new Vector3(-72f + (4f * MathF.Sin(w * t)), 0f, 20f))
            .Euler(RightArm, t => new Vector3(-72f + (4f * MathF.Sin((w * t) + MathF.PI)), 0f, -20f))
            .Euler(LeftForearm, (0f, new Vector3(-35f, 0f, 0f)))
            .Euler(RightForearm, (0f, new Vector3(-35f, 0f, 0f)))
            .Euler(RightLeg, t => new Vector3(36f + (5f * MathF.Sin(w * t)), 0f, 0f))
            .Euler(RightShin, (0f, new Vector3(70f, 0f, 0f)));
    }

    /// <summary>A quick step round: a wind-up twist and a little hop, arms out (the runner turns itself).</summary>
    public static AnimationClip TurnAbout(string name, FigureLook look)
    {
        var rest = FigureBuilder.HipsHeight(look);
        var u = FigureBuilder.ScaleOf(look);
        // Hips and spine twist against each other at 0.15 s, -25 and 20, so the shoulders barely
        // turn while the legs wind up. The hips must come back to zero at the end: the change of
        // heading is not in this clip, and any turn left over would add to the runner's own.
        return new AnimationClip(name, 0.3f)
            .Position(Hips, Ease((0f, rest), (0.15f, rest + new Vector3(0f, 0.06f * u, 0f)), (0.3f, rest)))
            .Euler(Hips, Ease((0f, Vector3.Zero), (0.15f, new Vector3(0f, -25f, 0f)), (0.3f, Vector3.Zero)))
            .Euler(Spine, Ease((0f, new Vector3(4f, 0f, 0f)), (0.15f, new Vector3(6f, 20f, 0f)), (0.3f, new Vector3(2f, 0f, 0f))))
            .Euler(LeftArm, Ease((0f, new Vector3(0f, 0f, -12f)), (0.15f, new Vector3(-20f, 0f, -40f)), (0.3f, new Vector3(0f, 0f, -15f))))
            .Euler(RightArm, Ease((0f, new Vector3(0f, 0f, 12f)), (0.15f, new Vector3(-20f, 0f, 40f)), (0.3f, new Vector3(0f, 0f, 15f))))
            .Euler(LeftLeg, Ease((0f, Vector3.Zero), (0.15f, new Vector3(-30f, 0f, -4f)), (0.3f, Vector3.Zero)))
            .Euler(LeftShin, Ease((0f, Vector3.Zero), (0.15f, new Vector3(50f, 0f, 0f)), (0.3f, Vector3.Zero)));
    }

    /// <summary>Rising to heaven: face up, arms opened high, legs together with pointed toes, swaying gently.</summary>
    public static AnimationClip Ascend(string name, FigureLook look)
    {
        const float period = 1.2f;
        const float w = MathF.Tau / period;
        var rest = FigureBuilder.HipsHeight(look);
        var u = FigureBuilder.ScaleOf(look);
        // The arms' waves have the same sign, so both lean to one side and then the other, unlike
        // the beating in Fly. The legs' z of 1 and -1 is slightly inward, which holds them
        // together while the thighs drift apart and back by a few degrees.
        return new AnimationClip(name, period, loop: true)
            .Position(Hips, t => rest + new Vector3(0f, 0.02f * u * MathF.Sin(w * t), 0f))
            .Euler(Hips, t => new Vector3(0f, 0f, 4f * MathF.Sin(w * t)))
            .Euler(Spine, t => new Vector3(-6f + (2f * MathF.Sin(2f * w * t)), 0f, 0f))
            .Euler(Head, t => new Vector3(-28f, 0f, 5f * MathF.Sin(w * t)))
            .Euler(LeftArm, t => new Vector3(-15f, 0f, -140f - (8f * MathF.Sin(w * t))))
            .Euler(RightArm, t => new Vector3(-15f, 0f, 140f - (8f * MathF.Sin(w * t))))
            .Euler(LeftForearm, (0f, new Vector3(-12f, 0f, 0f)))
            .Euler(RightForearm, (0f, new Vector3(-12f, 0f, 0f)))
            .Euler(LeftLeg, t => new Vector3(6f + (4f * MathF.Sin(w * t)), 0f, 1f))
            .Euler(RightLeg, t => new Vector3(6f - (4f * MathF.Sin(w * t)), 0f, -1f))
            .Euler(LeftShin, (0f, new Vector3(18f, 0f, 0f)))
            .Euler(RightShin, (0f, new Vector3(18f, 0f, 0f)));
    }

    /// <summary>Cowering low with the arms over the head, trembling.</summary>
    public static AnimationClip Afraid(string name, FigureLook look)
    {
        // One tremble lasts 0.12 s, and the 1.2 s clip holds exactly ten of them. Change either
        // number and the other must still be a whole multiple, or the shaking will hitch at each
        // loop.
        const float shake = MathF.Tau / 0.12f;
        var rest = FigureBuilder.HipsHeight(look);
        var u = FigureBuilder.ScaleOf(look);
        // The spine shakes with the sine about x and the cosine about z, so the trembling goes
        // round in a small circle and never stops dead, as it would with both on one wave. The
        // hips shift sideways by only 0.008u, on top of a steady crouch of 0.12u.
        return new AnimationClip(name, 1.2f, loop: true)
            .Position(Hips, t => rest + new Vector3(0.008f * u * MathF.Sin(shake * t), -0.12f * u, 0f))
            .Euler(Spine, t => new Vector3(32f + (1.5f * MathF.Sin(shake * t)), 0f, 1.5f * MathF.Cos(shake * t)))
            .Euler(Head, (0f, new Vector3(22f, 0f, 0f)))
            .Euler(LeftArm, t => new Vector3(-140f, 0f, -12f - (3f * MathF.Sin(shake * t))))
            .Euler(RightArm, t => new Vector3(-140f, 0f, 12f + (3f * MathF.Sin(shake * t))))
            .Euler(LeftForearm, (0f, new Vector3(-115f, 0f, 0f)))
            .Euler(RightForearm, (0f, new Vector3(-115f, 0f, 0f)))
            .Euler(LeftLeg, (0f, new Vector3(-42f, 0f, -8f)))
            .Euler(RightLeg, (0f, new Vector3(-42f, 0f, 8f)))
            .Euler(LeftShin, (0f, new Vector3(75f, 0f, 0f)))
            .Euler(RightShin, (0f, new Vector3(75f, 0f, 0f)));
    }

    /// <summary>
    /// The shared jump of Cheer and Happy. Height is the rise in units of u, reach the mean angle
    /// of the arms from the sides, wave how far they sway about it, and tuck a factor on the bend
    /// of the legs. Cheer's arms stay between 133 and 163 degrees, Happy's between 80 and 160.
    /// </summary>
    private static AnimationClip Hop(string name, FigureLook look, float period, float height, float wave, float reach, float tuck)
    {
        var w = MathF.Tau / period;
        var rest = FigureBuilder.HipsHeight(look);
        var u = FigureBuilder.ScaleOf(look);
        // Hips, legs and forearms all follow Lift, so the knees are most bent at the top of the
        // hop and straight on the ground: with tuck 0.6 the thighs reach -18 and the shins 36. The
        // arms and head follow w instead and sway once to each side in a hop.
        return new AnimationClip(name, period, loop: true)
            .Position(Hips, t => rest + new Vector3(0f, height * u * Lift(t, period), 0f))
            .Euler(Spine, (0f, new Vector3(-5f, 0f, 0f)))
            .Euler(Head, t => new Vector3(-12f, 0f, 8f * MathF.Sin(w * t)))
            .Euler(LeftArm, t => new Vector3(-15f, 0f, -reach - (wave * MathF.Sin(w * t))))
            .Euler(RightArm, t => new Vector3(-15f, 0f, reach - (wave * MathF.Sin(w * t))))
            .Euler(LeftForearm, t => new Vector3(-15f - (20f * Lift(t, period)), 0f, 0f))
            .Euler(RightForearm, t => new Vector3(-15f - (20f * Lift(t, period)), 0f, 0f))
            .Euler(LeftLeg, t => new Vector3(-30f * tuck * Lift(t, period), 0f, -3f))
            .Euler(RightLeg, t => new Vector3(-30f * tuck * Lift(t, period), 0f, 3f))
            .Euler(LeftShin, t => new Vector3(60f * tuck * Lift(t, period), 0f, 0f))
            .Euler(RightShin, t => new Vector3(60f * tuck * Lift(t, period), 0f, 0f));
    }

    /// <summary>
    /// The left thigh takes the sine with a minus and the right with a plus, which keeps them half
    /// a cycle apart. In AngelRun, a quarter into the cycle, the left is at -54 in front and the
    /// right at 30 behind.
    /// </summary>
    private static void Legs(AnimationClip clip, RunStyle style, float w)
    {
        // The 0.5 radians make a knee fold most just before its thigh passes the middle on the way
        // forward, which lifts the foot clear; adding pi gives the right knee the same fold half a
        // cycle later. AngelRun bends between 5 and 95. PlankWalk would reach 12 - 14 = -2, a knee
        // bent the wrong way, and Knee stops it at 0.
        clip.Euler(LeftLeg, t => new Vector3(style.Thigh - (style.ThighSwing * MathF.Sin(w * t)), 0f, -style.LegOut))
            .Euler(RightLeg, t => new Vector3(style.Thigh + (style.ThighSwing * MathF.Sin(w * t)), 0f, style.LegOut))
            .Euler(LeftShin, t => new Vector3(Knee(style, (w * t) + 0.5f), 0f, 0f))
            .Euler(RightShin, t => new Vector3(Knee(style, (w * t) + 0.5f + MathF.PI), 0f, 0f));
    }

    // Arms swing against the legs on the same side; elbows fold as the arm comes forward.
    private static void Arms(AnimationClip clip, RunStyle style, float w)
    {
        // Three times the body's roll, so that it shows on the arms. The term has the same sign on
        // both: with DevilRun's sway of 5, the left arm goes to -34 + 15 = -19 as the right goes
        // to 49, one sinking while the other rises.
        var seeSaw = style.Sway * 3f;
        // The sine's sign is the reverse of that in Legs, so the left arm goes back as the left
        // leg comes forward. In AngelRun, at a quarter of the cycle, the left arm is at 44 with
        // its elbow bent 60, and the right at -52 with its elbow bent 90.
        clip.Euler(LeftArm, t => new Vector3(style.Arm + (style.ArmSwing * MathF.Sin(w * t)), 0f, -style.ArmOut + (seeSaw * MathF.Sin(w * t))))
            .Euler(RightArm, t => new Vector3(style.Arm - (style.ArmSwing * MathF.Sin(w * t)), 0f, style.ArmOut + (seeSaw * MathF.Sin(w * t))))
            .Euler(LeftForearm, t => new Vector3(-style.Elbow + (style.ElbowSwing * MathF.Sin(w * t)), 0f, 0f))
            .Euler(RightForearm, t => new Vector3(-style.Elbow - (style.ElbowSwing * MathF.Sin(w * t)), 0f, 0f));
    }

    // Most folded mid-swing, nearly straight mid-stance.
    private static float Knee(RunStyle style, float angle) => MathF.Max(0f, style.Knee + (style.KneeSwing * MathF.Cos(angle)));

    // 0 on the ground, 1 at the top of a hop, once per period.
    private static float Lift(float t, float period) => MathF.Abs(MathF.Sin(MathF.PI * t / period));

    /// <summary>
    /// Eases 0 to 1 with no speed at either end: 0.25 gives about 0.16, 0.5 gives 0.5. Outside that
    /// range the clamp holds the end values, where the cubic alone would turn back.
    /// </summary>
    private static float Smooth(float x)
    {
        var c = Math.Clamp(x, 0f, 1f);
        return c * c * (3f - (2f * c));
    }

    /// <summary>
    /// Shortens the keyed clips above. Times are seconds from the start of the clip, not fractions
    /// of it, and callers list them rising from 0.
    /// </summary>
    private static Vector3Curve Ease(params ReadOnlySpan<(float Time, Vector3 Value)> keys) => new(CurveInterpolation.Ease, keys);
}
