using HaloHorns.Engine.Assets;
using HaloHorns.Engine.Audio;

namespace HaloHorns.Game.Content.Sounds;

/// <summary>
/// The game's sounds as clips in the asset registry. Each is synthesised once per process, on a
/// worker thread as soon as the game starts: rendered at its first use, a sound cost the frame
/// that first played it several milliseconds, more in a run with no window.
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

    private static int _renderingStarted;

    public static void Register(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        foreach (var (path, samples) in Clips)
        {
            assets.Register(path, () => new AudioClip(path[(path.IndexOf('/') + 1)..], samples.Value, ToneSynth.SampleRate));
        }

        // A clip asked for before its turn is rendered by whoever asks, once.
        if (Interlocked.Exchange(ref _renderingStarted, 1) == 0)
        {
            ThreadPool.UnsafeQueueUserWorkItem(
                static _ =>
                {
                    foreach (var (_, samples) in Clips)
                    {
                        try
                        {
                            _ = samples.Value;
                        }
                        catch (Exception)
                        {
                            // Kept by the clip: its first use meets the same fault, where it is reported.
                        }
                    }
                },
                null);
        }
    }
}
