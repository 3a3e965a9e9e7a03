using System.Numerics;
using HaloHorns.Game.Content.Scenes;
using HaloHorns.Game.Level;
using HaloHorns.LevelTool.Check;

namespace HaloHorns.LevelTool.Dsl;

/// <summary>
/// Lays a level along a cursor on the road's centre line: every call lays its own stretch of
/// road and places what belongs to it, so pieces always meet and every placement follows from
/// the shapes of <see cref="TrackLayout"/>. The runner starts at the world origin heading +z;
/// <see cref="Finish"/> wants the road heading −z, where the finish stairs run.
/// </summary>
public sealed class TrackBuilder
{
    private const float DoorAlong = 12f;
    private const float RewardAlong = 17f;
    private const float RewardSpacing = 2.5f;
    private const float GateLane = 2.5f;
    private const float DecorationSide = 8f;
    private const float DecorationEvery = 20f;

    // The take-off's probe point sits just past the road's end and under its top, so the probe
    // runs through the gap into the side of the road beyond.
    private const float ProbeAhead = 0.1f;
    private const float ProbeDepth = 0.5f;
    private const float TakeOffVolumeDepth = 2f;

    private const float CloudChunk = 8f;
    private const float FloorDepth = 24f;
    private const float GameOverTop = 26f;
    private const float GameOverThickness = 50f;
    private const float FloorMargin = 60f;
    private const float GameOverMargin = 40f;

    private readonly string fileName;
    private readonly List<LaidPiece> pieces = new();
    private Theme theme;
    private Vector3 cursor;
    private float heading;
    private int decorations;
    private TurnTriggerData? lastCorner;

    public TrackBuilder(string fileName, Theme theme, int score)
    {
        this.fileName = fileName;
        this.theme = theme;
        Score = score;
    }

    /// <summary>The balance change of the door gates laid from now on (plus for the good gate, minus for the bad one).</summary>
    public int Score { get; set; }

    /// <summary>The length of the runner's way so far.</summary>
    public float PathLength { get; private set; }

    /// <summary>The level's records as laid so far.</summary>
    public GameSceneData Data { get; } = new();

    /// <summary>The start plaza, beginning a little behind the runner.</summary>
    public TrackBuilder Start()
    {
        if (pieces.Count > 0)
        {
            throw new InvalidOperationException($"{fileName}: the start comes first");
        }

        var start = TrackLayout.RunnerStart - (Vector3.UnitZ * TrackLayout.StartBehind);
        AddPiece(TrackAssetNames.RoadStart, start, 0f, TrackLayout.StartWidth, TrackLayout.StartLength, theme.RoadMaterials);
        cursor = start + (Vector3.UnitZ * TrackLayout.StartLength);
        PathLength = TrackLayout.StartLength - TrackLayout.StartBehind;
        return this;
    }

    /// <summary>From here on the road, floor and decorations take this look.</summary>
    public TrackBuilder Look(Theme look)
    {
        theme = look;
        return this;
    }

    /// <summary>A plain stretch of road, with whatever <paramref name="items"/> places on it.</summary>
    public TrackBuilder Straight(float length, Action<Stretch>? items = null)
    {
        var start = cursor;
        LayRoad(length);
        items?.Invoke(new Stretch(this, start, heading, length));
        return this;
    }

    /// <summary>A door pair with the good deed on the left or the right gate; lust doors only on roads heading −z, where their scene is laid out.</summary>
    public TrackBuilder Doors(Deed deed, bool goodOnLeft, int? score = null)
    {
        if (deed.Kind == SituationalState.色欲 && heading != 180f)
        {
            throw new InvalidOperationException($"{fileName}: the lust door \"{deed.Good.Label}\" needs a road heading −z");
        }

        var start = cursor;
        LayRoad(30f);
        var size = score ?? Score;
        var left = goodOnLeft ? deed.Good : deed.Bad;
        var right = goodOnLeft ? deed.Bad : deed.Good;
        var pair = Point(start, heading, DoorAlong, 0f, 0f);
        var door = new DoorBaseData
        {
            titleText = "VS",
            transformData = Placement.At(pair, heading),
            doorTransformData = Placement.At(pair, heading),
            doorDatas = [Gate(left, left == deed.Good ? size : -size, deed.Kind), Gate(right, right == deed.Good ? size : -size, deed.Kind)],
        };
        var goodLane = goodOnLeft ? -GateLane : GateLane;
        AddRewards(door, deed.Good.Rewards, start, goodLane);
        AddRewards(door, deed.Bad.Rewards, start, -goodLane);
        Data.doorBaseDatas.Add(door);
        return this;
    }

