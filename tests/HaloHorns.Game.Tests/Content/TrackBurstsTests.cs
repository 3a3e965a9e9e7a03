/*
 * Lets a bot play short stretches of road and checks the particle bursts left by what the runner
 * takes. Each test builds a RunnerStage, looks up the burst systems by name, places its objects
 * ahead of the runner, adds the bot and only then starts the run. It then runs frames until the
 * object is gone and reads the burst's particle count, colour and place.
 */
using System.Numerics;
using HaloHorns.Engine.Rendering.Particles;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Core;
using HaloHorns.Game.Level;
using HaloHorns.Game.Runner;
using HaloHorns.Game.Tests.Runner;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Tests.Content;

/// <summary>The bursts that mark what the runner takes on the road.</summary>
[Collection("Game")]
public sealed class TrackBurstsTests
{
    [Fact]
    public void A_wing_pickup_bursts_in_its_side_s_colour_and_a_gate_run_through_in_its_deed_s()
    {
        using var stage = new RunnerStage();
        var pickups = Burst("PickupBurst");
        var gates = Burst("GateBurst");
        // The wing stands at z 12 and the doors at z 40, so the pickup is taken first and the two
        // bursts can be checked one after the other.
        var wing = EngineObject.Instantiate(ResourcesManager.Load<GameObject>("Wings/Angel_0")!, new Vector3(0f, 1f, 12f), Quaternion.Identity);
        var pair = GameSceneDataManager.LoadObject(ResourcesType.ElseFolder, TrackAssetNames.Door, true)!.GetComponent<DoorBase>()!;
        var at = new TransformData { position = new G_Vector3(new Vector3(0f, 0f, 40f)), rotation = new G_Quaternion(Quaternion.Identity) };
        pair.SetDoorBaseData(new DoorBaseData
        {
            transformData = at,
            doorTransformData = at,
            doorDatas = [new DoorData { titleText = "STUDY", score = 5 }, new DoorData { titleText = "LAZY", score = -5 }],
        });

        // The angel bot is expected to pick the door with the positive score, which is why the
        // gate colour checked at the end is GoodPanel.
        RunnerBot.Add(new GameOptions { Autoplay = BotPolicy.AngelName });
        stage.Runner.StartGames();
        // The limit of 600 frames turns a missed pickup into a failure that reports the runner's
        // position instead of an endless run.
        Assert.True(stage.Game.Host.RunUntil(() => !EngineObject.IsAlive(wing), 600), $"the pickup was never taken, the runner at {stage.Position}");
        Assert.True(pickups.ParticleCount > 0);
        Assert.Equal(Palette.Gold, pickups.StartColor);
        // The gate burst must still be empty here, which shows that the pickup did not set off
        // both systems.
        Assert.Equal(0, gates.ParticleCount);

        Assert.True(stage.Game.Host.RunUntil(() => !EngineObject.IsAlive(pair), 600), "the pair was never left");
        Assert.True(gates.ParticleCount > 0);
        Assert.InRange(gates.Transform.Position.Z, 39f, 41f);
        Assert.Equal(Palette.GoodPanel, gates.StartColor);
    }

    [Fact]
    public void A_character_met_goes_in_a_puff_of_its_colour()
    {
        using var stage = new RunnerStage();
        var puffs = Burst("PickupBurst");
        var devil = GameSceneDataManager.LoadObject(ResourcesType.ElseFolder, nameof(RoleType.DevilRole), true)!;
        devil.Transform.Position = new Vector3(1f, 0f, 30f);
        devil.GetComponent<DevilRoleController>()!.roleType = RoleType.DevilRole;

        RunnerBot.Add(new GameOptions { Autoplay = BotPolicy.DevilName });
        stage.Runner.StartGames();
        Assert.True(stage.Game.Host.RunUntil(() => !EngineObject.IsAlive(devil), 600), $"the devil was never met, the runner at {stage.Position}");
        Assert.True(puffs.ParticleCount > 0);
        Assert.Equal(Palette.DevilRed, puffs.StartColor);
        // The puff must appear where the devil stood, at z 30, give or take 2 for the distance at
        // which the two meet.
        Assert.InRange(puffs.Transform.Position.Z, 28f, 32f);
    }

    private static ParticleSystem Burst(string name) => GameObject.Find(name)!.GetComponent<ParticleSystem>()!;
}
