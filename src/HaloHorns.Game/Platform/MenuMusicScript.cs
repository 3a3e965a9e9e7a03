using HaloHorns.Engine.Audio;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Core;

namespace HaloHorns.Game.Platform;

/// <summary>Starts the background music and keeps it playing across every scene change.</summary>
public sealed class MenuMusicScript : Behaviour
{
    private static MenuMusicScript? _playing;

    static MenuMusicScript()
    {
        GameState.OnReset(static () => _playing = null);
    }

    public AudioSource? music1;

    protected override void Start()
    {
        // Coming back to the start scene must not start a second tune over the first.
        if (IsAlive(_playing) && !ReferenceEquals(_playing, this))
        {
            Destroy(GameObject);
            return;
        }

        _playing = this;
        DontDestroyOnLoad(GameObject);
        music1?.Play();
    }
}
