using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;

namespace HaloHorns.Game.Screens;

/// <summary>
/// The autoplay bot in a building scene: once the panel has settled it follows the tour's
/// step if there is one (buy, across to hell, home); otherwise it buys the cheapest upgrade the
/// coins in hand pay for, once a visit, and goes back to the game. It presses the buttons
/// through the input's pointer, as a player taps them; a not-enough-coins pop-up sends it to the game.
/// </summary>
public sealed class BuildingBot : Behaviour
{
    public const float SettleSeconds = 0.5f;

    [NonSerialized]
    private GameOptions? _options;

    [NonSerialized]
    private BuildScenePanel? _panel;

    [NonSerialized]
    private float _settled;

    [NonSerialized]
    private bool _down;

    [NonSerialized]
    private bool _bought;

    [NonSerialized]
    private bool _left;

    /// <summary>Upgrades the bot bought in this scene.</summary>
    public int Bought { get; private set; }

    public static BuildingBot Add(GameOptions options)
    {
        var bot = new GameObject("Autoplay Building").AddComponent<BuildingBot>();
        bot._options = options;
        return bot;
    }

    protected override void LateUpdate()
    {
        var input = Runtime.Current.Input;
        if (_down)
        {
            _down = false;
            input.SetPointer(input.PointerPosition, false);
            return;
        }

        var (choice, buys) = _left ? default : Choose();
        if (choice is null)
        {
            _settled = 0f;
            return;
        }

        _settled += Time.DeltaTime;
        if (_settled < SettleSeconds)
        {
            return;
        }

        _settled = 0f;
        if (buys is { } item)
        {
            _bought = true;
            Bought++;
            _options?.Purchases.Add(new BuildPurchase(Runtime.Current.Scenes.ActiveScene.Name, item.buildIndex.buildSceneUpgradeData.upgradeID, item.buildIndex.buildSceneUpgradeData.upgradeCost));
        }
        else
        {
            _left = true;
        }

        input.SetPointer(ScreenButtons.Centre(choice), true);
        _down = true;
    }

    // The button to press now and the upgrade it buys (none for a way out), or no button while the scene is not ready for one.
    private (Button? Button, BuildButtonItem? Buys) Choose()
    {
        var ui = UIManager.Instance;
        if (ui._sceneLoadingPanel.Transform.Parent?.GameObject.ActiveSelf == true)
        {
            return default;
        }

        if (ui.dicUI.TryGetValue(PanelName.BuildCoinNotPanel, out var pop) && pop.GameObject.ActiveSelf && pop is BuildCoinNotPanel notEnough)
        {
            return (notEnough.goGameSceneButton, null);
        }

        if (!IsAlive(_panel))
        {
            _panel = ui.dicUI.TryGetValue(PanelName.BuildScenePanel, out var panel) ? panel as BuildScenePanel : null;
        }

        if (_panel is null || !_panel.GameObject.ActiveInHierarchy || _panel.trans is null)
        {
            return default;
        }

        var step = BuildScenePanel.XSYD_Index;
        var heaven = _panel.isHeavenScene;
        var items = _panel.buildButtonItems;
        if ((step == TourStep.BuyInHeaven && heaven) || (step == TourStep.BuyInHell && !heaven))
        {
            return items.Count > 0 && items[0].buttonType == BuildButtonItem.CoinButton ? Buy(items[0]) : default;
        }

        if (step == TourStep.ToHell && heaven)
        {
            return (_panel.To_HELL_Button, null);
        }

        return !_bought && Cheapest(_panel) is { } cheapest ? Buy(cheapest) : (_panel.homeButton, null);
    }

    private static (Button?, BuildButtonItem?) Buy(BuildButtonItem item) => IsAlive(item) ? (item.GetComponent<Button>(), item) : default;

    // The cheapest coin button that the wallet of the scene's coin covers.
    private static BuildButtonItem? Cheapest(BuildScenePanel panel)
    {
        var gameData = ModelManager.GetModel<GameDataModel>();
        if (gameData is null)
        {
            return null;
        }

        BuildButtonItem? best = null;
        foreach (var item in panel.buildButtonItems)
        {
            var cost = item.buildIndex.buildSceneUpgradeData.upgradeCost;
            var wallet = item.loadBuildSceneType == LoadBuildSceneType.Heaven ? gameData.AngelCoin : gameData.DevilCoin;
            if (IsAlive(item) && item.buttonType == BuildButtonItem.CoinButton && cost <= wallet
                && (best is null || cost < best.buildIndex.buildSceneUpgradeData.upgradeCost))
            {
                best = item;
            }
        }

        return best;
    }
}
