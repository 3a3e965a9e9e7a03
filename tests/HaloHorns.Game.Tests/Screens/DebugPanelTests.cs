/*
 * Drives the debug panel inside a booted game, mostly through key presses and taps so that input
 * handling is covered too. The constructor runs a new game to its game scene for each test, and
 * Dispose tears it down. Key and OpenControlPanel bring the panel up and Choose sets a dropdown;
 * the tests then read the outcome from the panel, the data model, the saves or the runner. Panels,
 * models and the runner are reached through static access, so the class belongs to the "Game"
 * collection, whose tests xUnit does not run in parallel with each other.
 */
using HaloHorns.Engine.Input;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Content.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;
using HaloHorns.Game.Runner;
using HaloHorns.Game.Screens;
using HaloHorns.Game.Tests.Spine;

namespace HaloHorns.Game.Tests.Screens;

[Collection("Game")]
public sealed class DebugPanelTests : IDisposable
{
    private readonly SpineGame _game = new();

    public DebugPanelTests() => _game.RunToGameScene();

    public void Dispose() => _game.Dispose();

    private DEBUG_PANEL Panel => DEBUG_PANEL.Instance ?? throw new InvalidOperationException("no debug panel");

    /// <summary>
    /// The release gets a frame of its own, so two calls in a row with the same key reach the game
    /// as two separate presses.
    /// </summary>
    private void Key(KeyCode key)
    {
        _game.Input.SetKey(key, true);
        _game.Host.Frame();
        _game.Input.SetKey(key, false);
        _game.Host.Frame();
    }

    /// <summary>
    /// F3 toggles, so call this only while the panel is closed. The key brings up just the opening
    /// button; the control panel itself needs the tap.
    /// </summary>
    private void OpenControlPanel()
    {
        Key(KeyCode.F3);
        Taps.Tap(_game.Host, Panel.打开控制面板!);
        Assert.True(Panel.控制面板!.ActiveSelf, "the control panel did not open");
    }

    [Fact]
    public void Nothing_shows_until_F3_and_F3_again_hides_it_all()
    {
        Assert.False(Panel.IsOpen);
        Key(KeyCode.F3);
        Assert.True(Panel.IsOpen);
        Assert.False(Panel.控制面板!.ActiveSelf);
        Taps.Tap(_game.Host, Panel.打开控制面板!);
        Assert.True(Panel.控制面板.ActiveSelf);

        // The control panel is still open at this point, so the second F3 has to hide the nested
        // panel as well as the tools around it.
        Key(KeyCode.F3);

        Assert.False(Panel.IsOpen);
        Assert.False(Panel.控制面板.ActiveSelf);
    }

    [Fact]
    public void Hiding_and_showing_twice_gives_every_managed_panel_its_full_alpha_back()
    {
        // Bare panels replace both prefabs before OpenUI asks for them, which keeps the content of
        // the real screens out of this test.
        _game.Runtime.Assets.ReplacePrefab("UI/Panel/" + PanelName.GiftBoxPanel, () => PanelStyle.PanelRoot<TestPanel>("Gift", PanelType.Pop).GameObject);
        _game.Runtime.Assets.ReplacePrefab("UI/Panel/" + PanelName.BuildScenePanel, () => PanelStyle.PanelRoot<TestPanel>("Build", PanelType.Normal).GameObject);
        UIManager.Instance.OpenUI(PanelName.GiftBoxPanel);
        UIManager.Instance.OpenUI(PanelName.BuildScenePanel);
        // A closed panel stays in dicUI, so this one covers panels that are managed but not
        // showing: their alpha must come back too.
        UIManager.Instance.CloseUI(PanelName.BuildScenePanel);
        Key(KeyCode.F3);

        Taps.Tap(_game.Host, Panel.显示或隐藏UI!);
        Assert.All(UIManager.Instance.dicUI.Values, p => Assert.Equal(0f, p.AH_Group!.Alpha));
        Assert.False(Panel.IsShoweUI);
        Taps.Tap(_game.Host, Panel.显示或隐藏UI!);

        Assert.True(Panel.IsShoweUI);
        // Assert.All passes on an empty collection, so the two keys are checked first to prove
        // that both panels are among those examined.
        Assert.Contains(PanelName.GiftBoxPanel, UIManager.Instance.dicUI.Keys);
        Assert.Contains(PanelName.BuildScenePanel, UIManager.Instance.dicUI.Keys);
        Assert.All(UIManager.Instance.dicUI.Values, p => Assert.Equal(1f, p.AH_Group!.Alpha));
    }

