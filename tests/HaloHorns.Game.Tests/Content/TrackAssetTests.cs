/*
 * Checks that the track's prefabs, materials and sprites can be loaded and have the shape the
 * game's scripts rely on. A TrackContent per test registers the assets in a headless game; most
 * tests inspect the prefab itself, while those that cast rays place a live copy and run a frame
 * first. The Layouts table pairs a prefab path with its check and also supplies the rows of the
 * template test. Other tests cover wings, roads, pools, characters, floors and door pictures by
 * the rules each of them shares.
 */
using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Particles;
using HaloHorns.Engine.Rendering.Sprites;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Content.Sprites;
using HaloHorns.Game.Core;
using HaloHorns.Game.Level;
using HaloHorns.Game.Runner;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Tests.Content;

/// <summary>The assets the level builder asks for: present, of the right kind, and built the way the game's code reaches into them.</summary>
[Collection("Game")]
public sealed class TrackAssetTests : IDisposable
{
    private const int Ground = GameLayers.Ground;
    private const int Pool = GameLayers.Pool;

    // What the game reads from each template: components, named children, tags, layers.
    private static readonly Dictionary<string, Action<GameObject>> Layouts = new()
    {
        ["ElseFolder/SceneDataBase"] = root =>
        {
            // The sequences are compared in order, so the group children must stand exactly as
            // TrackAssetNames.Groups lists them, with none added between or after.
            Assert.Equal(TrackAssetNames.Groups, Children(root));
            var floor = root.Transform.Find(TrackAssetNames.GameOverTrigger)!.GameObject;
            Assert.Equal("GameOver", floor.Tag);
            AssertUnitTrigger(floor);
        },
        ["ElseFolder/JumpTrigger"] = root =>
        {
            Assert.NotNull(root.GetComponent<TakeOff>());
            Assert.NotNull(root.GetComponent<Rigidbody>());
            // The trigger box is on the first child while the script and the body are on the root,
            // so the order of children matters here.
            AssertUnitTrigger(root.Transform.GetChild(0).GameObject);
        },
        ["ElseFolder/TurnTrigger"] = root =>
        {
            Assert.NotNull(root.GetComponent<TurnACorner>());
            AssertUnitTrigger(root);
        },
        ["ElseFolder/Flag"] = root =>
        {
            var flag = root.GetComponent<TriggerFlagScript>()!;
            Assert.Same(root.GetComponent<Animator>(), flag.ani);
            // The parameter is matched by name and type; a trigger or a float called UpFlag would
            // fail as well.
            Assert.Contains(flag.ani!.Controller!.Parameters, p => p is { Name: "UpFlag", Type: AnimatorParameterType.Bool });
            Assert.True(root.GetComponent<BoxCollider>()!.IsTrigger);
        },
        ["ElseFolder/Bridge"] = root =>
        {
            var bridge = root.GetComponent<BridgeScript>()!;
            Assert.True(root.GetComponent<BoxCollider>()!.IsTrigger);
            // The bridge has two boxes: a trigger on the root that notices the runner, and a solid
            // one on another object in the ground layer. They cannot share an object, because the
            // layer belongs to the whole object.
            Assert.False(bridge.box!.IsTrigger);
            Assert.Equal(Ground, bridge.box.GameObject.Layer);
            Assert.NotSame(root, bridge.box.GameObject);
        },
        ["ElseFolder/ArcadeGame"] = root =>
        {
            Assert.NotNull(root.GetComponent<SlotMachineTrigger>());
            Assert.True(root.GetComponent<BoxCollider>()!.IsTrigger);
        },
        ["ElseFolder/UpCloud"] = root =>
        {
            var cloud = root.GetComponent<CloudController>()!;
            Assert.True(root.GetComponent<BoxCollider>()!.IsTrigger);
            Assert.Equal(Vector3.Zero, cloud.cloudObject!.Transform.LocalPosition);
            // The target hangs directly under the root and above its origin, while the cloud
            // starts at local zero, so there is a height to rise to.
            Assert.Same(root.Transform, cloud.cloudUpPostiion!.Transform.Parent);
            Assert.True(cloud.cloudUpPostiion.Transform.LocalPosition.Y > 0f);
        },
        ["ElseFolder/Door"] = root =>
        {
            var pair = root.GetComponent<DoorBase>()!;
            // The order in the array is part of the contract: _ID 0 comes first and stands at
            // negative X, _ID 1 second at positive X.
            Assert.Equal([0, 1], pair.doorScripts.Select(d => d._ID));
            Assert.True(pair.doorScripts[0].Transform.LocalPosition.X < 0f && pair.doorScripts[1].Transform.LocalPosition.X > 0f);
            Assert.All(pair.doorScripts, d => Assert.True(d.GetComponent<BoxCollider>()!.IsTrigger && d.titleText is not null && d.RewardsSprite is not null));
            // The pair's title and both door titles must hang below entityDoor, so that whatever
            // moves or hides that object takes the texts along.
            Assert.True(pair.titleText!.Transform.IsChildOf(pair.entityDoor!.Transform));
            Assert.All(pair.doorScripts, d => Assert.True(d.titleText!.Transform.IsChildOf(pair.entityDoor.Transform)));
        },
        ["ElseFolder/End Game Object"] = root =>
        {
            Assert.NotNull(root.Transform.Find("end")!.GetComponent<TerminalPointBase>());
            // Inactive children are searched too, so the script may sit on an object that starts
            // switched off.
            Assert.NotNull(root.GetComponentInChildren<TerminalPointScript>(includeInactive: true));
        },
        ["ElseFolder/AngelPoolTrigger"] = AssertUnitTrigger,
        ["ElseFolder/DevilPoolTrigger"] = AssertUnitTrigger,
        ["FX/MoveCloudFX"] = AssertWalkableCloud,
        ["FX/MoveCloudFX 1"] = AssertWalkableCloud,
    };

