/*
 * Calls the shell by method name through PortalBridge, as the web portal does, and checks what
 * each call leaves in the saves, the language, the log and the opened pages. The constructor loads
 * a scene with nothing but the shell, because the calls need a live one to answer them. xUnit
 * builds a new instance for each case, so saves and log lines start fresh.
 */
using HaloHorns.Engine.Storage;
using HaloHorns.Game.Core;
using HaloHorns.Game.Platform;
using HaloHorns.Game.Tests.Spine;

namespace HaloHorns.Game.Tests.Ads;

/// <summary>The portal reaching the shell by method name: languages, domains, sign-in, the maker's page, names it does not know.</summary>
[Collection("Game")]
public sealed class PortalBridgeTests : IDisposable
{
    private readonly AdvertisementStage _stage = new();

    public PortalBridgeTests() => _stage.Load(() => { });

    private SaveStore Saves => _stage.Game.Game.Saves;

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// A code may map to another language (uk to Russian), fall back to English (de), or already be
    /// a language's name, which is kept.
    /// </summary>
    [Theory]
    [InlineData("uk", "Russian")]
    [InlineData("de", "English")]
    [InlineData("Russian", "Russian")]
    public void The_portal_language_code_chooses_the_language(string code, string language)
    {
        Assert.True(PortalBridge.Call("LanguageSDK", code));
        Assert.Equal((language, language), (Saves.GetString(SaveKeys.Language), Localization.CurrentLanguage));
        Assert.Equal(1, _stage.LinesStartingWith("События Определение языка в Яндексе! Язык: " + code));
    }

    /// <summary>
    /// Domains the shell knows are stored as given; others, the empty one included, become com.
    /// </summary>
    [Theory]
    [InlineData("ru", "ru", "https://yandex.ru/games/")]
    [InlineData("com.tr", "com.tr", "https://yandex.com.tr/games/")]
    [InlineData("net", "com", "https://yandex.com/games/")]
    [InlineData("", "com", "https://yandex.com/games/")]
    public void The_domain_is_stored_and_the_makers_page_opens_on_it(string tld, string stored, string page)
    {
        // The domain has to be reported first, since the page is opened on the stored one.
        PortalBridge.Call("DomenSDK", tld);
        PortalBridge.Call("MoreGames");

        Assert.Equal(stored, Saves.GetString(SaveKeys.Domen));
        var opened = Assert.Single(_stage.Host.OpenedUrls);
        Assert.StartsWith(page, opened, StringComparison.Ordinal);
        Assert.Equal(1, _stage.LinesStartingWith("Open URL: " + opened));
    }

    [Theory]
    [InlineData("RU", "ru")]
    [InlineData("TR", "com.tr")]
    [InlineData("US", "com")]
    [InlineData("", "com")]
    public void The_desktop_reports_the_domain_of_its_region_and_nobody_signed_in(string region, string stored)
    {
        // Starts as signed in, so the 0 below proves that the desktop portal cleared the key and
        // not that it was never set.
        Saves.SetInt(SaveKeys.AuthSuccess, 1);
        _stage.Load(() => SpineGame.Add<DesktopPortal>("Portal").region = region);

        Assert.Equal((stored, 0), (Saves.GetString(SaveKeys.Domen), Saves.GetInt(SaveKeys.AuthSuccess)));
    }

    [Fact]
    public void Sign_in_reward_and_closing_callbacks_set_their_keys_and_unknown_names_log_one_line_and_do_nothing()
    {
        PortalBridge.Call("SettingMame");
        Assert.True(_stage.Shell.Auth());
        PortalBridge.Call("AuthFals");
        Assert.False(_stage.Shell.Auth());

        PortalBridge.Call("RewardOpen");
        Assert.Equal(1, Saves.GetInt(SaveKeys.Reward));
        PortalBridge.Call("RewardClose");
        Assert.Equal(0, Saves.GetInt(SaveKeys.Reward));
        PortalBridge.Call("AdvClosed");
        Assert.True(_stage.Shell.advClosed);

        // Baseline for the two calls below: a known name with nothing to do returns true and logs
        // nothing, while an unknown one returns false and adds one line that names it.
        var lines = _stage.Lines.Count;
        Assert.True(PortalBridge.Call("GetLeaderEntries"));
        Assert.Equal(lines, _stage.Lines.Count);
        Assert.False(PortalBridge.Call("OpenTheVault", "now"));
        Assert.Equal(lines + 1, _stage.Lines.Count);
        Assert.Contains("OpenTheVault", _stage.Lines[^1], StringComparison.Ordinal);
        Assert.Empty(_stage.Host.OpenedUrls);
    }
}
