/*
 * Boots the game with StartLevel 8 and checks that the progress model then names that entry of its
 * level list.
 */
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;

namespace HaloHorns.Game.Tests.Spine;

[Collection("Game")]
public sealed class StartLevelTests
{
    [Fact]
    public void A_start_level_from_the_command_line_becomes_the_current_level_file()
    {
        using var game = new SpineGame(new GameOptions { StartLevel = 8 });
        game.RunToGameScene();

        var progress = ModelManager.GetModel<GameDataModel>()!;
        // StartLevel is a zero-based index here, so 8 picks the ninth name.
        Assert.Equal(progress.sceneNames[8], progress.GetSceneName);
    }
}
