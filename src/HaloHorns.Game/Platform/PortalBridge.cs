using HaloHorns.Engine.Hosting;

namespace HaloHorns.Game.Platform;

/// <summary>
/// How the portal reaches the game: by the name of a method of the portal shell and one text
/// argument. A name the shell does not know is logged once per call and otherwise ignored.
/// </summary>
public static class PortalBridge
{
    // Callbacks the portal may send that ask nothing of this game.
    private static readonly string[] Ignored =
    [
        "LanguageStart", "CanShowPromptStart", "CanReviewStart", "ShortcutIsAllowed", "CanReviewTrue", "GetData",
        "SettingData", "SetData", "GetLeaderEntries", "GetLeaderEntriesFull", "SetLeaderEntries", "ShowInterstitial",
        "ShowRewardAdvertisment2", "RewardGetting2",
    ];

    /// <summary>Calls <paramref name="method"/> on the portal shell; false when there is no shell or no such method.</summary>
    public static bool Call(string method, string argument = "")
    {
        var shell = GameManagerYandex.Instance;
        if (shell is null)
        {
            Log.Info($"Portal call {method}: there is no portal shell to take it.");
            return false;
        }

        switch (method)
        {
            case nameof(GameManagerYandex.LanguageSDK): shell.LanguageSDK(argument); break;
            case nameof(GameManagerYandex.SwitchLanguageSDK): shell.SwitchLanguageSDK(argument); break;
            case nameof(GameManagerYandex.SwitchLanguage): shell.SwitchLanguage(argument); break;
            case nameof(GameManagerYandex.DomenSDK): shell.DomenSDK(argument); break;
            case nameof(GameManagerYandex.SettingMame): shell.SettingMame(); break;
            case nameof(GameManagerYandex.AuthFals): shell.AuthFals(); break;
            case nameof(GameManagerYandex.Auth): shell.Auth(); break;
            case nameof(GameManagerYandex.AdvClosed): shell.AdvClosed(); break;
            case nameof(GameManagerYandex.RewardOpen): shell.RewardOpen(); break;
            case nameof(GameManagerYandex.RewardClose): shell.RewardClose(); break;
            case nameof(GameManagerYandex.ShortcutCreated): shell.ShortcutCreated(); break;
            case nameof(GameManagerYandex.MoreGames): shell.MoreGames(); break;
            default:
                if (Array.IndexOf(Ignored, method) >= 0)
                {
                    break;
                }

                Log.Info($"Portal call {method}: the portal shell has no such method.");
                return false;
        }

        return true;
    }
}