    private readonly TrackContent _track = new();

    public void Dispose() => _track.Dispose();

    /// <summary>
    /// The rows are the table's own keys, so a new entry in Layouts is tested without further
    /// wiring.
    /// </summary>
    public static TheoryData<string> TemplatePaths => new(Layouts.Keys);

    [Fact]
    public void Every_asset_of_the_catalog_loads_as_its_kind()
    {
        var missing = new List<string>();
        foreach (var (folder, name) in TrackAssetNames.Catalog())
        {
            var path = folder + "/" + name;
            // The folder decides the type asked for: materials and sprites have their own, and
            // every other folder must hold prefabs.
            object? asset = folder switch
            {
                ResourcesType.Materials => _track.Game.Runtime.Assets.Load<Material>(path),
                ResourcesType.Sprite => _track.Game.Runtime.Assets.Load<Sprite>(path),
                _ => _track.Game.Runtime.Assets.Load<GameObject>(path),
            };
            // Failures are gathered instead of asserted one by one, so a single run names every
            // path that did not load.
            if (asset is null)
            {
                missing.Add(path);
            }
        }

        Assert.Empty(missing);
        Assert.Empty(_track.Game.Errors);
    }

    [Theory]
    [MemberData(nameof(TemplatePaths))]
    public void A_template_holds_what_the_game_reaches_for(string path) => Layouts[path](_track.Prefab(path));

    [Theory]
    [InlineData("Wings/Angel_0", "angel", false)]
    [InlineData("Wings/Angel_3", "angel", false)]
    [InlineData("Wings/Devil_0", "devil", false)]
    [InlineData("Wings/Devil_3", "devil", false)]
    [InlineData("Wings/BigAngelWings", "d_angel", true)]
    [InlineData("Wings/BigDevilWings", "d_devil", true)]
    public void A_wing_pickup_is_a_tagged_trigger_whose_wings_float(string path, string tag, bool big)
    {
        var pickup = _track.Prefab(path);

        Assert.Equal(tag, pickup.Tag);
        Assert.True(pickup.GetComponent<SphereCollider>()!.IsTrigger);
        var visual = pickup.Transform.Find("Visual")!;
        Assert.NotNull(visual.GameObject.GetComponent<Hover>());
        // The width is the mesh's own width times the visual's local scale, so a mesh 2 wide at
        // scale 1.5 counts as 3. A scale on the pickup's root is not included.
        var width = visual.GetComponent<MeshRenderer>()!.Mesh!.Bounds.Size.X * visual.LocalScale.X;
        Assert.InRange(width, big ? 5.5f : 2f, big ? 8.5f : 4.2f);
    }