    [Fact]
    public void Level_file_2_and_character_3_start_that_file_with_that_character_and_keep_the_level_number()
    {
        var data = ModelManager.GetModel<GameDataModel>()!;
        // Kept for the last assertion: choosing a level file moves the scene index only, and the
        // level number must come out unchanged.
        var level = data.LevelNnmber;
        OpenControlPanel();
        Assert.Contains("\"roleName\": \"Tommy\"", Panel.Select_Player_Text!.Value, StringComparison.Ordinal);

        Choose(Panel.dropdown_Select_Scene!, 2);
        Choose(Panel.dropdown_Select_Player!, 3);
        var chosen = data.playerRoleModel.playerRoleDatas[3];
        Assert.Contains($"\"roleName\": \"{chosen.roleName}\"", Panel.Select_Player_Text.Value, StringComparison.Ordinal);
        Assert.Contains("\n  \"startNumber\"", Panel.Select_Player_Text.Value, StringComparison.Ordinal);
        Taps.Tap(_game.Host, Panel.goSceneButton!);

        Assert.False(Panel.控制面板!.ActiveSelf);
        // The loading scene is awaited first because the game already stands in PlayerGameScene;
        // waiting for that name alone could be satisfied by the scene being left.
        _game.RunUntilIn(SceneNames.LoadingScene);
        _game.RunUntilIn(SceneNames.PlayerGameScene);
        Assert.Equal(2, _game.Game.Saves.GetInt(SaveKeys.SceneIndex));
        Assert.Equal(data.sceneNames[2], data.GetSceneName);
        // The save holds the character's _ID, not its position 3 in the dropdown.
        Assert.Equal(chosen._ID, _game.Game.Saves.GetInt(SaveKeys.RoleDatasIndex));
        Assert.Equal(chosen.roleName, data.playerRoleModel.GetRoleDtat.roleName);
        Assert.Equal(level, data.LevelNnmber);
    }

    [Fact]
    public void The_speed_fields_show_the_runner_s_speeds_and_apply_at_once_up_to_a_field_that_is_not_a_number()
    {
        OpenControlPanel();
        Assert.Equal("12", Panel.角色移动速度!.Text);
        Assert.Equal("0.2", Panel.角色拖拽范围!.Text);
        var lines = new List<string>();
        void Listen(string line, bool error) => lines.Add(line);

        // The fields are applied in order until one fails to parse. Here 20.5 and 4 are taken, "-"
        // is refused so the range keeps its 0.2, and the valid 50 after it is never reached, which
        // leaves mSpeed_Max at 30.
        Panel.角色移动速度.Text = "20.5";
        Panel.角色拖拽速度!.Text = "4";
        Panel.角色拖拽范围.Text = "-";
        Panel.角色拖拽延迟!.Text = "50";
        // LineWritten is a static event, so the handler is removed in the finally block; left
        // attached after a failed tap, it would go on collecting lines from later tests.
        HaloHorns.Engine.Hosting.Log.LineWritten += Listen;
        try
        {
            Taps.Tap(_game.Host, Panel.角色速度按钮!);
        }
        finally
        {
            HaloHorns.Engine.Hosting.Log.LineWritten -= Listen;
        }

        var speed = PlayerController.Instance!.playerSpeed;
        Assert.Same(PlayerSpeed._this, speed);
        Assert.Equal((20.5f, 4f, 0.2f, 30f), (speed.speed, speed.mSpeed, speed.mSpeed_Min, speed.mSpeed_Max));
        Assert.Equal(DEBUG_PANEL.RefusedField, Panel.角色拖拽范围.TargetGraphic!.Color);
        Assert.NotEqual(DEBUG_PANEL.RefusedField, Panel.角色拖拽速度.TargetGraphic!.Color);
        Assert.Single(lines, l => l.Contains("not a decimal number", StringComparison.Ordinal));
        Assert.Empty(_game.Game.Errors);
    }

    [Fact]
    public void Five_taps_in_a_row_open_the_tools_and_four_taps_and_a_pause_start_the_count_again()
    {
        var label = UIFactory.CreateImage(UIManager.Instance._normal, "LevelLabel", null, HaloHorns.Engine.Rendering.Color.White, new System.Numerics.Vector2(300f, 100f));
        var taps = DEBUG_PANEL.OpenOnTaps(label.GameObject);

        // The cloud curtain of the scene change opens first.
        _game.Host.RunUntil(() => _game.Runtime.UI.RaycastTop(ScreenButtons.Centre(label.RectTransform)) == label, 300);

        for (var i = 0; i < 4; i++)
        {
            Taps.Tap(_game.Host, label.RectTransform);
        }

        Assert.Equal(4, taps.clickCount);
        // The pause wipes the four taps already counted, so the next loop needs all five again; a
        // count carried over would open the tools on its first tap.
        _game.Host.RunSeconds(ContinuousClickPullUpRatingWindow.MaxGapSeconds);
        Assert.Equal((false, 0, 0f), (taps.isClick, taps.clickCount, taps.CD));
        Assert.False(Panel.IsOpen);

        for (var i = 0; i < 5; i++)
        {
            Taps.Tap(_game.Host, label.RectTransform);
        }

        // Reaching five also resets the counter, so another opening has to start from zero.
        Assert.Equal((false, 0), (taps.isClick, taps.clickCount));
        Assert.True(Panel.IsOpen);
    }

    /// <summary>
    /// The tap only proves that the list expands. The value is then set directly instead of tapping
    /// an entry, and the closing frame lets the game react before the caller reads anything.
    /// </summary>
    private void Choose(Dropdown dropdown, int index)
    {
        Taps.Tap(_game.Host, dropdown);
        Assert.True(dropdown.IsExpanded);
        dropdown.Value = index;
        dropdown.Hide();
        _game.Host.Frame();
    }

    private sealed class TestPanel : UIBase
    {
    }
}
