/*
 * Runs the main scene's driver in a headless game and checks what it does when it starts and when
 * it is destroyed. The constructor prepares what the driver needs on entry: track assets, panel
 * prefabs, an end table and a level with one small wing pickup. Adding the component starts the
 * driver at once, so that setup has to come first. Panels report their calls through a shared
 * static list.
 */
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Level;
using HaloHorns.Game.Models;

namespace HaloHorns.Game.Tests.Level;

[Collection("Game")]
public sealed class GameSceneDriverTests : IDisposable
{
    private readonly GameHost _game = new();

    public GameSceneDriverTests()
    {
        var assets = _game.Runtime.Assets;
        FakeTrack.Register(assets);
        UIRoot.Register(assets);
        // Each panel name gets a prefab that carries a RecordingPanel, so opening one by name
        // leaves a line in Calls.
        foreach (var name in new[] { PanelName.HeadStatePanel, PanelName.RoleDescriptionPanel, PanelName.PlayerCoinPanel, PanelName.MainPanel, PanelName.MainScenePanel })
        {
            assets.RegisterPrefab("UI/Panel/" + name, () => PanelStyle.PanelRoot<RecordingPanel>(name.ToString(), PanelType.Normal).GameObject);
        }

        // The list is static and outlives a test, so lines from an earlier one would otherwise be
        // counted here.
        RecordingPanel.Calls.Clear();
        _game.Ship("EndData", """{"endDatas":{}}""");
        var level = new GameSceneData();
        level.wingDatas.Add(new WingData { wingType = WingType.LittleAngelWings });
        // The level is stored under the scene name the game data currently gives, which is how the
        // driver comes to build this one.
        AllGameSceneData.SetData(GameData.GetSceneName, level);
    }

    public void Dispose() => _game.Dispose();

    private static GameDataModel GameData => ModelManager.GetModel<GameDataModel>()!;

    [Fact]
    public void Entering_builds_the_track_reloads_the_saves_and_opens_five_panels_and_leaving_closes_them()
    {
        // Written to the store after the game has started, so the model can show 345 only if the
        // driver reloads the saves.
        _game.Saves.SetInt(SaveKeys.AngelCoin, 345);

        var driver = new GameObject("Main Game Scene").AddComponent<MainGameSceneScript>();

        Assert.Equal(TrackAssetNames.SceneDataBase, driver.gsdManager!.sdBase!.Name);
        Assert.Equal(345, GameData.AngelCoin);
        Assert.Equal(
            ["Show HeadStatePanel", "Show RoleDescriptionPanel", "Show PlayerCoinPanel", "Show MainPanel", "Show MainScenePanel"],
            RecordingPanel.Calls);

        RecordingPanel.Calls.Clear();
        EngineObject.Destroy(driver.GameObject);
        // Destruction is carried out by the frame, so the panels are hidden only once it has run.
        _game.Host.Frame();

        // The closing order is fixed too, and it is not the reverse of the opening order.
        Assert.Equal(
            ["Hide MainPanel", "Hide HeadStatePanel", "Hide PlayerCoinPanel", "Hide MainScenePanel", "Hide RoleDescriptionPanel"],
            RecordingPanel.Calls);
    }

    [Fact]
    public void Picking_another_wing_item_redresses_the_pickups_only_while_the_driver_lives()
    {
        var driver = new GameObject("Main Game Scene").AddComponent<MainGameSceneScript>();
        var builder = driver.gsdManager!;
        Assert.Equal(["Angel_0"], builder.wings.Select(w => w.Name));

        // Changing the index does nothing by itself; the message makes the driver rebuild the
        // pickups, and index 2 gives Angel_2.
        GameData.angelAndDevilData.selectItemIndex = 2;
        MsgManager.Invoke(MsgManagerType.RefreshWingsItem);
        Assert.Equal(["Angel_2"], builder.wings.Select(w => w.Name));

        EngineObject.Destroy(driver.GameObject);
        _game.Host.Frame();
        // The builder is still referenced here, so an unchanged Angel_2 shows that the destroyed
        // driver no longer answers the message.
        GameData.angelAndDevilData.selectItemIndex = 3;
        MsgManager.Invoke(MsgManagerType.RefreshWingsItem);
        Assert.Equal(["Angel_2"], builder.wings.Select(w => w.Name));
    }

    /// <summary>A panel that notes when it is shown and hidden.</summary>
    public sealed class RecordingPanel : UIBase
    {
        /// <summary>
        /// Static because the panels are created by prefab factories and the test holds no
        /// reference to them.
        /// </summary>
        public static readonly List<string> Calls = new();

        public override void Show()
        {
            Calls.Add("Show " + Name);
            base.Show();
        }

        public override void Hide()
        {
            Calls.Add("Hide " + Name);
            base.Hide();
        }
    }
}
