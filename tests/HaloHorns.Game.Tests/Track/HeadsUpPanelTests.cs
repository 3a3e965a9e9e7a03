/*
 * Drives the heads-up panels with the messages, model changes and input that play uses, then reads
 * back their sprites, texts, scales and coin totals. A test builds its RunnerStage first and then
 * gets its panel through Open, which goes by the shared UIManager. Where a panel animates or
 * closes on a timer, the test steps the stage's clock before it asserts. The panel manager,
 * message bus and models are reached through statics, so the class sits in the "Game" collection,
 * whose tests xUnit runs one after another.
 */
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;
using HaloHorns.Game.Tests.Runner;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Tests.Track;

/// <summary>The balance meter, the coin counters and the character card, opened by the panel manager over the runner stage.</summary>
[Collection("Game")]
public sealed class HeadsUpPanelTests
{
    /// <summary>
    /// The three rows pin the boundary: 50 has a picture of its own, and one point either way
    /// already changes it.
    /// </summary>
    [Theory]
    [InlineData(49, 2)]
    [InlineData(50, 1)]
    [InlineData(51, 0)]
    public void The_meter_shows_the_side_picture_of_the_balance(int balance, int picture)
    {
        using var stage = new RunnerStage(balance);
        var meter = Open<HearSlider>(PanelName.HeadStatePanel);

        // Same compares references, so the meter must show the very sprite object in its list, not
        // an equal copy.
        Assert.Same(meter.sprites[picture], meter.spritesImage!.Sprite);
        // The open meter stays transparent until StartGames, so the alpha is read on both sides of
        // that call.
        Assert.Equal(0f, meter.canvasGroup!.Alpha);
        meter.StartGames();
        Assert.Equal(1f, meter.canvasGroup.Alpha);
    }

    [Fact]
    public void The_bars_meet_at_whole_units_and_the_meter_closes_half_a_second_after_a_gauge_runs_out()
    {
        using var stage = new RunnerStage(70);
        var meter = Open<HearSlider>(PanelName.HeadStatePanel);
        var angel = meter.angelImage!.RectTransform;
        var devil = meter.devilImage!.RectTransform;

        meter.slider!.Value = 33.3f;
        Assert.Equal((102f, -204.5f), (angel.OffsetMin.X, devil.OffsetMax.X));
        Assert.Equal((0f, 0f), (angel.OffsetMin.Y, devil.OffsetMax.Y));

        // The meter moves to 100 − 70 at 100 points a second.
        stage.Seconds(1f);
        // From 33.3 to 30 is 3.3 points, about 0.03 s at that speed, so one second leaves ample
        // time and the value must then rest exactly on 30.
        Assert.Equal(30f, meter.slider.Value);

        // A small reading comes before the zero, so the gauge is seen to run out rather than to
        // start empty.
        BusMessages.AngelEndDistance.Publish(0.02f);
        BusMessages.AngelEndDistance.Publish(0f);
        Assert.Equal(0f, meter.angelImage.FillAmount);
        // Half a second is 30 frames at 60 a second: after 29 the meter must still be up, after 31
        // it must be gone.
        stage.Frames(29);
        Assert.True(meter.GameObject.ActiveSelf);
        stage.Frames(2);
        Assert.False(meter.GameObject.ActiveSelf);
    }

