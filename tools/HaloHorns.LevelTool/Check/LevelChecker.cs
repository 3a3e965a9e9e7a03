/*
 * Checks a level by rebuilding its roads and bridges as simple pieces and testing the other
 * records against them. CheckFile reads and parses a file and passes it to Check or CheckEndData,
 * which run one checker object that gathers problems in a list. BuildModel fills the pieces and
 * links the ones that touch; the take-off and cloud checks then add links across gaps. CheckFinish
 * walks those links from the runner's start, so it has to run after them. Checks go on after a
 * problem where they can, so one run reports as much as possible.
 */
using System.Numerics;
using HaloHorns.Game.Content.Scenes;
using HaloHorns.Game.Core;
using HaloHorns.Game.Json;
using HaloHorns.Game.Level;

namespace HaloHorns.LevelTool.Check;

/// <summary>
/// Finds what would break a level in play: text that does not parse, lists longer than a level
/// may hold, assets the game lacks, doors outside the runner's band, take-offs whose probe finds
/// no ground beyond the gap, corners that do not meet their next road, a wrong last corner, a
/// finish the runner cannot reach and a game-over floor that does not lie under everything. Each
/// problem is one line naming the file and the record.
/// </summary>
public sealed class LevelChecker
{
    // A jump covers 90 % of the way to one unit past the far edge before the runner lands.
    private const float LongestJump = 9f;
    /// <summary>
    /// Limit for take-offs that are neither a jump nor a fall.
    /// </summary>
    private const float LongestCloudWalk = 30f;
    /// <summary>
    /// How far beyond the take-off point a fall is expected to come down.
    /// </summary>
    private const float FallReach = 5f;
    /// <summary>
    /// Distance the runner moves off a risen cloud, against the forward axis of its top placement.
    /// </summary>
    private const float StepOff = 2.5f;
    /// <summary>
    /// Compared with the floor's height along y; exactly 30 passes.
    /// </summary>
    private const float GameOverThicknessMin = 30f;

    // Pieces this close on the ground plane, at one height, are walked from one onto the other.
    private const float TouchMargin = 0.3f;

    // A frame's step at the runner's speed is 0.2: meeting the volume within that of the point is on it.
    private const float TakeOffSlack = 0.2f;

    // A decoration counts as standing on a road at its height or a little off it, and up to half a
    // pillar beside its edge.
    private const float FootReach = 3f;
    private const float FootMargin = 0.5f;

    private readonly string file;
    private readonly GameSceneData data;
    private readonly AssetNames assets;
    private readonly List<string> problems = new();
    /// <summary>
    /// Roads come first, then bridges. Roads of unknown shape are left out, so an index here is not
    /// an index into roadDatas.
    /// </summary>
    private readonly List<RoadPiece> pieces = new();
    /// <summary>
    /// Where the runner can go from each piece. BuildModel gives each piece an entry, even an empty
    /// one, so later lookups by piece do not fail. Links made across gaps go one way.
    /// </summary>
    private readonly Dictionary<RoadPiece, List<RoadPiece>> links = new();

    private LevelChecker(string file, GameSceneData data, AssetNames assets)
    {
        this.file = file;
        this.data = data;
        this.assets = assets;
    }

