/*
 * Opens the slot machine over a started run, which puts the runner into its waiting state, and
 * checks that Escape closes the panel and ends that state; the pauses let each change finish
 * before it is read.
 */
using HaloHorns.Engine.Input;
using HaloHorns.Game.Core;
using HaloHorns.Game.Runner;

namespace HaloHorns.Game.Tests.Screens;

[Collection("Game")]
public sealed class EscapeOnBonusScreenTests
{
    [Fact]
    public void Esc_on_the_slot_machine_declines_it_and_the_run_goes_on()
    {
        using var stage = new ScreenStage();
        stage.Press(KeyCode.Enter);
        stage.Host.RunSeconds(1f);
        UIManager.Instance.OpenUI(PanelName.SlotMachinePanel);
        stage.Host.RunSeconds(1f);
        var runner = PlayerController.Instance!;
        Assert.Equal(PlayerMoveState.等待, runner.playerMoveState);

        stage.Press(KeyCode.Escape);
        stage.Host.RunSeconds(1.5f);

        Assert.False(stage.IsOpen(PanelName.SlotMachinePanel));
        Assert.NotEqual(PlayerMoveState.等待, runner.playerMoveState);
    }
}
