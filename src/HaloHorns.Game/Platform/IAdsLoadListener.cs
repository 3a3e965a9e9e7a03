namespace HaloHorns.Game.Platform;

/// <summary>Hears whether an advertisement of a unit is ready to show.</summary>
public interface IAdsLoadListener
{
    void OnAdLoaded(string adUnitId);

    void OnAdFailedToLoad(string adUnitId, AdvertisementError error, string message);
}
