/*
 * Feeds hand-made level records to a door pair and a rising cloud loaded from the FakeTrack
 * assets, and checks what the components hold afterwards. SetDoorBaseData places the pair and
 * fills its gates and props, SetDoorData labels a single gate, and SetData places a cloud with its
 * top and its box. FakeTrack must be registered before an object is loaded, which the constructor
 * sees to. The host is made anew for each test, so a saved language does not carry over.
 */
using System.Numerics;
using HaloHorns.Engine.Physics;
using HaloHorns.Game.Core;
using HaloHorns.Game.Level;
using HaloHorns.Game.Track;
using HaloHorns.LevelTool.Dsl;

namespace HaloHorns.Game.Tests.Level;

/// <summary>What the level builder hands to door pairs and rising clouds, and how they set themselves up from it.</summary>
[Collection("Game")]
public sealed class TrackSetUpTests : IDisposable
{
    private readonly GameHost _game = new();

    public TrackSetUpTests() => FakeTrack.Register(_game.Runtime.Assets);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_door_pair_takes_its_heading_its_two_gates_its_placements_and_its_props()
    {
        var apple = new DoorData { titleText = "APPLE", spriteName = "Apple", score = 5, situationalState = SituationalState.暴食 };
        var burger = new DoorData { titleText = "FAST FOOD", spriteName = "Burger", score = -5, situationalState = SituationalState.暴食 };
        // The pair and its entityDoor get different heights, 0 and 0.5, so mixing up the two
        // placements would show. The third gate record has no gate to go to: the pair below is
        // expected to hold two.
        var record = new DoorBaseData
        {
            titleText = "VS",
            transformData = Placement.At(new Vector3(0, 0, 12), 180f),
            doorTransformData = Placement.At(new Vector3(0, 0.5f, 12), 180f),
            doorDatas = [apple, burger, new DoorData { titleText = "never shown" }],
            rewardsDatas = [new DoorRewardsData { name = "Food_Apple", transformData = Placement.At(new Vector3(2.5f, 0, 7), 0f) }, new DoorRewardsData { name = "Woman" }],
        };
        var pair = Door();

        pair.SetDoorBaseData(record);

        Assert.Equal("VS", pair.titleText!.Text);
        Assert.Equal((new Vector3(0, 0, 12), new Vector3(0, 0.5f, 12)), (pair.Transform.Position, pair.entityDoor!.Transform.Position));
        // Gates are matched to records by position, and each must keep the same record object and
        // point back to its pair. Both records name a sprite, but only Apple resolves here; the
        // Burger gate keeps its label and ends with no sprite.
        Assert.Collection(
            pair.doorScripts,
            gate => Assert.Equal((0, apple, pair, "APPLE", "Apple"), (gate._ID, gate.doorData, gate.doorBase, gate.titleText!.Text, gate.RewardsSprite!.Sprite?.Name)),
            gate => Assert.Equal((1, burger, pair, "FAST FOOD", (string?)null), (gate._ID, gate.doorData, gate.doorBase, gate.titleText!.Text, gate.RewardsSprite!.Sprite?.Name)));
        Assert.Equal(["Food_Apple", "Woman"], pair.getRewards.Select(r => r.Name));
        // Props have no parent, so the position checked next is the one from the record and not an
        // offset from the pair at z = 12.
        Assert.All(pair.getRewards, r => Assert.Null(r.Transform.Parent));
        Assert.Equal(new Vector3(2.5f, 0, 7), pair.getRewards[0].Transform.Position);

        // A second set-up starts the props afresh.
        record.rewardsDatas.RemoveAt(1);
        // One prop record is left. Adding to the old list would give three props; clearing it
        // first gives one.
        pair.SetDoorBaseData(record);
        Assert.Single(pair.getRewards);
    }

    [Theory]
    [InlineData("Russian", "APPLE", "ЯБЛОКО")]
    [InlineData("Russian", "LOVE\n", "ЛЮБОВЬ")]
    [InlineData("Russian", "LOVE", "ЛЮБОВЬ")]
    [InlineData("Russian", "SPORT\n", "СПОРТ")]
    [InlineData("Russian", "SPORT", "SPORT")]
    [InlineData("Russian", "EAT 1\u0003", "СЪЕШЬТЕ 1")]
    [InlineData("Russian", "EAT 1", "EAT 1")]
    [InlineData("Russian", "apple", "apple")]
    [InlineData("English", "APPLE", "APPLE")]
    [InlineData("", "SMOKE", "SMOKE")]
    [InlineData("Deutsch", "WAR", "WAR")]
    public void A_gate_label_is_translated_only_in_Russian_and_only_in_the_exact_form_of_the_table(string language, string label, string shown)
    {
        // The language is stored before the gate is loaded, so it is in place whenever the
        // translation reads it.
        _game.Saves.SetString(SaveKeys.Language, language);
        var gate = Door().doorScripts[0];

        gate.SetDoorData(0, new DoorData { titleText = label }, gate.doorBase!);

        Assert.Equal(shown, gate.titleText!.Text);
    }

    [Fact]
    public void A_rising_cloud_takes_its_place_its_top_and_its_volume_but_not_the_emitter_shape()
    {
        var cloud = GameSceneDataManager.LoadObject(ResourcesType.ElseFolder, TrackAssetNames.UpCloud, true)!.GetComponent<CloudController>()!;
        var top = cloud.cloudUpPostiion!.Transform;
        // The scale starts at 2 so that the later check for 1 proves SetData wrote it.
        top.LocalScale = new Vector3(2, 2, 2);

        cloud.SetData(new UpCloudData
        {
            transformData = Placement.At(new Vector3(0, 0, 50), 90f),
            cloudUpPostiionData = Placement.At(new Vector3(0, 10.1f, 50), 270f),
            fXShapeData = new FXShapeData { localScale = new(5, 5, 5) },
            colliderSizeData = new ColliderSizeData { center = new(0, 1, 0), size = new(9, 2, 2) },
        });

        Assert.Equal((new Vector3(0, 0, 50), 90f), (cloud.Transform.Position, MathF.Round(cloud.Transform.EulerAngles.Y)));
        // A small distance is allowed instead of strict equality, because turning and placing the
        // top in floats can cost the last digits.
        Assert.True(Vector3.Distance(new Vector3(0, 10.1f, 50), top.Position) < 1e-4f, $"the top stands at {top.Position}");
        Assert.Equal((270f, Vector3.One), (MathF.Round(top.EulerAngles.Y), top.LocalScale));
        var box = cloud.GetComponent<BoxCollider>()!;
        Assert.Equal((new Vector3(0, 1, 0), new Vector3(9, 2, 2)), (box.Center, box.Size));
    }

    private static DoorBase Door() =>
        GameSceneDataManager.LoadObject(ResourcesType.ElseFolder, TrackAssetNames.Door, true)!.GetComponent<DoorBase>()!;
}
