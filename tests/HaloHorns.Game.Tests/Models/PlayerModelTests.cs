/*
 * Checks PlayerModel.SetFraction: the balance it leaves, the sign flag it sets and the messages it
 * sends through MsgManager. The constructor subscribes one recorder to four message kinds, and
 * each entry also keeps the balance at the moment of delivery, which shows whether a message came
 * before or after the change. The model is created directly, without a GameHost, so GameState is
 * reset before and after each test instead.
 */
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;
using static HaloHorns.Game.Models.PlayerModel;

namespace HaloHorns.Game.Tests.Models;

[Collection("Game")]
public sealed class PlayerModelTests : IDisposable
{
    /// <summary>
    /// BalanceSeen is read inside the handler, while SetFraction is still running. Reading it
    /// afterwards would show only the final balance.
    /// </summary>
    private readonly List<(MsgManagerType Kind, object? Payload, int BalanceSeen)> _messages = new();
    private readonly PlayerModel _player = new();

    public PlayerModelTests()
    {
        // Field initialisers run before this body, so _player already exists here. The reset comes
        // before the subscriptions, so the recorder is added to a fresh state.
        GameState.ResetForTests();
        foreach (var kind in new[] { MsgManagerType.ShowDamageNumber, MsgManagerType.RefreshFraction, MsgManagerType.ChangeSky, MsgManagerType.RefreshScore })
        {
            MsgManager.Add(kind, payload => _messages.Add((kind, payload, _player.GetFraction)));
        }
    }

    public void Dispose() => GameState.ResetForTests();

    /// <summary>
    /// The number that floats up depends on the kind and need not be the change: a door worth 25
    /// shows 10, little angel wings worth 4 show 1, and TriggerGod shows 0. A kind outside the
    /// enum, 42 here, shows 5 with the sign of the change. Zero counts as a plus. The int.MaxValue
    /// and int.MinValue rows make sure the sum does not overflow before it is clamped to 0..100,
    /// since a wrapped sum would land on the wrong end.
    /// </summary>
    [Theory]
    [InlineData(95, FractionType.DoorNumber, 10, 0, 100, 10, true)]
    [InlineData(60, FractionType.DoorNumber, 25, 0, 85, 10, true)]
    [InlineData(60, FractionType.DoorNumber, 0, 0, 60, 10, true)]
    [InlineData(60, FractionType.DoorNumber, -15, 0, 45, -10, false)]
    [InlineData(3, FractionType.BigDevilWings, -3, 0, 0, -3, false)]
    [InlineData(50, FractionType.LittleAngelWings, 4, 0, 54, 1, true)]
    [InlineData(50, FractionType.BigAngelWings, 3, 0, 53, 3, true)]
    [InlineData(50, FractionType.LittleDevilWings, -1, 0, 49, -1, false)]
    [InlineData(50, FractionType.DevilRoleNumber, -5, 0, 45, -5, false)]
    [InlineData(50, FractionType.AngelRoleNumber, 5, 0, 55, 5, true)]
    [InlineData(50, FractionType.QuestionRoleNumber, 7, 7, 57, 7, true)]
    [InlineData(50, FractionType.QuestionRoleNumber, -7, -7, 43, -7, false)]
    [InlineData(50, FractionType.PoolNumber, 1, 0, 51, 1, true)]
    [InlineData(50, FractionType.PoolNumber, -1, 0, 49, -1, false)]
    [InlineData(12, FractionType.TriggerGod, 100, 0, 100, 0, true)]
    [InlineData(88, FractionType.TriggerGod, -100, 0, 0, 0, false)]
    [InlineData(50, (FractionType)42, 2, 0, 52, 5, true)]
    [InlineData(50, (FractionType)42, -2, 0, 48, -5, false)]
    [InlineData(150, FractionType.PoolNumber, 0, 0, 100, 1, true)]
    [InlineData(int.MaxValue, FractionType.DoorNumber, 10, 0, 100, 10, true)]
    [InlineData(int.MinValue, FractionType.DoorNumber, -10, 0, 0, -10, false)]
    public void A_change_floats_by_kind_and_sign_and_the_balance_clamps(
        int start, FractionType type, int number, int coinCount, int balance, int floating, bool plus)
    {
        // InitFraction takes the value as it is, even outside 0..100. A start of 150 is still what
        // the first message sees, and only SetFraction clamps it.
        _player.InitFraction = start;

        _player.SetFraction(type, number, coinCount);

        Assert.Equal(balance, _player.GetFraction);
        Assert.Equal(plus, _player.isPulsNumber);
        // Only the first and last messages are checked, because some rows also send a ChangeSky
        // between them and the count varies.
        Assert.Equal((MsgManagerType.ShowDamageNumber, (object?)floating, start), _messages[0]);
        Assert.Equal((MsgManagerType.RefreshScore, (object?)balance, balance), _messages[^1]);
    }

