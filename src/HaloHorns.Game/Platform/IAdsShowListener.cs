namespace HaloHorns.Game.Platform;

/// <summary>Hears what happens while an advertisement plays; only a completed one earns its reward.</summary>
public interface IAdsShowListener
{
    void OnShowFailure(string adUnitId, AdvertisementError error, string message);

    void OnShowStart(string adUnitId);

    void OnShowClick(string adUnitId);

    void OnShowComplete(string adUnitId, ShowCompletionState state);
}
