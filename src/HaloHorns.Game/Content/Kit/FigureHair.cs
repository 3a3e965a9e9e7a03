/*
 * Adds hair, beard and moustache to the head mesh that FigureBuilder is composing. Add lays a ball
 * over the back of the head, then the pieces of the chosen cut, then the facial hair, all in the
 * one hair colour. Crown keeps its heights as separate numbers, so reshaping a cut here means
 * checking its height there too.
 */
using System.Numerics;

namespace HaloHorns.Game.Content.Kit;

/// <summary>
/// Hair and beards of <see cref="FigureBuilder"/>'s heads, in the head's own units (the head ball
/// of the 2-unit figure has its centre 0.24 above the neck and is 0.58 across, the face looks +z).
/// </summary>
public static class FigureHair
{
    /// <summary>Height of the top of the hair above the neck, in head units: where a halo floats over.</summary>
    public static float Crown(FigureLook look) => look.Cut switch
    {
        HairCut.Spiky => 0.7f,
        HairCut.Curly => 0.66f,
        HairCut.Bun => 0.72f,
        HairCut.Balding or HairCut.Buzz => 0.54f,
        _ => 0.6f,
    };

    /// <summary>
    /// Expects the composer to be set to the head's frame already, as AddBody and Bone do before
    /// AddHead, so the hair scales with the figure and its HeadSize.
    /// </summary>
    public static void Add(MeshComposer c, FigureLook look)
    {
        var hair = look.Hair;

        // Every cut but the bald one covers the back of the head, which the follow camera sees most.
        if (look.Cut != HairCut.Balding)
        {
            // Reaches from z -0.34 to 0.18: past the back of the head at -0.28, but short of the
            // face at 0.28.
            c.Ball(new Vector3(0.6f, 0.44f, 0.52f), new Vector3(0f, 0.3f, -0.08f), hair);
        }

        switch (look.Cut)
        {
            case HairCut.Short:
                c.Ball(new Vector3(0.61f, 0.32f, 0.59f), new Vector3(0f, 0.43f, -0.06f), hair);
                c.Ball(new Vector3(0.34f, 0.1f, 0.12f), new Vector3(0.07f, 0.47f, 0.22f), hair, new Vector3(0f, 0f, -12f));
                break;
            case HairCut.Spiky:
                c.Ball(new Vector3(0.61f, 0.3f, 0.59f), new Vector3(0f, 0.44f, -0.06f), hair);
                for (var i = 0; i < 5; i++)
                {
                    // Fans the spikes at -48, -24, 0, 24 and 48 degrees.
                    var a = (i - 2) * 24f;
                    var rad = a * MathF.PI / 180f;
                    // Outer spikes sit lower and further back to follow the skull, and lean
                    // outwards: the last is at x 0.149, y 0.52, z -0.06, tilted -43.2 degrees.
                    c.Spike(0.15f, 0.22f, new Vector3(MathF.Sin(rad) * 0.2f, 0.58f - (MathF.Abs(i - 2) * 0.03f), 0.02f - (MathF.Abs(i - 2) * 0.04f)), hair, new Vector3(-18f, 0f, -a * 0.9f));
                }

                break;
            case HairCut.Curly:
                c.Ball(new Vector3(0.6f, 0.34f, 0.58f), new Vector3(0f, 0.42f, -0.07f), hair);
                for (var i = 0; i < 8; i++)
                {
                    // Dividing by the count keeps the last curl off the first; curl 0 is at the
                    // front and, at y 0.54, the highest.
                    var rad = i * MathF.Tau / 8f;
                    c.Ball(0.2f, new Vector3(MathF.Sin(rad) * 0.24f, 0.5f + (MathF.Cos(rad) * 0.04f), (MathF.Cos(rad) * 0.2f) - 0.07f), hair);
                }

                // Fills the middle of the ring of curls.
                c.Ball(0.24f, new Vector3(0f, 0.58f, -0.05f), hair);
                break;
            case HairCut.Bun:
                c.Ball(new Vector3(0.61f, 0.34f, 0.59f), new Vector3(0f, 0.42f, -0.07f), hair);
                c.Ball(0.26f, new Vector3(0f, 0.6f, -0.16f), hair);
                break;
            case HairCut.Ponytail:
                c.Ball(new Vector3(0.62f, 0.35f, 0.6f), new Vector3(0f, 0.42f, -0.08f), hair);
                c.Ball(0.16f, new Vector3(0f, 0.46f, -0.32f), hair);
                c.Pill(0.15f, 0.42f, new Vector3(0f, 0.26f, -0.39f), hair, new Vector3(-14f, 0f, 0f));
                break;
            case HairCut.Long:
                c.Ball(new Vector3(0.63f, 0.36f, 0.61f), new Vector3(0f, 0.42f, -0.08f), hair);
                // Hangs to y -0.25, below the neck, yet turns with the head since it belongs to
                // the head's mesh.
                c.SoftBox(new Vector3(0.6f, 0.66f, 0.22f), new Vector3(0f, 0.08f, -0.2f), hair);
                c.Pill(0.14f, 0.44f, new Vector3(-0.27f, 0.16f, 0.02f), hair);
                c.Pill(0.14f, 0.44f, new Vector3(0.27f, 0.16f, 0.02f), hair);
                break;
            case HairCut.Balding:
                // A low band ending at y 0.4, so the scalp above it, up to 0.52, stays bare.
                c.Ball(new Vector3(0.61f, 0.24f, 0.5f), new Vector3(0f, 0.28f, -0.1f), hair);
                break;
            case HairCut.Bob:
                c.Ball(new Vector3(0.63f, 0.36f, 0.61f), new Vector3(0f, 0.42f, -0.07f), hair);
                c.SoftBox(new Vector3(0.66f, 0.36f, 0.48f), new Vector3(0f, 0.25f, -0.1f), hair);
                break;
            case HairCut.Buzz:
                c.Ball(new Vector3(0.6f, 0.34f, 0.6f), new Vector3(0f, 0.4f, -0.04f), hair);
                break;
            default:
                c.Ball(new Vector3(0.62f, 0.36f, 0.6f), new Vector3(0f, 0.42f, -0.08f), hair);
                // LongHair counts only for cuts without a case of their own; the others ignore it.
                if (look.LongHair)
                {
                    c.SoftBox(new Vector3(0.56f, 0.5f, 0.2f), new Vector3(0f, 0.1f, -0.2f), hair);
                }

                break;
        }

        if (look.Beard)
        {
            // Round the jaw and below the mouth, so the smile still shows.
            c.Ball(new Vector3(0.48f, 0.2f, 0.38f), new Vector3(0f, 0.03f, 0.1f), hair);
        }

        // A beard brings the moustache with it, even when Moustache is off.
        if (look.Moustache || look.Beard)
        {
            // Set just in front of the mouth's z of 0.255; the mirrored turns lift the inner ends,
            // so the tips droop.
            c.Dot(new Vector3(0.12f, 0.05f, 0.05f), new Vector3(-0.055f, 0.17f, 0.262f), hair, new Vector3(0f, 0f, 14f));
            c.Dot(new Vector3(0.12f, 0.05f, 0.05f), new Vector3(0.055f, 0.17f, 0.262f), hair, new Vector3(0f, 0f, -14f));
        }
    }
}