    /// <summary>Reads and checks one file ("EndData" as the finish wing arrangements, anything else as a level).</summary>
    public static IReadOnlyList<string> CheckFile(string path, AssetNames assets)
    {
        string text;
        // A file that cannot be read becomes a single problem, so the caller can carry on with
        // other files. InvalidDataException does not derive from IOException and needs its own
        // catch.
        try
        {
            text = StrictText.Read(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [$"{path}: cannot be read: {e.Message}"];
        }
        catch (InvalidDataException e)
        {
            return [$"{path}: {e.Message}"];
        }

        // The comparison is case-sensitive and ignores the extension: "EndData.json" is taken as
        // finish arrangements, "enddata.json" as a level.
        if (Path.GetFileNameWithoutExtension(path) == "EndData")
        {
            var end = GameJson.Deserialize<EndGameData>(text, path);
            // The checks see the records after Repair, not as parsed. A parse error is returned as
            // it stands, without the prefix Problem adds.
            return end.Succeeded ? CheckEndData(path, LevelRecords.Repair(end.Value), assets) : [end.Error];
        }

        var level = GameJson.Deserialize<GameSceneData>(text, path);
        return level.Succeeded ? Check(path, LevelRecords.Repair(level.Value), assets) : [level.Error];
    }

    /// <summary>Every problem of a parsed level; empty when it is fit to ship.</summary>
    public static IReadOnlyList<string> Check(string file, GameSceneData data, AssetNames assets)
    {
        var checker = new LevelChecker(file, data, assets);
        // An overfull list ends the check here, before any work is spent on its records.
        if (checker.Overfull(LevelLimits.Exceeded(data)))
        {
            return checker.problems;
        }

        // The order matters from here on: BuildModel fills the pieces that the geometry checks
        // read, and CheckTakeOffs and CheckRisingClouds must have added their links before
        // CheckFinish searches for a way to the finish.
        checker.CheckAssets();
        checker.BuildModel();
        checker.CheckDoors();
        checker.CheckTakeOffs();
        checker.CheckRisingClouds();
        checker.CheckCorners();
        checker.CheckFinish();
        checker.CheckGameOverFloor();
        checker.CheckDecorations();
        return checker.problems;
    }

    /// <summary>The finish arrangements: their wing assets, and every angel wing on the angel side (x &lt; 0) and every devil wing on the other.</summary>
    public static IReadOnlyList<string> CheckEndData(string file, EndGameData data, AssetNames assets)
    {
        // The level data stays empty because the helpers used here work on the lists passed to
        // them and on the assets, not on that field.
        var checker = new LevelChecker(file, new GameSceneData(), assets);
        if (checker.Overfull(LevelLimits.Exceeded(data)))
        {
            return checker.problems;
        }

        foreach (var (key, arrangement) in data.endDatas)
        {
            var list = $"endDatas[\"{key}\"].wingDatas";
            if (arrangement is null)
            {
                checker.Problem($"endDatas[\"{key}\"]", "is null");
                continue;
            }

            checker.CheckWings(list, arrangement.wingDatas);
            checker.Each(arrangement.wingDatas, list, (wing, record) =>
            {
                var angel = wing.wingType is WingType.LittleAngelWings or WingType.BigAngelWings;
                // True when kind and side disagree. At x = 0 a devil wing passes and an angel wing
                // is reported, since the angel side is strictly below zero.
                if (angel != (wing.transformData.position.x < 0f))
                {
                    checker.Problem(record, $"{wing.wingType} stands on the {(angel ? "devil" : "angel")} side of the finish; angel wings go at x < 0, devil wings at x ≥ 0");
                }
            });
        }

        return checker.problems;
    }

    // The game refuses a file with a list over its limit whole; nothing else about it matters.
    private bool Overfull(List<(string List, string Problem)> over)
    {
        // The whole list of limits is reported, not just the first one exceeded.
        foreach (var (list, problem) in over)
        {
            Problem(list, problem);
        }

        return over.Count > 0;
    }

    /// <summary>
    /// Asks the registry for each asset the records will make the game load. Fixed names come from
    /// TrackAssetNames, while others come from the record itself or from an enum member's name. No
    /// geometry is needed, so this runs before the model is built.
    /// </summary>
    private void CheckAssets()
    {
        Need("level root", ResourcesType.ElseFolder, TrackAssetNames.SceneDataBase);
        Need("endGameObject", ResourcesType.ElseFolder, TrackAssetNames.EndGameObject);
        Each(data.roadDatas, "roadDatas", (road, record) =>
        {
            Need(record, ResourcesType.Roads, road.name);
            Each(road.roatMaterial, $"{record}.roatMaterial", (name, material) => Need(material, ResourcesType.Materials, name));
            // The part count is null when the asset or its mesh is absent, and the comparison is
            // then skipped. Three materials on a two-part mesh are reported; fewer materials than
            // parts are not.
            if (!string.IsNullOrEmpty(road.name) && assets.MeshParts(ResourcesType.Roads, road.name) is { } parts && road.roatMaterial.Count > parts)
            {
                Problem($"{record}.roatMaterial", $"lists {road.roatMaterial.Count} materials for the {parts} parts of \"{road.name}\"; the ones past the last part are never drawn");
            }
        });
        Each(data.floorDatas, "floorDatas", (floor, record) => Need(record, ResourcesType.Floors, floor.name));
        Each(data.jumpTriggerDatas, "jumpTriggerDatas", (_, record) => Need(record, ResourcesType.ElseFolder, TrackAssetNames.JumpTrigger));
        Each(data.turnTriggerDatas, "turnTriggerDatas", (_, record) => Need(record, ResourcesType.ElseFolder, TrackAssetNames.TurnTrigger));
        Each(data.flagGames, "flagGames", (_, record) => Need(record, ResourcesType.ElseFolder, TrackAssetNames.Flag));
        Each(data.moveCloudDatas, "moveCloudDatas", (_, record) => Need(record, ResourcesType.FX, TrackAssetNames.MoveCloudFX));
        if (data.moveCloudDatas.Count > 3)
        {
            // From the fourth cloud on, "Scene Data video3" uses the second effect.
            Need("moveCloudDatas", ResourcesType.FX, TrackAssetNames.MoveCloudFXVideo3);
        }

        Each(data.upCloudDatas, "upCloudDatas", (_, record) => Need(record, ResourcesType.ElseFolder, TrackAssetNames.UpCloud));
        // The enum member's name is the asset name, here and for the pool triggers, characters and
        // gift boxes below. Renaming a member or adding one needs an asset registered under the
        // same name.
        Each(data.poolDatas, "poolDatas", (pool, record) => Need(record, ResourcesType.ElseFolder, pool.poolType.ToString()));
        Each(data.poolTriggerDatas, "poolTriggerDatas", (trigger, record) => Need(record, ResourcesType.ElseFolder, trigger.poolTriggerType.ToString()));
        Each(data.doorBaseDatas, "doorBaseDatas", (door, record) =>
        {
            Need(record, ResourcesType.ElseFolder, TrackAssetNames.Door);
            // More than two records raise no problem here. Those present are still checked below,
            // even when there are too few.
            if (door.doorDatas.Count < 2)
            {
                Problem(record, $"has {door.doorDatas.Count} door records; a pair needs two");
            }

            Each(door.doorDatas, $"{record}.doorDatas", (gate, gateRecord) => Need(gateRecord, ResourcesType.Sprite, gate.spriteName));
            Each(door.rewardsDatas, $"{record}.rewardsDatas", (reward, rewardRecord) => Need(rewardRecord, ResourcesType.ElseFolder, reward.name));
        });
        Each(data.bridgeDatas, "bridgeDatas", (_, record) => Need(record, ResourcesType.ElseFolder, TrackAssetNames.Bridge));
        Each(data.devilRoleDatas, "devilRoleDatas", (role, record) => Need(record, ResourcesType.ElseFolder, role.roleType.ToString()));
        Each(data.arcadeGames, "arcadeGames", (_, record) => Need(record, ResourcesType.ElseFolder, TrackAssetNames.ArcadeGame));
        Each(data.giftBoxs, "giftBoxs", (box, record) => Need(record, ResourcesType.ElseFolder, box.giftBoxState.ToString()));
        CheckWings("wingDatas", data.wingDatas);
    }

    private void CheckWings(string list, List<WingData> wings) =>
        Each(wings, list, (wing, record) =>
        {
            // The small pickups take the look of whichever wing item the player has selected.
            var looks = wing.wingType is WingType.LittleAngelWings or WingType.LittleDevilWings ? TrackAssetNames.WingItemCount : 1;
            // Indexes start at 0, so a big wing is looked up under index 0 alone and a small one
            // under each index below WingItemCount.
            for (var n = 0; n < looks; n++)
            {
                Need(record, ResourcesType.Wings, GameSceneDataManager.WingAssetName(wing.wingType, n));
            }
        });

    /// <summary>
    /// Turns road and bridge records into pieces and links those that touch. All pieces must be in
    /// the list before the grid is made, because the grid is asked by list index.
    /// </summary>
    private void BuildModel()
    {
        Each(data.roadDatas, "roadDatas", (road, record) =>
        {
            var piece = RoadPiece.Road(record, road);
            // A road of unknown shape is reported and left out. Later checks then see no ground
            // there, so one bad name can bring further problems about doors, corners or the
            // finish.
            if (piece is null)
            {
                Problem(record, $"\"{road.name}\" is no road piece of the track layout; its shape is unknown");
            }
            else
            {
                pieces.Add(piece);
            }
        });
        Each(data.bridgeDatas, "bridgeDatas", (bridge, record) => pieces.Add(RoadPiece.Bridge(record, bridge)));
        var grid = new PieceGrid(pieces, TouchMargin);
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            // The grid narrows the candidates and Touches decides. Both use the same margin; a
            // smaller one for the grid could drop pairs that do touch.
            links[piece] = grid.Near(i, TouchMargin).Where(other => piece.Touches(other, TouchMargin)).ToList();
        }
    }

