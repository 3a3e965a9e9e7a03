/*
 * Plays the slot machine from opening to payment or decline, and checks the odds of its draw
 * separately. Open shows the panel without a stand on the road. The tests then pull the lever,
 * wait out the spin and the reward display, and end through the advertisement or the decline
 * button. Results depend on the game's shared random source, so a test that needs a certain draw
 * seeds that source before drawing.
 */
using HaloHorns.Engine.Hosting;
using HaloHorns.Game.Core;
using HaloHorns.Game.Platform;
using HaloHorns.Game.Runner;
using HaloHorns.Game.Screens;
using HaloHorns.Game.Tests.Runner;

namespace HaloHorns.Game.Tests.Bonus;

/// <summary>The slot machine as a player meets it: the runner waits, the lever spins the reels onto a weighted draw, the reward is taken through an advertisement or declined.</summary>
[Collection("Game")]
public sealed class SlotMachineTests : IDisposable
{
    // Reel 2 of six items turns 5 × 6 fast steps and at most 6 settling ones: under 4 s, and the reward shows 2 s later.
    private const float SpinSeconds = 4f;

    private readonly BonusStage _bonus = new();

    public void Dispose() => _bonus.Dispose();

    /// <summary>
    /// Opens the screen directly and runs one frame before handing over the panel.
    /// </summary>
    private SlotMachinePanel Open()
    {
        UIManager.Instance.OpenUI(PanelName.SlotMachinePanel);
        var panel = _bonus.Panel<SlotMachinePanel>(PanelName.SlotMachinePanel);
        _bonus.Stage.Frames(1);
        return panel;
    }

    [Fact]
    public void Opening_stops_the_runner_and_a_pull_stops_every_reel_on_the_one_draw_whose_reward_is_shown()
    {
        _bonus.Stage.Runner.StartGames();
        _bonus.Seconds(0.5f);
        var panel = Open();
        Assert.Equal(PlayerMoveState.等待, _bonus.Stage.Runner.playerMoveState);
        Assert.False(panel.showRewardBase!.ActiveSelf);
        var n = panel.rewardItemDatas.Count;
        // The reels start staggered by five items and wrap round: with six items they stand at 0,
        // 5 and 4.
        Assert.Equal([0, 5 % n, 10 % n], panel.rollerItems.Select(r => r.index));

        Assert.True(_bonus.Press(panel.pullRodButton!));
        Assert.True(panel.isButtonDown);
        _bonus.Seconds(SpinSeconds);

        var stopped = panel.rollerItems.Select(r => r.index).Distinct().ToList();
        Assert.Single(stopped);
        // The reward is the item all three reels stopped on, so what the player sees and what is
        // paid can't differ.
        Assert.Equal(panel.rewardItemDatas[stopped[0]], panel.getRewardData);
        // With six items the first reel takes 18 to 23 steps and the third 30 to 35, so the reels
        // stop one after another.
        for (var k = 0; k < 3; k++)
        {
            // (k + 3) × n fast steps, then fewer than n to reach the target.
            Assert.InRange(panel.rollerItems[k].Steps, (k + 3) * n, ((k + 4) * n) - 1);
        }

        _bonus.Seconds(2.5f);
        Assert.True(panel.showRewardBase.ActiveInHierarchy);
        var reward = panel.getRewardData!;
        Assert.Equal(SlotMachinePanel.ColourTag(reward.rewardCoinType) + reward.rewardVaiue + "</color>", panel.showCoinCountText!.Value);
        // The coin type doubles as an index into two images, so 1 minus it is the other coin.
        Assert.True(panel.coinImages[(int)reward.rewardCoinType]!.ActiveSelf);
        Assert.False(panel.coinImages[1 - (int)reward.rewardCoinType]!.ActiveSelf);
        Assert.False(panel.isButtonDown);
        Assert.Equal(PlayerMoveState.等待, _bonus.Stage.Runner.playerMoveState);
    }

