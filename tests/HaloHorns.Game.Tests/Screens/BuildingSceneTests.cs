/*
 * Plays visits to the heaven and hell building scenes and checks the introduction, purchases,
 * pop-up, guided tour, camera and floating buttons. Two tests load the shipped assets without
 * entering a scene. The others open a BuildingStageGame, wait with RunUntilPanel until the panel
 * is up, tap buttons or set input, and compare wallet, saves, unlock flags and decorations. Slots
 * exist once the panel is open, so that wait comes before any tap. Passing visited and tour 5
 * starts a visit past both the introduction and the tour.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Input;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Buildings;
using HaloHorns.Game.Content.Scenes;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;
using HaloHorns.Game.Platform;
using HaloHorns.Game.Screens;

namespace HaloHorns.Game.Tests.Screens;

[Collection("Game")]
public sealed class BuildingSceneTests
{
    /// <summary>
    /// Feeds the theories that must hold in both scenes; the same test body runs once for heaven
    /// and once for hell.
    /// </summary>
    public static TheoryData<string> Scenes => new() { SceneNames.HeavenGameScene, SceneNames.HellGameScene };

    [Fact]
    public void Every_upgrade_of_the_shipped_table_names_decorations_that_stand_under_its_spot()
    {
        using var game = new GameHost();
        GameEntry.Install(game.Runtime, new GameOptions());
        // Parses the config file directly instead of going through the game's model, so the names
        // checked are exactly those written in the table.
        var table = JsonNode.Parse(File.ReadAllText(Path.Combine(game.ConfigFolder, "Build Scene Data.json")))!;
        // Misses are collected and not asserted one by one, so a single failure lists every wrong
        // name with its table and spot.
        var missing = new List<string>();
        foreach (var (tableName, asset) in new[] { ("heavenUpgrades", BuildingAssets.Heaven), ("hellUpgrades", BuildingAssets.Hell) })
        {
            var root = game.Runtime.Assets.Load<GameObject>(asset)!.Transform;
            foreach (var (key, upgrades) in table[tableName]!.AsObject())
            {
                // The table's keys are spot numbers written as text, and each is also the index of
                // the root's child that holds the decorations of that spot.
                var spot = int.Parse(key, System.Globalization.CultureInfo.InvariantCulture);
                foreach (var upgrade in upgrades!.AsArray())
                {
                    foreach (var name in upgrade!["upgradeName"]!.AsArray())
                    {
                        // The range test comes first, so GetChild is not asked for a spot beyond
                        // the last child; such a spot counts as missing.
                        if (spot >= root.ChildCount || root.GetChild(spot).FindDeep(name!.GetValue<string>()) is null)
                        {
                            missing.Add($"{tableName}.{key}: {name}");
                        }
                    }
                }
            }

            // Catches the opposite mismatch: a scene with spots more or fewer than the layout
            // expects, even if every name was found.
            Assert.Equal(BuildingLayout.SpotCount, root.ChildCount);
        }

        Assert.Empty(missing);
    }

    // A mesh with a point that is not a number has no bounds: the renderer culls its whole batch, neighbours included.
    [Fact]
    public void Every_mesh_of_both_scenes_stands_at_finite_points()
    {
        using var game = new GameHost();
        GameEntry.Install(game.Runtime, new GameOptions());
        var broken = new List<string>();
        foreach (var asset in new[] { BuildingAssets.Heaven, BuildingAssets.Hell, BuildingAssets.HeavenScenery, BuildingAssets.HellScenery })
        {
            // Decorations stand inactive until they are bought, so leaving inactive objects out
            // would skip their meshes.
            foreach (var renderer in game.Runtime.Assets.Load<GameObject>(asset)!.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            {
                var bounds = renderer.Mesh!.Bounds;
                // One check covers six numbers: a NaN or an infinity in any of them makes the sum
                // NaN or infinite, so the sum is finite only if they all are.
                if (!float.IsFinite(bounds.Min.X + bounds.Min.Y + bounds.Min.Z + bounds.Max.X + bounds.Max.Y + bounds.Max.Z))
                {
                    broken.Add(renderer.Mesh.Name);
                }
            }
        }

        Assert.Empty(broken);
    }

    [Fact]
    public void A_table_naming_a_decoration_the_scene_lacks_is_reported_with_the_file_and_the_spot()
    {
        using var visit = new BuildingStageGame(SceneNames.HeavenGameScene, visited: true, tour: 5);
        visit.RunUntilPanel();
        // Adds an unknown name to the first upgrade of spot 2 in the loaded table, in memory; the
        // refresh below looks the names up again and meets it.
        visit.Build.buildSceneData.heavenUpgrades[2][0].upgradeName.Add("Moon Gazebo");
        visit.Driver.RefreshBuildScene();

        // Single also demands that the name is reported once, not once per lookup.
        var line = Assert.Single(visit.Spine.Game.Errors, e => e.Contains("Moon Gazebo", StringComparison.Ordinal));
        Assert.Contains("Build Scene Data.json", line, StringComparison.Ordinal);
        Assert.Contains("spot 2", line, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_first_visit_plays_the_introduction_before_the_panel_and_a_second_opens_it_at_once(string scene)
    {
        using var visit = new BuildingStageGame(scene);
        // The camera's resting place is read after the curtain has gone and before the
        // introduction's delay has passed, so it is the point the flight leaves from.
        visit.Host.RunUntil(() => !visit.CurtainUp, 300);
        var start = visit.Camera.Position;
        // One second past the delay is in the middle of the flight: the camera has moved and the
        // panel must still be closed.
        visit.Host.RunSeconds(BuildSceneMianScript.IntroDelay + 1f);
        Assert.False(visit.PanelOpen, "The panel waits for the introduction.");
        Assert.True(visit.Driver.IsIntroPlaying);
        Assert.NotEqual(start, visit.Camera.Position);
        // One second of the flight is already over, so running its whole length again ends about a
        // second after it. The camera must be back where it started.
        visit.Host.RunSeconds(visit.Driver.aniTimeNum);
        Assert.True(visit.PanelOpen);
        Assert.False(visit.Driver.IsIntroPlaying);
        Assert.Equal(start, visit.Camera.Position, 2);

        SceneLevelManager.Loading(scene);
        // The old scene has the same name as the new one. Without waiting for the loading scene
        // first, the next wait could be met by the scene being left.
        visit.Spine.RunUntilIn(SceneNames.LoadingScene);
        visit.Spine.RunUntilIn(scene);
        visit.Host.Frame();
        Assert.True(visit.PanelOpen, "The second visit opens the panel at once.");
        Assert.False(visit.Driver.IsIntroPlaying);
    }

    [Fact]
    public void A_purchase_with_enough_coins_pays_drops_the_decoration_in_saves_and_moves_the_tour_on()
    {
        using var visit = new BuildingStageGame(SceneNames.HeavenGameScene, angel: 450, visited: true, tour: 5);
        visit.RunUntilPanel();
        var slotA = visit.Slot(0);
        // Slot A offers the first upgrade of spot 0. It costs 200, so the wallet of 450 can pay
        // and the button pulses.
        Assert.Equal((0, 0), (slotA.buildIndex.key, slotA.buildIndex.index));
        Assert.True(slotA.IsPulsing, "An affordable coin button pulses.");
        var gate = visit.Decoration(0, "Golden Gate");
        Assert.False(gate.GameObject.ActiveSelf);
        // The resting place is noted while the decoration is still hidden, because the purchase
        // lifts it before letting it fall.
        var rest = gate.Position;

        visit.Tap(slotA);

        Assert.Equal(250, visit.GameData.AngelCoin);
        // The wallet, the save and the unlock flag are read without running further frames, so the
        // purchase must have been stored by the tap itself and not at the end of the drop.
        Assert.Equal(250, visit.Runtime.Saves.GetInt(SaveKeys.AngelCoin));
        Assert.True(visit.Unlocked(LoadBuildSceneType.Heaven, 0, 0));
        Assert.Contains("\"isUnlock\":true", File.ReadAllText(BuildDataModel.SavedCopyPath), StringComparison.Ordinal);
        Assert.Equal(6, visit.Tour);
        Assert.True(gate.GameObject.ActiveSelf);
        // Right after the tap the gate is visible and hangs DropHeight above its resting place.
        Assert.Equal(rest.Y + BuildSceneMianScript.DropHeight, gate.Position.Y, 3);
        // Waits out the pause and the fall, plus a twentieth of a second. The comparison that
        // follows has no tolerance: the drop must end exactly on the resting place.
        visit.Host.RunSeconds(BuildSceneMianScript.DropWait + BuildSceneMianScript.DropSeconds + 0.05f);
        Assert.Equal(rest, gate.Position);

        // The buttons were made anew: spot 0 offers its next upgrade, which waits for level 5.
        Assert.DoesNotContain(visit.Panel!.buildButtonItems, b => b.buildIndex is { key: 0, index: 0 });
    }

    [Fact]
    public void A_purchase_without_enough_coins_opens_the_pop_up_changes_nothing_and_still_moves_the_tour_on()
    {
        // 120 coins are less than the 200 slot A asks for, which is what separates this visit from
        // the paid purchase.
        using var visit = new BuildingStageGame(SceneNames.HellGameScene, devil: 120, visited: true, tour: 5);
        visit.RunUntilPanel();
        var slotA = visit.Slot(0);
        Assert.False(slotA.IsPulsing, "A coin button the wallet cannot pay does not pulse.");
        Assert.True(visit.Panel!.CoinNotEnough!.GameObject.ActiveSelf);
        Assert.Equal("Devil Coin Not Enough", visit.Panel.CoinNotEnough.Value);

        visit.Tap(slotA);

        // The pop-up is looked up by name among the open panels, so a tap that opened nothing
        // fails here.
        var pop = (BuildCoinNotPanel)UIManager.Instance.dicUI[PanelName.BuildCoinNotPanel];
        Assert.True(pop.GameObject.ActiveSelf);
        Assert.Equal("DEVIL COIN NOT ENOUGH?", pop.title!.Value);
        Assert.True(pop.D_Image!.ActiveSelf);
        Assert.False(pop.A_Image!.ActiveSelf);
        Assert.Equal(120, visit.GameData.DevilCoin);
        Assert.False(visit.Unlocked(LoadBuildSceneType.Hell, 0, 0));
        // The tour counts the tap on a coin button, paid or not: 5 becomes 6 although the wallet
        // and the unlock flag stay as they were.
        Assert.Equal(6, visit.Tour);

        visit.Host.RunSeconds(0.5f);
        // The pop-up's button closes it and leads out of the building scene, back to the game.
        visit.Tap(pop.goGameSceneButton!);
        Assert.False(pop.GameObject.ActiveSelf);
        visit.Spine.RunUntilIn(SceneNames.PlayerGameScene);
    }

    [Fact]
    public void The_lock_button_shows_the_level_the_next_upgrade_waits_for_and_buys_nothing()
    {
        using var visit = new BuildingStageGame(SceneNames.HeavenGameScene, visited: true, tour: 5);
        visit.RunUntilPanel();
        var kinds = visit.Panel!.buildButtonItems.Select(b => (b.buttonType, b.buildIndex.key)).ToArray();
        // The slots follow the spots in order; spot 2 is the locked one, as its next upgrade asks
        // for a higher level than this visit has.
        Assert.Equal([(BuildButtonItem.CoinButton, 0), (BuildButtonItem.CoinButton, 1), (BuildButtonItem.LockButton, 2)], kinds);
        var locked = visit.Slot(2);
        Assert.Equal("LEVEL 5", locked.Transform.FindDeep(BuildButtonItem.UnlockLevelTextName)!.GameObject.GetComponent<Engine.UI.Text>()!.Value);

        visit.Tap(locked);

        Assert.Equal(1000, visit.GameData.AngelCoin);
        Assert.False(visit.Unlocked(LoadBuildSceneType.Heaven, 2, 0));
        // Unlike a coin button, a locked one leaves the tour at 5.
        Assert.Equal(5, visit.Tour);
    }

    [Fact]
    public void An_advertisement_upgrade_is_offered_second_pulses_and_is_given_for_a_watched_advertisement()
    {
        using var visit = new BuildingStageGame(SceneNames.HeavenGameScene, level: 7, angel: 0, visited: true, tour: 5);
        var ads = RecordingAdvertisementService.Attach();
        visit.RunUntilPanel();
        // Marks the first two upgrades of spot 0 as bought, so its next one is index 2, which is
        // paid for with an advertisement. The refresh then makes the buttons anew.
        visit.Build.buildSceneData.heavenUpgrades[0][0].isUnlock = true;
        visit.Build.buildSceneData.heavenUpgrades[0][1].isUnlock = true;
        visit.Driver.RefreshBuildScene();
        visit.Host.Frame();
        var ad = visit.Panel!.buildButtonItems.Single(b => b.buttonType == BuildButtonItem.AdButton);
        Assert.Equal((0, 2), (ad.buildIndex.key, ad.buildIndex.index));
        // Spot 0 would come first by its number, but its advertisement gives way: slot A holds
        // another spot.
        Assert.NotEqual(0, visit.Slot(0).buildIndex.key);
        Assert.True(ad.IsPulsing);
        // The recording service leaves it to the test when loading and showing end. The
        // advertisement has to be loaded before the tap can show it.
        ads.CompleteLoads();

        visit.Tap(ad);
        // The upgrade is given for a show that ended as completed. The wallet was empty and stays
        // at 0, so no coins were involved.
        ads.FinishShow(ShowCompletionState.Completed);

        Assert.True(visit.Unlocked(LoadBuildSceneType.Heaven, 0, 2));
        Assert.Equal(0, visit.GameData.AngelCoin);
        Assert.True(visit.Decoration(0, "Cherub Statues").GameObject.ActiveSelf);
    }

    [Fact]
    public void The_tour_leads_through_a_purchase_in_heaven_the_way_to_hell_a_purchase_there_and_back_to_the_game()
    {
        // No visited flag and no tour step are given, so this visit starts with the introduction
        // and the first step of the tour.
        using var visit = new BuildingStageGame(SceneNames.HeavenGameScene);
        visit.RunUntilPanel();
        var panel = visit.Panel!;
        Assert.True(panel.XSYD!.ActiveSelf, "Step 1: the mask is up.");
        Assert.True(visit.Slot(0).Transform.Find(BuildScenePanel.XsydImageName)!.GameObject.ActiveSelf, "Step 1: the hand points at slot A.");
        // In step 1 the home button must do nothing. Both the active scene and the scene manager's
        // target are checked, as a load already under way would show in the second one first.
        visit.Tap(panel.homeButton!);
        Assert.Equal(SceneNames.HeavenGameScene, visit.Spine.ActiveScene);
        Assert.NotEqual(SceneNames.PlayerGameScene, SceneLevelManager.SceneName);

        visit.Tap(visit.Slot(0));
        Assert.Equal(TourStep.ToHell, visit.Tour);
        Assert.True(panel.To_HELL_Button!.Transform.Find(BuildScenePanel.XsydImageName)!.GameObject.ActiveSelf, "Step 2: the way to hell.");
        visit.Host.RunSeconds(1f);
        // A button that pulses has a scale other than 1, compared to two decimals.
        Assert.NotEqual(1f, panel.To_HELL_Button.Transform.LocalScale.X, 2);

        visit.Tap(panel.To_HELL_Button);
        // The step moves on with the tap, before hell is loaded, so the new scene already finds
        // the tour at its third step.
        Assert.Equal(TourStep.BuyInHell, visit.Tour);
        visit.Spine.RunUntilIn(SceneNames.HellGameScene);
        visit.RunUntilPanel();
        Assert.True(visit.Slot(0).Transform.Find(BuildScenePanel.XsydImageName)!.GameObject.ActiveSelf, "Step 3: slot A in hell.");

        visit.Tap(visit.Slot(0));
        Assert.Equal(TourStep.BackHome, visit.Tour);
        // This is the panel object taken in heaven; the test relies on it still being the live one
        // in hell.
        Assert.True(panel.homeButton!.Transform.Find(BuildScenePanel.XsydImageName)!.GameObject.ActiveSelf, "Step 4: the way home.");

        visit.Tap(panel.homeButton);
        Assert.Equal(BuildScenePanel.LastTourStep, visit.Tour);
        Assert.False(panel.XSYD.ActiveSelf);
        visit.Spine.RunUntilIn(SceneNames.PlayerGameScene);
        Assert.True(visit.Unlocked(LoadBuildSceneType.Heaven, 0, 0));
        Assert.True(visit.Unlocked(LoadBuildSceneType.Hell, 0, 0));
    }

    [Fact]
    public void Bought_upgrades_are_shown_again_at_the_next_start()
    {
        var visit = new BuildingStageGame(SceneNames.HellGameScene, visited: true, tour: 5);
        try
        {
            visit.RunUntilPanel();
            // Slot B holds the Lava Forge for 250, which leaves 750 of the 1000 coins.
            visit.Tap(visit.Slot(1));
            Assert.True(visit.Unlocked(LoadBuildSceneType.Hell, 1, 0));

            // Drops the running game but keeps its saves. The game then has to be installed and
            // booted again, here straight into hell, before it can be entered.
            visit.Spine.Game.Restart();
            GameEntry.Install(visit.Runtime, new GameOptions { FirstScene = SceneNames.HellGameScene });
            visit.Spine.Boot();
            visit.Spine.RunUntilIn(SceneNames.HellGameScene);
            visit.RunUntilPanel();

            Assert.True(visit.Decoration(1, "Lava Forge").GameObject.ActiveSelf);
            // The gate was not bought, so it must stay hidden; a start that showed every
            // decoration would fail here.
            Assert.False(visit.Decoration(0, "Iron Gate").GameObject.ActiveSelf);
            Assert.Equal(750, visit.GameData.DevilCoin);
        }
        finally
        {
            visit.Dispose();
        }
    }

    [Fact]
    public void Mouse_touch_and_keys_move_the_camera_along_its_track_and_stop_at_its_ends()
    {
        using var visit = new BuildingStageGame(SceneNames.HeavenGameScene, visited: true, tour: 5);
        visit.RunUntilPanel();
        var camera = visit.Camera;
        var input = visit.Spine.Input;
        // The camera's position is a distance along the track: 0 at TrackStart, and at most the
        // length from there to TrackEnd.
        Assert.Equal(BuildingStage.StartPosition, camera.Position, 3);

        // Dragging left by 120 pixels a frame moves the cart back by pixels × frame time × drag factor.
        input.SetPointer(new Vector2(900f, 300f), true);
        visit.Host.Frame();
        input.SetPointer(new Vector2(780f, 300f), true);
        visit.Host.Frame();
        input.SetPointer(new Vector2(780f, 300f), false);
        visit.Host.Frame();
        // Dragging back ends at 0, the start of the track. The touch part below counts on this, as
        // its expected value is measured from 0.
        Assert.Equal(0f, camera.Position, 3);

        input.SetTouches([new Touch(1, new Vector2(300f, 300f), TouchPhase.Began)]);
        visit.Host.Frame();
        input.SetTouches([new Touch(1, new Vector2(500f, 300f), TouchPhase.Moved)]);
        visit.Host.Frame();
        input.SetTouches([new Touch(1, new Vector2(500f, 300f), TouchPhase.Ended)]);
        visit.Host.Frame();
        input.SetTouches([]);
        // A finger moving right by 200 pixels takes the camera forward by the same formula as the
        // mouse, starting from 0.
        Assert.Equal(200f * HeadlessHost.FrameTime * BuildingStage.DragSpeed, camera.Position, 3);

        input.SetKey(KeyCode.LeftArrow, true);
        // Ten seconds are enough to reach the far end wherever the camera was. The left key moves
        // it the same way as a drag to the right.
        visit.Host.RunSeconds(10f);
        input.SetKey(KeyCode.LeftArrow, false);
        var far = (BuildingLayout.TrackEnd - BuildingLayout.TrackStart).Length();
        Assert.Equal(far, camera.Position, 3);
        var end = camera.Transform.Position;
        Assert.Equal(BuildingLayout.TrackEnd.X, end.X, 2);

        // A press on a button is no drag.
        var home = visit.Panel!.homeButton!;
        var at = Engine.Hosting.Runtime.Current.UI.CanvasToScreen(home.Transform.Position);
        input.SetPointer(at, true);
        visit.Host.Frame();
        input.SetPointer(at + new Vector2(300f, 0f), true);
        visit.Host.Frame();
        input.SetPointer(at + new Vector2(300f, 0f), false);
        visit.Host.Frame();
        Assert.Equal(far, camera.Position, 3);
    }

    [Fact]
    public void The_floating_buttons_follow_their_spots_on_screen()
    {
        using var visit = new BuildingStageGame(SceneNames.HeavenGameScene, visited: true, tour: 5);
        visit.RunUntilPanel();
        var button = visit.Slot(0);
        var before = ScreenButtons.Centre(button.GetComponent<Engine.UI.Button>()!);
        // The button's expected place is its spot in the world, raised by Lift and projected by
        // the main camera; a precision of 0 compares whole pixels.
        var spot = Engine.Rendering.Camera.Main!.WorldToScreenPoint(button.position + BuildButtonItem.Lift);
        Assert.Equal(spot.X, before.X, 0);
        Assert.Equal(spot.Y, before.Y, 0);

        visit.Spine.Input.SetKey(KeyCode.LeftArrow, true);
        visit.Host.RunSeconds(0.5f);
        visit.Spine.Input.SetKey(KeyCode.LeftArrow, false);
        visit.Host.Frame();
        var after = ScreenButtons.Centre(button.GetComponent<Engine.UI.Button>()!);
        // Projected again, because the camera has moved since the first reading and the old screen
        // point no longer belongs to the spot.
        var moved = Engine.Rendering.Camera.Main!.WorldToScreenPoint(button.position + BuildButtonItem.Lift);
        // Asks for a clear shift of over 100 pixels; otherwise a camera that never moved would
        // pass the comparison below.
        Assert.True(after.X > before.X + 100f, $"The button moved right with its spot: {before.X} -> {after.X}.");
        Assert.Equal(moved.X, after.X, 0);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_with_everything_built_allocates_nothing_per_frame(string scene)
    {
        using var visit = new BuildingStageGame(scene, level: 30, visited: true, tour: 5);
        foreach (var table in new[] { visit.Build.buildSceneData.heavenUpgrades, visit.Build.buildSceneData.hellUpgrades })
        {
            foreach (var (_, list) in table)
            {
                // Unlocks both tables whichever scene is visited, so no spot has anything left to
                // offer.
                list.ForEach(u => u.isUnlock = true);
            }
        }

        visit.RunUntilPanel();
        // Brings up the decorations of the upgrades unlocked above, so the measured frames carry
        // the fully built scene.
        visit.Driver.RefreshBuildScene();
        visit.Spine.Input.SetKey(KeyCode.LeftArrow, true);
        // The warm-up keeps one-time allocations out of the measurement. The key stays down, so
        // the camera is under input in the measured frames too.
        visit.Host.RunFrames(120);

        Assert.Equal(0, Allocations.Fewest(() => visit.Host.RunFrames(60)));
    }
}
