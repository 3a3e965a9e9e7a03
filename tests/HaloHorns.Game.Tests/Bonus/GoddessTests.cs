/*
 * Stands a goddess on the road, lets the runner reach her and plays out each answer to the prompt.
 * Goddess takes one figure out of the finish prefab, and Meet starts the runner and waits for the
 * panel. The tests then press a button, finish or skip the advertisement, and step time in slices
 * that fall just before and just after each expected change. Every test builds its own BonusStage
 * because the starting balance and language differ.
 */
using System.Numerics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Core;
using HaloHorns.Game.Level;
using HaloHorns.Game.Platform;
using HaloHorns.Game.Runner;
using HaloHorns.Game.Tests.Runner;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Tests.Bonus;

/// <summary>The goddess on the road: the runner stops at her, the prompt asks, and her verdict sets the balance and lets the run go on.</summary>
[Collection("Game")]
public sealed class GoddessTests
{
    /// <summary>
    /// The balance picks the question: 72 offers punishment, which sets it to 0, and 12 offers
    /// pardon, which sets it to 100. Each is asked in two languages to check the whole text, colour
    /// tag included.
    /// </summary>
    [Theory]
    [InlineData(72, "English", "Do you want the Goddess to \n<color=#FF0000>punish</color> her?", 0)]
    [InlineData(12, "English", "Do you hope Goddess to \n<color=#55FF00>pardon</color> her?", 100)]
    [InlineData(72, "Russian", "Ты хочешь, чтобы Богиня \n<color=#FF0000>наказала</color> ее?", 0)]
    [InlineData(12, "Russian", "Ты надеешься, что Богиня \n<color=#55FF00>простит</color> ее?", 100)]
    public void Agreeing_and_watching_the_advertisement_sets_the_balance_and_the_look_follows(int balance, string language, string question, int after)
    {
        using var bonus = new BonusStage(balance, language);
        var god = Goddess(bonus, 2);
        // Attached before the meeting so that it catches the one number shown when the verdict
        // lands.
        var numbers = RunnerStage.Heard(MsgManagerType.ShowDamageNumber);
        Meet(bonus);
        var panel = bonus.Panel<TriggerGodPanel>(PanelName.TriggerGodPanel);
        Assert.Equal(question, panel.showText!.Value);
        Assert.Equal(PlayerMoveState.等待, bonus.Stage.Runner.playerMoveState);

        bonus.AdsReady();
        Assert.True(bonus.Press(panel.adButton!));
        // A second of an unfinished advertisement must leave the prompt open and the balance
        // alone; only completion counts as agreement.
        bonus.Seconds(1f);
        Assert.True(bonus.IsOpen(PanelName.TriggerGodPanel));
        Assert.Equal(balance, bonus.Stage.Model.GetFraction);
        bonus.Ads.FinishShow(ShowCompletionState.Completed);
        Assert.False(bonus.IsOpen(PanelName.TriggerGodPanel));

        // The verdict lands 1 s (punishment) or 0.5 s (pardon) after the answer, the floating number 0.
        bonus.Seconds(1.05f);
        Assert.Equal(after, bonus.Stage.Model.GetFraction);
        Assert.Equal([0], numbers);
        var runner = bonus.Stage.Runner;
        // The wings follow the new balance: at 100 the angel's are on and the devil's off, at 0
        // the reverse.
        Assert.All(after == 100 ? runner.angelWingObject : runner.devilWingObject, p => Assert.True(p.IsActive));
        Assert.All(after == 100 ? runner.devilWingObject : runner.angelWingObject, p => Assert.False(p.IsActive));

        var y = god.Transform.Position.Y;
        // Her exit is given 1.5 seconds after a punishment and 1.05 after a pardon. By then she
        // has risen more than 3 units, is switched off, and the runner is moving.
        bonus.Seconds(after == 0 ? 1.5f : 1.05f);
        Assert.True(god.Transform.Position.Y > y + 3f, "She rises.");
        Assert.False(god.ActiveSelf);
        Assert.Equal(PlayerMoveState.正常路面移动, runner.playerMoveState);
    }

