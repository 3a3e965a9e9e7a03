/*
 * Turns level records into live objects. Read picks the records, copies the level root, loads the
 * finish arrangements and then runs one placing step per list. The steps share sdBase, gsData and
 * levelName, so these are set first, and PlaceFinish must precede CreateWings, which needs
 * end_wingBase. A typical step goes through ForEach, which labels the record for error lines, then
 * Copy, which instantiates the asset, and ends by parenting the copy to a Group. CreateWings can
 * run again alone to swap the pickups; Save is a separate path that writes a level to disk.
 */
using HaloHorns.Engine.Assets;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Particles;
using HaloHorns.Engine.Rendering.Sprites;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Storage;
using HaloHorns.Game.Core;
using HaloHorns.Game.Json;
using HaloHorns.Game.Models;
using HaloHorns.Game.Runner;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Level;

/// <summary>
/// Builds a level's track from its level file under a copy of the level root: one object per
/// record in its named group, the rising clouds and door pairs set up from their records, and the
/// wing pickups along the track and at the finish. A broken level file falls back to the first
/// level; a record naming an asset the game lacks is left out with an error line.
/// </summary>
public sealed class GameSceneDataManager
{
    private const string WingCarrierName = "终点翅膀放这里";

    /// <summary>The authoring folder under the data folder that <see cref="Save"/> writes to.</summary>
    public string configPath = "/Pell Project Folder/Resources/ConfigFolder/";

    /// <summary>The level root (copy of "ElseFolder/SceneDataBase").</summary>
    public GameObject? sdBase;

    /// <summary>The level's records, shared with the level cache.</summary>
    public GameSceneData gsData = new();

    /// <summary>The walkable-cloud effects, in file order.</summary>
    public List<ParticleSystem> MoveClouds = new();

    /// <summary>Every wing pickup of the last <see cref="CreateWings"/>: track pickups first, then the finish ones.</summary>
    public List<GameObject> wings = new();

    /// <summary>Carries the finish pickups, placed like the finish line.</summary>
    public GameObject? end_wingBase;

    /// <summary>The finish line (copy of "ElseFolder/End Game Object").</summary>
    public GameObject? end_GameObject;

    /// <summary>The finish wing arrangements; empty until "ConfigFolder/EndData" is read.</summary>
    public EndGameData endGameData = new();

    // The level file the records came from, for error lines.
    private string levelName = string.Empty;

    /// <summary>Builds the level of level file <paramref name="fileName"/>; <paramref name="wingID"/> is the selected wing item, the look of the small pickups.</summary>
    public void Read(string fileName, int wingID)
    {
        // Without a progress model both values are null: there is then no fallback level, and the
        // video3 cloud effect is not chosen.
        var gameData = ModelManager.GetModel<GameDataModel>();
        Read(fileName, wingID, gameData?.sceneNames[0], gameData?.GetSceneName);
    }