    private void CheckDoors() =>
        Each(data.doorBaseDatas, "doorBaseDatas", (door, record) =>
        {
            var at = door.transformData.position.GetVector3();
            // Without a road there is no centre line to measure from, so the remaining door checks
            // are skipped.
            var road = StraightUnder(at);
            if (road is null)
            {
                Problem(record, $"stands at {Show(at)} on no straight road");
                return;
            }

            // Both placements are measured from the road under the pair, even if the body stands
            // elsewhere. The offset is signed in the message but compared by size, and standing
            // exactly on the band's edge passes.
            foreach (var (name, placement) in (ReadOnlySpan<(string, TransformData)>)[("pair", door.transformData), ("door body", door.doorTransformData)])
            {
                var offset = road.Lateral(placement.position.GetVector3());
                if (MathF.Abs(offset) > TrackLayout.BandHalfWidth)
                {
                    Problem(record, $"the {name} stands {offset:0.##} from the centre line of {road.Label}, outside the runner's band of ±{TrackLayout.BandHalfWidth}");
                }
            }

            // The lust scene turns the figures to absolute angles laid out for a road heading −z.
            var lust = door.doorDatas.Exists(gate => gate?.situationalState == SituationalState.色欲 && gate.score < 0);
            // A dot product of 0.99 allows a heading about 8 degrees off −z. Null gates are
            // tolerated here because CheckAssets has already reported them.
            if (lust && Vector3.Dot(road.Forward, -Vector3.UnitZ) < 0.99f)
            {
                Problem(record, $"a lust door on {road.Label}, which heads {Show(road.Forward)}; its scene needs a road heading −z");
            }
        });