    /// <summary>A gap to jump over, then road again.</summary>
    public TrackBuilder Jump(float gap)
    {
        AddTakeOff(MoveState.Jump, cursor, heading);
        Gap(gap);
        return this;
    }

    /// <summary>A gap with walkable clouds over it: only an angel-side runner gets across.</summary>
    public TrackBuilder CloudWalk(float length)
    {
        AddTakeOff(MoveState.AngelSky, cursor, heading);
        var chunks = (int)MathF.Ceiling(length / CloudChunk);
        var chunk = length / chunks;
        for (var i = 0; i < chunks; i++)
        {
            Data.moveCloudDatas.Add(new MoveCloudData
            {
                transformData = Placement.At(Point(cursor, heading, chunk * (i + 0.5f), 0f, -0.2f), heading),
                fXShapeData = new FXShapeData { localScale = new G_Vector3(TrackLayout.RoadWidth - 1f, 0.5f, chunk) },
            });
        }

        Gap(length);
        return this;
    }

    /// <summary>
    /// A rising cloud that lifts an angel-side runner onto a cloud road <paramref name="height"/>
    /// above, with big angel wings, which ends in a drop back onto the road below; everyone else
    /// walks on underneath.
    /// </summary>
    public TrackBuilder RisingCloud(float height = 10f, float upperLength = 40f)
    {
        var start = cursor;
        LayRoad(upperLength + 30f);
        var cloud = Point(start, heading, 6f, 0f, 0f);
        Data.upCloudDatas.Add(new UpCloudData
        {
            transformData = Placement.At(cloud, heading),
            cloudUpPostiionData = Placement.At(cloud + new Vector3(0f, height + 0.1f, 0f), heading + 180f),
            colliderSizeData = new ColliderSizeData { center = new G_Vector3(0f, 1f, 0f), size = new G_Vector3(TrackLayout.RoadWidth - 1f, 2f, 2f) },
        });

        var upper = Point(start, heading, 4f, 0f, height);
        LayPieces(upper, heading, upperLength, Theme.CloudRoad, decorate: false);
        for (var along = 10f; along < upperLength; along += 10f)
        {
            Data.wingDatas.Add(new WingData { wingType = WingType.BigAngelWings, transformData = Placement.At(Point(upper, heading, along, 0f, 1f), heading) });
        }

        AddTakeOff(MoveState.Fall, Point(upper, heading, upperLength, 0f, 0f), heading);
        return this;
    }

    /// <summary>A pool on the road: angel water raises the balance while the runner wades through, devil water lowers it.</summary>
    public TrackBuilder Pool(PoolType kind)
    {
        var start = cursor;
        LayRoad(30f);
        var centre = Point(start, heading, 15f, 0f, 0f);
        var pool = new PoolData { poolType = kind, transformData = Placement.At(centre, heading) };
        foreach (var (lane, width, angel) in Waters(kind))
        {
            var at = centre + (Placement.Right(heading) * lane);
            pool.waterTransformData.Add(Placement.At(at + new Vector3(0f, 0.05f, 0f), heading, new Vector3(width, 0.1f, TrackLayout.PoolLength)));
            Data.poolTriggerDatas.Add(new PoolTriggerData
            {
                poolTriggerType = angel ? PoolTriggerType.AngelPoolTrigger : PoolTriggerType.DevilPoolTrigger,
                transformData = Placement.At(at + new Vector3(0f, 1f, 0f), heading, new Vector3(width, 2f, TrackLayout.PoolLength)),
            });
        }

        Data.poolDatas.Add(pool);
        return this;
    }

    /// <summary>A narrow plank across a gap, on which the runner must keep its balance.</summary>
    public TrackBuilder Bridge(float length)
    {
        Data.bridgeDatas.Add(Placement.At(cursor, heading, new Vector3(1f, 1f, length / TrackLayout.BridgeLength)));
        Gap(length);
        return this;
    }

