using System.Numerics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Core;
using HaloHorns.Game.Level;
using HaloHorns.Game.Models;
using HaloHorns.Game.Runner;
using HaloHorns.Game.Tests.Runner;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Tests.Track;

/// <summary>
/// The game's finish at <see cref="FinishPoint"/> on the runner stage, the runner standing
/// <see cref="RunUp"/> in front of it facing it (along −z) at the balance asked for; the road
/// is cut open under the stairs so that the stairs are all there is. Nothing has started the run.
/// </summary>
public sealed class FinishStage : IDisposable
{
    public const float RunUp = 12f;

    public static readonly Vector3 FinishPoint = new(0f, 0f, 200f);

    public FinishStage(int balance, string level = "Scene Data Move1")
    {
        Stage = new RunnerStage(balance);
        var gameData = ModelManager.GetModel<GameDataModel>()!;
        gameData.sceneIndex = gameData.sceneNames.ToList().IndexOf(level);
        Stage.Gap(FinishPoint.Z - 100f, FinishPoint.Z);
        End = EngineObject.Instantiate(Stage.Game.Runtime.Assets.Load<GameObject>("ElseFolder/" + TrackAssetNames.EndGameObject)!);
        End.Transform.Position = FinishPoint;

        var start = FinishPoint + new Vector3(0f, 0f, RunUp);
        var facing = new Vector3(0f, 180f, 0f);
        foreach (var t in new[] { Runner.Transform, Runner.CM_Vcam1_Follow!, Runner.cameraFollowPoint! })
        {
            t.Position = start;
            t.EulerAngles = facing;
        }

        Stage.Frames(2);
        Finish = End.Transform.Find("end")!.GetComponent<TerminalPointBase>()!;
    }

    public RunnerStage Stage { get; }

    public GameObject End { get; }

    public TerminalPointBase Finish { get; }

    public PlayerController Runner => Stage.Runner;

    public Vector3 Position => Runner.Transform.Position;

    public int Frame => Stage.Game.Runtime.Clock.FrameCount;

    /// <summary>Starts the run and plays until the runner's state is <paramref name="state"/>; false if it never gets there.</summary>
    public bool RunUntil(PlayerMoveState state, int maxFrames = 600)
    {
        if (Runner.playerMoveState == PlayerMoveState.等待 && Runner.runEnd == RunEnd.None)
        {
            Runner.StartGames();
        }

        return Stage.Game.Host.RunUntil(() => Runner.playerMoveState == state, maxFrames);
    }

    /// <summary>Frames until the runner asks for an end screen, or -1 if it does not within <paramref name="maxFrames"/>.</summary>
    public int FramesToEndScreen(int maxFrames)
    {
        var from = Frame;
        return Stage.Game.Host.RunUntil(() => Runner.endScreen is not null, maxFrames) ? Frame - from : -1;
    }

    public void Dispose() => Stage.Dispose();
}
