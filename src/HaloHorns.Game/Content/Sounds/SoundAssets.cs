using HaloHorns.Engine.Assets;
using HaloHorns.Engine.Audio;

namespace HaloHorns.Game.Content.Sounds;

/// <summary>
/// The game's sounds as clips in the asset registry, each synthesised once per process: ahead of
/// need by <see cref="RenderAll"/> as the game starts, or by whoever asks for it first.
/// </summary>
public static class SoundAssets
{
    public const string MenuMusic = "Sounds/MenuMusic";
    public const string GoodDeedChime = "Sounds/GoodDeedChime";
    public const string BadDeedBuzz = "Sounds/BadDeedBuzz";
    public const string CoinJingle = "Sounds/CoinJingle";
    public const string JumpWhoosh = "Sounds/JumpWhoosh";
    public const string LandingThud = "Sounds/LandingThud";

    private static readonly (string Path, Lazy<float[]> Samples)[] Clips =
    [
        (MenuMusic, new(Sounds.MenuMusic.Render)),
        (GoodDeedChime, new(SoundEffects.GoodDeedChime)),
        (BadDeedBuzz, new(SoundEffects.BadDeedBuzz)),
        (CoinJingle, new(SoundEffects.CoinJingle)),
        (JumpWhoosh, new(SoundEffects.JumpWhoosh)),
        (LandingThud, new(SoundEffects.LandingThud)),
    ];

    public static void Register(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        foreach (var (path, samples) in Clips)
        {
            assets.Register(path, () => new AudioClip(path[(path.IndexOf('/') + 1)..], samples.Value, ToneSynth.SampleRate));
        }
    }

    /// <summary>Synthesises every clip not yet made.</summary>
    internal static void RenderAll()
    {
        foreach (var (_, samples) in Clips)
        {
            _ = samples.Value;
        }
    }
}
