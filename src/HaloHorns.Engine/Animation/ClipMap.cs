namespace HaloHorns.Engine.Animation;

/// <summary>Where each track of a clip writes in the poses of one layout.</summary>
internal sealed class ClipMap
{
    public ClipMap(AnimationClip clip, PoseLayout layout, int[] boneSlots, int[] propertySlots)
    {
        Clip = clip;
        Layout = layout;
        BoneSlots = boneSlots;
        PropertySlots = propertySlots;
    }

    public AnimationClip Clip { get; }

    public PoseLayout Layout { get; }

    /// <summary>Per bone track, its slot in the channel list of the track's kind.</summary>
    public int[] BoneSlots { get; }

    public int[] PropertySlots { get; }

    /// <summary>A layout of this clip alone.</summary>
    public static ClipMap ForClip(AnimationClip clip) => new PoseLayout().Register(clip);
}