    /// <summary>
    /// Each share is the item's weight over the sum: 30 of 100 gives 0.3. The second case puts a
    /// zero weight between two others, where an off-by-one at a boundary would show.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 2 }, new[] { 0.25, 0.25, 0.5 })]
    [InlineData(new[] { 3, 0, 1 }, new[] { 0.75, 0, 0.25 })]
    [InlineData(new[] { 30, 30, 15, 15, 5, 5 }, new[] { 0.3, 0.3, 0.15, 0.15, 0.05, 0.05 })]
    public void Over_many_seeded_draws_each_item_wins_its_share_of_the_weights(int[] chances, double[] shares)
    {
        const int draws = 40000;
        var panel = Open();
        panel.rewardItemDatas = chances.Select(c => new RewardItemData { rewardChance = c }).ToList();
        // A fixed seed makes the counts the same on every run, so the test can't fail by chance.
        _bonus.Game.Runtime.Random.Seed(2024);
        var won = new int[chances.Length];
        for (var i = 0; i < draws; i++)
        {
            won[panel.RandomRewardItemID()]++;
        }

        for (var j = 0; j < chances.Length; j++)
        {
            // Four standard deviations of a share of 40 000 draws is at most 0.01.
            Assert.InRange(won[j] / (double)draws, shares[j] - 0.01, shares[j] + 0.01);
            // The tolerance alone would let a zero-weight item win up to 400 times, so it is held
            // to exactly none.
            if (shares[j] == 0)
            {
                Assert.Equal(0, won[j]);
            }
        }
    }

    [Fact]
    public void The_same_seed_spins_the_same_rewards()
    {
        var panel = Open();
        // Seeds again before its 20 draws, so both calls start from the same state of the source.
        List<int> Spins()
        {
            _bonus.Game.Runtime.Random.Seed(7);
            return Enumerable.Range(0, 20).Select(_ => panel.RandomRewardItemID()).ToList();
        }

        Assert.Equal(Spins(), Spins());
    }

    [Fact]
    public void Reels_that_differ_at_the_first_pair_pay_nothing_and_keep_the_lever_locked_until_the_player_declines()
    {
        var panel = Open();
        // With this off the reels draw separately instead of sharing one item. The seed is then
        // chosen so that the first two draws differ.
        panel.isRandomSameReward = false;
        SeedForDifferentFirstPair(panel);
        var moves = RunnerStage.Heard(MsgManagerType.SetPlayerMove);

        Assert.True(_bonus.Press(panel.pullRodButton!));
        _bonus.Seconds(SpinSeconds + 2.5f);
        Assert.NotEqual(panel.rollerItems[0].index, panel.rollerItems[1].index);
        Assert.Null(panel.getRewardData);
        Assert.False(panel.showRewardBase!.ActiveSelf);

        var steps = panel.rollerItems[0].Steps;
        // The lever is still locked after a losing spin, so pressing the spin button must not add
        // a single step to the first reel.
        Assert.True(_bonus.Press(panel.spinButton!.Transform.GetChild(0).GetComponent<Engine.UI.Image>()!));
        _bonus.Seconds(0.5f);
        Assert.Equal(steps, panel.rollerItems[0].Steps);

        // The default of -1 tells a stock never saved from one saved as 0, so even a stray write
        // of 0 would be noticed.
        var angel = _bonus.Game.Saves.GetInt(SaveKeys.AngelCoin, -1);
        Assert.True(_bonus.Press(panel.noThanksButton!));
        // The screen is still open 0.45 seconds after the decline and closed by 0.55, but the
        // runner is released only later, by 1.05, with a single message.
        _bonus.Seconds(0.45f);
        Assert.True(_bonus.IsOpen(PanelName.SlotMachinePanel));
        _bonus.Seconds(0.1f);
        Assert.False(_bonus.IsOpen(PanelName.SlotMachinePanel));
        Assert.Empty(moves);
        _bonus.Seconds(0.5f);
        Assert.Equal([true], moves);
        Assert.Equal(angel, _bonus.Game.Saves.GetInt(SaveKeys.AngelCoin, -1));
    }