    private void CheckTakeOffs() =>
        Each(data.jumpTriggerDatas, "jumpTriggerDatas", (jump, record) =>
        {
            // A ground trigger crosses no gap, so it has nothing to check.
            if (jump.moveState == MoveState.Ground)
            {
                return;
            }

            var at = jump.transformData.position.GetVector3();
            // The runner travels against the trigger's forward axis: with no rotation, travel is
            // −z.
            var travel = -RoadPiece.Flat(Vector3.Transform(Vector3.UnitZ, jump.transformData.rotation.GetQuaternion()));

            // The take-off is measured from its point: a runner meeting the volume before it jumps longer and lands high.
            var volume = jump.szieTransform;
            // Distance along travel from the take-off point to where the runner's front touches
            // the volume: offset of its centre, less half its depth, less the runner's radius. A
            // centre 0.9 ahead and a depth of 1 give 0.4 less the radius. A negative result means
            // the runner meets it too early.
            var meets = Vector3.Dot(volume.position.GetVector3() - at, travel) - (MathF.Abs(volume.localScale.z) / 2f) - RunnerRig.MoverRadius;
            if (MathF.Abs(meets) > TakeOffSlack)
            {
                Problem(record, $"{jump.moveState} take-off: the runner meets its volume {meets:0.##} from the take-off point {Show(at)} instead of on it");
            }
            // The point may lie below the road's surface, within the road's depth, so that a level
            // probe from it can strike the side of the next road. The wide margin is there because
            // the point stands at the road's very end.
            var from = PieceAt(at, 1.5f, p => p.Top >= at.Y && p.Top - at.Y <= TrackLayout.RoadDepth + 0.5f);
            if (from is null)
            {
                Problem(record, $"{jump.moveState} take-off at {Show(at)} stands at the end of no road");
                return;
            }

            if (jump.moveState == MoveState.Fall)
            {
                var landing = at + (travel * FallReach);
                // Looks for ground more than one unit lower at the spot 5 units ahead. Where
                // several roads lie below, the highest counts, being the first one met on the way
                // down.
                var below = pieces.Where(p => p.Top < from.Top - 1f && p.Contains(landing, 0.5f)).MaxBy(p => p.Top);
                if (below is null)
                {
                    Problem(record, $"the fall from {from.Label} drops onto no road below {Show(landing)}");
                }
                else
                {
                    Link(from, below);
                }

                return;
            }

            // Takes the nearest piece the ray enters. When it enters none, FirstOrDefault yields a
            // tuple whose Piece is null, which the next test catches.
            var hit = pieces.Select(p => (Piece: p, Distance: p.RayEntry(at, travel))).Where(h => h.Distance is not null).OrderBy(h => h.Distance).FirstOrDefault();
            if (hit.Piece is null)
            {
                Problem(record, $"{jump.moveState} take-off: the backward probe from {Show(at)} along {Show(travel)} finds no ground beyond the gap");
                return;
            }

            var gap = hit.Distance!.Value;
            var middle = at + (travel * (gap / 2f));
            // Samples the point halfway to the hit at the probe's height. If a piece fills that
            // spot, the road runs on and there is nothing to jump.
            if (pieces.Exists(p => p.Top >= at.Y && p.Bottom <= at.Y && p.Contains(middle, 0f)))
            {
                Problem(record, $"{jump.moveState} take-off: the probe meets {hit.Piece.Label} with no gap before it");
                return;
            }

            var limit = jump.moveState == MoveState.Jump ? LongestJump : LongestCloudWalk;
            // A gap that is too long is reported but does not end the check, so the link can still
            // be made and the finish is not called unreachable for the same reason.
            if (gap > limit)
            {
                Problem(record, $"{jump.moveState} take-off: the gap to {hit.Piece.Label} is {gap:0.##} units, more than the {limit} the runner gets across");
            }

            // With a gap of 7 the landing is tested 8 units ahead. It must lie on the piece that
            // was hit, with the two surfaces within 0.05 of each other. If not, no link is made.
            if (!hit.Piece.Contains(at + (travel * (gap + 1f)), 0f) || MathF.Abs(hit.Piece.Top - from.Top) > 0.05f)
            {
                Problem(record, $"{jump.moveState} take-off: the landing one unit into {hit.Piece.Label} is not on ground level with {from.Label}");
                return;
            }

            Link(from, hit.Piece);
        });

