/*
 * Builds looping clips that pose a figure by turning its bones, with one track per bone. Tracks
 * are addressed by the path constants of FigureBuilder, so they fit the hierarchy made by AddRig
 * and not the merged mesh of AddBody. Moving tracks swing about a centre angle, while a single key
 * at time 0 holds a limb still. Every swing period fits a whole number of times into its clip, as
 * the 0.5 second swing does in the 1 second PointDown, so the loop closes without a jump. Shins
 * and forearms have no tracks and just follow the limb above.
 */
using System.Numerics;
using HaloHorns.Engine.Animation;

namespace HaloHorns.Game.Content.Kit;

/// <summary>Procedural clips over the bones of <see cref="FigureBuilder"/>, readable from afar.</summary>
public static class FigureClips
{
    /// <summary>
    /// Must match the turns AddRig gives the arm bones, or arms swinging about these centres would
    /// leave their rest angle.
    /// </summary>
    private static readonly Vector3 LeftArmRest = new(0f, 0f, -FigureBuilder.ArmRest);
    private static readonly Vector3 RightArmRest = new(0f, 0f, FigureBuilder.ArmRest);

    /// <summary>Standing and breathing.</summary>
    public static AnimationClip Idle(string name) =>
        new AnimationClip(name, 2.4f, loop: true)
            .Euler(FigureBuilder.Spine, Curves.Swing(Vector3.Zero, new Vector3(2f, 0f, 0f), 2.4f))
            .Euler(FigureBuilder.Head, Curves.Swing(Vector3.Zero, new Vector3(0f, 0f, 3f), 2.4f, 0.25f))
            .Euler(FigureBuilder.LeftArm, Curves.Swing(LeftArmRest, new Vector3(0f, 0f, -3f), 2.4f))
            .Euler(FigureBuilder.RightArm, Curves.Swing(RightArmRest, new Vector3(0f, 0f, 3f), 2.4f));

    /// <summary>A light walk: legs and arms swing in turn and the hips bob twice a stride.</summary>
    public static AnimationClip Walk(string name, FigureLook look)
    {
        const float stride = 0.8f;
        // Only this clip moves a bone, so only it needs the look: a figure 1.2 high has scale 0.6,
        // hips at 0.498 and a bob of 0.036.
        var hips = FigureBuilder.HipsHeight(look);
        // Each leg shares its timing with the opposite arm, the other pair being offset by 0.5.
        // The spine can swing about zero even on a stooped figure, because the stoop is built into
        // the torso mesh and not into the bone's turn.
        return new AnimationClip(name, stride, loop: true)
            .Position(FigureBuilder.Hips, Curves.Bounce(hips, new Vector3(0f, 0.06f * FigureBuilder.ScaleOf(look), 0f), stride * 0.5f))
            .Euler(FigureBuilder.LeftLeg, Curves.Swing(Vector3.Zero, new Vector3(28f, 0f, 0f), stride))
            .Euler(FigureBuilder.RightLeg, Curves.Swing(Vector3.Zero, new Vector3(28f, 0f, 0f), stride, 0.5f))
            .Euler(FigureBuilder.LeftArm, Curves.Swing(LeftArmRest, new Vector3(24f, 0f, 0f), stride, 0.5f))
            .Euler(FigureBuilder.RightArm, Curves.Swing(RightArmRest, new Vector3(24f, 0f, 0f), stride))
            .Euler(FigureBuilder.Spine, Curves.Swing(Vector3.Zero, new Vector3(0f, 6f, 0f), stride));
    }

    /// <summary>Leaning in on tiptoe with the arms reaching forward and the head tilted.</summary>
    public static AnimationClip Kiss(string name)
    {
        const float period = 1.6f;
        // Negative x brings a hanging arm forward and positive x takes a leg back, so the right
        // leg lifts behind. The z signs are opposite to the arms' rest, which draws the hands
        // inwards.
        return new AnimationClip(name, period, loop: true)
            .Euler(FigureBuilder.Spine, Curves.Swing(new Vector3(12f, 0f, 0f), new Vector3(2f, 0f, 0f), period))
            .Euler(FigureBuilder.Head, Curves.Swing(new Vector3(6f, 0f, 12f), new Vector3(0f, 0f, 3f), period))
            .Euler(FigureBuilder.LeftArm, Curves.Swing(new Vector3(-75f, 0f, 18f), new Vector3(4f, 0f, 0f), period))
            .Euler(FigureBuilder.RightArm, Curves.Swing(new Vector3(-75f, 0f, -18f), new Vector3(4f, 0f, 0f), period, 0.5f))
            .Euler(FigureBuilder.RightLeg, Curves.Swing(new Vector3(38f, 0f, 0f), new Vector3(6f, 0f, 0f), period));
    }

    /// <summary>Both arms thrown up high, swaying: a blessing or a cheer.</summary>
    public static AnimationClip ArmsUp(string name)
    {
        const float period = 0.9f;
        // At 160 degrees the arms stand 20 short of straight up; the opposite swing signs keep
        // them mirrored.
        return new AnimationClip(name, period, loop: true)
            .Euler(FigureBuilder.LeftArm, Curves.Swing(new Vector3(0f, 0f, -160f), new Vector3(0f, 0f, 10f), period))
            .Euler(FigureBuilder.RightArm, Curves.Swing(new Vector3(0f, 0f, 160f), new Vector3(0f, 0f, -10f), period))
            .Euler(FigureBuilder.Head, Curves.Swing(new Vector3(-10f, 0f, 0f), new Vector3(0f, 0f, 6f), period));
    }

    /// <summary>One arm pointing down hard with the head bowed: a sentence passed.</summary>
    public static AnimationClip PointDown(string name) =>
        new AnimationClip(name, 1f, loop: true)
            .Euler(FigureBuilder.RightArm, Curves.Swing(new Vector3(-60f, 0f, 20f), new Vector3(6f, 0f, 0f), 0.5f))
            .Euler(FigureBuilder.LeftArm, (0f, LeftArmRest))
            .Euler(FigureBuilder.Head, (0f, new Vector3(18f, 0f, 0f)));

    /// <summary>Shaking the head with the arms crossed low.</summary>
    public static AnimationClip ShakeHead(string name)
    {
        const float period = 0.5f;
        // Only the head moves, one full shake per loop.
        return new AnimationClip(name, period, loop: true)
            .Euler(FigureBuilder.Head, Curves.Swing(Vector3.Zero, new Vector3(0f, 25f, 0f), period))
            .Euler(FigureBuilder.LeftArm, (0f, new Vector3(-40f, 0f, 35f)))
            .Euler(FigureBuilder.RightArm, (0f, new Vector3(-40f, 0f, -35f)));
    }
}