    [Fact]
    public void The_four_small_looks_of_a_side_differ()
    {
        foreach (var side in new[] { "Angel_", "Devil_" })
        {
            // Each look becomes one string of its distinct vertex colours in sorted order. Two
            // wings with the same colours on different vertices therefore count as the same look.
            var palettes = Enumerable.Range(0, TrackAssetNames.WingItemCount)
                .Select(i => string.Join(' ', _track.Prefab("Wings/" + side + i).Transform.Find("Visual")!.GetComponent<MeshRenderer>()!.Mesh!.Colors.ToArray().Select(c => c.ToHtml()).Distinct().Order()))
                .ToArray();
            Assert.Equal(palettes.Length, palettes.Distinct().Count());
        }
    }

    [Theory]
    [InlineData("Road_10", 10f, 10f)]
    [InlineData("Road_40", 10f, 40f)]
    [InlineData("Road_Corner", 10f, 10f)]
    [InlineData("Road_Start", 14f, 20f)]
    public void A_road_piece_is_ground_from_its_start_edge_along_z_with_its_top_at_the_origin(string name, float width, float length)
    {
        // The road is placed away from the origin on all three axes, so a collider that ignored
        // the object's position would be missed by the rays.
        var road = _track.Place("Roads/" + name);
        road.Transform.Position = new Vector3(100f, 5f, 200f);
        // A frame runs after the move so that the queries below see the road in its new place.
        _track.Game.Host.Frame();
        var ground = LayerMask.GetMask("Ground");

        Assert.Equal(3, road.GetComponent<MeshRenderer>()!.MaterialCount);
        // The two rays fall just inside opposite corners. For Road_10 they are at x 104.9, z 200.1
        // and x 95.1, z 209.9, and both must land at the height of the road's origin, 5.
        Assert.True(PhysicsQuery.Raycast(new Vector3(100f + (width / 2f) - 0.1f, 10f, 200.1f), -Vector3.UnitY, out var near, 10f, ground));
        Assert.True(PhysicsQuery.Raycast(new Vector3(100f - (width / 2f) + 0.1f, 10f, 200f + length - 0.1f), -Vector3.UnitY, out var far, 10f, ground));
        Assert.Equal((5f, 5f), (near.Point.Y, far.Point.Y));
        // Just before the start edge and just past the far edge there must be no ground, so pieces
        // laid end to end meet without reaching into each other.
        Assert.False(PhysicsQuery.Raycast(new Vector3(100f, 10f, 199.9f), -Vector3.UnitY, 10f, ground));
        Assert.False(PhysicsQuery.Raycast(new Vector3(100f, 10f, 200f + length + 0.1f), -Vector3.UnitY, 10f, ground));
    }

    [Theory]
    [InlineData(PoolType.AllPool, "angel,devil")]
    [InlineData(PoolType.AngelPool_1, "angel")]
    [InlineData(PoolType.AngelPool_2, "angel,angel")]
    [InlineData(PoolType.DevilPool_1, "devil")]
    [InlineData(PoolType.DevilPool_2, "devil,devil")]
    public void A_pool_leads_with_its_waters_on_the_pool_layer(PoolType type, string tags)
    {
        var pool = _track.Prefab("ElseFolder/" + type);
        var expected = tags.Split(',');

        // The waters must be the first children, in the order of the tags: AllPool has angel at 0
        // and devil at 1.
        for (var i = 0; i < expected.Length; i++)
        {
            var water = pool.Transform.GetChild(i).GameObject;
            Assert.Equal((expected[i], Pool), (water.Tag, water.Layer));
            Assert.NotNull(water.GetComponent<BoxCollider>());
        }

        // The child after the last water, if there is one, must have no box collider, so code that
        // walks the leading boxes stops at the right count.
        Assert.True(pool.Transform.ChildCount == expected.Length || pool.Transform.GetChild(expected.Length).GetComponent<BoxCollider>() is null);
    }

