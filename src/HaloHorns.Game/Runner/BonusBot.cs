using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;
using HaloHorns.Game.Platform;
using HaloHorns.Game.Screens;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Runner;

/// <summary>
/// The autoplay bot at the bonus stops, pressing the screens' buttons as a player would: at the
/// slot machine it pulls the lever and takes the reward shown; at a gift box it takes the bonus
/// while the pointer is on ×2; the goddess's offer it takes when she would pardon its angel or
/// punish its devil, and declines otherwise. An advertisement that has not paid out a while after
/// the press is given up and the offer declined, so the run always goes on; a gift box that costs
/// an advertisement it opens only when advertisements are watched.
/// </summary>
public sealed class BonusBot
{
    public const string SlotMachine = "slot machine";
    public const string GiftBox = "gift box";
    public const string Goddess = "goddess";

    /// <summary>Seconds a player takes to read a screen before pressing.</summary>
    public const float ReadSeconds = 0.8f;

    /// <summary>Seconds to wait for an advertisement to load or to pay out before declining.</summary>
    public const float AdvertisementPatience = 6f;

    private static readonly PanelName[] Screens = [PanelName.SlotMachinePanel, PanelName.GiftBoxPanel, PanelName.TriggerGodPanel];

    private readonly List<StopResult> _stops = new();
    private bool _wants;
    private bool _declined;
    private UIBase? _panel;
    private float _open;
    private float _pressedAt = -1f;
    private bool _pulled;
    private int _angelBefore;
    private int _devilBefore;
    private int _balanceBefore;

    /// <summary>Advertisements play to the end (--ads=watch): only then does the bot pay for a gift box with one.</summary>
    public bool WatchesAdvertisements { get; set; } = true;

    /// <summary>The stops met since the last <see cref="TakeStops"/>.</summary>
    public IReadOnlyList<StopResult> Stops => _stops;

    /// <summary>Hands over the stops met and starts a new list.</summary>
    public List<StopResult> TakeStops()
    {
        var stops = new List<StopResult>(_stops);
        _stops.Clear();
        return stops;
    }

    /// <summary>One frame: true while a bonus screen holds the run, after pressing what the moment calls for.</summary>
    public bool Step(BotPolicy policy, float dt)
    {
        var panel = OpenPanel();
        if (!ReferenceEquals(panel, _panel))
        {
            if (_panel is not null)
            {
                Record(_panel);
            }

            Begin(panel);
        }

        if (panel is null)
        {
            return false;
        }

        _open += dt;
        switch (panel)
        {
            case SlotMachinePanel slot:
                Slot(slot);
                break;
            case GiftBoxPanel gift:
                Gift(gift);
                break;
            case TriggerGodPanel god:
                God(god, policy);
                break;
        }

        return true;
    }

    private static UIBase? OpenPanel()
    {
        var ui = UIManager.Instance;
        foreach (var name in Screens)
        {
            if (ui.IsShown(name))
            {
                return ui.dicUI[name];
            }
        }

        return null;
    }

    private static bool Press(Button? button)
    {
        if (button is null || !EngineObject.IsAlive(button) || !button.GameObject.ActiveInHierarchy || !button.IsInteractable() || button.Transform.LocalScale.X < 0.99f)
        {
            return false;
        }

        // An advertisement button pressed before its advertisement is ready plays nothing.
        if (button.GetComponent<RewardedAdsButton>() is { } ad && ad.State != RewardedAdsButtonState.Ready)
        {
            return false;
        }

        button.OnClick.Invoke();
        return true;
    }

    private static GameDataModel? Progress => ModelManager.GetModel<GameDataModel>();

    private static int Balance => ModelManager.GetModel<PlayerModel>()?.GetFraction ?? 0;

    private void Begin(UIBase? panel)
    {
        _panel = panel;
        _open = 0f;
        _pressedAt = -1f;
        _pulled = false;
        _angelBefore = Progress?.AngelCoin ?? 0;
        _devilBefore = Progress?.DevilCoin ?? 0;
        _balanceBefore = Balance;
        _wants = false;
        _declined = false;
    }

    private void Record(UIBase panel)
    {
        if (panel is TriggerGodPanel)
        {
            // The prompt closes on the answer; her verdict lands a moment later, as the answer says.
            var taken = !_declined;
            _stops.Add(new StopResult(Goddess, taken, string.Empty, taken ? (_balanceBefore >= 50 ? 0 : 100) : _balanceBefore));
            return;
        }

        var angel = (Progress?.AngelCoin ?? 0) - _angelBefore;
        var devil = (Progress?.DevilCoin ?? 0) - _devilBefore;
        var kind = panel is SlotMachinePanel ? SlotMachine : GiftBox;
        var coin = panel is GiftBoxPanel gift ? (gift.IsAngel ? "angel" : "devil") : (devil != 0 ? "devil" : "angel");
        _stops.Add(new StopResult(kind, !_declined, coin, angel + devil));
    }

    // The lever once; the reward when shown; decline if the reels stop apart or the advertisement does not pay.
    private void Slot(SlotMachinePanel slot)
    {
        if (_open < ReadSeconds)
        {
            return;
        }

        if (!_pulled)
        {
            _pulled = Press(slot.pullRodButton);
            return;
        }

        var shown = slot.showRewardBase?.ActiveInHierarchy == true && slot.getRewardData is not null;
        if (shown && _pressedAt < 0f && Press(slot.adGetButton))
        {
            _pressedAt = _open;
        }

        if (_open > (_pressedAt < 0f ? 12f : _pressedAt + AdvertisementPatience))
        {
            _declined |= Press(slot.noThanksButton);
        }
    }

    // The bonus with the pointer on ×2; the advertised look takes the press once the free bonus is gone.
    private void Gift(GiftBoxPanel gift)
    {
        if (_open >= ReadSeconds && _pressedAt < 0f && GiftBoxPanel.Multiple(gift.RotateNumber) >= 2f)
        {
            var get = gift.getADButton;
            var advertised = get?.Transform.Find(GiftBoxPanel.AdBase);
            var paid = advertised?.GameObject.ActiveSelf == true;
            if (paid && !WatchesAdvertisements)
            {
                // As soon as the decline button has come up.
                _declined |= Press(gift.noThanksButton);
                return;
            }

            if (paid ? Press(advertised!.GetComponent<Button>()) : Press(get))
            {
                _pressedAt = _open;
            }
        }

        if (_open > (_pressedAt < 0f ? AdvertisementPatience : _pressedAt + AdvertisementPatience))
        {
            _declined |= Press(gift.noThanksButton);
        }
    }

    // A pardon for its angel, a punishment for its devil; the other offers it declines.
    private void God(TriggerGodPanel god, BotPolicy policy)
    {
        if (_open < ReadSeconds)
        {
            // Decided once: the random player tosses one coin for the offer.
            _wants = policy.Wants(angelSide: Balance < 50);
            return;
        }

        var wants = _wants;
        if (wants && _pressedAt < 0f && Press(god.adButton))
        {
            _pressedAt = _open;
        }

        if (!wants || _open > (_pressedAt < 0f ? AdvertisementPatience : _pressedAt + AdvertisementPatience))
        {
            _declined |= Press(god.noButton);
        }
    }
}
