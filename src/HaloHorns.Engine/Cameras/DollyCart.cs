using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Cameras;

/// <summary>
/// Carries its object along a <see cref="DollyTrack"/>: after the late updates, before the
/// virtual cameras, it advances by <see cref="Speed"/>, keeps <see cref="Position"/> on the
/// track (clamped at the ends of an open one) and puts its object there, facing along the
/// path when <see cref="AlignToPath"/>. A virtual camera can follow the cart or sit under it.
/// </summary>
public sealed class DollyCart : Behaviour
{
    public DollyTrack? Track { get; set; }

    /// <summary>Where the cart is, in <see cref="PositionUnits"/>.</summary>
    public float Position { get; set; }

    public PathUnits PositionUnits { get; set; } = PathUnits.Distance;

    /// <summary>Position units per second.</summary>
    public float Speed { get; set; }

    public bool AlignToPath { get; set; } = true;

    protected override void OnEnable() => Runtime.Current.Cameras.Carts.Add(this);

    protected override void OnDisable() => Runtime.Current.Cameras.Carts.Remove(this);

    internal void Step(float deltaTime)
    {
        var track = Track;
        if (!IsAlive(track))
        {
            return;
        }

        Position = track!.Standardize(Position + (Speed * deltaTime), PositionUnits);
        var units = track.ToWaypointUnits(Position, PositionUnits);
        Transform.Position = track.EvaluatePosition(units);
        if (AlignToPath)
        {
            Transform.Rotation = MathX.LookRotation(track.EvaluateTangent(units), Vector3.UnitY);
        }
    }
}