    [Fact]
    public void Pool_water_laid_on_a_road_as_levels_lay_it_is_found_below_the_runner_but_never_touched()
    {
        // A level puts the pool on a road and its water slab a thin layer over the paving.
        _track.Place("Roads/Road_20");
        var pool = _track.Place("ElseFolder/AngelPool_1");
        pool.Transform.Position = new Vector3(0f, 0f, 10f);
        var water = pool.Transform.GetChild(0);
        // The world position is set after the pool has been moved, so the slab ends up at z 10
        // itself and not 10 further on. Scaled to 12 long, it reaches from z 4 to 16 and lies
        // under the rays at z 12.
        water.Position = new Vector3(0f, 0.05f, 10f);
        water.LocalScale = new Vector3(10f, 0.1f, 12f);
        _track.Game.Host.Frame();

        // The same downward ray is cast twice with different masks, because the water and the
        // paving below it must each be found on their own layer.
        Assert.True(PhysicsQuery.Raycast(new Vector3(2f, 0.9f, 12f), -Vector3.UnitY, out var hit, 15f, LayerMask.GetMask("Pool")));
        Assert.Equal("angel", hit.GameObject.Tag);
        Assert.True(PhysicsQuery.Raycast(new Vector3(2f, 0.9f, 12f), -Vector3.UnitY, out var ground, 15f, LayerMask.GetMask("Ground")));
        Assert.Equal(0f, ground.Point.Y, 3);
        var runner = new Collider[4];
        // With 0.99 as half the height, the box reaches from y 0.01 to 1.99. A plain unit box on
        // the slab would fill y 0 to 0.1 and be hit, so the water's collider has to keep clear of
        // that range.
        Assert.Equal(0, PhysicsQuery.OverlapBox(new Vector3(2f, 1f, 12f), new Vector3(0.5f, 0.99f, 0.5f), Quaternion.Identity, runner, LayerMask.GetMask("Pool")));
    }

    [Fact]
    public void The_woman_walks_and_kisses_and_the_characters_carry_what_their_controller_moves()
    {
        var woman = _track.Prefab("ElseFolder/Woman").GetComponent<Animator>()!.Controller!;
        Assert.NotNull(woman.FindState("A走"));
        Assert.NotNull(woman.FindState("A女人接吻"));

        // The names of the enum members are the prefab names, so a new RoleType needs a prefab of
        // the same name to pass.
        foreach (var type in Enum.GetValues<RoleType>())
        {
            var role = _track.Prefab("ElseFolder/" + type);
            var controller = role.GetComponent<DevilRoleController>()!;
            Assert.Equal(type, controller.roleType);
            // Both moved parts must belong to this prefab's own tree; a reference to an object
            // elsewhere would not travel with a copy.
            Assert.True(controller.roleTrans!.Transform.IsChildOf(role.Transform) && controller.TextTrans!.Transform.IsChildOf(role.Transform));
            Assert.NotNull(controller.TextTrans.GetComponent<WorldText>());
            Assert.True(role.GetComponent<BoxCollider>()!.IsTrigger);
            Assert.NotNull(role.GetComponent<Rigidbody>());
        }

        foreach (var box in Enum.GetNames<GiftBoxState>())
        {
            var gift = _track.Prefab("ElseFolder/" + box);
            // The state's name serves twice, as the prefab's path and as its tag, so the two must
            // be renamed together.
            Assert.Equal(box, gift.Tag);
            Assert.NotNull(gift.GetComponent<GiftBox>());
        }
    }

