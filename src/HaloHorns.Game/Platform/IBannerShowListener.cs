namespace HaloHorns.Game.Platform;

/// <summary>Hears what happens to a banner on screen.</summary>
public interface IBannerShowListener
{
    void OnBannerClicked();

    void OnBannerShown();

    void OnBannerHidden();
}
