/*
 * Installs the game into a fresh runtime and checks that controls made by the engine's UI factory
 * afterwards take the game's colours and panel sprite.
 */
using System.Numerics;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Content.UI;

namespace HaloHorns.Game.Tests.Core;

[Collection("Game")]
public sealed class GameEntryTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Installing_the_game_gives_the_factory_s_controls_and_panels_its_look()
    {
        // The plain theme is checked first, so the look found below can only come from the install
        // and not from an earlier test.
        Assert.Same(UITheme.Plain, _game.Runtime.UI.Theme);

        GameEntry.Install(_game.Runtime, new GameOptions());

        var canvas = UIFactory.CreateCanvas("Canvas", PanelStyle.ReferenceResolution);
        var toggle = UIFactory.CreateToggle(canvas.Transform, "Sound", "Sound", true, new Vector2(300f, 50f));
        Assert.Equal(UIColors.Green, toggle.Graphic!.Color);
        Assert.Same(GameTheme.Panel, UIFactory.CreatePanel(canvas.Transform, "Card", new Vector2(400f, 300f)).Sprite);
    }
}