    [Fact]
    public void Declining_keeps_the_balance_and_she_rises_after_a_second_and_the_runner_runs_on_a_second_later()
    {
        using var bonus = new BonusStage(72);
        var met = Goddess(bonus, 2);
        // A second goddess far down the road shows that the answer moves only the one who was met.
        var other = Goddess(bonus, 1, z: 300f);
        var rest = other.Transform.Position;
        Meet(bonus);
        var panel = bonus.Panel<TriggerGodPanel>(PanelName.TriggerGodPanel);

        var y = met.Transform.Position.Y;
        Assert.True(bonus.Press(panel.noButton!));
        Assert.False(bonus.IsOpen(PanelName.TriggerGodPanel));
        // The three waits add up to 0.95, 1.9 and 2.05 seconds after the answer: she is still on
        // the ground, then rising while the runner waits, then the runner is moving.
        bonus.Seconds(0.95f);
        Assert.Equal(y, met.Transform.Position.Y, 2);
        bonus.Seconds(0.95f);
        Assert.True(met.Transform.Position.Y > y + 1f);
        Assert.Equal(PlayerMoveState.等待, bonus.Stage.Runner.playerMoveState);
        bonus.Seconds(0.15f);
        Assert.Equal(PlayerMoveState.正常路面移动, bonus.Stage.Runner.playerMoveState);
        Assert.Equal(72, bonus.Stage.Model.GetFraction);

        // The goddess the runner did not meet stays where she was.
        Assert.True(other.ActiveSelf);
        Assert.Equal(rest, other.Transform.Position);
    }

    [Fact]
    public void An_advertisement_that_never_pays_leaves_the_runner_standing_until_the_player_declines()
    {
        using var bonus = new BonusStage(30);
        Goddess(bonus, 1);
        Meet(bonus);
        var panel = bonus.Panel<TriggerGodPanel>(PanelName.TriggerGodPanel);
        bonus.AdsReady();
        Assert.True(bonus.Press(panel.adButton!));
        bonus.Ads.FinishShow(ShowCompletionState.Skipped);
        // Five seconds is well past the two a decline needs, so a run that resumed by itself would
        // show here.
        bonus.Seconds(5f);
        Assert.True(bonus.IsOpen(PanelName.TriggerGodPanel));
        Assert.Equal(PlayerMoveState.等待, bonus.Stage.Runner.playerMoveState);
        Assert.Equal(30, bonus.Stage.Model.GetFraction);

        Assert.True(bonus.Press(panel.noButton!));
        bonus.Seconds(2.1f);
        Assert.Equal(PlayerMoveState.正常路面移动, bonus.Stage.Runner.playerMoveState);
        Assert.Equal(30, bonus.Stage.Model.GetFraction);
    }

    // Goddess n of the finish, standing on the stage's road at z, shown as the finish shows her.
    private static GameObject Goddess(BonusStage bonus, int n, float z = 20f)
    {
        // Loads the whole finish, because the goddesses are children of that prefab.
        var end = GameSceneDataManager.LoadObject(ResourcesType.ElseFolder, TrackAssetNames.EndGameObject, true)!;
        var god = end.Transform.Find("God_" + n)!;
        // Detached first, or she would be switched off and destroyed together with the finish
        // below.
        god.SetParent(null);
        god.Position = new Vector3(0f, 0f, z);
        god.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        god.GameObject.SetActive(true);

        // The finish left behind would sort its goddesses by the balance before it goes.
        end.SetActive(false);
        EngineObject.Destroy(end);
        bonus.Stage.Frames(1);
        return god.GameObject;
    }

    /// <summary>
    /// Starts the run and allows 240 frames for the prompt to open, then two more before the test
    /// reads or presses anything. The goddess must already be standing on the road.
    /// </summary>
    private static void Meet(BonusStage bonus)
    {
        bonus.Stage.Runner.StartGames();
        Assert.True(bonus.Game.Host.RunUntil(() => bonus.IsOpen(PanelName.TriggerGodPanel), 240));
        bonus.Stage.Frames(2);
    }
}
