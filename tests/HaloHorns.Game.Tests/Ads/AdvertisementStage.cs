using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Platform;
using HaloHorns.Game.Tests.Spine;

namespace HaloHorns.Game.Tests.Ads;

/// <summary>The portal shell with test screens on a fresh host, the pointer, and the log lines written.</summary>
public sealed class AdvertisementStage : IDisposable
{
    public const string SceneName = "Advertisement stage";

    private readonly List<string> _lines = new();

    public AdvertisementStage(GameOptions? options = null)
    {
        Game = new SpineGame(options);
        Log.LineWritten += Write;
    }

    public SpineGame Game { get; }

    public HeadlessHost Host => Game.Host;

    public GameManagerYandex Shell => GameManagerYandex.Instance!;

    public IReadOnlyList<string> Lines => _lines;

    /// <summary>Loads a scene with the shell and whatever <paramref name="build"/> adds, and runs its first frame.</summary>
    public void Load(Action build)
    {
        Game.Register(SceneName, () =>
        {
            SpineGame.Add<GameManagerYandex>("Shell");
            build();
        });
        Game.Load(SceneName);
        Host.Frame();
    }

    /// <summary>Presses and releases the pointer over the screen's button, a frame each.</summary>
    public void Press(RewardScreen screen) => Press(screen.Button.TargetGraphic!);

    /// <summary>Presses and releases the pointer over a drawn graphic, a frame each.</summary>
    public void Press(Graphic graphic)
    {
        var at = Centre(graphic);
        Game.Input.SetPointer(at, true);
        Host.Frame();
        Game.Input.SetPointer(at, false);
        Host.Frame();
    }

    /// <summary>Where a graphic was drawn last, in screen pixels.</summary>
    public Vector2 Centre(Graphic graphic)
    {
        foreach (var item in Game.Runtime.UI.DrawItems)
        {
            if (ReferenceEquals(item.Graphic, graphic))
            {
                return Vector2.Transform(item.Rect.Center, item.LocalToScreen);
            }
        }

        throw new InvalidOperationException($"\"{graphic.Name}\" is not drawn.");
    }

    public int LinesStartingWith(string start) => _lines.Count(l => l.StartsWith(start, StringComparison.Ordinal));

    public void Dispose()
    {
        Log.LineWritten -= Write;
        Game.Dispose();
    }

    private void Write(string line, bool isError) => _lines.Add(line);
}
