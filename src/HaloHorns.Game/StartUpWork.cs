using HaloHorns.Engine.Hosting;
using HaloHorns.Game.Content.Sounds;
using HaloHorns.Game.Json;
using HaloHorns.Game.Level;

namespace HaloHorns.Game;

/// <summary>
/// What the first frames would otherwise do, done once per process on a worker as the game
/// starts: the sounds synthesised and the level file's form rehearsed. Left to their first use,
/// they cost the frame that first played a sound, or loaded a level, several to some 40 ms.
/// </summary>
internal static class StartUpWork
{
    private static int _started;

    public static void Begin()
    {
        if (Interlocked.Exchange(ref _started, 1) == 0)
        {
            ThreadPool.UnsafeQueueUserWorkItem(
                static _ =>
                {
                    Quietly("the sounds", SoundAssets.RenderAll);
                    Quietly("the level file's form", static () => JsonRehearsal.Rehearse<GameSceneData>());
                },
                null);
        }
    }

    // On a worker nothing may escape: what fails here is only left to its first use, which reports it.
    private static void Quietly(string what, Action work)
    {
        try
        {
            work();
        }
        catch (Exception e)
        {
            Log.Info($"Start-up work could not prepare {what} ahead: {e.GetType().Name}: {e.Message}");
        }
    }
}
