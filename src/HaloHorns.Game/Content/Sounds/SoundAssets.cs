using HaloHorns.Engine.Assets;
using HaloHorns.Engine.Audio;

namespace HaloHorns.Game.Content.Sounds;

/// <summary>The game's sounds as clips in the asset registry, each synthesised the first time it is loaded.</summary>
public static class SoundAssets
{
    public const string MenuMusic = "Sounds/MenuMusic";
    public const string GoodDeedChime = "Sounds/GoodDeedChime";
    public const string BadDeedBuzz = "Sounds/BadDeedBuzz";
    public const string CoinJingle = "Sounds/CoinJingle";
    public const string JumpWhoosh = "Sounds/JumpWhoosh";
    public const string LandingThud = "Sounds/LandingThud";

    // The tune takes a while to render: once per process, whatever runtime asks.
    private static readonly Lazy<float[]> MusicSamples = new(Sounds.MenuMusic.Render);

    public static void Register(AssetRegistry assets)
    {
        Add(assets, MenuMusic, () => MusicSamples.Value);
        Add(assets, GoodDeedChime, SoundEffects.GoodDeedChime);
        Add(assets, BadDeedBuzz, SoundEffects.BadDeedBuzz);
        Add(assets, CoinJingle, SoundEffects.CoinJingle);
        Add(assets, JumpWhoosh, SoundEffects.JumpWhoosh);
        Add(assets, LandingThud, SoundEffects.LandingThud);
    }

    private static void Add(AssetRegistry assets, string path, Func<float[]> render) =>
        assets.Register(path, () => new AudioClip(path[(path.IndexOf('/') + 1)..], render(), ToneSynth.SampleRate));
}
