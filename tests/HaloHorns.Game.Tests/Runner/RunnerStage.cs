using System.Globalization;
using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Input;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Services;
using HaloHorns.Game.Content.Scenes;
using HaloHorns.Game.Core;
using HaloHorns.Game.Level;
using HaloHorns.Game.Models;
using HaloHorns.Game.Platform;
using HaloHorns.Game.Runner;

namespace HaloHorns.Game.Tests.Runner;

/// <summary>
/// The game's own runner on a long flat road (ground top at y 0, 40 wide, from z -20 to 580),
/// in a headless game with the game's assets, English texts and sensitivity 5. The one
/// character of the table starts at the balance asked for, in the game's body "Roles/player0".
/// Nothing has started the run yet.
/// </summary>
public sealed class RunnerStage : IDisposable
{
    public const float Sensitivity = 5f;

    public RunnerStage(int startBalance = 50, string language = "English")
    {
        Game.Ship("Character Data", "[{\"roleModelID\": 0, \"roleName\": \"Test\", \"startNumber\": "
            + startBalance.ToString(CultureInfo.InvariantCulture) + ", \"_ID\": 0}]");
        Game.Restart();
        GameEntry.Install(Game.Runtime, new GameOptions());
        Game.Saves.SetString(SaveKeys.Language, language);
        Game.Saves.SetFloat(SaveKeys.CurrentSensitivity, Sensitivity);
        Haptics = RecordingHapticsBackend.Attach(Game.Runtime.Haptics);
        new GameObject("Vibrate").AddComponent<VibrateClassScript>();

        Road = Block("Road", new Vector3(0f, -0.5f, 280f), new Vector3(40f, 1f, 600f), "Ground");
        Runner = RunnerRig.Build();
        Game.Host.RunFrames(2);
    }

    public GameHost Game { get; } = new();

    public PlayerController Runner { get; }

    /// <summary>The road the stage starts with.</summary>
    public GameObject Road { get; }

    public RecordingHapticsBackend Haptics { get; }

    public PlayerModel Model => ModelManager.GetModel<PlayerModel>()!;

    public InputState Input => Game.Host.Input;

    public Vector3 Position => Runner.Transform.Position;

    /// <summary>A solid box on a layer ("Ground" or "Pool"), with a tag, as the track's pieces are.</summary>
    public GameObject Block(string name, Vector3 center, Vector3 size, string layer, string tag = "Untagged")
    {
        var go = new GameObject(name) { Layer = LayerMask.NameToLayer(layer), Tag = tag };
        go.Transform.Position = center;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    public void Frames(int count) => Game.Host.RunFrames(count);

    public void Seconds(float seconds) => Game.Host.RunSeconds(seconds);

    public void Hold(KeyCode key) => Input.SetKey(key, true);

    public void Release(KeyCode key) => Input.SetKey(key, false);

    /// <summary>Pointer at <paramref name="x"/> (screen pixels, mid-height), held or not.</summary>
    public void Pointer(float x, bool held) => Input.SetPointer(new Vector2(x, 360f), held);

    /// <summary>Cuts the road open along z from <paramref name="from"/> to <paramref name="to"/>: nothing under that stretch.</summary>
    public void Gap(float from, float to)
    {
        Road.Transform.Position = new Vector3(0f, -0.5f, (from - 20f) / 2f);
        Road.GetComponent<BoxCollider>()!.Size = new Vector3(40f, 1f, from + 20f);
        Block("Road beyond", new Vector3(0f, -0.5f, (to + 580f) / 2f), new Vector3(40f, 1f, 580f - to), "Ground");
    }

    /// <summary>
    /// A take-off of that kind as the level builder places one on this road: its root half a unit
    /// under the road at <paramref name="z"/>, turned against the run, so that its backward
    /// direction points across the gap. It has no volume: the test publishes its message.
    /// </summary>
    public TakeOff TakeOffAt(MoveState kind, float z)
    {
        var go = new GameObject("JumpTrigger");
        go.Transform.Position = new Vector3(0f, -0.5f, z);
        go.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        var takeOff = go.AddComponent<TakeOff>();
        takeOff.moveState = kind;
        return takeOff;
    }

    /// <summary>Every payload of that message from now on.</summary>
    public static List<object?> Heard(MsgManagerType message)
    {
        var heard = new List<object?>();
        MsgManager.Add(message, heard.Add);
        return heard;
    }

    public void Dispose() => Game.Dispose();
}
