using HaloHorns.Game.Core;

namespace HaloHorns.Game.Runner;

/// <summary>The runner's speeds; one shared record that the runner, the flying items and the debug panel all act on.</summary>
public sealed class PlayerSpeed
{
    /// <summary>The shared record.</summary>
    public static readonly PlayerSpeed _this = new();

    /// <summary>Forward speed, units per second on the road; also the factor of the per-frame take-off steps.</summary>
    public float speed = 12f;

    /// <summary>Multiplier of the sideways input.</summary>
    public float mSpeed = 3f;

    /// <summary>Dead zone of the sideways input.</summary>
    public float mSpeed_Min = 0.2f;

    /// <summary>Clamp of the sideways input.</summary>
    public float mSpeed_Max = 30f;

    static PlayerSpeed() => GameState.OnReset(() => _this.Reset());

    // A new process starts from the defaults.
    private void Reset()
    {
        speed = 12f;
        mSpeed = 3f;
        mSpeed_Min = 0.2f;
        mSpeed_Max = 30f;
    }
}