    /// <summary>A corner piece whose trigger turns the runner onto the road beyond.</summary>
    public TrackBuilder Corner(TurningDirection turn)
    {
        AddPiece(TrackAssetNames.RoadCorner, cursor, heading, TrackLayout.RoadWidth, TrackLayout.RoadWidth, theme.RoadMaterials);
        var next = Placement.Normalize(heading + (turn == TurningDirection.Right ? 90f : -90f));
        var middle = Point(cursor, heading, TrackLayout.RoadWidth / 2f, 0f, 0f);
        var nextStart = middle + (Placement.Forward(next) * (TrackLayout.RoadWidth / 2f));
        lastCorner = new TurnTriggerData
        {
            turningDirection = turn,
            transformData = Placement.At(Point(cursor, heading, 2f, 0f, 2f), heading, new Vector3(TrackLayout.RoadWidth, 4f, 1f)),
            nextRoadTransformData = Placement.At(nextStart, next),
        };
        Data.turnTriggerDatas.Add(lastCorner);
        cursor = nextStart;
        heading = next;
        PathLength += TrackLayout.RoadWidth;
        return this;
    }

    /// <summary>
    /// The last straight, kept free for the finish wings, and the finish at its end; flags the
    /// last corner, lays the floors far below and the game-over floor under everything.
    /// </summary>
    public TrackBuilder Finish(FinishKind kind)
    {
        if (FinishKindTable.For(fileName) != kind)
        {
            throw new InvalidOperationException($"{fileName}: the finish table gives {FinishKindTable.For(fileName)}, not {kind}");
        }

        if (heading != 180f || lastCorner is null)
        {
            throw new InvalidOperationException($"{fileName}: the finish needs the road heading −z after a corner, not {heading}");
        }

        lastCorner.isEndTurnACorner = true;
        LayRoad(40f);
        Data.endGameObject = Placement.At(cursor, 0f);
        var zone = FinishZone(cursor);
        Data.floorDatas.RemoveAll(floor => Decorations.Is(floor) && Array.Exists(Decorations.Feet(floor), foot => zone.Contains(foot, 0f)
            || pieces.Exists(p => p.Bounds.Contains(foot, 2f))));
        AddFloors(zone);
        return this;
    }

    /// <summary>Where a point at <paramref name="along"/> and <paramref name="lane"/> (to the right) of a start lies.</summary>
    internal static Vector3 Point(Vector3 start, float yaw, float along, float lane, float up) =>
        start + (Placement.Forward(yaw) * along) + (Placement.Right(yaw) * lane) + new Vector3(0f, up, 0f);

    private static DoorData Gate(Gate gate, int score, SituationalState kind) =>
        new() { titleText = gate.Label, spriteName = gate.Sprite, score = score, situationalState = kind };

    private static (float Lane, float Width, bool Angel)[] Waters(PoolType kind) => kind switch
    {
        PoolType.AllPool => [(-2.5f, 5f, true), (2.5f, 5f, false)],
        PoolType.AngelPool_1 => [(0f, TrackLayout.RoadWidth, true)],
        PoolType.DevilPool_1 => [(0f, TrackLayout.RoadWidth, false)],
        PoolType.AngelPool_2 => [(-3f, 4f, true), (3f, 4f, true)],
        PoolType.DevilPool_2 => [(-3f, 4f, false), (3f, 4f, false)],
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such pool"),
    };

    private static Box FinishZone(Vector3 finish) => new(
        new Vector2(finish.X, finish.Z - (TrackLayout.FinishDepth / 2f)),
        new Vector2(TrackLayout.FinishHalfWidth, TrackLayout.FinishDepth / 2f));

    private void AddRewards(DoorBaseData door, string[] rewards, Vector3 start, float lane)
    {
        for (var i = 0; i < rewards.Length; i++)
        {
            var at = Point(start, heading, RewardAlong + (i * RewardSpacing), lane, 0f);
            door.rewardsDatas.Add(new DoorRewardsData { name = rewards[i], transformData = Placement.At(at, heading + 180f) });
        }
    }

    private void AddTakeOff(MoveState kind, Vector3 roadEnd, float yaw)
    {
        Data.jumpTriggerDatas.Add(new JumpTriggerData
        {
            moveState = kind,
            transformData = Placement.At(Point(roadEnd, yaw, ProbeAhead, 0f, -ProbeDepth), yaw + 180f),
            // The runner's front meets the volume's near side when its centre is at the take-off
            // point, so the take-off runs from there as it is measured: 36 frames, landing level.
            szieTransform = Placement.At(
                Point(roadEnd, yaw, ProbeAhead + RunnerRig.MoverRadius + (TakeOffVolumeDepth / 2f), 0f, 1f),
                yaw,
                new Vector3(TrackLayout.RoadWidth, 2f, TakeOffVolumeDepth)),
        });
    }

    private void Gap(float length)
    {
        cursor = Point(cursor, heading, length, 0f, 0f);
        PathLength += length;
        LayRoad(20f);
    }

