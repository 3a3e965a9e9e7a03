/*
 * Boots a screen stage in each of two languages and checks that the character card's reference
 * text starts with that language's story; only the opening words are compared, so the rest may
 * change freely.
 */
using HaloHorns.Game.Core;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Tests.Screens;

[Collection("Game")]
public sealed class CharacterCardStoryTests
{
    [Theory]
    [InlineData("Russian", "Томми нашёл по дороге в школу кошелёк")]
    [InlineData("English", "Tommy found a wallet full of money")]
    public void The_character_card_tells_the_story_in_the_game_s_language(string language, string story)
    {
        using var stage = new ScreenStage(language);

        var card = stage.Panel<RoleDescriptionPanel>(PanelName.RoleDescriptionPanel);

        Assert.StartsWith(story, card.refText!.Value, StringComparison.Ordinal);
    }
}
