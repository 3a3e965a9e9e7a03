using System.Numerics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;

namespace HaloHorns.Game.Content.Kit;

/// <summary>
/// Floats its object gently up and down round where it was placed and turns it about its own
/// vertical axis: pickups and gifts catch the eye. Put it on a visual child, not on an object
/// that game code moves.
/// </summary>
public sealed class Hover : Behaviour
{
    public float DegreesPerSecond { get; set; } = 60f;

    /// <summary>Half the height of the bob.</summary>
    public float Amplitude { get; set; } = 0.2f;

    public float Period { get; set; } = 2f;

    [NonSerialized]
    private Vector3 _rest;

    [NonSerialized]
    private float _phase;

    protected override void Awake()
    {
        _rest = Transform.LocalPosition;

        // Neighbours bob out of step.
        var p = Transform.Position;
        _phase = MathF.Abs((p.X * 0.37f) + (p.Z * 0.21f)) % 1f;
    }

    protected override void Update()
    {
        var t = Time.Now;
        Transform.LocalPosition = _rest + new Vector3(0f, Amplitude * MathF.Sin(MathF.Tau * ((t / Period) + _phase)), 0f);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, ((t * DegreesPerSecond) + (_phase * 360f)) * (MathF.PI / 180f));
    }
}
