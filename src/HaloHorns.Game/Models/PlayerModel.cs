using HaloHorns.Game.Core;

namespace HaloHorns.Game.Models;

/// <summary>
/// The run's balance, from 0 (pure devil) to 100 (pure angel), 50 being a plain human. Every
/// change goes through <see cref="SetFraction"/>, which tells the game on the bus what happened.
/// </summary>
public sealed class PlayerModel : ModelBase
{
    /// <summary>Amount of a small angel pickup.</summary>
    public int LittleAngelWings = 1;

    public int BigAngelWings = 3;

    public int LittleDevilWings = -1;

    public int BigDevilWings = -3;

    /// <summary>Amount for punishing a devil character.</summary>
    public int DevilRoleNumber = -5;

    /// <summary>Amount for helping an angel character.</summary>
    public int AngelRoleNumber = 5;

    /// <summary>Amount per pool tick: added in an angel pool, taken in a devil pool.</summary>
    public int PoolNumber = 1;

    /// <summary>The last change was not negative.</summary>
    public bool isPulsNumber;

    private int _fraction;

    // Heaven sky or hell sky, with hysteresis so the sky does not flicker around one value.
    private bool isSky = true;

    /// <summary>What kind of event changes the balance; it picks the floating number.</summary>
    public enum FractionType
    {
        LittleAngelWings = 0,
        BigAngelWings = 1,
        LittleDevilWings = 2,
        BigDevilWings = 3,
        DevilRoleNumber = 4,
        AngelRoleNumber = 5,
        QuestionRoleNumber = 6,
        PoolNumber = 7,
        DoorNumber = 8,
        TriggerGod = 9,
    }

    /// <summary>
    /// Starts a level: the character's start balance as it stands (the first change clamps it)
    /// under a heaven sky. Publishes nothing.
    /// </summary>
    public int InitFraction
    {
        set
        {
            _fraction = value;
            isSky = true;
        }
    }

    public int GetFraction => _fraction;

    /// <summary>
    /// Applies the signed change <paramref name="number"/>, clamped to 0 .. 100, and publishes
    /// in this order: the floating number (<c>ShowDamageNumber</c>, before the change), the
    /// change itself (<c>RefreshFraction</c>), a sky flip if one happens (<c>ChangeSky</c>)
    /// and the new balance (<c>RefreshScore</c>). <paramref name="coinCount"/> is the floating
    /// number of a question character; other kinds pass 0.
    /// </summary>
    public void SetFraction(FractionType fractionType, int number, int coinCount)
    {
        BusMessages.ShowDamageNumber.Publish(FloatingNumber(fractionType, number, coinCount));
        isPulsNumber = number >= 0;

        // Summed wide: a start balance far outside 0 .. 100 must clamp, not wrap around.
        _fraction = (int)Math.Clamp((long)_fraction + number, 0L, 100L);
        MsgManager.Invoke(MsgManagerType.RefreshFraction);

        if (isSky && _fraction < 30)
        {
            isSky = false;
            BusMessages.ChangeSky.Publish(false);
        }
        else if (!isSky && _fraction > 70)
        {
            isSky = true;
            BusMessages.ChangeSky.Publish(true);
        }

        BusMessages.RefreshScore.Publish(_fraction);
    }

    // The number floating above the runner, which the coin panel also pays out: it follows the
    // kind and the sign of the change, not its size.
    private static int FloatingNumber(FractionType fractionType, int number, int coinCount) => fractionType switch
    {
        FractionType.LittleAngelWings => 1,
        FractionType.BigAngelWings => 3,
        FractionType.LittleDevilWings => -1,
        FractionType.BigDevilWings => -3,
        FractionType.DevilRoleNumber => -5,
        FractionType.AngelRoleNumber => 5,
        FractionType.QuestionRoleNumber => coinCount,
        FractionType.PoolNumber => number >= 0 ? 1 : -1,
        FractionType.DoorNumber => number >= 0 ? 10 : -10,
        FractionType.TriggerGod => 0,
        _ => number >= 0 ? 5 : -5,
    };
}
