using System.Numerics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Core;
using HaloHorns.Game.Level;
using HaloHorns.Game.Platform;
using HaloHorns.Game.Runner;

namespace HaloHorns.Game.Tests.Bonus;

/// <summary>The autoplay bot running into a slot machine stand, a gift box and the pardoning goddess, and pressing their screens' buttons.</summary>
[Collection("Game")]
public sealed class BonusBotTests
{
    [Fact]
    public void The_angel_with_advertisements_watched_takes_the_slot_reward_the_free_box_and_the_pardon()
    {
        using var bonus = Road(out var bot, BotPolicy.AngelName, AdsMode.Watch);
        var stops = Play(bonus, bot, answer: true);

        Assert.Equal([BonusBot.SlotMachine, BonusBot.GiftBox, BonusBot.Goddess], stops.Select(s => s.Kind));
        Assert.All(stops, s => Assert.True(s.Taken, s.ToString()));
        Assert.True(stops[0].Paid > 0);
        // ×2 on the whole saved stock, which the slot's angel coins have already joined.
        Assert.Equal(new StopResult(BonusBot.GiftBox, true, "angel", 250 + (stops[0].Coin == "angel" ? stops[0].Paid : 0)), stops[1]);
        Assert.Equal(new StopResult(BonusBot.Goddess, true, string.Empty, 100), stops[2]);
        Assert.Equal(100, bonus.Stage.Model.GetFraction);
    }

    [Fact]
    public void The_devil_without_advertisements_declines_the_slot_reward_takes_the_free_box_and_refuses_the_pardon()
    {
        using var bonus = Road(out var bot, BotPolicy.DevilName, AdsMode.Never);
        var stops = Play(bonus, bot, answer: false);

        Assert.Equal(
            [new StopResult(BonusBot.SlotMachine, false, "angel", 0), new StopResult(BonusBot.GiftBox, true, "angel", 250), new StopResult(BonusBot.Goddess, false, string.Empty, 30)],
            stops);
        Assert.True(bonus.Stage.Position.Z > 150f, "The run went on past the goddess.");
    }

    // A slot stand at 30, an angel box at 80 with 250 saved angel coins, the pardoning goddess at 140; balance 30.
    private static BonusStage Road(out RunnerBot bot, string policy, AdsMode ads)
    {
        var bonus = new BonusStage(30);
        bonus.Game.Saves.SetInt(SaveKeys.AngelCoin, 250);
        Place(TrackAssetNames.ArcadeGame, 30f);
        Place("AngleBox", 80f);
        var end = GameSceneDataManager.LoadObject(ResourcesType.ElseFolder, TrackAssetNames.EndGameObject, true)!;
        var god = end.Transform.Find("God_1")!;
        god.SetParent(null);
        god.Position = new Vector3(0f, 0f, 140f);
        god.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        god.GameObject.SetActive(true);

        // The finish left behind would sort its goddesses by the balance before it goes.
        end.SetActive(false);
        EngineObject.Destroy(end);
        bot = RunnerBot.Add(new GameOptions { Autoplay = policy, Ads = ads });
        return bonus;
    }

    private static void Place(string asset, float z) =>
        GameSceneDataManager.LoadObject(ResourcesType.ElseFolder, asset, true)!.Transform.Position = new Vector3(0f, 0f, z);

    // Runs past the goddess; the advertisement service answers every load and show at once when asked to.
    private static List<StopResult> Play(BonusStage bonus, RunnerBot bot, bool answer)
    {
        bonus.Stage.Runner.StartGames();
        var shows = 0;
        for (var frame = 0; frame < 60 * 60 && bot.Bonus.Stops.Count < 3; frame++)
        {
            bonus.Stage.Frames(1);
            if (!answer)
            {
                continue;
            }

            bonus.Ads.CompleteLoads();
            if (bonus.Ads.Count("show Rewarded_Android") > shows)
            {
                shows++;
                bonus.Ads.FinishShow(ShowCompletionState.Completed);
            }
        }

        bonus.Seconds(3f);
        return bot.Bonus.Stops.ToList();
    }
}
