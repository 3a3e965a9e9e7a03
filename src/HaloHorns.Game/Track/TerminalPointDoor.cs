using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;

namespace HaloHorns.Game.Track;

/// <summary>
/// A multiplier door on an end road: passed when the balance meets <see cref="scores"/>, else
/// the run stops here. Either way the door touched last sets the coin multiple of the payout.
/// </summary>
public sealed class TerminalPointDoor : Behaviour
{
    public enum DoorStart
    {
        Angel = 0,
        Demon = 1,
    }

    public const string OpenState = "Open";

    /// <summary>A passed door goes this long after it opens.</summary>
    public const float GoneSeconds = 0.5f;

    public DoorStart doorState;

    /// <summary>Balance threshold: an angel door needs at least this much, a devil door at most this much.</summary>
    public int scores;

    /// <summary>Coin multiple of the payout when this is the last door touched.</summary>
    public int multiple;

    private Animator? doorAni;

    private PlayerModel? playerModel;

    private GameDataModel? gameData;

    protected override void Start()
    {
        doorAni = GetComponent<Animator>();
        playerModel = ModelManager.GetModel<PlayerModel>();
        gameData = ModelManager.GetModel<GameDataModel>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var runner = other.GameObject.CompareTag("Player") ? Runner.PlayerController.Instance : null;
        if (runner is null)
        {
            return;
        }

        var balance = playerModel?.GetFraction ?? 50;
        var angel = doorState == DoorStart.Angel;
        if (angel ? balance < scores : balance > scores)
        {
            runner.TerminalPointStop(angel);
        }
        else
        {
            doorAni?.Play(OpenState);
            Destroy(GameObject, GoneSeconds);
        }

        if (gameData is not null)
        {
            gameData.CoinCountMultiple = multiple;
        }
    }
}
