/*
 * Checks the services around the game: haptics, pausing and muting, music, first-start defaults
 * and the choice of language. Some tests boot the whole game, while those about saved settings
 * load a scene holding nothing but the shell component. They change a save, the focus or the
 * device language, run frames so that the components react, and read the result from the saves,
 * the clock or the audio listener. The order matters, because such a change shows only after a
 * frame has run.
 */
using HaloHorns.Engine.Audio;
using HaloHorns.Engine.Services;
using HaloHorns.Engine.Storage;
using HaloHorns.Game.Core;
using HaloHorns.Game.Platform;

namespace HaloHorns.Game.Tests.Spine;

[Collection("Game")]
public sealed class PlatformTests : IDisposable
{
    private const string Shell = "Shell only";

    /// <summary>
    /// The test framework creates a new instance for each case, so every case starts with a game of
    /// its own.
    /// </summary>
    private readonly SpineGame _game;

    public PlatformTests()
    {
        _game = new SpineGame();
        _game.Register(Shell, () => SpineGame.Add<GameManagerYandex>("Shell"));
    }

    private SaveStore Saves => _game.Game.Saves;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_haptic_gate_opens_a_tenth_of_a_second_after_start_and_lets_one_through_per_tenth()
    {
        var played = RecordingHapticsBackend.Attach(_game.Runtime.Haptics);
        _game.Boot();
        var gate = VibrateClassScript.GetInstancee!;

        // Six frames make up the tenth of a second: after five the gate is still shut, after the
        // sixth it opens.
        _game.Host.RunFrames(5);
        gate.Haptic(HapticKind.Selection);
        Assert.Empty(played.Played);

        _game.Host.RunFrames(1);
        gate.Haptic(HapticKind.LightImpact);
        // Three frames are half of the waiting time, so this request is dropped. It is not queued
        // either, as it never turns up in the later list.
        _game.Host.RunFrames(3);
        gate.Haptic(HapticKind.Selection);
        Assert.Equal([HapticKind.LightImpact], played.Played);

        _game.Host.RunFrames(3);
        gate.Haptic(HapticKind.Failure);
        // The request just before used up the opening, so a second one in the same frame is lost.
        gate.Haptic(HapticKind.Selection);
        Assert.Equal([HapticKind.LightImpact, HapticKind.Failure], played.Played);
    }

    [Fact]
    public void Losing_focus_or_showing_a_reward_freezes_and_mutes_the_game_until_the_next_frame_after_it_ends()
    {
        _game.Boot();
        _game.Host.Frame();
        var clock = _game.Runtime.Clock;
        Assert.Equal((1f, 1f), (clock.TimeScale, AudioListener.Volume));

        _game.Runtime.SetFocus(false);
        _game.Host.Frame();
        Assert.Equal((0f, 0f), (clock.TimeScale, AudioListener.Volume));
        _game.Runtime.SetFocus(true);
        _game.Host.Frame();
        Assert.Equal((1f, 1f), (clock.TimeScale, AudioListener.Volume));

        Saves.SetInt(SaveKeys.Reward, 1);
        _game.Host.RunFrames(3);
        // The time is noted once the freeze is in force; one more frame must then leave it
        // unchanged.
        var frozenAt = clock.Time;
        _game.Host.Frame();
        Assert.Equal((0f, 0f, frozenAt), (clock.TimeScale, AudioListener.Volume, clock.Time));
        Saves.SetInt(SaveKeys.Reward, 0);
        _game.Host.Frame();
        Assert.Equal((1f, 1f), (clock.TimeScale, AudioListener.Volume));

        // Switching the sound off in the settings mutes without freezing: the time scale stays at
        // 1.
        Saves.SetInt(SaveKeys.SetupAudio, 0);
        _game.Host.Frame();
        Assert.Equal((1f, 0f), (clock.TimeScale, AudioListener.Volume));
    }

    [Fact]
    public void The_music_plays_its_loop_from_the_start_scene_on_and_goes_on_in_the_game_scene()
    {
        _game.RunToGameScene();

        var music = _game.Runtime.Scenes.FindObjectOfType<MenuMusicScript>()!;
        // Living in the persistent scene is what carries the music over the scene changes.
        Assert.Same(_game.Runtime.Scenes.PersistentScene, music.GameObject.Scene);
        Assert.True(music.music1!.IsPlaying);
        Assert.True(music.music1.Loop);
        Assert.Equal("MenuMusic", music.music1.Clip!.Name);
        Assert.NotNull(music.GetComponent<MusicVolume>()!.audioSrc);
        Assert.Equal(1, Saves.GetInt(SaveKeys.TimeScale));
    }