    [Fact]
    public void The_messages_come_in_order_each_seeing_the_balance_before_or_after_the_change()
    {
        _player.InitFraction = 30;

        _player.SetFraction(FractionType.LittleDevilWings, -1, 0);

        // The damage number goes out while the balance is still 30, and the other three after it
        // has become 29. Since 29 is below 30, ChangeSky joins in with false.
        Assert.Equal(
        [
            (MsgManagerType.ShowDamageNumber, -1, 30),
            (MsgManagerType.RefreshFraction, null, 29),
            (MsgManagerType.ChangeSky, false, 29),
            (MsgManagerType.RefreshScore, 29, 29),
        ], _messages);
    }

    [Fact]
    public void A_clamped_change_still_reports_the_balance_every_time()
    {
        _player.InitFraction = 3;

        _player.SetFraction(FractionType.BigDevilWings, -3, 0);
        // The balance is already 0, so this call changes nothing, yet listeners must still get
        // both refresh messages.
        _player.SetFraction(FractionType.BigDevilWings, -3, 0);

        Assert.Equal(0, _player.GetFraction);
        Assert.Equal(2, _messages.Count(m => m.Kind == MsgManagerType.RefreshFraction));
        Assert.Equal([0, 0], _messages.Where(m => m.Kind == MsgManagerType.RefreshScore).Select(m => m.Payload));
    }

    [Fact]
    public void The_sky_turns_below_30_and_back_only_above_70()
    {
        _player.InitFraction = 30;
        var skies = new List<(int Balance, object? Sky)>();
        MsgManager.Add(MsgManagerType.ChangeSky, sky => skies.Add((_player.GetFraction, sky)));

        _player.SetFraction(FractionType.DoorNumber, -1, 0);
        _player.SetFraction(FractionType.DoorNumber, 41, 0);
        _player.SetFraction(FractionType.DoorNumber, 1, 0);
        _player.SetFraction(FractionType.DoorNumber, -41, 0);

        // The balance goes 30, 29, 70, 71, 30. Only 29 and 71 switch the sky. At 70 and at 30 it
        // stays as it was, so a balance wavering between the limits does not make it flicker.
        Assert.Equal([(29, false), (71, true)], skies);
    }

    [Fact]
    public void A_level_start_publishes_nothing_and_a_low_start_turns_the_sky_at_the_first_change()
    {
        _player.InitFraction = 80;
        // 80 - 70 = 10 has already turned the sky to false, and that message is then cleared. The
        // level start at 20 must stay silent, and the next change must send false again, even a
        // change of 0.
        _player.SetFraction(FractionType.DoorNumber, -70, 0);
        _messages.Clear();

        _player.InitFraction = 20;
        Assert.Empty(_messages);

        _player.SetFraction(FractionType.DoorNumber, 0, 0);
        Assert.Contains((MsgManagerType.ChangeSky, (object?)false, 20), _messages);
    }
}
