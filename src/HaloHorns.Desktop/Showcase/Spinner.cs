using System.Numerics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;

namespace HaloHorns.Desktop.Showcase;

/// <summary>Turns its object about a local axis at a steady rate and lets it float up and down.</summary>
internal sealed class Spinner : Behaviour
{
    private Vector3 _home;
    private float _time;

    /// <summary>Degrees per second about each local axis.</summary>
    public Vector3 DegreesPerSecond { get; set; } = new(0f, 30f, 0f);

    public float FloatHeight { get; set; }

    protected override void Start() => _home = Transform.LocalPosition;

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        _time += dt;
        Transform.Rotate(DegreesPerSecond * dt);
        if (FloatHeight > 0f)
        {
            Transform.LocalPosition = _home + new Vector3(0f, MathF.Sin(_time * 1.6f) * FloatHeight, 0f);
        }
    }
}
