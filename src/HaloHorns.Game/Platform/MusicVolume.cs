using HaloHorns.Engine.Audio;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Core;
using HaloHorns.Game.Screens;

namespace HaloHorns.Game.Platform;

/// <summary>
/// Pause and sound, every frame: the game stands still and is silent while the window has no
/// focus, the pause overlay is up or a rewarded advertisement is open; otherwise it runs at the saved speed with the
/// player's sound setting. A change of either shows in the next frame.
/// </summary>
public sealed class MusicVolume : Behaviour
{
    public AudioSource? audioSrc;

    /// <summary>Applies the pause and the sound setting for this frame.</summary>
    public void SetPauseMenuActivation()
    {
        var runtime = Runtime.Current;
        var saves = runtime.Saves;
        var paused = !runtime.HasFocus || PauseOverlay.IsOpen;
        if (paused || saves.GetInt(SaveKeys.Reward) == 1)
        {
            runtime.Clock.TimeScale = 0f;
            AudioListener.Volume = 0f;
            return;
        }

        runtime.Clock.TimeScale = saves.GetInt(SaveKeys.TimeScale);
        AudioListener.Volume = saves.GetInt(SaveKeys.SetupAudio) == 0 ? 0f : 1f;
    }

    protected override void Start()
    {
        audioSrc = GetComponent<AudioSource>();
        var saves = Runtime.Current.Saves;
        saves.SetInt(SaveKeys.TimeScale, 1);
        saves.SetInt(SaveKeys.MusicVolume, 1);
        saves.SetInt(SaveKeys.MusicVolumeAudioListener, 1);
        saves.SetInt(SaveKeys.Reward, 0);
    }

    protected override void Update() => SetPauseMenuActivation();
}
