/*
 * Places the destiny gate in front of a runner and checks it before, during and after the passage.
 * The player's destiny picks the gate's text, material and visible side. Starting the gate opens
 * that side, and the runner's contact sends the ChangeSky message and recolours, renames and
 * pulses the level label, after which the gate is destroyed. The destiny and the label must be in
 * place before the gate is made.
 */
using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Content.Track;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;
using HaloHorns.Game.Tests.Runner;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Tests.Track;

/// <summary>The destiny gate at the start: its side's look, its opening, and what the runner passing it turns.</summary>
[Collection("Game")]
public sealed class DestinyGateTests
{
    /// <summary>
    /// The rows cross both destinies with two languages: the language changes the two texts, while
    /// the colour follows the destiny alone.
    /// </summary>
    [Theory]
    [InlineData(LevelTargetType.Heaven, "English", "DESTINY TO HEAVEN", "HEAVEN", "#51BBFF")]
    [InlineData(LevelTargetType.Hell, "English", "DESTINY TO HELL", "HELL", "#FF5157")]
    [InlineData(LevelTargetType.Heaven, "Russian", "СУДЬБА НА НЕБЕСАХ", "РАЙ", "#51BBFF")]
    [InlineData(LevelTargetType.Hell, "Russian", "СУДЬБА В АДУ", "АД", "#FF5157")]
    public void The_gate_shows_the_destiny_opens_its_side_and_on_contact_turns_the_sky_and_the_level_label(
        LevelTargetType destiny, string language, string shown, string label, string colour)
    {
        using var stage = new RunnerStage(language: language);
        // Set before the gate is placed, because the gate's text and material are already checked
        // one frame after it appears.
        ModelManager.GetModel<GameDataModel>()!.playerRoleModel.GetRoleDtat.levelTargetType = destiny;
        var sky = RunnerStage.Heard(MsgManagerType.ChangeSky);
        var (image, text) = LevelLabel();
        var gate = Gate(stage);
        var heaven = destiny == LevelTargetType.Heaven;

        Assert.Equal(shown, gate.showText!.Text);
        Assert.Same(heaven ? gate.aMaterial : gate.dMaterial, gate.doorMR!.SharedMaterial);
        Assert.Equal((heaven, !heaven), (gate.aObject!.ActiveSelf, gate.dObject!.ActiveSelf));

        gate.StartGames();
        stage.Runner.StartGames();
        // Long enough for the door's animation to be in its Open state, but too short for the
        // runner to reach the gate, hence no sky message yet.
        stage.Seconds(0.2f);
        var side = heaven ? gate.aObject : gate.dObject;
        Assert.True(side.Transform.GetChild(0).GameObject.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo().IsName("Open"));
        Assert.Empty(sky);

        Assert.True(stage.Game.Host.RunUntil(() => sky.Count > 0, 120));
        // The message carries true for heaven and false for hell.
        Assert.Equal(heaven, Assert.Single(sky));
        Assert.Equal(Color.Html(colour), image.Color);
        Assert.Equal(label, text.Value);
        // Catches the pulse on its way: the frame is larger than 1.1 now and must be back at 1
        // half a second later, by which time the gate is gone.
        stage.Seconds(0.15f);
        Assert.True(image.Transform.Parent!.LocalScale.X > 1.1f);

        stage.Seconds(0.5f);
        Assert.False(EngineObject.IsAlive(gate));
        Assert.Equal(1f, image.Transform.Parent!.LocalScale.X, 2);
        Assert.Single(sky);
    }

    [Fact]
    public void Something_that_is_not_the_runner_passes_the_gate_without_a_change()
    {
        using var stage = new RunnerStage();
        var sky = RunnerStage.Heard(MsgManagerType.ChangeSky);
        var gate = Gate(stage);
        var stranger = stage.Block("Cart", new Vector3(0f, 1f, 0f), Vector3.One, "Default");
        // Gives the cart a physics body, so that it can meet the gate as a moving object and be
        // turned down for what it is.
        stranger.AddComponent<Engine.Physics.Rigidbody>();
        stage.Frames(1);

        stranger.Transform.Position = gate.Transform.Position + new Vector3(0f, 1f, 0f);
        stage.Seconds(1f);

        Assert.Empty(sky);
        Assert.True(EngineObject.IsAlive(gate));
        Assert.Same(gate, BigDoorScript.Instance);
    }

    private static BigDoorScript Gate(RunnerStage stage)
    {
        DestinyGatePrefab.Place();
        // The frame lets the gate start up before Instance is read.
        stage.Frames(1);
        return BigDoorScript.Instance!;
    }

    // The game scene's level label: an image in a frame that pulses, and its text.
    private static (Image Image, Text Text) LevelLabel()
    {
        // The pulse scales the image's parent, so the image needs a frame of its own for the scale
        // to be read from.
        var frame = new GameObject("Level frame");
        var image = new GameObject(BigDoorScript.LevelImageName).AddComponent<Image>();
        image.Transform.SetParent(frame.Transform, false);
        var text = new GameObject(BigDoorScript.LevelTextName).AddComponent<Text>();
        // Starts with a text that none of the cases expects, so that a label left alone would
        // fail.
        text.Value = "LEVEL 1";
        return (image, text);
    }
}
