using System.Numerics;
using HaloHorns.Engine.Audio;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Content.Sounds;
using HaloHorns.Game.Content.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Platform;

namespace HaloHorns.Game.Content.Scenes;

/// <summary>
/// "StartScene": the boot object with the haptic gate and the portal shell, the music with the
/// pause and sound control (all of them live on across scenes), and a splash of sky, clouds
/// and title shown for the second before the first scene change, and the tester's tools.
/// </summary>
public static class StartScene
{
    public const float MusicLevel = 0.6f;

    public static void Build(GameOptions options)
    {
        SceneCamera.Add(Palette.HeavenSkyHorizon);

        var boot = new GameObject(nameof(GameManager));
        boot.AddComponent<GameManager>().firstScene = options.FirstScene;
        boot.AddComponent<VibrateClassScript>();
        var portal = new GameObject(nameof(GameManagerYandex));
        portal.Transform.SetParent(boot.Transform, false);
        portal.AddComponent<GameManagerYandex>().portalLanguage = options.Language;
        portal.AddComponent<DesktopPortal>();

        var music = new GameObject("Music");
        var source = music.AddComponent<AudioSource>();
        source.Clip = ResourcesManager.Load<AudioClip>(SoundAssets.MenuMusic);
        source.Loop = true;
        source.Volume = MusicLevel;
        music.AddComponent<MenuMusicScript>().music1 = source;
        music.AddComponent<MusicVolume>();

        // The tester's tools ship in the game, hidden until opened.
        DebugPanelLayout.Build();
        PauseOverlayLayout.Build();

        var splash = PanelStyle.CreateCanvas("SplashCanvas", PanelStyle.SceneSortingOrder);
        PanelStyle.SkyBackdrop(splash.Transform);
        CloudCurtain.AddFrame(splash.Transform);
        var title = PanelStyle.Title(splash.Transform, "Halo & Horns", 130);
        title.RectTransform.AnchoredPosition = new Vector2(0f, 40f);
        PanelStyle.PopIn(title.Transform);
    }
}
