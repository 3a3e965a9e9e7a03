using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Cameras;

/// <summary>
/// Sits on the main camera and, after the virtual cameras have moved, puts the camera of its
/// object on the live virtual camera of highest priority. When that changes it blends from the
/// old pose to the new one with <see cref="DefaultBlend"/>: from the old rig as it goes on moving
/// if it is still switched on, else from where the camera was against the old rig's target, carried
/// along as that target moves. When the new rig looks at a
/// target the blend swings the camera round the targets, from the old rig's (followed on even
/// after that rig is switched off) to the new one's, keeping them in view, rather than cutting
/// straight through them. A change during a blend starts a new blend from the pose of that
/// moment. With no live rig the camera stays where it is.
/// </summary>
public sealed class CameraBrain : Behaviour
{
    [NonSerialized]
    private VirtualCamera? _active;

    [NonSerialized]
    private VirtualCamera? _from;

    [NonSerialized]
    private CameraPose _fromPose;

    // What the old rig looked at, followed on through the blend even once that rig is switched off.
    [NonSerialized]
    private Transform? _fromLookAt;

    [NonSerialized]
    private System.Numerics.Vector3 _fromLookAtOffset;

    // Where the camera stood against that target when the blend began: a switched-off rig's pose travels with its target.
    [NonSerialized]
    private System.Numerics.Vector3 _fromStandOff;

    [NonSerialized]
    private CameraBlend _blend;

    [NonSerialized]
    private float _elapsed;

    [NonSerialized]
    private bool _blending;

    [NonSerialized]
    private Camera? _camera;

    public CameraBlend DefaultBlend { get; set; } = new(CameraBlendStyle.EaseInOut, 1f);

    public VirtualCamera? ActiveVirtualCamera => _active;

    public bool IsBlending => _blending;

    protected override void OnEnable() => Runtime.Current.Cameras.Brains.Add(this);

    protected override void OnDisable() => Runtime.Current.Cameras.Brains.Remove(this);

    internal void Step(VirtualCamera? best, float deltaTime)
    {
        var camera = _camera;
        if (camera is null || camera.IsDestroyed)
        {
            camera = _camera = GetComponent<Camera>();
            if (camera is null)
            {
                return;
            }
        }

        if (!ReferenceEquals(best, _active))
        {
            Switch(best);
        }

        if (_active is null)
        {
            return;
        }

        var pose = _active.State;
        if (_blending)
        {
            _elapsed += deltaTime;
            var t = _elapsed / _blend.Time;
            if (t >= 1f - 1e-5f)
            {
                _blending = false;
                _from = null;
            }
            else
            {
                var eased = _blend.Evaluate(t);
                var followed = IsAlive(_fromLookAt);
                var fromAim = followed ? _fromLookAt!.Position + _fromLookAtOffset : AimOf(_active);
                var from = _from?.State ?? (followed ? _fromPose with { Position = fromAim!.Value + _fromStandOff } : _fromPose);
                pose = IsAlive(_active.LookAt)
                    ? CameraPose.Orbit(from, fromAim!.Value, pose, AimOf(_active)!.Value, eased)
                    : CameraPose.Lerp(from, pose, eased);
            }
        }

        camera.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        camera.FieldOfView = pose.FieldOfView;
    }

    private static System.Numerics.Vector3? AimOf(VirtualCamera? rig) =>
        rig is not null && IsAlive(rig.LookAt) ? rig.LookAt!.Position + rig.LookAtOffset : null;

    private void Switch(VirtualCamera? next)
    {
        var previous = _active;
        _active = next;
        if (next is null || previous is null || DefaultBlend.IsCut)
        {
            _blending = false;
            _from = null;
            return;
        }

        var t = _camera!.Transform;
        _fromPose = new CameraPose(t.Position, t.Rotation, _camera.FieldOfView);
        _from = !_blending && previous.IsActiveAndEnabled ? previous : null;
        if (!_blending)
        {
            _fromLookAt = previous.LookAt;
            _fromLookAtOffset = previous.LookAtOffset;
        }

        if (IsAlive(_fromLookAt))
        {
            _fromStandOff = _fromPose.Position - (_fromLookAt!.Position + _fromLookAtOffset);
        }

        _blend = DefaultBlend;
        _elapsed = 0f;
        _blending = true;
    }
}
