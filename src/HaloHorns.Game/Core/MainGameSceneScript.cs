using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Level;
using HaloHorns.Game.Models;

namespace HaloHorns.Game.Core;

/// <summary>
/// Starts a level in the game scene: builds the track of the current level file, reloads the
/// saved state and opens the heads-up panels; rebuilds the wing pickups when another wing item
/// is picked, and closes the panels when the scene is left.
/// </summary>
public sealed class MainGameSceneScript : Behaviour
{
    private static readonly PanelName[] openedAtStart =
    [
        PanelName.HeadStatePanel, PanelName.RoleDescriptionPanel, PanelName.PlayerCoinPanel, PanelName.MainPanel, PanelName.MainScenePanel,
    ];

    private static readonly PanelName[] closedAtEnd =
    [
        PanelName.MainPanel, PanelName.HeadStatePanel, PanelName.PlayerCoinPanel, PanelName.MainScenePanel, PanelName.RoleDescriptionPanel,
    ];

    /// <summary>The progress model.</summary>
    public GameDataModel? gameData;

    /// <summary>This scene's level builder; the runner reads its pickups and cloud effects.</summary>
    public GameSceneDataManager? gsdManager;

    /// <summary>Rebuilds the wing pickups with the selected wing item (bus message <c>RefreshWingsItem</c>).</summary>
    public void RefreshWingItem(object? obj)
    {
        if (gsdManager is not null && gameData is not null)
        {
            gsdManager.CreateWings(gameData.angelAndDevilData.selectItemIndex);
        }
    }

    protected override void Awake()
    {
        gameData = ModelManager.GetModel<GameDataModel>();
        gsdManager = new GameSceneDataManager();
        if (gameData is not null)
        {
            gsdManager.Read(gameData.GetSceneName, gameData.angelAndDevilData.selectItemIndex);

            // The track is built first; the saved coins, wings and characters are read after it.
            gameData.Load();
        }

        foreach (var panel in openedAtStart)
        {
            UIManager.Instance.OpenUI(panel);
        }

        MsgManager.Add(MsgManagerType.RefreshWingsItem, RefreshWingItem);
    }

    protected override void OnEnable()
    {
        gameData = ModelManager.GetModel<GameDataModel>();
        gameData?.Load();
    }

    protected override void OnDisable()
    {
        // Leaving the scene never fails visibly.
        try
        {
            MsgManager.Remove(MsgManagerType.RefreshWingsItem, RefreshWingItem);
            foreach (var panel in closedAtEnd)
            {
                UIManager.Instance.CloseUI(panel);
            }

            GC.Collect();
        }
        catch (Exception)
        {
        }
    }
}
