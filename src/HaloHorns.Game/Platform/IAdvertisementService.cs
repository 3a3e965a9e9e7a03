namespace HaloHorns.Game.Platform;

/// <summary>
/// The advertisement network as the game uses it. Every answer comes later, through the
/// listener handed in, on the main thread; a unit is the network's name of an advertisement slot.
/// </summary>
public interface IAdvertisementService
{
    /// <summary>Starts the service; answered by initialisation complete or failed.</summary>
    void Initialize(string gameId, bool testMode, IAdsInitializationListener listener);

    /// <summary>Fetches an advertisement of the unit; answered by loaded or failed to load.</summary>
    void Load(string adUnitId, IAdsLoadListener listener);

    /// <summary>Plays the unit's loaded advertisement; answered by start, clicks and complete, or by a show failure.</summary>
    void Show(string adUnitId, IAdsShowListener listener);

    /// <summary>Fetches a banner of the unit; answered by loaded or an error.</summary>
    void LoadBanner(string adUnitId, IBannerLoadListener listener);

    /// <summary>Shows the loaded banner of the unit; tells of clicks, showing and hiding.</summary>
    void ShowBanner(string adUnitId, IBannerShowListener listener);

    void HideBanner();
}
