namespace HaloHorns.Game.Platform;

/// <summary>Hears how starting the advertisement service went.</summary>
public interface IAdsInitializationListener
{
    void OnInitializationComplete();

    void OnInitializationFailed(AdvertisementError error, string message);
}
