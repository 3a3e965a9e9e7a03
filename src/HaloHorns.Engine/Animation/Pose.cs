/*
 * Holds a layout's channel values in arrays indexed by slot, so poses that are copied or blended
 * together must share a layout. Sample starts from the rig's rest pose and writes a clip's tracks
 * over it, and Blend mixes two poses into this one. The arrays are allocated once, and later calls
 * change only their contents.
 */
using System.Numerics;

namespace HaloHorns.Engine.Animation;

/// <summary>Values for every channel of a layout; sampled from a clip, blended, then applied by a rig.</summary>
internal sealed class Pose
{
    public Pose(PoseLayout layout)
    {
        Positions = new Vector3[layout.PositionPaths.Count];
        Rotations = new Quaternion[layout.RotationPaths.Count];
        Scales = new Vector3[layout.ScalePaths.Count];
        Values = new float[layout.Properties.Count];
        HasValue = new bool[layout.Properties.Count];
        // New arrays hold zeros, which are no valid rotation and would collapse a scale. PoseRig
        // overwrites only the slots whose bone it finds, so the others keep these neutral values.
        Array.Fill(Rotations, Quaternion.Identity);
        Array.Fill(Scales, Vector3.One);
    }

    public Vector3[] Positions { get; }

    public Quaternion[] Rotations { get; }

    public Vector3[] Scales { get; }

    public float[] Values { get; }

    /// <summary>Property slots that this pose sets; the others are left as the game set them.</summary>
    public bool[] HasValue { get; }

    public void CopyFrom(Pose other)
    {
        other.Positions.CopyTo(Positions, 0);
        other.Rotations.CopyTo(Rotations, 0);
        other.Scales.CopyTo(Scales, 0);
        other.Values.CopyTo(Values, 0);
        other.HasValue.CopyTo(HasValue, 0);
    }

    /// <summary>The rig's rest values, overwritten by the clip's tracks at clip time <paramref name="time"/>.</summary>
    public void Sample(ClipMap map, float time, PoseRig rig)
    {
        // Clears what an earlier sample left. PoseRig sets no HasValue flag in Rest, so properties
        // that this clip does not drive become unset again.
        CopyFrom(rig.Rest);
        var bones = map.Clip.BoneTracks;
        var slots = map.BoneSlots;
        for (var i = 0; i < bones.Count; i++)
        {
            var track = bones[i];
            switch (track.Channel)
            {
                case BoneChannel.Position:
                    // Two lookups: track to layout slot, then to the slot that carries the bone.
                    // If "Hips/Arm" has slot 0 and "Arm" slot 1 for one bone, PositionSlots[1] is
                    // 0 and both write Positions[0].
                    Positions[rig.PositionSlots[slots[i]]] = track.EvaluateVector(time);
                    break;
                case BoneChannel.Rotation:
                    Rotations[rig.RotationSlots[slots[i]]] = track.EvaluateRotation(time);
                    break;
                default:
                    Scales[rig.ScaleSlots[slots[i]]] = track.EvaluateVector(time);
                    break;
            }
        }

        var properties = map.Clip.PropertyTracks;
        for (var i = 0; i < properties.Count; i++)
        {
            var slot = rig.PropertySlots[map.PropertySlots[i]];
            // When two tracks lead to the same slot, the later one wins.
            Values[slot] = properties[i].Curve.Evaluate(time);
            HasValue[slot] = true;
        }
    }

    /// <summary>This pose becomes <paramref name="from"/> moved towards <paramref name="to"/> by <paramref name="weight"/> (0..1).</summary>
    public void Blend(Pose from, Pose to, float weight)
    {
        for (var i = 0; i < Positions.Length; i++)
        {
            Positions[i] = Vector3.Lerp(from.Positions[i], to.Positions[i], weight);
        }

        for (var i = 0; i < Rotations.Length; i++)
        {
            Rotations[i] = Quaternion.Normalize(Quaternion.Slerp(from.Rotations[i], to.Rotations[i], weight));
        }

        for (var i = 0; i < Scales.Length; i++)
        {
            Scales[i] = Vector3.Lerp(from.Scales[i], to.Scales[i], weight);
        }

        for (var i = 0; i < Values.Length; i++)
        {
            // Both flags are read before HasValue[i] is written, so from or to may be this same
            // pose.
            var a = from.HasValue[i];
            var b = to.HasValue[i];
            HasValue[i] = a || b;
            // Only a slot set in both poses is mixed: 2 to 6 at weight 0.25 gives 3. Set in one
            // pose alone, it takes that value in full, whatever the weight.
            Values[i] = a && b ? from.Values[i] + ((to.Values[i] - from.Values[i]) * weight) : b ? to.Values[i] : from.Values[i];
        }
    }
}