    private void CheckRisingClouds() =>
        Each(data.upCloudDatas, "upCloudDatas", (cloud, record) =>
        {
            var at = cloud.transformData.position.GetVector3();
            // The runner boards from the road the cloud stands on, so their heights must agree to
            // within half a unit.
            var from = PieceAt(at, 0.5f, p => MathF.Abs(p.Top - at.Y) <= 0.5f);
            var top = cloud.cloudUpPostiionData;
            var forward = RoadPiece.Flat(Vector3.Transform(Vector3.UnitZ, top.rotation.GetQuaternion()));
            // With an unrotated top placement at z = 20, the runner steps off at z = 17.5, the
            // same way he travels.
            var stepOff = top.position.GetVector3() - (forward * StepOff);
            var to = PieceAt(stepOff, 0.5f, p => MathF.Abs(p.Top - stepOff.Y) <= 1f);
            // One problem per cloud: if both ends lack a road, only the missing start is named.
            if (from is null)
            {
                Problem(record, $"the cloud at {Show(at)} stands on no road");
            }
            else if (to is null)
            {
                Problem(record, $"the runner steps off the cloud at {Show(stepOff)} onto no road");
            }
            else
            {
                Link(from, to);
            }
        });

    private void CheckCorners()
    {
        var flagged = 0;
        Each(data.turnTriggerDatas, "turnTriggerDatas", (turn, record) =>
        {
            // Counted before the trigger's position is checked, so a misplaced corner still counts
            // towards the single flag.
            flagged += turn.isEndTurnACorner ? 1 : 0;
            var at = turn.transformData.position.GetVector3();
            var corner = PieceAt(at, 0.5f, p => p.IsCorner);
            if (corner is null)
            {
                Problem(record, $"the corner trigger at {Show(at)} stands on no corner piece");
                return;
            }

            var into = RoadPiece.Flat(Vector3.Transform(Vector3.UnitZ, turn.transformData.rotation.GetQuaternion()));
            var next = turn.nextRoadTransformData;
            var origin = next.position.GetVector3();
            var onto = RoadPiece.Flat(Vector3.Transform(Vector3.UnitZ, next.rotation.GetQuaternion()));
            // For unit headings on the ground this is the sine of the turn: 1 or −1 for a quarter
            // turn, 0 for going straight on or back.
            var turned = Vector3.Cross(into, onto).Y;
            // A right turn takes +z to +x: the cross product of the two headings points up.
            var expected = turn.turningDirection == TurningDirection.Right ? 1f : -1f;
            if (MathF.Abs(turned - expected) > 0.02f)
            {
                Problem(record, $"a {turn.turningDirection} corner from {Show(into)} onto {Show(onto)} is no quarter turn that way");
            }

            // Wants a straight road with the new heading, whose centre line passes within half a
            // unit of the origin and whose surface is at its height. The test after it also asks
            // that the road be linked to the corner, so a matching road further off does not do.
            var road = pieces.Find(p => !p.IsCorner && !p.IsBridge && Vector3.Dot(p.Forward, onto) > 0.99f
                && MathF.Abs(p.Lateral(origin)) <= 0.5f && p.Contains(origin, 0.5f) && MathF.Abs(p.Top - origin.Y) <= 0.5f);
            if (road is null || !links[corner].Contains(road))
            {
                Problem(record, $"the next road's origin {Show(origin)} lies on the centre line of no road that meets {corner.Label}");
            }
        });

        // Expects one flag when the level has corners and none when it has none. Whether the right
        // corner carries it is for CheckFinish to say.
        if (flagged != (data.turnTriggerDatas.Count > 0 ? 1 : 0))
        {
            Problem("turnTriggerDatas", $"{flagged} corners are flagged isEndTurnACorner; exactly the last one must be");
        }
    }