    /// <summary>
    /// Builds the level; <paramref name="firstLevel"/> is played when the file cannot be read, and
    /// the progress model's <paramref name="currentLevel"/> chooses the walkable-cloud effects.
    /// </summary>
    internal void Read(string fileName, int wingID, string? firstLevel, string? currentLevel)
    {
        (levelName, gsData) = ReadLevel(fileName, firstLevel);

        sdBase = LoadObject(ResourcesType.ElseFolder, TrackAssetNames.SceneDataBase, true);
        if (sdBase is null)
        {
            Log.Error($"Level root \"ElseFolder/{TrackAssetNames.SceneDataBase}\" is missing; the track is built under an empty root");
            // The build goes on under the empty root: Group makes the groups it lacks, and the
            // check at the end reports the missing game-over trigger.
            sdBase = new GameObject();
        }

        sdBase.Name = TrackAssetNames.SceneDataBase;
        // Comes before CreateWings, which draws the finish wings from endGameData.
        ReadEndData();
        PlaceRoads();
        // Creates the carrier and the finish line that CreateWings uses next; without the carrier
        // CreateWings returns before placing anything.
        PlaceFinish();
        CreateWings(wingID);

        ForEach(gsData.floorDatas, "floorDatas", (floor, record) =>
            Place(ResourcesType.Floors, floor.name, floor.transformData, "Floor", record));
        PlaceTakeOffs();
        PlaceCorners();
        ForEach(gsData.flagGames, "flagGames", (placement, record) =>
            Place(ResourcesType.ElseFolder, TrackAssetNames.Flag, placement, "Flag", record));
        // Compares the progress model's level, not the file that was read, so the choice stays the
        // same when the first level is played as a fallback.
        PlaceWalkableClouds(currentLevel == "Scene Data video3");
        PlaceRisingClouds();
        PlacePools();
        // The enumeration member's name doubles as the asset name. The JSON reader accepts any
        // integer, so an undefined value turns into its digits here and normally ends as a
        // missing-asset error line for that record.
        ForEach(gsData.poolTriggerDatas, "poolTriggerDatas", (trigger, record) =>
            Place(ResourcesType.ElseFolder, trigger.poolTriggerType.ToString(), trigger.transformData, "PoolTrigger", record));
        PlaceDoors();
        ForEach(gsData.bridgeDatas, "bridgeDatas", (placement, record) =>
            Place(ResourcesType.ElseFolder, TrackAssetNames.Bridge, placement, "Bridge", record));
        PlaceCharacters();
        ForEach(gsData.arcadeGames, "arcadeGames", (placement, record) =>
            Place(ResourcesType.ElseFolder, TrackAssetNames.ArcadeGame, placement, "ArcadeGame", record));
        ForEach(gsData.giftBoxs, "giftBoxs", (box, record) =>
            Place(ResourcesType.ElseFolder, box.giftBoxState.ToString(), box.transformData, "GiftBox", record));

        // The trigger is part of the root copy, not a copied asset, so the file's floor record
        // only moves it into place.
        var gameOver = sdBase.Transform.Find(TrackAssetNames.GameOverTrigger);
        if (gameOver is null)
        {
            Log.Error($"Level root has no \"{TrackAssetNames.GameOverTrigger}\"; level \"{levelName}\" has no game-over floor");
        }
        else
        {
            gsData.floor.GetTransfor(gameOver);
        }
    }

