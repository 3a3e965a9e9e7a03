using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Runner;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Content.Track;

/// <summary>
/// Fades a deed gate's label and picture away as the runner closes in: seen from the follow
/// camera, behind and above, they would stand across the runner for the last few steps before
/// the gate. Read from afar, they have said what they had to by then.
/// </summary>
public sealed class GateSignFade : Behaviour
{
    /// <summary>Distances before the gate over which the label fades, from whole to gone.</summary>
    public static readonly Vector2 LabelFade = new(7f, 4.5f);

    /// <summary>The same for the picture, lower down and so covering later.</summary>
    public static readonly Vector2 PictureFade = new(4f, 1.5f);

    // Farther than this to the side of the gate, the runner is on another road.
    private const float Aside = 8f;

    public DoorScript? door;

    protected override void LateUpdate()
    {
        var runner = PlayerController.Instance;
        if (door is null || !IsAlive(runner))
        {
            return;
        }

        // How far the runner is from the gate's plane, from whichever side a level's pair faces;
        // one on another road alongside stays far off.
        var offset = runner!.Transform.Position - Transform.Position;
        var before = MathF.Abs(Vector3.Dot(offset, Transform.Forward));
        if (MathF.Abs(Vector3.Dot(offset, Transform.Right)) > Aside)
        {
            before = float.PositiveInfinity;
        }

        if (door.titleText is { } label)
        {
            label.Color = label.Color.WithAlpha(Share(before, LabelFade));
            label.OutlineColor = label.OutlineColor.WithAlpha(label.Color.A);
        }

        if (door.RewardsSprite is { } picture)
        {
            picture.Color = picture.Color.WithAlpha(Share(before, PictureFade));
        }
    }

    // 1 at the far end of the span and beyond, 0 at the near end.
    private static float Share(float before, Vector2 span) => Math.Clamp((before - span.Y) / (span.X - span.Y), 0f, 1f);
}
