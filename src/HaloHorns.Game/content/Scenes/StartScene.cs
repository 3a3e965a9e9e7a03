using System.Numerics;
using HaloHorns.Engine.Audio;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Content.Sounds;
using HaloHorns.Game.Content.Ui;
using HaloHorns.Game.Core;
using HaloHorns.Game.Platform;

namespace HaloHorns.Game.Content.Scenes;

/// <summary>
/// "StartScene": the boot object with the haptic gate and the portal shell, the music with the
/// pause and sound control (all of them live on across scenes), and a splash of sky and title
/// shown for the second before the first scene change.
/// </summary>
public static class StartScene
{
    public const float MusicLevel = 0.6f;

    public static void Build(GameOptions options)
    {
        SceneCamera.Add(Palette.HeavenSkyHorizon);

        var boot = new GameObject(nameof(GameManager));
        boot.AddComponent<GameManager>();
        boot.AddComponent<VibrateClassScript>();
        var portal = new GameObject(nameof(GameManagerYandex));
        portal.Transform.SetParent(boot.Transform, false);
        portal.AddComponent<GameManagerYandex>().portalLanguage = options.Language;

        var music = new GameObject("Music");
        var source = music.AddComponent<AudioSource>();
        source.Clip = ResourcesManager.Load<AudioClip>(SoundAssets.MenuMusic);
        source.Loop = true;
        source.Volume = MusicLevel;
        music.AddComponent<MenuMusicScript>().music1 = source;
        music.AddComponent<MusicVolume>();

        var splash = PanelStyle.CreateCanvas("SplashCanvas", PanelStyle.SceneSortingOrder);
        PanelStyle.SkyBackdrop(splash.Transform);
        AddClouds(splash.Transform);
        var title = PanelStyle.Title(splash.Transform, "Halo & Horns", 150);
        title.RectTransform.AnchoredPosition = new Vector2(0f, 40f);
        PanelStyle.PopIn(title.Transform);
    }

    /// <summary>
    /// A bank of clouds along the bottom and two puffs up in the corners. They also get the
    /// cloud pictures drawn before the curtain first needs them, so it does not stutter then.
    /// </summary>
    private static void AddClouds(Transform canvas)
    {
        var bottom = UiFactory.CreateRect("Clouds", canvas);
        bottom.AnchorMin = bottom.AnchorMax = new Vector2(0.5f, 0f);
        for (var i = 0; i < 11; i++)
        {
            var sprite = i % 3 == 1 ? CloudSprites.Puff : CloudSprites.Billow;
            CloudSprites.Place(bottom, sprite, new Vector2(-1050f + (i * 210f), 20f + (i % 2 * 45f)), 360f + (i % 3 * 40f), Color.White);
        }

        foreach (var (anchor, at) in new[] { (new Vector2(0f, 1f), new Vector2(170f, -150f)), (new Vector2(1f, 1f), new Vector2(-200f, -240f)) })
        {
            var corner = UiFactory.CreateRect("Corner cloud", canvas);
            corner.AnchorMin = corner.AnchorMax = anchor;
            CloudSprites.Place(corner, CloudSprites.Puffy, at, 220f, CloudSprites.Far);
        }
    }
}
