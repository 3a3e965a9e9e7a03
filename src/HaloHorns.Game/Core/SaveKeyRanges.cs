using HaloHorns.Engine.Storage;
using HaloHorns.Game.Content.UI;
using HaloHorns.Game.Models;
using HaloHorns.Game.Platform;

namespace HaloHorns.Game.Core;

/// <summary>
/// What every key of <see cref="SaveKeys"/> may hold. The store reads anything else (a NaN
/// sensitivity, a level of −5, coins of −1) as absent, so the reader's default applies.
/// </summary>
public static class SaveKeyRanges
{
    /// <summary>More levels, characters or screens than a player ever gets through; the counts grow by one a level.</summary>
    public const int MostCounted = 100_000_000;

    /// <summary>Any stock the counters can hold: a long run with the coin multiples passes a billion coins.</summary>
    public const int MostCoins = int.MaxValue;

    /// <summary>The last wing item a saved index may name; the wing list is much shorter.</summary>
    public const int LastWingItem = 63;

    public static SavedRanges Table { get; } = new SavedRanges()
        .Number(SaveKeys.Level, 1, MostCounted)
        .Number(SaveKeys.SceneIndex, 0, MostCounted)
        .Number(SaveKeys.AngelCoin, 0, MostCoins)
        .Number(SaveKeys.DevilCoin, 0, MostCoins)
        .Number(SaveKeys.RoleDatasIndex, 0, MostCounted)
        .NumberedKeys(SaveKeys.UnlockItemPrefix, 0, 1)
        .Number(SaveKeys.UnlockItemsIndex, -1, LastWingItem)
        .Number(SaveKeys.SelectItemsIndex, 0, LastWingItem)
        .Number(SaveKeys.ProgressNumber, 0, 100)
        .Number(SaveKeys.UnlockItemSceneCount, 0, MostCounted)
        .Number(SaveKeys.CreateBuildSceneData, 0, BuildDataModel.Refreshed)
        .Number(SaveKeys.IsALook, 0, 1)
        .Number(SaveKeys.IsDLook, 0, 1)
        .Number(SaveKeys.XSYD_Index, 0, MostCounted)
        .Number(SaveKeys.ShowBuildSceneCount, 0, MostCounted)
        .Number(SaveKeys.GetDifferentWings, 0, 1)
        .Number(SaveKeys.A_GiftBoxPanel, 0, 1)
        .Number(SaveKeys.D_GiftBoxPanel, 0, 1)
        .Number(SaveKeys.Score, 0, MostCoins)
        .Text(SaveKeys.Language, LanguageRule.Russian, LanguageRule.English)
        .Number(SaveKeys.LanguageStart, 0, 1)
        .Text(SaveKeys.Domen, PortalDomain.Russia, PortalDomain.Turkey, PortalDomain.International)
        .Number(SaveKeys.AuthSuccess, 0, 1)
        .Number(SaveKeys.Reward, 0, 1)
        .Number(SaveKeys.FirstStart, 0, 1)
        .Number(SaveKeys.SetupAudio, 0, 1)
        .Number(SaveKeys.VibroonAudio, 0, 1)
        .Number(SaveKeys.MusicVolume, 0, 1)
        .Number(SaveKeys.MusicVolumeAudioListener, 0, 1)
        .Number(SaveKeys.TimeScale, 0, 1)
        .Number(SaveKeys.CurrentSensitivity, MainPanelLayout.SensitivityMin, MainPanelLayout.SensitivityMax)
        .Number(SaveKeys.Inter_First_Show, 0, 1)
        .Text(SaveKeys.ChosenLanguage, LanguageRule.Russian, LanguageRule.English)
        .Number(SaveKeys.ControlsHintDone, 0, 1);
}