    private void CheckFinish()
    {
        var start = PieceAt(TrackLayout.RunnerStart, 0f, p => MathF.Abs(p.Top - TrackLayout.RunnerStart.Y) <= 0.05f);
        var at = data.endGameObject.position.GetVector3();
        // Unlike the start, the finish gets a margin of half a unit, since it stands at the end of
        // its road. A bridge is accepted, a corner is not.
        var finish = PieceAt(at, 0.5f, p => MathF.Abs(p.Top - at.Y) <= 0.05f && !p.IsCorner);
        if (start is null)
        {
            Problem("roadDatas", $"no road under the runner's start {Show(TrackLayout.RunnerStart)}");
        }

        if (finish is null)
        {
            Problem("endGameObject", $"the finish at {Show(at)} stands at the end of no road");
        }
        else if (Vector3.Dot(finish.Forward, -Vector3.UnitZ) < 0.99f)
        {
            Problem("endGameObject", $"the road at the finish heads {Show(finish.Forward)}; the finish stairs need it heading −z");
        }

        // Missing ends are reported first; the search below needs both.
        if (start is null || finish is null)
        {
            return;
        }

        var order = Distances(start);
        if (!order.ContainsKey(finish))
        {
            Problem("endGameObject", $"the finish on {finish.Label} cannot be reached from the start");
        }

        // The flagged corner must be the one the runner meets last.
        var corners = data.turnTriggerDatas
            .Select((turn, i) => (Turn: turn, Label: $"turnTriggerDatas[{i}]", Piece: turn is null ? null : PieceAt(turn.transformData.position.GetVector3(), 0.5f, p => p.IsCorner)))
            .Where(c => c.Piece is not null && order.ContainsKey(c.Piece))
            .ToList();
        // Last means the most links away from the start, not the longest distance. With no
        // reachable corner the tuple is empty and its Turn is null.
        var last = corners.OrderByDescending(c => order[c.Piece!]).FirstOrDefault();
        if (last.Turn is not null && !last.Turn.isEndTurnACorner)
        {
            Problem(last.Label, "is the last corner before the finish but is not flagged isEndTurnACorner");
        }
    }