    private void LayRoad(float length)
    {
        cursor = LayPieces(cursor, heading, length, theme.RoadMaterials, decorate: true);
        PathLength += length;
    }

    private Vector3 LayPieces(Vector3 start, float yaw, float length, IReadOnlyList<string> materials, bool decorate)
    {
        if (length <= 0f || length % 10f != 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, $"{fileName}: roads come in tens");
        }

        var at = start;
        for (var left = length; left > 0f;)
        {
            var (name, piece) = left >= 40f ? (TrackAssetNames.Road40, 40f) : left >= 20f ? (TrackAssetNames.Road20, 20f) : (TrackAssetNames.Road10, 10f);
            AddPiece(name, at, yaw, TrackLayout.RoadWidth, piece, materials);
            at = Point(at, yaw, piece, 0f, 0f);
            left -= piece;
        }

        for (var along = DecorationEvery / 2f; decorate && along < length; along += DecorationEvery)
        {
            Decorate(Point(start, yaw, along, 0f, 0f), yaw);
        }

        return at;
    }

    // A pair of decorations, one either side; an arch drawn for either side takes the pair's
    // place and stands over the road, its feet where the pair would have stood.
    private void Decorate(Vector3 centre, float yaw)
    {
        var left = theme.Decorations[decorations++ % theme.Decorations.Count];
        var right = theme.Decorations[decorations++ % theme.Decorations.Count];
        if (left == TrackAssetNames.DecoArch || right == TrackAssetNames.DecoArch)
        {
            Data.floorDatas.Add(new FloorData { name = TrackAssetNames.DecoArch, transformData = Placement.At(centre, yaw + 180f) });
            return;
        }

        Data.floorDatas.Add(new FloorData { name = left, transformData = Placement.At(Point(centre, yaw, 0f, -DecorationSide, 0f), yaw + 180f) });
        Data.floorDatas.Add(new FloorData { name = right, transformData = Placement.At(Point(centre, yaw, 0f, DecorationSide, 0f), yaw + 180f) });
    }

    private void AddPiece(string name, Vector3 start, float yaw, float width, float length, IReadOnlyList<string> materials)
    {
        var bounds = Box.Of(start, yaw, width, length);
        foreach (var piece in pieces)
        {
            if (MathF.Abs(piece.Top - start.Y) < 3f && piece.Bounds.Overlaps(bounds))
            {
                throw new InvalidOperationException($"{fileName}: {name} at {start} runs into the road at {piece.Bounds.Centre}");
            }
        }

        pieces.Add(new LaidPiece(bounds, start.Y, theme.Floor));
        Data.roadDatas.Add(new RoadData { name = name, roatMaterial = [.. materials], transformData = Placement.At(start, yaw) });
    }

    private void AddFloors(Box zone)
    {
        var min = new Vector2(zone.Centre.X - zone.Half.X, zone.Centre.Y - zone.Half.Y);
        var max = new Vector2(zone.Centre.X + zone.Half.X, zone.Centre.Y + zone.Half.Y);
        foreach (var piece in pieces)
        {
            min = Vector2.Min(min, piece.Bounds.Centre - piece.Bounds.Half);
            max = Vector2.Max(max, piece.Bounds.Centre + piece.Bounds.Half);
        }

        var tile = TrackLayout.FloorTileSize;
        var columns = (int)MathF.Ceiling((max.X - min.X + (2f * FloorMargin)) / tile);
        var rows = (int)MathF.Ceiling((max.Y - min.Y + (2f * FloorMargin)) / tile);
        var centre = (min + max) / 2f;
        for (var c = 0; c < columns; c++)
        {
            for (var r = 0; r < rows; r++)
            {
                var at = new Vector2(centre.X + ((c - ((columns - 1) / 2f)) * tile), centre.Y + ((r - ((rows - 1) / 2f)) * tile));
                var nearest = pieces.MinBy(p => Vector2.Distance(p.Bounds.Centre, at))!;
                Data.floorDatas.Add(new FloorData { name = nearest.Floor, transformData = Placement.At(new Vector3(at.X, -FloorDepth, at.Y), 0f) });
            }
        }

        var size = max - min + new Vector2(2f * GameOverMargin);
        Data.floor = Placement.At(
            new Vector3(centre.X, -GameOverTop - (GameOverThickness / 2f), centre.Y), 0f, new Vector3(size.X, GameOverThickness, size.Y));
    }

    private sealed record LaidPiece(Box Bounds, float Top, string Floor);
}
