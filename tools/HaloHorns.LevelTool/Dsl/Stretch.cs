using System.Numerics;
using HaloHorns.Game.Level;

namespace HaloHorns.LevelTool.Dsl;

/// <summary>
/// Places things on one straight of road by distance from its start (<c>along</c>) and offset to
/// the right of its centre line (<c>lane</c>); everything stays on the road and in the runner's band.
/// </summary>
public sealed class Stretch
{
    private const float PatrolReach = 4f;

    private readonly TrackBuilder track;
    private readonly Vector3 start;
    private readonly float heading;
    private readonly float length;

    internal Stretch(TrackBuilder track, Vector3 start, float heading, float length)
    {
        this.track = track;
        this.start = start;
        this.heading = heading;
        this.length = length;
    }

    /// <summary>A line of <paramref name="count"/> pickups, <paramref name="spacing"/> apart, floating at hand height.</summary>
    public Stretch Wings(WingType kind, float lane, float from = 4f, int count = 6, float spacing = 3f)
    {
        for (var i = 0; i < count; i++)
        {
            track.Data.wingDatas.Add(new WingData { wingType = kind, transformData = Placement.At(At(from + (i * spacing), lane, 1f), heading) });
        }

        return this;
    }

    /// <summary>A character facing the runner, or one patrolling across the road when given a speed.</summary>
    public Stretch Figure(RoleType role, float along, float lane, float? patrolSpeed = null)
    {
        var record = new DevilRoleData { roleType = role, devilRoleState = patrolSpeed is null ? DevilRoleState.Idle : DevilRoleState.Move };
        if (patrolSpeed is { } speed)
        {
            // A patrol reaches four units both ways along the character's facing: across the road.
            if (MathF.Abs(lane) + PatrolReach > TrackLayout.BandHalfWidth)
            {
                throw new ArgumentOutOfRangeException(nameof(lane), lane, "a patrol across the road starts near the centre line");
            }

            record.speed = speed;
        }

        record.transformData = Placement.At(At(along, lane, 0f), patrolSpeed is null ? heading + 180f : heading + 90f);
        track.Data.devilRoleDatas.Add(record);
        return this;
    }

    public Stretch GiftBox(GiftBoxState kind, float along, float lane)
    {
        track.Data.giftBoxs.Add(new GiftBoxData { giftBoxState = kind, transformData = Placement.At(At(along, lane, 0f), heading + 180f) });
        return this;
    }

    /// <summary>A slot-machine stand on the centre line; its trigger spans the road, so every runner plays.</summary>
    public Stretch SlotStand(float along)
    {
        track.Data.arcadeGames.Add(Placement.At(At(along, 0f, 0f), heading + 180f));
        return this;
    }

    /// <summary>A score column on the centre line, facing the runner, who pushes it into the ground.</summary>
    public Stretch ScoreColumn(float along)
    {
        track.Data.floorDatas.Add(new FloorData { name = TrackAssetNames.ScoreColumn, transformData = Placement.At(At(along, 0f, 0f), heading + 180f) });
        return this;
    }

    /// <summary>A flag across the road, raised as the runner passes.</summary>
    public Stretch Flag(float along)
    {
        track.Data.flagGames.Add(Placement.At(At(along, 0f, 0f), heading));
        return this;
    }

    private Vector3 At(float along, float lane, float up)
    {
        if (along < 0f || along > length)
        {
            throw new ArgumentOutOfRangeException(nameof(along), along, $"off the {length} units of this stretch");
        }

        if (MathF.Abs(lane) > TrackLayout.BandHalfWidth)
        {
            throw new ArgumentOutOfRangeException(nameof(lane), lane, "outside the runner's band");
        }

        return TrackBuilder.Point(start, heading, along, lane, up);
    }
}