    private void CheckGameOverFloor()
    {
        var floor = data.floor;
        var centre = floor.position.GetVector3();
        // The scale is taken as the box's full size along the world axes, and Abs lets a mirrored
        // scale count by its size.
        var size = Vector3.Abs(floor.localScale.GetVector3());
        var min = centre - (size / 2f);
        var max = centre + (size / 2f);
        if (size.Y < GameOverThicknessMin)
        {
            Problem("floor", $"the game-over floor is {size.Y:0.##} thick; a falling runner passes through less than {GameOverThicknessMin}");
        }

        var finish = data.endGameObject.position.GetVector3();
        // Starts from the foot of the stairs that lead down from the finish; the loop below lowers
        // it to the underside of any deeper piece.
        var lowest = finish.Y - TrackLayout.FinishDrop;
        // Two opposite corners are enough for the finish, because its area and the floor are both
        // aligned to the axes. The stairs run towards −z, hence the subtracted depth.
        var corners = new List<(string Label, Vector3 Point)>
        {
            ("the finish", finish + new Vector3(-TrackLayout.FinishHalfWidth, 0f, 0f)),
            ("the finish", finish + new Vector3(TrackLayout.FinishHalfWidth, 0f, -TrackLayout.FinishDepth)),
        };
        foreach (var piece in pieces)
        {
            lowest = MathF.Min(lowest, piece.Bottom);
            foreach (var corner in piece.Corners())
            {
                corners.Add((piece.Label, corner));
            }
        }

        // A floor above that height would end the run while the runner is still on the track;
        // touching it exactly is allowed.
        if (max.Y > lowest)
        {
            Problem("floor", $"the game-over floor reaches up to {max.Y:0.##}, above the lowest ground at {lowest:0.##}");
        }

        var reported = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (label, point) in corners)
        {
            // The label is added only when a point is outside, because Add comes last. A piece
            // with four corners outside therefore gives one line, for the first of them.
            if ((point.X < min.X || point.X > max.X || point.Z < min.Z || point.Z > max.Z) && reported.Add(label))
            {
                Problem("floor", $"the game-over floor does not reach under {label} at {Show(point)}");
            }
        }
    }

    /// <summary>
    /// Breadth-first search over the links, giving each reachable piece its smallest number of
    /// steps from the start. Pieces missing from the result cannot be reached.
    /// </summary>
    private Dictionary<RoadPiece, int> Distances(RoadPiece start)
    {
        var order = new Dictionary<RoadPiece, int> { [start] = 0 };
        var queue = new Queue<RoadPiece>([start]);
        while (queue.TryDequeue(out var piece))
        {
            foreach (var next in links[piece])
            {
                // TryAdd fails for a piece already seen, which keeps the first and smallest count
                // and ends the search on loops.
                if (order.TryAdd(next, order[piece] + 1))
                {
                    queue.Enqueue(next);
                }
            }
        }

        return order;
    }

    // Decorations carry no collider: one standing on a road is walked through, and the camera
    // runs into it.
    private void CheckDecorations() =>
        Each(data.floorDatas, "floorDatas", (floor, record) =>
        {
            if (!Decorations.Is(floor))
            {
                return;
            }

            // An arch has two feet, and each is tested by itself, so an arch with both on a road
            // gives two problems.
            foreach (var foot in Decorations.Feet(floor))
            {
                if (pieces.Find(p => MathF.Abs(p.Top - foot.Y) < FootReach && p.Contains(foot, FootMargin)) is { } road)
                {
                    Problem(record, $"{floor.name} stands on {road.Label} at {Show(foot)}");
                }
            }
        });

    /// <summary>
    /// Adds a one-way link, as jumps, falls and rising clouds do not lead back. Pieces that already
    /// touch are not linked twice.
    /// </summary>
    private void Link(RoadPiece from, RoadPiece to)
    {
        if (!links[from].Contains(to))
        {
            links[from].Add(to);
        }
    }

    /// <summary>
    /// Among the fitting pieces around the point, picks the one whose surface is nearest in height,
    /// so stacked roads are told apart. Gives null when nothing fits.
    /// </summary>
    private RoadPiece? PieceAt(Vector3 point, float margin, Func<RoadPiece, bool> fits) =>
        pieces.Where(p => fits(p) && p.Contains(point, margin)).MinBy(p => MathF.Abs(p.Top - point.Y));

    private RoadPiece? StraightUnder(Vector3 point) =>
        PieceAt(point, 0f, p => !p.IsCorner && !p.IsBridge && MathF.Abs(p.Top - point.Y) <= 0.5f);

    /// <summary>
    /// Reports an absent name and an unregistered one differently; an asset that exists adds
    /// nothing.
    /// </summary>
    private void Need(string record, ResourcesType folder, string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            Problem(record, $"names no {folder} asset");
        }
        else if (!assets.Exists(folder, name))
        {
            Problem(record, $"names \"{folder}/{name}\", which is not in {AssetNames.Source}");
        }
    }

    /// <summary>
    /// Passes each record on with its label, such as "roadDatas[3]". A null record is reported and
    /// not passed on, so the checks need no null test of their own. The list itself must not be
    /// null.
    /// </summary>
    private void Each<T>(List<T> records, string list, Action<T, string> check) where T : class
    {
        for (var i = 0; i < records.Count; i++)
        {
            var record = $"{list}[{i}]";
            if (records[i] is { } item)
            {
                check(item, record);
            }
            else
            {
                Problem(record, "is null");
            }
        }
    }

    /// <summary>
    /// Gives lines such as "level.json: roadDatas[3]: names no Roads asset".
    /// </summary>
    private void Problem(string record, string text) => problems.Add($"{file}: {record}: {text}");

    // Adding 0 shows −0 as 0.
    private static string Show(Vector3 v) => FormattableString.Invariant($"({v.X + 0f:0.##}, {v.Y + 0f:0.##}, {v.Z + 0f:0.##})");
}
