/*
 * Covers both sides of the language setting. The first test boots a Russian game through
 * ScreenStage, taps the English button and checks labels already on screen and the two saved keys.
 * The second seeds the saved choice and the system language in a bare SpineGame, then loads a
 * shell scene and reads which language came out.
 */
using HaloHorns.Engine.Input;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Platform;
using HaloHorns.Game.Tests.Spine;

namespace HaloHorns.Game.Tests.Screens;

[Collection("Game")]
public sealed class LanguageChoiceTests
{
    [Fact]
    public void Choosing_a_language_in_the_settings_changes_the_screens_at_once_and_is_saved()
    {
        using var stage = new ScreenStage("Russian");
        stage.Press(KeyCode.Escape);
        stage.Host.RunSeconds(0.5f);
        // The label is fetched once and kept, so the later check reads the very same text object
        // after the tap.
        var sound = stage.TopBar.Transform.Find("Setup Image/Content/Audio Button Label")!.GetComponent<Text>()!;
        Assert.Equal("ЗВУК", sound.Value);

        stage.Tap(stage.TopBar.englishButton!);

        Assert.Equal("SOUND", sound.Value);
        Assert.StartsWith("LEVEL", stage.TopBar.levelText!.Value, StringComparison.Ordinal);
        Assert.Equal(LanguageRule.English, stage.Saves.GetString(SaveKeys.Language));
        Assert.Equal(LanguageRule.English, stage.Saves.GetString(SaveKeys.ChosenLanguage));
    }

    // At a start: the command line's language for that run, else the player's choice, else the system's.
    [Theory]
    [InlineData("Russian", "", null, "Russian")]
    [InlineData("Russian", "English", null, "English")]
    [InlineData("English", "Russian", null, "Russian")]
    [InlineData("Russian", "English", "ru", "Russian")]
    public void The_player_s_choice_wins_at_a_later_start_over_the_system_s_language_and_the_command_line_over_both(string system, string chosen, string? commandLine, string language)
    {
        using var game = new SpineGame();
        game.Runtime.Saves.SetString(SaveKeys.ChosenLanguage, chosen);
        game.Runtime.App.SystemLanguage = system;
        // The factory sets portalLanguage on the component it adds; the saves and system language
        // must be seeded before Load.
        game.Register("Shell", () => SpineGame.Add<GameManagerYandex>("Shell").portalLanguage = commandLine);
        game.Load("Shell");
        game.Host.Frame();

        Assert.Equal(language, game.Runtime.Saves.GetString(SaveKeys.Language));
        // With "ru" over a chosen English, Language turns Russian but the stored choice stays
        // English, so the override does not replace it.
        Assert.Equal(chosen, game.Runtime.Saves.GetString(SaveKeys.ChosenLanguage));
    }
}
