using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Services;
using HaloHorns.Engine.Timing;
using HaloHorns.Game.Core;

namespace HaloHorns.Game.Platform;

/// <summary>
/// The one gate every haptic of the game goes through: at most one per 0.1 s. A request while
/// the gate is shut is dropped, not queued, and the gate first opens 0.1 s after start-up.
/// </summary>
public sealed class VibrateClassScript : Behaviour
{
    public const float Cooldown = 0.1f;

    // Frame times summed in floats fall a hair short of 0.1 after six 1/60 s frames.
    private const float Slack = 1e-4f;

    private static VibrateClassScript? _instance;

    static VibrateClassScript()
    {
        GameState.OnReset(static () => _instance = null);
    }

    /// <summary>Seconds since the last haptic went through.</summary>
    public float _CD;

    /// <summary>The gate is open.</summary>
    public bool isVibrate;

    /// <summary>The gate made last, or none before one exists.</summary>
    public static VibrateClassScript? GetInstancee => IsAlive(_instance) ? _instance : null;

    /// <summary>Plays a haptic of the kind if the gate is open, and shuts it for the next 0.1 s.</summary>
    public void Haptic(HapticKind kind)
    {
        if (!isVibrate)
        {
            return;
        }

        Runtime.Current.Haptics.Play(kind);
        isVibrate = false;
        _CD = 0f;
    }

    protected override void Awake() => _instance = this;

    protected override void Update()
    {
        _CD += Time.DeltaTime;
        if (_CD >= Cooldown - Slack)
        {
            isVibrate = true;
        }
    }
}
