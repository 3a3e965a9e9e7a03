/*
 * Drives the gift box screen through the real game loop and checks what it pays. The first two
 * tests call the panel's static arithmetic directly, while the others go through Meet, which saves
 * a stock, puts a box in the runner's path and runs frames until the screen opens. They then press
 * its buttons through BonusStage and read the result from the saves, the runner's state and the
 * messages heard. Listeners have to be attached before the press whose messages they collect.
 */
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;
using HaloHorns.Game.Platform;
using HaloHorns.Game.Runner;
using HaloHorns.Game.Tests.Runner;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Tests.Bonus;

/// <summary>The gift box screen as a player meets it: the pointer swinging over the dial, the bonus on the whole saved stock, free once per box kind and then advertised.</summary>
[Collection("Game")]
public sealed class GiftBoxTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so every case starts on a fresh
    /// stage with its own balance and advertisement recorder.
    /// </summary>
    private readonly BonusStage _bonus = new();

    public void Dispose() => _bonus.Dispose();

    /// <summary>
    /// The angles sit on either side of the zone edges: -50 still pays ×2 and -50.5 pays ×1.8, -100
    /// still ×1.8 and -100.5 ×1.5. The last edge is only bracketed, between -155 and -160.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(-30f, 2f)]
    [InlineData(-50f, 2f)]
    [InlineData(-50.5f, 1.8f)]
    [InlineData(-100f, 1.8f)]
    [InlineData(-100.5f, 1.5f)]
    [InlineData(-155f, 1.5f)]
    [InlineData(-160f, 1.2f)]
    [InlineData(-180f, 1.2f)]
    public void Each_pointer_angle_falls_in_its_zone_of_the_dial(float angle, float multiple) =>
        Assert.Equal(multiple, GiftBoxPanel.Multiple(angle));

    /// <summary>
    /// The fraction is dropped, not rounded: 7 × 1.8 = 12.6 shows 12. Yet 10 × 1.8 must come out as
    /// exactly 18, so a float product falling just short of a whole number must not lose a coin.
    /// Doubling 900,000,000 stops at the coin cap.
    /// </summary>
    [Theory]
    [InlineData(250, -30f, 500)]
    [InlineData(7, -70f, 12)]
    [InlineData(10, -70f, 18)]
    [InlineData(0, -10f, 0)]
    [InlineData(100, -170f, 120)]
    [InlineData(900_000_000, -30f, GameDataModel.CoinCap)]
    public void The_number_shown_is_the_stock_times_the_zone_truncated(int stock, float angle, int shown) =>
        Assert.Equal(shown, GiftBoxPanel.Total(stock, angle));

    [Fact]
    public void The_pointer_swings_to_minus_180_and_back_in_1_8_seconds_showing_the_stock_times_its_zone()
    {
        var panel = Meet(angel: true, stock: 250);
        var angles = new List<float>();
        // 108 frames at 60 a second are the 1.8 seconds of one full swing.
        for (var i = 0; i < 108; i++)
        {
            _bonus.Stage.Frames(1);
            angles.Add(panel.RotateNumber);
            // The transform may report its turn as 270 where the panel holds -90. Adding 720 and
            // taking the remainder by 360 makes those equal, and a tiny negative difference then
            // lands just under 360, which is why both ends of the range pass.
            var off = (panel.pointerImage!.Transform.LocalEulerAngles.Z - panel.RotateNumber + 720f) % 360f;
            Assert.True(off < 0.01f || off > 359.99f, $"pointer turned {off} off its angle");
            Assert.Equal(GiftBoxPanel.Total(250, panel.RotateNumber).ToString(), panel.showCoinCountText!.Value);
        }

        Assert.Equal(-180f, angles.Min(), 1);
        // The lowest angle has to come about halfway, near frame 54 of 108, so the way out and the
        // way back take equal time.
        Assert.InRange(angles.IndexOf(angles.Min()), 50, 56);
        Assert.InRange(angles[^1], -4f, 0f);
        Assert.Equal(PlayerMoveState.等待, _bonus.Stage.Runner.playerMoveState);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_box_of_a_kind_is_free_and_the_next_costs_an_advertisement_that_pays_at_the_pointer_then(bool angel)
    {
        var key = angel ? SaveKeys.AngelCoin : SaveKeys.DevilCoin;
        var panel = Meet(angel, stock: 250);
        Assert.True(panel.getADButton!.Transform.Find(GiftBoxPanel.GetText)!.GameObject.ActiveSelf);
        Assert.False(panel.getADButton.Transform.Find(GiftBoxPanel.AdBase)!.GameObject.ActiveSelf);
        // Both lists fill as messages arrive, so they are attached before the press and keep
        // counting through the second box.
        var removed = RunnerStage.Heard(MsgManagerType.DestroyGiftBox);
        var shown = RunnerStage.Heard(MsgManagerType.ShowDevilCoin);

        // Pressed within the first quarter second the pointer is still on ×2.
        Assert.True(_bonus.Press(panel.getADButton));
        Assert.False(_bonus.IsOpen(PanelName.GiftBoxPanel));
        Assert.Single(removed);
        // 250 saved × 2 = 500. The message checked below carries only the gain, 250, not the new
        // stock.
        Assert.Equal(500, _bonus.Game.Saves.GetInt(key));
        Assert.Equal(1, _bonus.Game.Saves.GetInt(GiftBoxPanel.FreeTakenKey(angel)));
        // The free turn is recorded per kind: taking the angel's leaves the devil's unused, and
        // the other way round.
        Assert.Equal(0, _bonus.Game.Saves.GetInt(GiftBoxPanel.FreeTakenKey(!angel)));
        Assert.Equal([$"{angel}|+ 250"], shown);
        Assert.Equal(PlayerMoveState.正常路面移动, _bonus.Stage.Runner.playerMoveState);

        panel = Meet(angel, stock: 500);
        var advertised = panel.getADButton!.Transform.Find(GiftBoxPanel.AdBase)!;
        Assert.True(advertised.GameObject.ActiveSelf);
        Assert.False(panel.getADButton!.Transform.Find(GiftBoxPanel.GetText)!.GameObject.ActiveSelf);
        _bonus.AdsReady();
        Assert.True(_bonus.Press(advertised.GetComponent<Engine.UI.Image>()!));
        Assert.Equal(1, _bonus.Ads.Count("show Rewarded_Android"));
        // Time passes with the advertisement still unfinished, to show that starting it neither
        // pays nor closes the screen.
        _bonus.Seconds(0.4f);
        Assert.True(_bonus.IsOpen(PanelName.GiftBoxPanel));
        Assert.Equal(500, _bonus.Game.Saves.GetInt(key));

        // Read with no frame between it and the finish, so the expected total uses the very angle
        // the payment sees.
        var angle = panel.RotateNumber;
        _bonus.Ads.FinishShow(ShowCompletionState.Completed);
        Assert.False(_bonus.IsOpen(PanelName.GiftBoxPanel));
        Assert.Equal(GiftBoxPanel.Total(500, angle), _bonus.Game.Saves.GetInt(key));
        Assert.Equal(2, removed.Count);
    }

    [Theory]
    [InlineData(ShowCompletionState.Skipped)]
    [InlineData(null)]
    public void A_skipped_or_unfinished_advertisement_pays_nothing_and_the_decline_still_lets_the_run_go_on(ShowCompletionState? end)
    {
        // Marks the devil's free box as taken, so this first meeting already offers the
        // advertisement.
        _bonus.Game.Saves.SetInt(SaveKeys.D_GiftBoxPanel, 1);
        var panel = Meet(angel: false, stock: 80);
        _bonus.AdsReady();
        Assert.True(_bonus.Press(panel.getADButton!.Transform.Find(GiftBoxPanel.AdBase)!.GetComponent<Engine.UI.Image>()!));
        // A null end leaves the advertisement running, with no result ever reported.
        if (end is { } state)
        {
            _bonus.Ads.FinishShow(state);
        }

        _bonus.Seconds(2f);
        Assert.True(_bonus.IsOpen(PanelName.GiftBoxPanel));
        Assert.Equal(80, _bonus.Game.Saves.GetInt(SaveKeys.DevilCoin));
        Assert.Equal(PlayerMoveState.等待, _bonus.Stage.Runner.playerMoveState);

        Assert.True(_bonus.Press(panel.noThanksButton!));
        Assert.False(_bonus.IsOpen(PanelName.GiftBoxPanel));
        Assert.Equal(80, _bonus.Game.Saves.GetInt(SaveKeys.DevilCoin));
        Assert.Equal(PlayerMoveState.正常路面移动, _bonus.Stage.Runner.playerMoveState);
    }

    [Fact]
    public void The_decline_button_shows_after_a_moment_and_takes_nothing()
    {
        var panel = Meet(angel: true, stock: 40);
        // The button starts at zero scale and is full size by 1.85 seconds, so it can't be pressed
        // by reflex on opening.
        Assert.Equal(0f, panel.noThanksButton!.Transform.LocalScale.X);
        _bonus.Seconds(1.85f);
        Assert.Equal(1f, panel.noThanksButton.Transform.LocalScale.X, 3);
        Assert.True(_bonus.Press(panel.noThanksButton));
        Assert.Equal(40, _bonus.Game.Saves.GetInt(SaveKeys.AngelCoin));
        // Declining does not use up the free box: the angel's mark stays at 0.
        Assert.Equal(0, _bonus.Game.Saves.GetInt(SaveKeys.A_GiftBoxPanel));
    }

    // The runner running into a box of the kind, with that much saved stock of its coin.
    private GiftBoxPanel Meet(bool angel, int stock)
    {
        // The stock is written before the runner starts, so the panel opens on it. The box goes 6
        // units ahead of wherever the runner now stands, which lets one test meet several boxes in
        // turn. The screen must open within 120 frames.
        _bonus.Game.Saves.SetInt(angel ? SaveKeys.AngelCoin : SaveKeys.DevilCoin, stock);
        var stage = _bonus.Stage;
        var box = HaloHorns.Game.Level.GameSceneDataManager.LoadObject(ResourcesType.ElseFolder, angel ? "AngleBox" : "DevilBox", true)!;
        box.Transform.Position = stage.Position + new System.Numerics.Vector3(0f, 0f, 6f);
        stage.Runner.StartGames();
        Assert.True(stage.Game.Host.RunUntil(() => _bonus.IsOpen(PanelName.GiftBoxPanel), 120));
        return _bonus.Panel<GiftBoxPanel>(PanelName.GiftBoxPanel);
    }
}
