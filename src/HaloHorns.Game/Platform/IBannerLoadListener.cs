namespace HaloHorns.Game.Platform;

/// <summary>Hears whether a banner is ready to show.</summary>
public interface IBannerLoadListener
{
    void OnBannerLoaded();

    void OnBannerError(string message);
}