    /// <summary>
    /// The match is exact: "RU" in capitals, an unknown code and an empty one all give English,
    /// while the full name "Russian" is accepted beside the codes.
    /// </summary>
    [Theory]
    [InlineData("uk", "Russian")]
    [InlineData("be", "Russian")]
    [InlineData("kk", "Russian")]
    [InlineData("uz", "Russian")]
    [InlineData("ru", "Russian")]
    [InlineData("Russian", "Russian")]
    [InlineData("de", "English")]
    [InlineData("English", "English")]
    [InlineData("RU", "English")]
    [InlineData("", "English")]
    public void The_language_rule_gives_russian_only_for_the_russian_speaking_codes(string code, string language) =>
        Assert.Equal(language, LanguageRule.LanguageFor(code));

    [Fact]
    public void The_first_start_writes_the_defaults_and_a_later_start_keeps_what_the_player_set()
    {
        // Set before the load, because the shell picks the language when it starts.
        _game.Runtime.App.SystemLanguage = "German";
        _game.Load(Shell);
        _game.Host.Frame();

        Assert.Equal(5f, Saves.GetFloat(SaveKeys.CurrentSensitivity));
        Assert.Equal((1, 1), (Saves.GetInt(SaveKeys.FirstStart), Saves.GetInt(SaveKeys.SetupAudio)));
        Assert.Equal((0.7f, 0.7f), (Saves.GetFloat(SaveKeys.MusicVolume), Saves.GetFloat(SaveKeys.MusicVolumeAudioListener)));
        Assert.Equal("English", Saves.GetString(SaveKeys.Language));

        // Two of the values are zero on purpose: a start that took zero for "not set" would write
        // its defaults over them.
        Saves.SetInt(SaveKeys.SetupAudio, 0);
        Saves.SetFloat(SaveKeys.CurrentSensitivity, 2.5f);
        Saves.SetFloat(SaveKeys.MusicVolume, 0f);
        _game.Load(Shell);
        _game.Host.Frame();

        Assert.Equal((0, 2.5f, 0f), (Saves.GetInt(SaveKeys.SetupAudio), Saves.GetFloat(SaveKeys.CurrentSensitivity), Saves.GetFloat(SaveKeys.MusicVolume)));
    }

    /// <summary>
    /// Without a portal language the device decides, and German falls back to English. A portal
    /// language overrides the device in both directions.
    /// </summary>
    [Theory]
    [InlineData("Russian", null, "Russian")]
    [InlineData("German", null, "English")]
    [InlineData("English", "ru", "Russian")]
    [InlineData("Russian", "en", "English")]
    public void The_language_comes_from_the_device_and_then_from_the_portal(string device, string? portal, string language)
    {
        _game.Runtime.App.SystemLanguage = device;
        // Assigned while the scene is being built, so the value is there before the first frame.
        _game.Register("Shell with portal", () => SpineGame.Add<GameManagerYandex>("Shell").portalLanguage = portal);
        _game.Load("Shell with portal");
        _game.Host.Frame();

        Assert.Equal(language, Saves.GetString(SaveKeys.Language));
        Assert.Equal(language, Localization.CurrentLanguage);
        Assert.Same(GameManagerYandex.Instance, _game.Runtime.Scenes.FindObjectOfType<GameManagerYandex>());
    }

    [Fact]
    public void The_portal_switch_marks_that_the_portal_chose_and_a_stray_saved_language_is_not_handed_on()
    {
        _game.Load(Shell);
        _game.Host.Frame();
        var shell = GameManagerYandex.Instance!;

        shell.SwitchLanguage("kk");
        Assert.Equal((1, "Russian"), (Saves.GetInt(SaveKeys.LanguageStart), Localization.CurrentLanguage));

        // The saved name matches no known language, so switching without a code must leave the
        // current one in place.
        Saves.SetString(SaveKeys.Language, "Klingon");
        shell.SwitchLanguage();
        Assert.Equal("Russian", Localization.CurrentLanguage);
    }
}
