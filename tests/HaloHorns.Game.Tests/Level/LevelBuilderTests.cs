/*
 * Feeds level data to GameSceneDataManager and checks the scene it builds: the groups under
 * sdBase, the wings and MoveClouds lists, and the error lines the host collected. Levels come in
 * two ways: Build hands over a ready object, while tests about broken or partial text ship a JSON
 * file and call Read themselves. The track assets must be registered in the running host before
 * Read, and again after a restart. The last test turns to Save, which writes level files for
 * authoring.
 */
using System.Numerics;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Particles;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Json;
using HaloHorns.Game.Level;
using HaloHorns.Game.Runner;
using HaloHorns.Game.Track;
using HaloHorns.LevelTool.Dsl;

namespace HaloHorns.Game.Tests.Level;

[Collection("Game")]
public sealed class LevelBuilderTests : IDisposable
{
    /// <summary>
    /// Serves both as the key for SetData and as the file name for Ship, so Read finds the level
    /// either way.
    /// </summary>
    private const string Level = "Test Level";
    private readonly GameHost _game = new();

    public LevelBuilderTests()
    {
        FakeTrack.Register(_game.Runtime.Assets);
        // An empty end table keeps the finish free of wings. A test that wants an arrangement
        // ships its own table before it calls Read.
        _game.Ship("EndData", """{"endDatas":{}}""");
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_record_becomes_one_object_in_its_group_placed_and_set_up()
    {
        var builder = Build(EveryKind());
        var root = builder.sdBase!.Transform;

        Assert.Equal(TrackAssetNames.SceneDataBase, root.Name);
        // GameOverTrigger is left out because its record places the group itself and adds no child
        // to it; its placement is checked below.
        var counts = TrackAssetNames.Groups.Where(g => g != TrackAssetNames.GameOverTrigger).ToDictionary(g => g, g => root.Find(g)!.ChildCount);
        Assert.Equal(
            new Dictionary<string, int>
            {
                ["Roads"] = 1, ["Wings"] = 1, ["Floor"] = 1, ["JumpTrigger"] = 1, ["TurnTrigger"] = 2 /* the trigger and its next road origin */, ["Flag"] = 1, ["MoveCloud"] = 1,
                ["UpCloud"] = 1, ["Pool"] = 1, ["PoolTrigger"] = 1, ["Door"] = 1, ["Bridge"] = 1, ["DevilRole"] = 1, ["ArcadeGame"] = 1, ["GiftBox"] = 1,
            },
            counts);
        Assert.Empty(_game.Errors);

        // Placements are world placements, kept when the copy joins its group.
        Assert.Equal(new Vector3(4, 0, 20), root.Find("Flag")!.GetChild(0).Position);
        // The copy is named after the record's giftBoxState.
        Assert.Equal("DevilBox", root.Find("GiftBox")!.GetChild(0).Name);
        // The level's floor record moves and scales the group object directly.
        Assert.Equal(new Vector3(0, -50, 100), root.Find(TrackAssetNames.GameOverTrigger)!.Position);
        Assert.Equal(new Vector3(300, 50, 300), root.Find(TrackAssetNames.GameOverTrigger)!.LocalScale);

        var jump = root.Find("JumpTrigger")!.GetChild(0);
        Assert.Equal(MoveState.AngelSky, jump.GameObject.GetComponent<TakeOff>()!.moveState);
        Assert.Equal(new Vector3(0, -0.5f, 30.1f), jump.Position);
        // The child's placement is in world space as well. Read as local to the trigger, which is
        // turned 180° at (0, -0.5, 30.1), it would end at (0, 0.5, 1.1).
        Assert.Equal(new Vector3(0, 1, 29), jump.GetChild(0).Position);
        Assert.Equal(new Vector3(10, 2, 2), jump.GetChild(0).LocalScale);

        var corner = root.Find("TurnTrigger")!.GetChild(0).GameObject.GetComponent<TurnACorner>()!;
        Assert.Equal((TurningDirection.Right, true), (corner.turningDirection, corner.isEndTurnACorner));
        Assert.Equal("NextRoadOrigin", corner.nextRoadOrigin!.Name);
        // The origin is a sibling of its trigger, not a child, so the trigger's scale of (10, 4,
        // 1) cannot distort it. This is also why the group counts two.
        Assert.Same(root.Find("TurnTrigger"), corner.nextRoadOrigin.Transform.Parent);
        Assert.Equal(new Vector3(5, 0, 45), corner.nextRoadOrigin.Transform.Position);
        Assert.Equal(90f, corner.nextRoadOrigin.Transform.EulerAngles.Y, 3);

        var role = root.Find("DevilRole")!.GetChild(0).GameObject.GetComponent<DevilRoleController>()!;
        Assert.Equal((RoleType.QuestionRole, DevilRoleState.Move, 6f), (role.roleType, role.devilRoleState, role.speed));
        Assert.Equal("QuestionRole", role.Name);

        var cloud = Assert.Single(builder.MoveClouds);
        // The record's fXShapeData sets the size of the particle emitter's shape, not the scale of
        // the object.
        Assert.Equal(new Vector3(9, 0.5f, 12), cloud.Shape.Scale);
    }

    [Fact]
    public void The_finish_carries_the_wing_carrier_and_both_sit_under_the_root()
    {
        // The finish stands away from the origin, so a placement that was never applied would
        // show.
        var data = new GameSceneData { endGameObject = Placement.At(new Vector3(40, 0, 10), 0f) };
        var builder = Build(data);

        var finish = builder.end_GameObject!;
        Assert.Equal((TrackAssetNames.EndGameObject, new Vector3(40, 0, 10)), (finish.Name, finish.Transform.Position));
        Assert.Same(builder.sdBase!.Transform, finish.Transform.Parent);
        Assert.Same(builder.sdBase.Transform, builder.end_wingBase!.Transform.Parent);
        Assert.Equal("终点翅膀放这里", builder.end_wingBase.Name);
        // The finish's \"end\" child must point at the very carrier the builder made, since the
        // wings placed there are reached through that reference.
        Assert.Same(builder.end_wingBase, finish.Transform.Find("end")!.GameObject.GetComponent<TerminalPointBase>()!.wingsObject);
    }

    [Fact]
    public void An_empty_level_still_places_its_finish_and_game_over_floor_at_the_origin()
    {
        // With no keys at all, the placements come from the defaults. They must amount to identity
        // with scale one, because a zero scale would collapse the finish and the floor.
        _game.Ship(Level, "{}");
        var builder = new GameSceneDataManager();
        builder.Read(Level, 0);

        var floor = builder.sdBase!.Transform.Find(TrackAssetNames.GameOverTrigger)!;
        foreach (var placed in new[] { builder.end_GameObject!.Transform, floor })
        {
            Assert.Equal((Vector3.Zero, Quaternion.Identity, Vector3.One), (placed.Position, placed.Rotation, placed.LocalScale));
        }

        // The three names left out are not groups filled from records: the floor is placed itself,
        // and the finish has children of its own.
        Assert.All(Children(builder.sdBase.Transform).Where(g => g.Name != TrackAssetNames.GameOverTrigger && g.Name != "终点翅膀放这里" && g.Name != TrackAssetNames.EndGameObject), g => Assert.Equal(0, g.ChildCount));
        Assert.Empty(_game.Errors);
    }

    /// <summary>
    /// The number of slots follows the list as well: two names give two slots, three names give
    /// three, whatever the piece had before.
    /// </summary>
    [Theory]
    [InlineData("Marble,Gold,Stone")]
    [InlineData("Stone,Marble")]
    [InlineData("")]
    public void Road_materials_fill_the_slots_in_list_order(string list)
    {
        var materials = list.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var data = new GameSceneData();
        // The materials are looked up by name, and the slot a name lands in is its index in the
        // list.
        data.roadDatas.Add(new RoadData { name = TrackAssetNames.Road10, roatMaterial = [.. materials], transformData = Placement.At(Vector3.Zero, 0f) });

        var piece = Build(data).sdBase!.Transform.Find("Roads")!.GetChild(0).GameObject.GetComponent<MeshRenderer>()!;

        Assert.Equal(materials, piece.SharedMaterials.Select(m => m!.Name));
    }

    [Fact]
    public void A_box_is_added_to_a_road_only_when_asked()
    {
        var data = new GameSceneData();
        // Both roads carry this same size and differ only in isAddBoxCollider, so a size alone
        // must not produce a collider.
        var size = new ColliderSizeData { center = new(0, -0.5f, 5), size = new(10, 1, 10) };
        data.roadDatas.Add(new RoadData { name = TrackAssetNames.Road10, transformData = Placement.At(Vector3.Zero, 0f), colliderSize = size });
        data.roadDatas.Add(new RoadData { name = TrackAssetNames.Road10, transformData = Placement.At(new Vector3(0, 0, 10), 0f), colliderSize = size, isAddBoxCollider = true });

        var roads = Build(data).sdBase!.Transform.Find("Roads")!;

        Assert.Null(roads.GetChild(0).GameObject.GetComponent<BoxCollider>());
        var box = roads.GetChild(1).GameObject.GetComponent<BoxCollider>()!;
        // Centre and size are copied as local values: the second road stands at z 10, yet its box
        // centre stays at z 5.
        Assert.Equal((new Vector3(0, -0.5f, 5), new Vector3(10, 1, 10)), (box.Center, box.Size));
    }

    /// <summary>
    /// The fourth cloud is index 3, so of five clouds in video3 the last two change effect.
    /// </summary>
    [Theory]
    [InlineData("Scene Data video3", new[] { "MoveCloudFX", "MoveCloudFX", "MoveCloudFX", "MoveCloudFX 1", "MoveCloudFX 1" })]
    [InlineData("Scene Data Move1", new[] { "MoveCloudFX", "MoveCloudFX", "MoveCloudFX", "MoveCloudFX", "MoveCloudFX" })]
    public void Only_in_video3_do_the_fourth_and_later_walkable_clouds_use_the_second_effect(string currentLevel, string[] effects)
    {
        var data = new GameSceneData();
        for (var i = 0; i < effects.Length; i++)
        {
            data.moveCloudDatas.Add(new MoveCloudData { transformData = Placement.At(new Vector3(0, 0, i * 8), 0f) });
        }

        AllGameSceneData.SetData(Level, data);
        var builder = new GameSceneDataManager();
        // The file read has the same name in both cases; the choice of effect hangs on
        // currentLevel alone.
        builder.Read(Level, 0, firstLevel: null, currentLevel: currentLevel);

        Assert.Equal(effects, builder.MoveClouds.Select(p => p.Name));
        // The list and the group must agree in order, so that index i means the same cloud in
        // both.
        Assert.Equal(effects, Children(builder.sdBase!.Transform.Find("MoveCloud")!).Select(c => c.Name));
    }

    [Fact]
    public void Small_pickups_take_the_selected_item_big_ones_do_not_and_a_rebuild_leaves_one_set()
    {
        // Replaces the empty table from the constructor, and must happen before Build, whose Read
        // places the finish wings.
        _game.Ship("EndData", """
            {"endDatas":{"only":{"wingDatas":[{"wingType":0,"transformData":{"position":{"x":-2.5,"y":1,"z":6},"rotation":{"w":1}}}]}}}
            """);
        var data = new GameSceneData { endGameObject = Placement.At(new Vector3(50, 0, 200), 90f) };
        // GetValues goes through the members by ascending value, which fixes the order of the
        // pickups expected below.
        foreach (var kind in Enum.GetValues<WingType>())
        {
            data.wingDatas.Add(new WingData { wingType = kind, transformData = Placement.At(new Vector3(0, 1, 10 + (int)kind), 0f) });
        }

        var builder = Build(data, wingID: 3);
        // The first build used item 3. Building again with item 1 must replace the whole set and
        // not add to it.
        builder.CreateWings(1);
        // The old pickups leave the hierarchy during the frame; counting before it could still
        // find them.
        _game.Host.Frame();

        // The fifth entry is the finish arrangement's pickup. It shares the list but hangs under
        // the finish's wing carrier, which is why the Wings group counts four.
        Assert.Equal(["Angel_1", "BigAngelWings", "Devil_1", "BigDevilWings", "Angel_1"], builder.wings.Select(w => w.Name));
        Assert.Equal(4, builder.sdBase!.Transform.Find("Wings")!.ChildCount);
        var finishWing = Assert.Single(Children(builder.end_wingBase!.Transform));

        // The arrangement keeps its place relative to the finish, which is turned a quarter towards +x.
        Assert.Equal(new Vector3(50 + 6, 1, 200 + 2.5f), finishWing.Position, new Tolerance());
        Assert.Equal(new Vector3(-2.5f, 1, 6), finishWing.LocalPosition, new Tolerance());
    }

    [Fact]
    public void The_first_build_already_dresses_small_pickups_in_the_selected_item()
    {
        var data = new GameSceneData();
        data.wingDatas.Add(new WingData { wingType = WingType.LittleAngelWings });
        data.wingDatas.Add(new WingData { wingType = WingType.LittleDevilWings });

        // CreateWings is not called here, so the item must already be applied by Read through its
        // wingID.
        Assert.Equal(["Angel_3", "Devil_3"], Build(data, wingID: 3).wings.Select(w => w.Name));
    }

    [Fact]
    public void A_pool_places_only_as_many_children_as_it_has_water_placements()
    {
        var data = new GameSceneData();
        // The two water placements go to the first two children in order, in world space.
        data.poolDatas.Add(new PoolData
        {
            poolType = PoolType.AllPool,
            transformData = Placement.At(new Vector3(0, 0, 20), 0f),
            waterTransformData = [Placement.At(new Vector3(-2.5f, 0.05f, 20), 0f, new Vector3(5, 0.1f, 12)), Placement.At(new Vector3(2.5f, 0.05f, 20), 0f, new Vector3(5, 0.1f, 12))],
        });

        var pool = Build(data).sdBase!.Transform.Find("Pool")!.GetChild(0);

        Assert.Equal("AllPool", pool.Name);
        Assert.Equal(new Vector3(-2.5f, 0.05f, 20), pool.GetChild(0).Position);
        Assert.Equal(new Vector3(5, 0.1f, 12), pool.GetChild(1).LocalScale);
        // The third child has no placement and keeps the prefab's: at the pool's own position (0,
        // 0, 20) with scale one.
        Assert.Equal((new Vector3(0, 0, 20), Vector3.One), (pool.GetChild(2).Position, pool.GetChild(2).LocalScale));
    }

    /// <summary>
    /// The columns are the level text, the record's path in the error line, the asset path it
    /// names, and how many objects are still built. An enumeration number without a member, such as
    /// poolType 9, is read without complaint and becomes the asset name \"9\", so it fails at the
    /// lookup and not in the parser.
    /// </summary>
    public static TheoryData<string, string, string, int> MissingAssets => new()
    {
        { """{"roadDatas":[{"name":"Road_10"},{"name":"Road_99"}]}""", "roadDatas[1]", "\"Roads/Road_99\"", 1 },
        // A road without its material keeps the piece's own: dropped, it would leave a hole to fall through.
        { """{"roadDatas":[{"name":"Road_10","roatMaterial":["Stone","Chrome"]}]}""", "roadDatas[0]", "\"Materials/Chrome\"", 1 },
        { """{"roadDatas":[{}]}""", "roadDatas[0]", "\"Roads/\"", 0 },
        { """{"poolDatas":[{"poolType":9}]}""", "poolDatas[0]", "\"ElseFolder/9\"", 0 },
        { """{"devilRoleDatas":[{"roleType":1},{"roleType":7}]}""", "devilRoleDatas[1]", "\"ElseFolder/7\"", 1 },
        { """{"wingDatas":[{"wingType":6}]}""", "wingDatas[0]", "\"Wings/6\"", 0 },
        { """{"floorDatas":[{"name":"Floor_Mars"}]}""", "floorDatas[0]", "\"Floors/Floor_Mars\"", 0 },
    };

    /// <summary>
    /// Each case allows exactly one error line, so a bad record must neither stop its neighbours
    /// nor be reported twice.
    /// </summary>
    [Theory]
    [MemberData(nameof(MissingAssets))]
    public void A_record_naming_an_asset_the_game_lacks_is_left_out_with_a_line_naming_file_record_and_asset(string json, string record, string asset, int built)
    {
        _game.Ship(Level, json);
        var builder = new GameSceneDataManager();
        builder.Read(Level, 0);

        var error = Assert.Single(_game.Errors);
        Assert.Contains($"\"{Level}\"", error, StringComparison.Ordinal);
        Assert.Contains(record, error, StringComparison.Ordinal);
        Assert.Contains(asset, error, StringComparison.Ordinal);
        // Counts the children of the record groups. The finish and the wing carrier are skipped
        // because what hangs under them does not come from these lists.
        Assert.Equal(built, Children(builder.sdBase!.Transform).Sum(g => g.Name is "终点翅膀放这里" or TrackAssetNames.EndGameObject ? 0 : g.ChildCount));
    }

    [Fact]
    public void A_door_whose_prop_or_picture_is_missing_is_built_without_it()
    {
        var data = new GameSceneData();
        // Gate 0 and reward 0 name assets that exist and gate 1 and reward 1 ones that do not, so
        // the test shows that a gap affects only its own entry.
        data.doorBaseDatas.Add(new DoorBaseData
        {
            doorDatas = [new DoorData { titleText = "APPLE", spriteName = "Apple" }, new DoorData { titleText = "FAST FOOD", spriteName = "Burger" }],
            rewardsDatas = [new DoorRewardsData { name = "Food_Apple" }, new DoorRewardsData { name = "Unicorn" }],
        });

        var pair = Build(data).sdBase!.Transform.Find("Door")!.GetChild(0).GameObject.GetComponent<DoorBase>()!;

        // A missing prop is dropped from the list, whereas a gate with a missing picture stays and
        // has a null sprite.
        Assert.Equal(["Food_Apple"], pair.getRewards.Select(r => r.Name));
        Assert.NotNull(pair.doorScripts[0].RewardsSprite!.Sprite);
        Assert.Null(pair.doorScripts[1].RewardsSprite!.Sprite);
        // The lines come in building order, gates before rewards, and give the index inside the
        // door record as well as the door's own.
        Assert.Collection(
            _game.Errors,
            e => Assert.Contains("doorBaseDatas[0].doorDatas[1] names \"Sprite/Burger\"", e, StringComparison.Ordinal),
            e => Assert.Contains("doorBaseDatas[0].rewardsDatas[1] names \"ElseFolder/Unicorn\"", e, StringComparison.Ordinal));
    }

    [Fact]
    public void Null_lists_and_null_records_are_passed_over_and_a_door_needs_two_gates()
    {
        // Three kinds of null are mixed here: a whole list, a record inside a list and a water
        // placement. The door has one gate where two are needed.
        _game.Ship(Level, """
            {"roadDatas":null, "floorDatas":[null,{"name":"Floor_Meadow"}], "doorBaseDatas":[{"doorDatas":[{}]}],
             "poolDatas":[{"poolType":0,"waterTransformData":[null,{"position":{"x":7,"y":0,"z":0},"rotation":{"w":1}}]}]}
            """);
        var builder = new GameSceneDataManager();
        builder.Read(Level, 0);

        var root = builder.sdBase!.Transform;
        // The meadow floor after the null record is still built, the one-gate door is left out,
        // and the pool is built.
        Assert.Equal((1, 0, 1), (root.Find("Floor")!.ChildCount, root.Find("Door")!.ChildCount, root.Find("Pool")!.ChildCount));
        // The null placement still uses up its index: position 7 goes to the second child, not the
        // first.
        Assert.Equal(new Vector3(7, 0, 0), root.Find("Pool")!.GetChild(0).GetChild(1).Position);
        // Only the null record and the short door are reported; the null list and the null water
        // placement pass silently.
        Assert.Collection(
            _game.Errors,
            e => Assert.Contains("floorDatas[0] is null", e, StringComparison.Ordinal),
            e => Assert.Contains("doorBaseDatas[0] needs two door records", e, StringComparison.Ordinal));
    }

    [Fact]
    public void An_unreadable_level_plays_the_first_level_and_when_that_fails_too_an_empty_one()
    {
        // The text breaks off inside the list, so the parser fails and no road from it can be
        // used.
        _game.Ship(Level, "{\"roadDatas\": [");
        _game.Ship("First Level", """{"flagGames":[{"position":{"x":0,"y":0,"z":5},"rotation":{"w":1}}]}""");

        var builder = new GameSceneDataManager();
        builder.Read(Level, 0, firstLevel: "First Level", currentLevel: Level);

        // The flag exists only in the first level, so finding it proves which file was played.
        Assert.Equal(1, builder.sdBase!.Transform.Find("Flag")!.ChildCount);
        // The parser's own line comes first, then the line that says which level is played in its
        // place.
        Assert.Collection(
            _game.Errors,
            e => Assert.Matches(@"Test Level\.json: JSON error at line 1, byte \d+", e),
            e => Assert.Contains("\"Test Level\" could not be read; playing \"First Level\" instead", e, StringComparison.Ordinal));

        // A restart clears the error lines and brings a new runtime with no track assets, so they
        // are registered again. The folders are kept, so the broken test level is still there and
        // only the first level has to be spoilt.
        _game.Restart();
        FakeTrack.Register(_game.Runtime.Assets);
        _game.Ship("First Level", "not json");
        var empty = new GameSceneDataManager();
        empty.Read(Level, 0, firstLevel: "First Level", currentLevel: Level);

        // Even with nothing readable, the builder leaves a finish and a game-over floor, so code
        // that uses them finds objects there.
        Assert.Equal(Vector3.Zero, empty.end_GameObject!.Transform.Position);
        Assert.Equal(Vector3.Zero, empty.sdBase!.Transform.Find(TrackAssetNames.GameOverTrigger)!.Position);
        // The failures of the two files are logged before this, so the line about the empty level
        // is the last one.
        Assert.Contains("No level file could be read; playing an empty level", _game.Errors[^1], StringComparison.Ordinal);
    }

    /// <summary>
    /// The list's path in the error line is paired with a text that overfills it. The two cases
    /// built on LevelLimits go over by exactly one. In the last case the inner Records call makes
    /// an object with an overfull roatMaterial list, which then serves as the only road record of
    /// the outer call.
    /// </summary>
    public static TheoryData<string, string> OverfullLists => new()
    {
        { "devilRoleDatas", Records("devilRoleDatas", "{}", 800) },
        { "bridgeDatas", Records("bridgeDatas", "{}", 4000) },
        { "roadDatas", Records("roadDatas", """{"name":"Road_10"}""", LevelLimits.Roads + 1) },
        { "roadDatas[0].roatMaterial", Records("roadDatas", Records("roatMaterial", "\"Marble\"", LevelLimits.MaterialsPerRoad + 1), 1) },
    };

    [Theory]
    [MemberData(nameof(OverfullLists))]
    public void A_level_with_more_records_in_a_list_than_a_level_may_have_is_broken_and_the_first_level_plays(string list, string json)
    {
        _game.Ship(Level, json);
        _game.Ship("First Level", """{"flagGames":[{"position":{"x":0,"y":0,"z":5},"rotation":{"w":1}}]}""");

        var builder = new GameSceneDataManager();
        builder.Read(Level, 0, firstLevel: "First Level", currentLevel: Level);

        Assert.Equal(1, builder.sdBase!.Transform.Find("Flag")!.ChildCount);
        // Nothing of the overfull level may be left over, not even the records that would still
        // have fitted. A group that is absent counts as zero.
        Assert.Equal(0, builder.sdBase.Transform.Find("Bridge")?.ChildCount ?? 0);
        // The overfull list is reported as a reading error, so it takes the same path to the first
        // level as broken JSON does.
        Assert.Contains($"Test Level.json: {list}: holds ", _game.Errors[0], StringComparison.Ordinal);
        Assert.Contains("could not be read; playing \"First Level\" instead", _game.Errors[1], StringComparison.Ordinal);
    }

    [Fact]
    public void Save_writes_into_the_authoring_folder_in_one_step_and_refuses_names_that_would_leave_it()
    {
        var builder = new GameSceneDataManager();
        var data = EveryKind();
        var folder = Path.Combine(_game.Runtime.Folders.DataPath, "Pell Project Folder", "Resources", "ConfigFolder");

        // A name with the extension and one without must lead to the same file, and the second
        // save must replace the first.
        builder.Save("Authored", data);
        builder.Save("Authored.json", data);

        // The folder may hold nothing but the finished file; a temporary file left over from the
        // save would fail here.
        Assert.Equal(["Authored.json"], Directory.GetFiles(folder).Select(Path.GetFileName));
        // Authored files are written indented, unlike the compact text Serialize gives by default.
        Assert.Equal(GameJson.Serialize(data, indented: true), File.ReadAllText(Path.Combine(folder, "Authored.json")));

        // Both kinds of slash are tried, so the result does not depend on which one the platform
        // takes as a separator.
        foreach (var name in new[] { "../Escaped", "sub/Level", "..\\Level", "", "..", "/etc/Level" })
        {
            builder.Save(name, data);
        }

        // One refusal is expected for each of the six names, and the two good saves before them
        // must add none.
        Assert.Equal(6, _game.Errors.Count(e => e.Contains("refused", StringComparison.Ordinal)));
        // The search covers the whole data folder, because \"../Escaped\" would land one level
        // above ConfigFolder, where the listing above does not look. The filter sets aside the
        // shipped tables.
        Assert.Single(Directory.GetFiles(_game.Runtime.Folders.DataPath, "*", SearchOption.AllDirectories), f => f.Contains("Pell Project Folder", StringComparison.Ordinal));
    }

    /// <summary>
    /// The children are fetched while the result is enumerated, but their number is fixed at the
    /// call, so use it before the hierarchy changes.
    /// </summary>
    private static IEnumerable<Transform> Children(Transform parent) => Enumerable.Range(0, parent.ChildCount).Select(parent.GetChild);

    /// <summary>
    /// The data goes straight to the builder without being written as JSON, so failures here
    /// concern building and not parsing. The level must be set before Read, which looks it up by
    /// name.
    /// </summary>
    private GameSceneDataManager Build(GameSceneData data, int wingID = 0)
    {
        AllGameSceneData.SetData(Level, data);
        var builder = new GameSceneDataManager();
        builder.Read(Level, wingID);
        return builder;
    }

    // One record of every kind along a road that heads +z and turns right at z 40.
    private static GameSceneData EveryKind()
    {
        var data = new GameSceneData
        {
            floor = Placement.At(new Vector3(0, -50, 100), 0f, new Vector3(300, 50, 300)),
            endGameObject = Placement.At(new Vector3(60, 0, 40), 0f),
        };
        data.roadDatas.Add(new RoadData { name = TrackAssetNames.Road20, roatMaterial = ["Stone"], transformData = Placement.At(new Vector3(0, 0, 10), 0f) });
        data.wingDatas.Add(new WingData { wingType = WingType.BigAngelWings, transformData = Placement.At(new Vector3(0, 1, 15), 0f) });
        data.floorDatas.Add(new FloorData { name = "Floor_Meadow", transformData = Placement.At(new Vector3(0, -24, 0), 0f) });
        // The trigger and its szieTransform box lie apart and are turned differently, so a mix-up
        // of the two placements shows in the test.
        data.jumpTriggerDatas.Add(new JumpTriggerData
        {
            moveState = MoveState.AngelSky,
            transformData = Placement.At(new Vector3(0, -0.5f, 30.1f), 180f),
            szieTransform = Placement.At(new Vector3(0, 1, 29), 0f, new Vector3(10, 2, 2)),
        });
        data.turnTriggerDatas.Add(new TurnTriggerData
        {
            turningDirection = TurningDirection.Right,
            isEndTurnACorner = true,
            transformData = Placement.At(new Vector3(0, 2, 42), 0f, new Vector3(10, 4, 1)),
            nextRoadTransformData = Placement.At(new Vector3(5, 0, 45), 90f),
        });

        data.flagGames.Add(Placement.At(new Vector3(4, 0, 20), 0f));
        data.moveCloudDatas.Add(new MoveCloudData { transformData = Placement.At(new Vector3(0, -0.2f, 36), 0f), fXShapeData = new FXShapeData { localScale = new(9, 0.5f, 12) } });
        data.upCloudDatas.Add(new UpCloudData { transformData = Placement.At(new Vector3(0, 0, 16), 0f), cloudUpPostiionData = Placement.At(new Vector3(0, 10.1f, 16), 180f) });
        data.poolDatas.Add(new PoolData { poolType = PoolType.AngelPool_1, transformData = Placement.At(new Vector3(0, 0, 25), 0f) });
        data.poolTriggerDatas.Add(new PoolTriggerData { poolTriggerType = PoolTriggerType.DevilPoolTrigger, transformData = Placement.At(new Vector3(0, 1, 25), 0f) });
        // Two gates are the least a door needs; with fewer the record would be left out and an
        // error logged.
        data.doorBaseDatas.Add(new DoorBaseData { titleText = "VS", doorDatas = [new DoorData(), new DoorData()] });
        data.bridgeDatas.Add(Placement.At(new Vector3(0, 0, 30), 0f));
        data.devilRoleDatas.Add(new DevilRoleData { roleType = RoleType.QuestionRole, devilRoleState = DevilRoleState.Move, speed = 6f });
        data.arcadeGames.Add(Placement.At(new Vector3(2.5f, 0, 18), 180f));
        data.giftBoxs.Add(new GiftBoxData { giftBoxState = GiftBoxState.DevilBox });
        return data;
    }

    // {"list":[record,record,...]}
    private static string Records(string list, string record, int count) =>
        $"{{\"{list}\":[{string.Join(',', Enumerable.Repeat(record, count))}]}}";

    /// <summary>
    /// Compares positions that went through a rotation, where exact equality would fail on
    /// rounding.
    /// </summary>
    private sealed class Tolerance : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// Two points are equal when they lie less than a thousandth of a unit apart, measured as
        /// one distance and not axis by axis.
        /// </summary>
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-3f;

        /// <summary>
        /// Vectors that count as equal may differ in their bits, so a constant is the hash that
        /// keeps equal values on equal codes.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
