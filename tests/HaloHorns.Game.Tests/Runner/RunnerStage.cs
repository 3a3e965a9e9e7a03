using System.Globalization;
using System.Numerics;
using HaloHorns.Engine.Input;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Services;
using HaloHorns.Game.Content.Scenes;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;
using HaloHorns.Game.Platform;
using HaloHorns.Game.Runner;

namespace HaloHorns.Game.Tests.Runner;

/// <summary>
/// The game's own runner on a long flat road (ground top at y 0, 40 wide, from z -20 to 580),
/// in a headless game with the game's assets, English texts and sensitivity 5. The one
/// character of the table starts at the balance asked for. Nothing has started the run yet.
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

        Block("Road", new Vector3(0f, -0.5f, 280f), new Vector3(40f, 1f, 600f), "Ground");
        Runner = RunnerRig.Build(null);
        Game.Host.RunFrames(2);
    }

    public GameHost Game { get; } = new();

    public PlayerController Runner { get; }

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

    public void Dispose() => Game.Dispose();
}
