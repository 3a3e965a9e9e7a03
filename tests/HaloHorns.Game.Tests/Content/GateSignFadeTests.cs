/*
 * Sets up one door pair at z = 40 and moves the runner by hand to several distances, reading how
 * opaque the first gate's label and picture are. The run is never started, so the runner's place
 * is only what SeenFrom gives it. Repeating this with the pair turned half round shows that the
 * fade does not depend on its facing.
 */
using System.Numerics;
using HaloHorns.Game.Core;
using HaloHorns.Game.Level;
using HaloHorns.Game.Tests.Runner;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Tests.Content;

/// <summary>A deed gate's label and picture clearing out of the follow camera's way as the runner closes in.</summary>
[Collection("Game")]
public sealed class GateSignFadeTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(180f)]
    public void Label_and_picture_are_whole_from_afar_and_gone_at_the_gate_whichever_way_the_pair_faces(float yaw)
    {
        using var stage = new RunnerStage();
        var pair = GameSceneDataManager.LoadObject(ResourcesType.ElseFolder, TrackAssetNames.Door, true)!.GetComponent<DoorBase>()!;
        var at = new TransformData { position = new G_Vector3(new Vector3(0f, 0f, 40f)), rotation = new G_Quaternion(Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0f, 0f)) };
        pair.SetDoorBaseData(new DoorBaseData { transformData = at, doorTransformData = at, doorDatas = [new DoorData { titleText = "A" }, new DoorData { titleText = "B" }] });
        var gate = pair.doorScripts[0];

        (float Label, float Picture) SeenFrom(float z)
        {
            // The x is taken from the gate itself, because a half turn puts it on the other side
            // of the road. One frame then lets the fade follow the new distance.
            stage.Runner.Transform.Position = new Vector3(gate.Transform.Position.X, 0f, z);
            stage.Frames(1);
            return (gate.titleText!.Color.A, gate.RewardsSprite!.Color.A);
        }

        // At 15 units both are whole. At 3.5 the label is already gone while the picture is still
        // more than half there, so the two fade over different ranges. At half a unit before the
        // gate and 0.3 past it, both are gone.
        Assert.Equal((1f, 1f), SeenFrom(25f));
        var near = SeenFrom(36.5f);
        Assert.True(near.Label == 0f && near.Picture is > 0.5f and < 1f, $"3.5 before: {near}");
        Assert.Equal((0f, 0f), SeenFrom(39.5f));
        Assert.Equal((0f, 0f), SeenFrom(40.3f));
    }
}
