/*
 * Checks how level records pass between JSON text, objects and engine components. Parse and Write
 * wrap GameJson, and several tests compare records by their written text, so one assertion covers
 * all written fields. Parse does not repair nulls; the test that needs this calls
 * LevelRecords.Repair itself. Other tests cover the cache and error lines of AllGameSceneData, the
 * copying of shapes and boxes to and from components, and the draw of a finish arrangement.
 */
using System.Numerics;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Rendering.Particles;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Json;
using HaloHorns.Game.Level;

namespace HaloHorns.Game.Tests.Level;

[Collection("Game")]
public sealed class LevelFormatTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each pair states the same level by member name and by integer, for example "BigDevilWings"
    /// and 3. Both are parsed and written again, so the two texts match only if the values do.
    /// </summary>
    [Theory]
    [InlineData("""{"wingDatas":[{"wingType":"BigDevilWings"}]}""", """{"wingDatas":[{"wingType":3}]}""")]
    [InlineData("""{"jumpTriggerDatas":[{"moveState":"AngelSky"}]}""", """{"jumpTriggerDatas":[{"moveState":2}]}""")]
    [InlineData("""{"poolDatas":[{"poolType":"DevilPool_2"}]}""", """{"poolDatas":[{"poolType":4}]}""")]
    [InlineData("""{"doorBaseDatas":[{"doorDatas":[{"situationalState":"懒惰"}]}]}""", """{"doorBaseDatas":[{"doorDatas":[{"situationalState":3}]}]}""")]
    [InlineData("""{"giftBoxs":[{"giftBoxState":"DevilBox"}],"devilRoleDatas":[{"roleType":"QuestionRole","devilRoleState":"Move"}]}""", """{"giftBoxs":[{"giftBoxState":1}],"devilRoleDatas":[{"roleType":2,"devilRoleState":1}]}""")]
    public void An_enumeration_written_by_member_name_reads_as_its_integer(string byName, string byNumber) =>
        Assert.Equal(Write(Parse(byNumber)), Write(Parse(byName)));

    [Fact]
    public void Absent_keys_keep_the_defaults_and_nulls_read_as_absent()
    {
        // The input mixes absent keys, explicit nulls at several depths and an unknown key, which
        // must not make parsing fail.
        var data = LevelRecords.Repair(Parse("""
            {"devilRoleDatas":[{}], "roadDatas":[{"transformData":null,"roatMaterial":null}], "floorDatas":null,
             "upCloudDatas":[{"cloudUpPostiionData":{"localScale":null}}], "unknownKey":[1,2]}
            """));

        var role = Assert.Single(data.devilRoleDatas);
        Assert.Equal((3.5f, RoleType.DevilRole, DevilRoleState.Idle), (role.speed, role.roleType, role.devilRoleState));
        Assert.Equal(Vector3.One, role.transformData.localScale.GetVector3());
        var road = Assert.Single(data.roadDatas);
        // Repair fills lists and placements but leaves a road's name null.
        Assert.Null(road.name);
        Assert.Empty(road.roatMaterial);
        Assert.Equal(Vector3.One, road.transformData.localScale.GetVector3());
        Assert.Empty(data.floorDatas);
        // The null sits two levels down, inside a placement inside a record, so the repair has to
        // reach nested values too.
        Assert.Equal(Vector3.One, data.upCloudDatas[0].cloudUpPostiionData.localScale.GetVector3());
        Assert.Equal(Vector3.One, data.floor.localScale.GetVector3());
    }

    [Fact]
    public void The_writer_uses_the_file_keys_exactly_and_in_their_order()
    {
        var data = new GameSceneData();
        data.roadDatas.Add(new RoadData());
        data.jumpTriggerDatas.Add(new JumpTriggerData());
        data.upCloudDatas.Add(new UpCloudData());
        var json = Write(data);

        string[] rootKeys =
        [
            "roadDatas", "wingDatas", "floorDatas", "jumpTriggerDatas", "turnTriggerDatas", "moveCloudDatas", "upCloudDatas",
            "poolDatas", "poolTriggerDatas", "doorBaseDatas", "bridgeDatas", "floor", "endGameObject", "devilRoleDatas",
            "columns", "arcadeGames", "giftBoxs", "flagGames",
        ];
        // Takes the position of each key in the text, with -1 for one that is absent. The closing
        // quote and colon belong to the search, so "floor" does not match "floorDatas".
        var at = rootKeys.Select(key => json.IndexOf($"\"{key}\":", StringComparison.Ordinal)).ToArray();
        Assert.DoesNotContain(-1, at);
        // The positions equal their sorted copy only if the keys appear in the listed order.
        Assert.Equal(at.Order(), at);
        // These spellings are the file format, so renaming such a member would change the key. The
        // last entry shows that a false flag is written out and not skipped.
        foreach (var key in new[] { "\"roatMaterial\":", "\"szieTransform\":", "\"cloudUpPostiionData\":", "\"isAddBoxCollider\":false" })
        {
            Assert.Contains(key, json, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_level_file_is_parsed_once_and_a_broken_one_is_named_with_its_line_and_byte()
    {
        _game.Ship("Level A", """{"roadDatas":[{"name":"Road_10"}]}""");
        _game.Ship("Level B", "{\n  \"roadDatas\": [ {\"name\": \"Road_10\"} \n  \"floorDatas\": []\n}");

        var first = AllGameSceneData.GetData("Level A");
        Assert.NotNull(first);
        // Callers share one instance, so a change made through one reference is seen by the
        // others.
        Assert.Same(first, AllGameSceneData.GetData("Level A"));
        Assert.Same(first.roadDatas[0], AllGameSceneData.GetData("Level A")!.roadDatas[0]);

        Assert.Null(AllGameSceneData.GetData("Level B"));
        var error = Assert.Single(_game.Errors);
        Assert.Contains("Level B.json", error, StringComparison.Ordinal);
        Assert.Contains("line 3, byte 3", error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_placement_without_its_rotation_turns_nothing()
    {
        var target = new GameObject("target").Transform;
        // Starts with a turn of one radian, so the identity expected below proves that the
        // rotation was written and not merely left alone.
        target.Rotation = Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f);

        Parse("""{"floor":{"position":{"x":1,"y":2,"z":3}}}""").floor.GetTransfor(target);

        Assert.Equal(Quaternion.Identity, target.Rotation);
        Assert.Equal((new Vector3(1, 2, 3), Vector3.One), (target.Position, target.LocalScale));
    }

    [Fact]
    public void Emitter_shapes_and_boxes_are_applied_and_captured_field_for_field()
    {
        var go = new GameObject("fx");
        var particles = go.AddComponent<ParticleSystem>();
        var box = go.AddComponent<BoxCollider>();
        // The numbers differ between fields, so a swapped position, rotation or scale would be
        // noticed.
        var shape = new FXShapeData { position = new(1, 2, 3), rotation = new(0, 90, 0), localScale = new(9, 0.5f, 12) };
        var size = new ColliderSizeData { center = new(0, 1, 0), size = new(9, 2, 2) };

        // The Get methods put the record onto the component and the Set methods read the component
        // back into a record, so the direction is the reverse of what the names suggest.
        shape.GetFXShape(particles);
        size.GetBoxCollider(box);
        var shapeBack = new FXShapeData();
        shapeBack.SetFXShape(particles);
        var sizeBack = new ColliderSizeData();
        sizeBack.SetBoxCollider(box);

        Assert.Equal((new Vector3(1, 2, 3), new Vector3(0, 90, 0), new Vector3(9, 0.5f, 12)), (particles.Shape.Position, particles.Shape.Rotation, particles.Shape.Scale));
        Assert.Equal((new Vector3(0, 1, 0), new Vector3(9, 2, 2)), (box.Center, box.Size));
        Assert.Equal(GameJson.Serialize(shape), GameJson.Serialize(shapeBack));
        Assert.Equal(GameJson.Serialize(size), GameJson.Serialize(sizeBack));
    }

    [Fact]
    public void A_single_finish_arrangement_is_always_the_one_drawn()
    {
        var end = new EndGameData();
        // With nothing to draw from, the method returns false and sets the key to an empty string,
        // not null.
        Assert.False(end.GetRandomKey(out var none));
        Assert.Equal(string.Empty, none);

        end.endDatas["only"] = new EndData();
        // The draw is random, so it is repeated to give a wrong index a chance to show.
        for (var i = 0; i < 20; i++)
        {
            Assert.True(end.GetRandomKey(out var key));
            Assert.Equal("only", key);
        }
    }

    private static GameSceneData Parse(string json)
    {
        var result = GameJson.Deserialize<GameSceneData>(json, "test");
        // The parser's error is passed as the message, so a failed parse explains itself in the
        // test output.
        Assert.True(result.Succeeded, result.Error);
        return result.Value;
    }

    private static string Write(GameSceneData data) => GameJson.Serialize(data);
}