    [Fact]
    public void Floors_and_decorations_only_show_themselves()
    {
        // The score column is the one floor piece the runner meets.
        foreach (var name in TrackAssetNames.Floors.Where(n => n != TrackAssetNames.ScoreColumn))
        {
            var floor = _track.Prefab("Floors/" + name);
            Assert.NotEmpty(floor.GetComponentsInChildren<MeshRenderer>());
            // Inactive children are included, so a collider that is merely switched off with its
            // object also fails.
            Assert.Empty(floor.GetComponentsInChildren<Collider>(includeInactive: true));
        }
    }

    [Theory]
    [InlineData("Floor_CloudSea")]
    [InlineData("Floor_LavaSea")]
    [InlineData("Floor_Meadow")]
    public void A_ground_square_is_drawn_in_pieces_so_what_lies_off_screen_or_far_costs_little(string name)
    {
        var pieces = _track.Prefab("Floors/" + name).GetComponentsInChildren<MeshRenderer>();
        // Sixteen pieces are what a four by four split gives; more are allowed.
        Assert.True(pieces.Length >= 16, $"{name} is {pieces.Length} pieces");
        foreach (var piece in pieces)
        {
            // A quarter of the square across, and the puffs or rocks standing over its edge.
            var size = piece.Mesh!.Bounds.Size;
            Assert.True(MathF.Max(size.X, size.Z) < TrackLayout.FloorTileSize * 0.6f, $"{piece.Name} spans {size}");
        }
    }

    [Fact]
    public void Every_door_picture_draws_an_icon_over_its_badge()
    {
        // The bare badge is drawn once at quarter scale as the reference. The loop below reads
        // both images with the same index, so every door picture must have the badge's size.
        var badge = RecipeRasterizer.Render(IconKit.Badge(), 0.25f);
        foreach (var name in TrackAssetNames.DoorSprites)
        {
            var pixels = RecipeRasterizer.Render(_track.Game.Runtime.Assets.Load<Sprite>("Sprite/" + name)!.Recipe, 0.25f);
            var changed = 0;
            for (var i = 0; i < pixels.Rgba.Length; i += 4)
            {
                // A pixel counts as changed when its red, green and blue differences add up to
                // more than 60: 20 + 20 + 20 does not count, 21 + 20 + 20 does. Alpha is left out.
                changed += Math.Abs(pixels.Rgba[i] - badge.Rgba[i]) + Math.Abs(pixels.Rgba[i + 1] - badge.Rgba[i + 1]) + Math.Abs(pixels.Rgba[i + 2] - badge.Rgba[i + 2]) > 60 ? 1 : 0;
            }

            // Length / 4 is the number of pixels, and more than a twelfth of them must differ. A
            // 64 by 64 picture has 4096 pixels, so at least 342 must change.
            Assert.True(changed > pixels.Rgba.Length / 4 / 12, $"\"{name}\" changes only {changed} pixels of its badge");
        }
    }

    private static string[] Children(GameObject go) => Enumerable.Range(0, go.Transform.ChildCount).Select(i => go.Transform.GetChild(i).Name).ToArray();

    /// <summary>
    /// With a box of size one around the origin, the object's scale is the trigger's real size: a
    /// scale of (10, 2, 1) makes a trigger 10 wide, 2 high and 1 deep. Any other size or centre
    /// would shift every trigger that is laid out by scale.
    /// </summary>
    private static void AssertUnitTrigger(GameObject go)
    {
        var box = go.GetComponent<BoxCollider>()!;
        Assert.True(box.IsTrigger);
        Assert.Equal((Vector3.One, Vector3.Zero), (box.Size, box.Center));
    }

    private static void AssertWalkableCloud(GameObject go)
    {
        // The particles must come from a box shape, and the effect must bring no collider of its
        // own, active or not.
        var ps = go.GetComponentInChildren<ParticleSystem>(includeInactive: true)!;
        Assert.Equal(ParticleShapeKind.Box, ps.Shape.Kind);
        Assert.Empty(go.GetComponentsInChildren<Collider>(includeInactive: true));
    }
}