    [Theory]
    [InlineData(ShowCompletionState.Skipped)]
    [InlineData(ShowCompletionState.Unknown)]
    [InlineData(null)]
    public void An_advertisement_not_watched_to_the_end_pays_nothing_and_the_screen_can_still_be_declined(ShowCompletionState? end)
    {
        var panel = Open();
        Assert.True(_bonus.Press(panel.pullRodButton!));
        _bonus.Seconds(SpinSeconds + 2.5f);
        _bonus.AdsReady();
        // Taken after the spin and before the advertisement, so any later change could only come
        // from the advertisement or the decline.
        var before = Stocks();

        Assert.True(_bonus.Press(panel.adGetButton!));
        Assert.Equal(1, _bonus.Ads.Count("show Rewarded_Android"));
        if (end is { } state)
        {
            _bonus.Ads.FinishShow(state);
        }

        _bonus.Seconds(2f);
        Assert.Equal(before, Stocks());
        Assert.True(_bonus.IsOpen(PanelName.SlotMachinePanel));
        Assert.Equal(PlayerMoveState.等待, _bonus.Stage.Runner.playerMoveState);

        Assert.True(_bonus.Press(panel.noThanksButton!));
        _bonus.Seconds(1.1f);
        Assert.False(_bonus.IsOpen(PanelName.SlotMachinePanel));
        Assert.Equal(before, Stocks());
    }

    [Fact]
    public void A_watched_advertisement_pays_the_reward_shown_and_the_runner_runs_on_a_second_later()
    {
        _bonus.Stage.Runner.StartGames();
        var panel = Open();
        Assert.True(_bonus.Press(panel.pullRodButton!));
        _bonus.Seconds(SpinSeconds + 2.5f);
        _bonus.AdsReady();
        var reward = panel.getRewardData!;
        var angel = reward.rewardCoinType == RewardCoinType.AngelCoin;
        // The stock the reward belongs to is picked by its coin type. The payment must reach both
        // the live model and the saves.
        var before = angel ? _bonus.Progress.AngelCoin : _bonus.Progress.DevilCoin;
        var shown = RunnerStage.Heard(MsgManagerType.ShowDevilCoin);

        Assert.True(_bonus.Press(panel.adGetButton!));
        _bonus.Ads.FinishShow(ShowCompletionState.Completed);
        Assert.Equal(before + reward.rewardVaiue, angel ? _bonus.Progress.AngelCoin : _bonus.Progress.DevilCoin);
        Assert.Equal(before + reward.rewardVaiue, _bonus.Game.Saves.GetInt(angel ? SaveKeys.AngelCoin : SaveKeys.DevilCoin));
        Assert.Equal([$"{angel}|+ {reward.rewardVaiue}"], shown);
        // The button is switched off once paid, so a second press during the closing second can't
        // claim the reward again.
        Assert.False(panel.adGetButton!.Interactable);

        _bonus.Seconds(1.05f);
        Assert.False(_bonus.IsOpen(PanelName.SlotMachinePanel));
        Assert.Equal(PlayerMoveState.正常路面移动, _bonus.Stage.Runner.playerMoveState);
    }

    /// <summary>
    /// Both stocks as one pair, so a single comparison catches a change in either.
    /// </summary>
    private (int, int) Stocks() => (_bonus.Progress.AngelCoin, _bonus.Progress.DevilCoin);

    // A seed whose first two draws differ, found by drawing from a copy of the source.
    private void SeedForDifferentFirstPair(SlotMachinePanel panel)
    {
        var total = panel.rewardItemDatas.Sum(i => i.rewardChance) * panel.randomUpperLimit;
        // Walks the items taking each scaled weight off the entry until it drops below zero. With
        // weights 1, 1, 2 and a scale of 100, entry 150 leaves 50 and then -50, so item 1 wins. It
        // must match the panel's own draw, or the seed found here would not give differing reels.
        int Item(int entry)
        {
            foreach (var (item, j) in panel.rewardItemDatas.Select((x, j) => (x, j)))
            {
                entry -= item.rewardChance * panel.randomUpperLimit;
                if (entry < 0)
                {
                    return j;
                }
            }

            return -1;
        }

        // The search has no limit: it ends only if at least two items have a positive weight.
        for (var seed = 1; ; seed++)
        {
            var copy = new GameRandom(seed);
            // The two draws are made in the order the reels make them, and the seed is kept only
            // if they land on different items.
            if (Item(copy.Range(0, total)) != Item(copy.Range(0, total)))
            {
                _bonus.Game.Runtime.Random.Seed(seed);
                return;
            }
        }
    }
}