    /// <summary>Destroys the wing pickups made before and places them anew: the track's, then a finish arrangement drawn at random.</summary>
    public void CreateWings(int wingID)
    {
        // The old pickups go first, even when the check below then stops the method, so the list
        // never keeps destroyed objects.
        foreach (var wing in wings)
        {
            EngineObject.Destroy(wing);
        }

        wings.Clear();
        // Before the first Read there is neither root nor carrier; the method then leaves the list
        // empty.
        if (sdBase is null || end_wingBase is null)
        {
            return;
        }

        // Looked up once and passed on, so that Place does not search the root again for each
        // pickup.
        var group = Group("Wings");
        ForEach(gsData.wingDatas, "wingDatas", (wing, record) =>
        {
            // Only the two small kinds use wingID: with wingID 3 the name is the kind's prefix
            // followed by "3", while the big kinds have one fixed name.
            var pickup = Place(ResourcesType.Wings, WingAssetName(wing.wingType, wingID), wing.transformData, group, record);
            if (pickup is not null)
            {
                wings.Add(pickup);
            }
        });

        var carrier = end_wingBase.Transform;
        // Finish placements are relative to the finish line. The carrier is put at the origin,
        // unrotated, so that a pickup's file placement becomes its offset from the carrier; the
        // move at the end then takes the pickups along. A wing at (0, 1, 5) with an unrotated
        // finish at (0, 0, 200) ends up at (0, 1, 205). Placing the wings after that move would
        // leave them near the origin.
        carrier.SetPositionAndRotation(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        // With no arrangements, or a null one under the drawn key, the track pickups stay and the
        // finish gets none.
        if (endGameData.GetRandomKey(out var key) && endGameData.endDatas[key] is { } arrangement)
        {
            ForEach(arrangement.wingDatas, $"EndData endDatas[\"{key}\"].wingDatas", (wing, record) =>
            {
                var pickup = Place(ResourcesType.Wings, WingAssetName(wing.wingType, wingID), wing.transformData, carrier, record);
                if (pickup is not null)
                {
                    wings.Add(pickup);
                }
            });
        }

        if (end_GameObject)
        {
            // Must follow the placing above, since it is this move that carries the finish wings
            // to the line.
            carrier.SetPositionAndRotation(end_GameObject!.Transform.Position, end_GameObject.Transform.Rotation);
        }
    }

    /// <summary>The asset <paramref name="name"/> of the folder: a new copy of it when <paramref name="isInstantiate"/>, else the asset itself; none when the folder lacks it.</summary>
    public static GameObject? LoadObject(ResourcesType resType, string name, bool isInstantiate)
    {
        var asset = ResourcesManager.Load<GameObject>(resType, name);
        // When no copy is asked for, the caller gets the loaded asset itself, so changing it would
        // change what later copies are made from.
        return asset is not null && isInstantiate ? EngineObject.Instantiate(asset) : asset;
    }

    /// <summary>
    /// Authoring only: writes the level as indented JSON to the authoring folder under the data
    /// folder, replacing the old file in one step. The name must be a plain file name; ".json" is
    /// added when it has no extension the game reads.
    /// </summary>
    public void Save(string fileName, GameSceneData gameSceneData)
    {
        // Both separators are tested by hand because the platform's invalid characters differ: on
        // Unix they do not include the backslash. Any ".." is refused, even inside a longer name
        // such as "a..b".
        if (string.IsNullOrWhiteSpace(fileName) || fileName.Contains('/', StringComparison.Ordinal) || fileName.Contains('\\', StringComparison.Ordinal)
            || fileName.Contains("..", StringComparison.Ordinal) || fileName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
        {
            Log.Error($"Level file name \"{fileName}\" refused: it must be a plain file name inside the authoring folder");
            return;
        }

        // The comparison is case-sensitive: "Level" becomes "Level.json", "Level.txt" stays, and
        // "Level.JSON" becomes "Level.JSON.json".
        if (!fileName.EndsWith(".json", StringComparison.Ordinal) && !fileName.EndsWith(".txt", StringComparison.Ordinal))
        {
            fileName += ".json";
        }

        // The folder is joined with + because configPath starts with a slash; Path.Combine would
        // take it as a rooted path and drop the data folder in front of it.
        var path = Path.Combine(Runtime.Current.Folders.DataPath + configPath, fileName);
        try
        {
            AtomicFile.WriteAllText(path, GameJson.Serialize(gameSceneData, indented: true));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only file-system failures end here as an error line; an exception from serializing
            // the record reaches the caller.
            Log.Error($"Level file \"{path}\" could not be written: {e.Message}");
        }
    }

    /// <summary>The asset name of a wing pickup; an unknown kind is its number, which names no asset.</summary>
    public static string WingAssetName(WingType wingType, int wingID) => wingType switch
    {
        WingType.LittleAngelWings => TrackAssetNames.LittleAngelWingsPrefix + wingID.ToString(System.Globalization.CultureInfo.InvariantCulture),
        WingType.LittleDevilWings => TrackAssetNames.LittleDevilWingsPrefix + wingID.ToString(System.Globalization.CultureInfo.InvariantCulture),
        WingType.BigAngelWings => TrackAssetNames.BigAngelWings,
        WingType.BigDevilWings => TrackAssetNames.BigDevilWings,
        _ => ((int)wingType).ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// Returns the name together with the records, so that levelName names the file actually
    /// played. If "B" is broken and the first level is "A", the result is "A" with A's records, and
    /// later error lines speak of "A".
    /// </summary>
    private static (string Name, GameSceneData Data) ReadLevel(string fileName, string? first)
    {
        var data = AllGameSceneData.GetData(fileName);
        if (data is not null)
        {
            return (fileName, data);
        }

        // Skipped when the first level is the very file that just failed, as reading it again
        // would only repeat the error.
        if (first is not null && first != fileName)
        {
            Log.Error($"Level file \"{fileName}\" could not be read; playing \"{first}\" instead");
            data = AllGameSceneData.GetData(first);
            if (data is not null)
            {
                return (first, data);
            }
        }

        Log.Error($"No level file could be read; playing an empty level in place of \"{fileName}\"");
        // The empty record has empty lists, so the placing steps run without building anything. It
        // is not put in the level cache, so the next start tries the file again.
        return (fileName, new GameSceneData());
    }

    /// <summary>
    /// Replaces endGameData only once the file has been parsed, repaired and found within its
    /// limits. On any failure the previous arrangements stay, which are the empty ones at first. A
    /// missing file is passed over here without an error line, a broken one is reported.
    /// </summary>
    private void ReadEndData()
    {
        var asset = ResourcesManager.Load<TextAsset>("ConfigFolder/EndData");
        if (asset is null)
        {
            return;
        }

        var result = GameJson.Deserialize<EndGameData>(asset.Text, asset.SourcePath);
        if (!result.Succeeded)
        {
            Log.Error(result.Error);
            return;
        }

        var data = LevelRecords.Repair(result.Value);
        // One exceeded limit refuses the whole file; only the first problem found is logged.
        if (LevelLimits.Exceeded(data) is [var (list, problem), ..])
        {
            Log.Error($"{asset.SourcePath}: {list}: {problem}");
            return;
        }

        endGameData = data;
    }

    /// <summary>
    /// Resolves the materials before copying the road, so missing materials are reported even if
    /// the road asset is missing too. A null slot marks a material to be taken from the road's own
    /// renderer further down.
    /// </summary>
    private void PlaceRoads()
    {
        var group = Group("Roads");
        ForEach(gsData.roadDatas, "roadDatas", (road, record) =>
        {
            var materials = new Material?[road.roatMaterial.Count];
            for (var i = 0; i < materials.Length; i++)
            {
                var name = road.roatMaterial[i];
                // An empty name in the file is treated like a missing material: the slot stays
                // null and an error line follows.
                materials[i] = string.IsNullOrEmpty(name) ? null : ResourcesManager.Load<Material>(ResourcesType.Materials, name);
                if (materials[i] is null)
                {
                    // Dropping the road would leave a hole the runner falls through.
                    Missing(record, $"Materials/{name}", "the road keeps its own material in that slot");
                }
            }

            var piece = Copy(ResourcesType.Roads, road.name, record);
            if (piece is null)
            {
                return;
            }

            var renderer = Need(piece, piece.GetComponentInChildren<MeshRenderer>(includeInactive: true), record, $"Roads/{road.name}");
            if (renderer is null)
            {
                return;
            }

            // Fills the null slots from the renderer at the same index, as far as both lists
            // reach. With three names in the file and two materials on the renderer, a missing
            // slot 1 takes the renderer's own, while a missing slot 2 has nothing to fall back on
            // and stays null.
            for (var i = 0; i < materials.Length && i < renderer.SharedMaterials.Count; i++)
            {
                materials[i] ??= renderer.SharedMaterials[i];
            }

            // A material list the renderer rejects costs this one road: its copy is destroyed and
            // the loop goes on with the next record.
            try
            {
                renderer.SetSharedMaterials(materials);
            }
            catch (ArgumentException e)
            {
                Log.Error($"Level \"{levelName}\": {record}: {e.Message}; skipped");
                EngineObject.Destroy(piece);
                return;
            }

            road.transformData.GetTransfor(piece.Transform);
            if (road.isAddBoxCollider)
            {
                // The collider's centre is in the piece's local space, so it follows the placement
                // applied just before.
                road.colliderSize.GetBoxCollider(piece.AddComponent<BoxCollider>());
            }

            piece.Transform.SetParent(group, true);
        });
    }

    private void PlaceFinish()
    {
        // Left from an earlier Read on the same manager; a new carrier is made for each build.
        if (end_wingBase)
        {
            EngineObject.Destroy(end_wingBase);
        }

        // Made before the finish asset is looked up, so CreateWings can still place the track
        // pickups when that asset is missing.
        end_wingBase = new GameObject(WingCarrierName);
        end_wingBase.Transform.SetParent(sdBase!.Transform, true);

        end_GameObject = Copy(ResourcesType.ElseFolder, TrackAssetNames.EndGameObject, "endGameObject");
        if (end_GameObject is null)
        {
            return;
        }

        gsData.endGameObject.GetTransfor(end_GameObject.Transform);
        end_GameObject.Name = TrackAssetNames.EndGameObject;
        end_GameObject.Transform.SetParent(sdBase.Transform, true);
        // The finish component is expected on the child named "end", not on the root of the copy.
        // If the child or the component is missing, the object stays on the track but gets no
        // wings to show.
        var finish = end_GameObject.Transform.Find("end")?.GameObject.GetComponent<TerminalPointBase>();
        if (finish is null)
        {
            Log.Error($"Level \"{levelName}\": \"ElseFolder/{TrackAssetNames.EndGameObject}\" has no child \"end\" with a finish; its end wings cannot be shown");
            return;
        }

        // The carrier is still empty here. The finish holds the object itself, so the pickups
        // CreateWings adds under it later belong to the finish as well.
        finish.wingsObject = end_wingBase;
    }

    private void PlaceTakeOffs()
    {
        var group = Group("JumpTrigger");
        ForEach(gsData.jumpTriggerDatas, "jumpTriggerDatas", (jump, record) =>
        {
            var trigger = Copy(ResourcesType.ElseFolder, TrackAssetNames.JumpTrigger, record);
            // A missing asset was already reported by Copy, and a missing component is reported by
            // Need, which also destroys the copy; either way takeOff is null and the record is
            // dropped.
            var takeOff = trigger is null ? null : Need(trigger, trigger.GetComponent<TakeOff>(), record, $"ElseFolder/{TrackAssetNames.JumpTrigger}");
            if (takeOff is null)
            {
                return;
            }

            jump.transformData.GetTransfor(trigger!.Transform);
            if (trigger.Transform.ChildCount > 0)
            {
                // The record's second placement goes to the trigger's first child; a trigger
                // without children gets only the outer one.
                jump.szieTransform.GetTransfor(trigger.Transform.GetChild(0));
            }

            takeOff.moveState = jump.moveState;
            trigger.Transform.SetParent(group, true);
        });
    }

    private void PlaceCorners()
    {
        var group = Group("TurnTrigger");
        ForEach(gsData.turnTriggerDatas, "turnTriggerDatas", (turn, record) =>
        {
            var trigger = Copy(ResourcesType.ElseFolder, TrackAssetNames.TurnTrigger, record);
            var corner = trigger is null ? null : Need(trigger, trigger.GetComponent<TurnACorner>(), record, $"ElseFolder/{TrackAssetNames.TurnTrigger}");
            if (corner is null)
            {
                return;
            }

            corner.turningDirection = turn.turningDirection;
            // Created only once the corner component is known to exist, so a skipped record leaves
            // no stray object behind.
            var origin = new GameObject("NextRoadOrigin");
            corner.nextRoadOrigin = origin;
            corner.isEndTurnACorner = turn.isEndTurnACorner;
            turn.transformData.GetTransfor(trigger!.Transform);
            turn.nextRoadTransformData.GetTransfor(origin.Transform);
            trigger.Transform.SetParent(group, true);
            // The origin sits beside the trigger in the group, not under it, so moving or scaling
            // the trigger does not affect it.
            origin.Transform.SetParent(group, true);
        });
    }

    private void PlaceWalkableClouds(bool isVideo3)
    {
        // Emptied because the manager keeps this list between builds; otherwise effects of the
        // previous track would remain in it.
        MoveClouds.Clear();
        var group = Group("MoveCloud");
        ForEach(gsData.moveCloudDatas, "moveCloudDatas", (cloud, record, index) =>
        {
            // In video3 the records 0, 1 and 2 use the usual effect and those from 3 on use the
            // other. The index is the position in the file, so null or skipped records count too.
            var name = index >= 3 && isVideo3 ? TrackAssetNames.MoveCloudFXVideo3 : TrackAssetNames.MoveCloudFX;
            var effect = Copy(ResourcesType.FX, name, record);
            var particles = effect is null ? null : Need(effect, effect.GetComponentInChildren<ParticleSystem>(includeInactive: true), record, $"FX/{name}");
            if (particles is null)
            {
                return;
            }

            cloud.transformData.GetTransfor(effect!.Transform);
            // Only effects that were really built are added. After a skipped record, positions in
            // this list are therefore lower than the indexes in the file.
            MoveClouds.Add(particles);
            cloud.fXShapeData.GetFXShape(particles);
            effect.Transform.SetParent(group, true);
        });
    }

    private void PlaceRisingClouds()
    {
        var group = Group("UpCloud");
        ForEach(gsData.upCloudDatas, "upCloudDatas", (cloud, record) =>
        {
            var copy = Copy(ResourcesType.ElseFolder, TrackAssetNames.UpCloud, record);
            var controller = copy is null ? null : Need(copy, copy.GetComponent<CloudController>(), record, $"ElseFolder/{TrackAssetNames.UpCloud}");
            if (controller is null)
            {
                return;
            }

            // Unlike the other steps, no placement is applied here; the controller receives the
            // whole record, and the copy is parented after that.
            controller.SetData(cloud);
            copy!.Transform.SetParent(group, true);
        });
    }

    private void PlacePools()
    {
        var group = Group("Pool");
        ForEach(gsData.poolDatas, "poolDatas", (pool, record) =>
        {
            var copy = Copy(ResourcesType.ElseFolder, pool.poolType.ToString(), record);
            if (copy is null)
            {
                return;
            }

            pool.transformData.GetTransfor(copy.Transform);
            // Waters are matched to the pool's children by index. With four placements and two
            // children, the first two are applied, and at index 2 one error line is written and
            // the loop ends.
            var children = copy.Transform.ChildCount;
            for (var i = 0; i < pool.waterTransformData.Count; i++)
            {
                if (i >= children)
                {
                    Log.Error($"Level \"{levelName}\": {record} places {pool.waterTransformData.Count} waters, but \"ElseFolder/{pool.poolType}\" has {children}; the rest are left out");
                    break;
                }

                // A null entry leaves that child as the asset has it, while the index still moves
                // on, so the entries after it keep their children.
                pool.waterTransformData[i]?.GetTransfor(copy.Transform.GetChild(i));
            }

            copy.Transform.SetParent(group, true);
        });
    }

    private void PlaceDoors()
    {
        var group = Group("Door");
        ForEach(gsData.doorBaseDatas, "doorBaseDatas", (door, record) =>
        {
            // The first two doors must be present; further ones do not prevent the pair from being
            // built.
            if (door.doorDatas.Count < 2 || door.doorDatas[0] is null || door.doorDatas[1] is null)
            {
                Log.Error($"Level \"{levelName}\": {record} needs two door records; skipped");
                return;
            }

            // This loop and the next only report missing assets in advance, with the record's
            // label; nothing is changed and the pair is still built. A door without a picture name
            // is accepted silently.
            for (var i = 0; i < 2; i++)
            {
                var sprite = door.doorDatas[i].spriteName;
                if (!string.IsNullOrEmpty(sprite) && ResourcesManager.Load<Sprite>(ResourcesType.Sprite, sprite) is null)
                {
                    Missing($"{record}.doorDatas[{i}]", $"Sprite/{sprite}", "the gate shows the plain picture");
                }
            }

            for (var i = 0; i < door.rewardsDatas.Count; i++)
            {
                var reward = door.rewardsDatas[i]?.name;
                // An empty name counts as missing here, unlike a door's picture. The prop is
                // loaded only to see whether it exists; no copy is made.
                if (string.IsNullOrEmpty(reward) || ResourcesManager.Load<GameObject>(ResourcesType.ElseFolder, reward) is null)
                {
                    Missing($"{record}.rewardsDatas[{i}]", $"ElseFolder/{reward}", "the prop is left out");
                }
            }

            var copy = Copy(ResourcesType.ElseFolder, TrackAssetNames.Door, record);
            var pair = copy is null ? null : Need(copy, copy.GetComponent<DoorBase>(), record, $"ElseFolder/{TrackAssetNames.Door}");
            if (pair is null)
            {
                return;
            }

            pair.SetDoorBaseData(door);
            copy!.Transform.SetParent(group, true);
        });
    }

    private void PlaceCharacters()
    {
        var group = Group("DevilRole");
        ForEach(gsData.devilRoleDatas, "devilRoleDatas", (role, record) =>
        {
            var asset = role.roleType.ToString();
            var copy = Copy(ResourcesType.ElseFolder, asset, record);
            var controller = copy is null ? null : Need(copy, copy.GetComponent<DevilRoleController>(), record, $"ElseFolder/{asset}");
            if (controller is null)
            {
                return;
            }

            // Placement and settings are applied only after Need has confirmed the controller, and
            // roleType is the same value that chose the asset.
            role.transformData.GetTransfor(copy!.Transform);
            controller.devilRoleState = role.devilRoleState;
            controller.roleType = role.roleType;
            controller.speed = role.speed;
            copy.Transform.SetParent(group, true);
        });
    }

    /// <summary>Places a copy of the asset by the placement under the group; none (with an error line) when the asset is missing.</summary>
    private GameObject? Place(ResourcesType folder, string? name, TransformData placement, string groupName, string record) =>
        Place(folder, name, placement, Group(groupName), record);

    /// <summary>
    /// Takes the group already looked up, which also lets CreateWings pass the finish carrier. The
    /// copy is placed while it has no parent and then parented with its world placement kept, so an
    /// offset on the group does not shift the file's values.
    /// </summary>
    private GameObject? Place(ResourcesType folder, string? name, TransformData placement, Transform group, string record)
    {
        var copy = Copy(folder, name, record);
        if (copy is not null)
        {
            placement.GetTransfor(copy.Transform);
            copy.Transform.SetParent(group, true);
        }

        return copy;
    }

    /// <summary>
    /// A null or empty name is not looked up and ends in the same error line as an unknown asset.
    /// The copy comes back without a parent; the caller places and parents it.
    /// </summary>
    private GameObject? Copy(ResourcesType folder, string? name, string record)
    {
        var copy = string.IsNullOrEmpty(name) ? null : LoadObject(folder, name, true);
        if (copy is null)
        {
            Missing(record, $"{folder}/{name}");
        }

        return copy;
    }

    /// <summary>The component the asset must carry; without it the copy is destroyed and the record left out.</summary>
    private T? Need<T>(GameObject copy, T? component, string record, string asset) where T : class
    {
        // Returns null after destroying the copy, so a caller that gets null must return without
        // touching the copy again.
        if (component is null)
        {
            Log.Error($"Level \"{levelName}\": {record} uses \"{asset}\", which has no {typeof(T).Name}; skipped");
            EngineObject.Destroy(copy);
        }

        return component;
    }

    /// <summary>
    /// Only writes the line; the outcome text has to match what the caller then does. The default
    /// suits callers that drop the record.
    /// </summary>
    private void Missing(string record, string asset, string outcome = "skipped") =>
        Log.Error($"Level \"{levelName}\": {record} names \"{asset}\", which the game does not have; {outcome}");

    /// <summary>
    /// Needs sdBase to be set. A group the root lacks is created under it, so the next lookup of
    /// that name finds it and the error line appears once per build, not once per record.
    /// </summary>
    private Transform Group(string name)
    {
        var group = sdBase!.Transform.Find(name);
        if (group is null)
        {
            Log.Error($"Level root has no group \"{name}\"; it is made empty");
            group = new GameObject(name).Transform;
            // Parented without keeping the world placement, so the new group sits at the root's
            // own origin.
            group.SetParent(sdBase.Transform, false);
        }

        return group;
    }

    /// <summary>
    /// For steps that do not need the record's index, which is dropped here.
    /// </summary>
    private void ForEach<T>(List<T> records, string listName, Action<T, string> build) where T : class =>
        ForEach(records, listName, (record, label, _) => build(record, label));

    /// <summary>
    /// Calls build for each record in file order, with a label such as "roadDatas[3]" for error
    /// lines. A null record is reported and skipped, but its index is still used up, so labels
    /// match positions in the file. The list itself must not be null.
    /// </summary>
    private void ForEach<T>(List<T> records, string listName, Action<T, string, int> build) where T : class
    {
        for (var i = 0; i < records.Count; i++)
        {
            var label = $"{listName}[{i}]";
            if (records[i] is { } record)
            {
                build(record, label, i);
            }
            else
            {
                Log.Error($"Level \"{levelName}\": {label} is null; skipped");
            }
        }
    }
}