    [Fact]
    public void Deeds_pay_coins_of_their_side_and_the_payout_and_purchases_float_their_labels()
    {
        using var stage = new RunnerStage(70);
        var coins = Open<PlayerCoinPanel>(PanelName.PlayerCoinPanel);
        var gameData = ModelManager.GetModel<GameDataModel>()!;
        // Totals are read before anything is paid and the asserts compare differences, so coins
        // already in the save do not matter.
        var (angel, devil) = (gameData.AngelCoin, gameData.DevilCoin);
        var score = stage.Game.Saves.GetInt(SaveKeys.Score);

        // A devil deed of −5 on the balance pays 5 devil coins and 5 score, and leaves the angel
        // coins alone.
        stage.Model.SetFraction(PlayerModel.FractionType.DevilRoleNumber, -5, 0);
        Assert.Equal((angel, devil + 5, score + 5), (gameData.AngelCoin, gameData.DevilCoin, stage.Game.Saves.GetInt(SaveKeys.Score)));
        Assert.Equal((devil + 5).ToString(System.Globalization.CultureInfo.InvariantCulture), coins.emText!.Value);

        // 40 angel coins this run, finish door ×2, balance 70, the screen's ×3: 240 angel coins.
        gameData.AngelCoin += 40;
        gameData.CoinCountMultiple = 2;
        // The run's own gain is 40, and the payout is 40 × 2 × 3 = 240. It comes on top of the 40
        // already in the total, hence angel + 40 + 240 below.
        Assert.Equal(40, gameData.TempAngelCoin);
        BusMessages.ShowAngelCoin.Publish(3);
        Assert.Equal(angel + 40 + 240, gameData.AngelCoin);
        Assert.Equal("<color=#FFFFFF>+ 240</color>", coins.upText!.Value);
        Assert.True(coins.upText.GameObject.ActiveSelf);
        stage.Seconds(0.6f);
        Assert.False(coins.upText.GameObject.ActiveSelf);

        var totals = (gameData.AngelCoin, gameData.DevilCoin);
        // A spend message only floats a label over the devil counter. The totals are captured
        // first to show that publishing it takes no coins.
        BusMessages.ShowDevilCoin.Publish(CoinLabel.Spend(false, 300));
        Assert.Equal("<color=#FFFFFF>- 300</color>", coins.upText.Value);
        Assert.Equal(coins.emText.Transform.Position, coins.upText.Transform.Position);
        Assert.Equal(totals, (gameData.AngelCoin, gameData.DevilCoin));
    }

    [Theory]
    [InlineData("English", "DESTINY: <color=#55FF00>HEAVEN</color>")]
    [InlineData("Russian", "СУДЬБА: <color=#55FF00>РАЙ</color>")]
    public void The_character_card_turns_into_the_end_card_at_the_first_press_outside_the_interface(string language, string destiny)
    {
        using var stage = new RunnerStage(50, language);
        var card = Open<RoleDescriptionPanel>(PanelName.RoleDescriptionPanel);
        // The card scales in, so the test waits for it to reach full size before reading the
        // scale.
        stage.Seconds(0.4f);

        Assert.Equal(destiny, card.flagText!.Value);
        Assert.Equal("Test", card.nameText!.Value);
        Assert.Equal(RoleDescriptionPanel.HeavenCard, card.baseImage!.Color);
        Assert.Equal(1f, card.roleDescriptionBase!.LocalScale.X, 3);
        Assert.Equal(0f, card.endDescriptionBase!.LocalScale.X);

        // The press is held for one whole frame, so that a frame's input poll sees it, and 0.7 s
        // then covers the swap of the two cards.
        stage.Pointer(640f, true);
        stage.Frames(1);
        stage.Pointer(640f, false);
        stage.Seconds(0.7f);
        Assert.True(card.isMouseDown);
        Assert.Equal(0f, card.roleDescriptionBase.LocalScale.X);
        Assert.Equal(1f, card.endDescriptionBase.LocalScale.X, 3);
    }

    // A keyboard player starts with Enter on the menu's button and may not steer for a while: the card left up covered the runner.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_run_setting_off_or_the_first_steering_by_a_key_turns_the_character_card_away_from_over_the_runner(bool start)
    {
        using var stage = new RunnerStage(50);
        var card = Open<RoleDescriptionPanel>(PanelName.RoleDescriptionPanel);
        stage.Seconds(0.4f);
        Assert.False(card.isMouseDown);

        // Either cause must do alone, so each row triggers just one of them: the run starting
        // without a key, or a key held for 0.2 s without the run starting.
        if (start)
        {
            stage.Runner.StartGames();
        }
        else
        {
            stage.Hold(Engine.Input.KeyCode.RightArrow);
            stage.Seconds(0.2f);
            stage.Release(Engine.Input.KeyCode.RightArrow);
        }

        stage.Seconds(0.7f);

        Assert.True(card.isMouseDown);
        Assert.Equal(0f, card.roleDescriptionBase!.LocalScale.X);
        Assert.Equal(1f, card.endDescriptionBase!.LocalScale.X, 3);
    }

    /// <summary>
    /// Opens the panel by name and takes the instance the manager filed under that name. The cast
    /// throws if the panel registered there is of another type, which fails the test at once.
    /// </summary>
    private static T Open<T>(PanelName name) where T : UIBase
    {
        UIManager.Instance.OpenUI(name);
        return (T)UIManager.Instance.dicUI[name];
    }
}
