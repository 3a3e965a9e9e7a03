using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;
using HaloHorns.Engine.Tweening;

namespace HaloHorns.Game.Screens;

/// <summary>
/// The first visit's introduction, put on the scene root while it plays: the camera glides
/// along its track through the given cart positions, easing in and out of each, so the player
/// sees every spot once before the building panel opens.
/// </summary>
public sealed class BuildSceneIntro : Behaviour
{
    [NonSerialized]
    private BuildSceneCameraScript? _camera;

    [NonSerialized]
    private float[] _positions = [];

    [NonSerialized]
    private float _seconds;

    [NonSerialized]
    private float _elapsed;

    public void Play(BuildSceneCameraScript? camera, float[] positions, float seconds)
    {
        _camera = camera;
        _positions = positions;
        _seconds = seconds;
        _elapsed = 0f;
    }

    protected override void Update()
    {
        if (!IsAlive(_camera) || _positions.Length == 0 || _seconds <= 0f)
        {
            return;
        }

        _elapsed += Time.DeltaTime;
        var legs = _positions.Length - 1;
        if (legs == 0)
        {
            _camera!.MoveTo(_positions[0]);
            return;
        }

        var t = Math.Clamp(_elapsed / _seconds, 0f, 1f) * legs;
        var leg = Math.Min((int)t, legs - 1);
        var eased = Easing.Evaluate(Ease.InOutSine, t - leg);
        _camera!.MoveTo(_positions[leg] + ((_positions[leg + 1] - _positions[leg]) * eased));
    }
}
