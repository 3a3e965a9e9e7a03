namespace HaloHorns.Engine.Animation;

/// <summary>
/// The channels that a set of clips animates: one slot per (bone path, position/rotation/scale)
/// and one per (path, component type, property). Shared by every animator of one controller.
/// </summary>
internal sealed class PoseLayout
{
    private readonly Dictionary<string, int> _positionSlots = new();
    private readonly Dictionary<string, int> _rotationSlots = new();
    private readonly Dictionary<string, int> _scaleSlots = new();
    private readonly Dictionary<(string Path, Type Type, string Property), int> _propertySlots = new();

    public List<string> PositionPaths { get; } = new();

    public List<string> RotationPaths { get; } = new();

    public List<string> ScalePaths { get; } = new();

    /// <summary>The first track seen for each property slot; its setter writes the slot.</summary>
    public List<PropertyTrack> Properties { get; } = new();

    /// <summary>Adds the clip's channels and maps each of its tracks to a slot; the clip is frozen.</summary>
    public ClipMap Register(AnimationClip clip)
    {
        clip.Freeze();
        var bones = clip.BoneTracks;
        var boneSlots = new int[bones.Count];
        for (var i = 0; i < bones.Count; i++)
        {
            var track = bones[i];
            boneSlots[i] = track.Channel switch
            {
                BoneChannel.Position => Slot(_positionSlots, PositionPaths, track.Path),
                BoneChannel.Rotation => Slot(_rotationSlots, RotationPaths, track.Path),
                _ => Slot(_scaleSlots, ScalePaths, track.Path),
            };
        }

        var properties = clip.PropertyTracks;
        var propertySlots = new int[properties.Count];
        for (var i = 0; i < properties.Count; i++)
        {
            var track = properties[i];
            var key = (track.Path, track.ComponentType, track.Property);
            if (!_propertySlots.TryGetValue(key, out var slot))
            {
                slot = Properties.Count;
                _propertySlots.Add(key, slot);
                Properties.Add(track);
            }

            propertySlots[i] = slot;
        }

        return new ClipMap(clip, this, boneSlots, propertySlots);
    }

    private static int Slot(Dictionary<string, int> slots, List<string> paths, string path)
    {
        if (!slots.TryGetValue(path, out var slot))
        {
            slot = paths.Count;
            slots.Add(path, slot);
            paths.Add(path);
        }

        return slot;
    }
}
