/*
 * Loads the run's scene through the installed game, once with the headless option and once
 * without, and checks whether the main camera carries the component that fades what blocks its
 * view.
 */
using HaloHorns.Engine.Rendering;
using HaloHorns.Game.Core;
using HaloHorns.Game.Effects;

namespace HaloHorns.Game.Tests.Content;

/// <summary>What a run without a window leaves out of the run's camera.</summary>
[Collection("Game")]
public sealed class HeadlessCameraTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Only_a_run_that_draws_fades_what_stands_in_the_cameras_way(bool headless, bool fades)
    {
        GameEntry.Install(_game.Runtime, new GameOptions { Headless = headless });
        _game.Runtime.Scenes.LoadScene(SceneNames.PlayerGameScene);
        // LoadScene leaves the load pending; this applies it, so the camera exists by the lookup
        // below.
        _game.Runtime.ApplyPendingSceneLoad();
        _game.Host.RunFrames(2);

        Assert.Equal(fades, Camera.Main!.GameObject.GetComponent<SightLineFade>() is not null);
    }
}
