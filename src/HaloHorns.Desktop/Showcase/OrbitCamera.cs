using System.Numerics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;

namespace HaloHorns.Desktop.Showcase;

/// <summary>Circles a point slowly, always looking at it, bobbing a little in height.</summary>
internal sealed class OrbitCamera : Behaviour
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 16f;

    public float Height { get; set; } = 6f;

    /// <summary>Degrees per second.</summary>
    public float Speed { get; set; } = 4f;

    /// <summary>Where on the circle it starts, in degrees; 0 is behind the centre (on -z).</summary>
    public float Angle { get; set; }

    protected override void Awake() => Place();

    protected override void LateUpdate()
    {
        Angle += Speed * Time.DeltaTime;
        Place();
    }

    private void Place()
    {
        var a = Angle * MathF.PI / 180f;
        var bob = MathF.Sin(a * 3f) * 0.6f;
        var position = Center + new Vector3(MathF.Sin(a) * Radius, Height + bob, -MathF.Cos(a) * Radius);
        Transform.Position = position;
        Transform.LookAt(Center);
    }
}
