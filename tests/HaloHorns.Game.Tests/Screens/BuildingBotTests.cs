/*
 * Lets the autoplay bot play the building scenes by itself and checks what it bought, what it paid
 * and where it ended. The tests send no input: they run frames until the expected scene is active,
 * then read the recorded purchases and the saves.
 */
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;

namespace HaloHorns.Game.Tests.Screens;

/// <summary>
/// One collection never runs in parallel, which the static game state needs.
/// </summary>
[Collection("Game")]
public sealed class BuildingBotTests
{
    [Fact]
    public void On_a_first_visit_the_bot_follows_the_tour_through_both_scenes_and_goes_back_to_the_game()
    {
        using var visit = new BuildingStageGame(SceneNames.HeavenGameScene, autoplay: "angel");
        visit.Spine.RunUntilIn(SceneNames.HellGameScene, 1200);
        visit.Spine.RunUntilIn(SceneNames.PlayerGameScene, 1200);

        Assert.Equal(
            [new BuildPurchase(SceneNames.HeavenGameScene, 0, 200), new BuildPurchase(SceneNames.HellGameScene, 0, 200)],
            visit.Spine.Options.Purchases);
        // Each wallet started at 1000 and paid 200.
        Assert.Equal(800, visit.Runtime.Saves.GetInt(SaveKeys.AngelCoin));
        Assert.Equal(800, visit.Runtime.Saves.GetInt(SaveKeys.DevilCoin));
        Assert.True(visit.Unlocked(LoadBuildSceneType.Heaven, 0, 0));
        Assert.True(visit.Unlocked(LoadBuildSceneType.Hell, 0, 0));
        Assert.Equal(5, visit.Tour);
    }

    [Fact]
    public void After_the_tour_the_bot_buys_the_cheapest_upgrade_it_can_pay_once_and_goes_home()
    {
        using var visit = new BuildingStageGame(SceneNames.HellGameScene, level: 4, devil: 420, visited: true, tour: 5, autoplay: "devil");
        visit.Spine.RunUntilIn(SceneNames.PlayerGameScene, 900);

        // Offered: the forge for 250 in slot B, the gate for 200 in slot A; one purchase only, though 420 pays for both.
        var bought = Assert.Single(visit.Spine.Options.Purchases);
        Assert.Equal(new BuildPurchase(SceneNames.HellGameScene, 0, 200), bought);
        // 420 less 200: the remaining 220 would not pay for the forge.
        Assert.Equal(220, visit.Runtime.Saves.GetInt(SaveKeys.DevilCoin));
    }
}
