/*
 * Checks in two languages that four seconds of running from the menu, past the destiny gate, turn
 * the level label into the localized destiny and recolour its image; the label is read beforehand
 * to prove that the run changed it.
 */
using HaloHorns.Engine.Input;
using HaloHorns.Engine.Rendering;

namespace HaloHorns.Game.Tests.Screens;

[Collection("Game")]
public sealed class DestinyLabelTests
{
    [Theory]
    [InlineData("English", "HEAVEN")]
    [InlineData("Russian", "РАЙ")]
    public void Passing_the_destiny_gate_turns_the_menu_s_level_label_into_the_destiny(string language, string label)
    {
        using var stage = new ScreenStage(language);
        Assert.DoesNotContain(label, stage.TopBar.levelText!.Value, StringComparison.Ordinal);

        stage.Press(KeyCode.Enter);
        stage.Host.RunSeconds(4f);

        Assert.Equal(label, stage.TopBar.levelText.Value);
        Assert.Equal(Color.Html("#51BBFF"), stage.TopBar.levelImage!.Color);
    }
}
