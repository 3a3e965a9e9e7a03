using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Animation;

/// <summary>
/// A layout bound to one object's hierarchy: the bone transforms and property targets found by
/// path, and the rest pose read from the bones when bound. Channels whose bone is missing are skipped.
/// </summary>
internal sealed class PoseRig
{
    private readonly Transform?[] _positionBones;
    private readonly Transform?[] _rotationBones;
    private readonly Transform?[] _scaleBones;
    private readonly object?[] _propertyTargets;
    private readonly PropertyTrack[] _propertyWriters;

    public PoseRig(PoseLayout layout, Transform root)
    {
        Rest = new Pose(layout);
        _positionBones = Find(root, layout.PositionPaths, out var positionSlots);
        _rotationBones = Find(root, layout.RotationPaths, out var rotationSlots);
        _scaleBones = Find(root, layout.ScalePaths, out var scaleSlots);
        PositionSlots = positionSlots;
        RotationSlots = rotationSlots;
        ScaleSlots = scaleSlots;
        for (var i = 0; i < _positionBones.Length; i++)
        {
            if (_positionBones[i] is { } bone)
            {
                Rest.Positions[i] = bone.LocalPosition;
            }
        }

        for (var i = 0; i < _rotationBones.Length; i++)
        {
            if (_rotationBones[i] is { } bone)
            {
                Rest.Rotations[i] = bone.LocalRotation;
            }
        }

        for (var i = 0; i < _scaleBones.Length; i++)
        {
            if (_scaleBones[i] is { } bone)
            {
                Rest.Scales[i] = bone.LocalScale;
            }
        }

        _propertyWriters = layout.Properties.ToArray();
        _propertyTargets = new object?[_propertyWriters.Length];
        PropertySlots = new int[_propertyWriters.Length];
        for (var i = 0; i < _propertyWriters.Length; i++)
        {
            var writer = _propertyWriters[i];
            var bone = FindBone(root, writer.Path);
            var target = bone is null ? null : writer.Resolve(bone);
            PropertySlots[i] = i;
            for (var j = 0; j < i && target is not null; j++)
            {
                if (ReferenceEquals(_propertyTargets[j], target) && _propertyWriters[j].Property == writer.Property)
                {
                    // The same property reached by another path: write it through one slot.
                    PropertySlots[i] = j;
                    target = null;
                }
            }

            _propertyTargets[i] = target;
        }
    }

    /// <summary>The bones' placement when bound; states that leave a channel alone show this.</summary>
    public Pose Rest { get; }

    // Per layout slot, the slot that carries its bone: paths that name the same bone ("Hips/Arm"
    // and "Arm") share one, so clips that spell the path differently still blend into each other.
    public int[] PositionSlots { get; }

    public int[] RotationSlots { get; }

    public int[] ScaleSlots { get; }

    public int[] PropertySlots { get; }

    public void Apply(Pose pose)
    {
        for (var i = 0; i < _positionBones.Length; i++)
        {
            var bone = _positionBones[i];
            if (EngineObject.IsAlive(bone) && bone!.LocalPosition != pose.Positions[i])
            {
                bone.LocalPosition = pose.Positions[i];
            }
        }

        for (var i = 0; i < _rotationBones.Length; i++)
        {
            var bone = _rotationBones[i];
            if (EngineObject.IsAlive(bone) && bone!.LocalRotation != pose.Rotations[i])
            {
                bone.LocalRotation = pose.Rotations[i];
            }
        }

        for (var i = 0; i < _scaleBones.Length; i++)
        {
            var bone = _scaleBones[i];
            if (EngineObject.IsAlive(bone) && bone!.LocalScale != pose.Scales[i])
            {
                bone.LocalScale = pose.Scales[i];
            }
        }

        for (var i = 0; i < _propertyTargets.Length; i++)
        {
            var target = _propertyTargets[i];
            if (target is not null && pose.HasValue[i] && (target is not EngineObject e || EngineObject.IsAlive(e)))
            {
                _propertyWriters[i].Apply(target, pose.Values[i]);
            }
        }
    }

    /// <summary>A bone by path under the root; a bare name is also searched at any depth.</summary>
    public static Transform? FindBone(Transform root, string path) =>
        root.Find(path) ?? (path.Contains('/', StringComparison.Ordinal) ? null : root.FindDeep(path));

    private static Transform?[] Find(Transform root, List<string> paths, out int[] slots)
    {
        var bones = new Transform?[paths.Count];
        slots = new int[paths.Count];
        for (var i = 0; i < bones.Length; i++)
        {
            var bone = FindBone(root, paths[i]);
            slots[i] = i;
            for (var j = 0; j < i && bone is not null; j++)
            {
                if (ReferenceEquals(bones[j], bone))
                {
                    slots[i] = j;
                    bone = null;
                }
            }

            bones[i] = bone;
        }

        return bones;
    }
}
