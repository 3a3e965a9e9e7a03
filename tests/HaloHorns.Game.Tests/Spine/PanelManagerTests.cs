/*
 * Checks how panels are loaded, shown, stacked and faded by UIManager, and covers the asset cache
 * and the pointer test beside it. The constructor replaces four panel assets with counting panels
 * and starts collecting log lines; the panel tests then call OpenUI and CloseUI and compare dicUI
 * (what is loaded), tempUI (what is open) and stackUI (the pop-ups). Host.Frame is called where
 * drawing, input or destruction has to take effect before the next check. The game and the log
 * subscription belong to one test instance and are released together in Dispose.
 */
using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Input;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Content.UI;
using HaloHorns.Game.Core;

namespace HaloHorns.Game.Tests.Spine;

/// <summary>
/// The collection keeps these classes from running in parallel with each other, which they need
/// because UIManager.Instance, the log event and the resource cache are static.
/// </summary>
[Collection("Game")]
public sealed class PanelManagerTests : IDisposable
{
    private readonly SpineGame _game = new();
    private readonly List<string> _lines = new();

    /// <summary>
    /// xUnit makes a new instance for each test, so this runs before every one. The assets are
    /// replaced before a panel is opened, so OpenUI gets the counting versions.
    /// </summary>
    public PanelManagerTests()
    {
        var assets = _game.Runtime.Assets;
        // The key is the folder plus the enum member's name, giving "UI/Panel/MainPanel" here.
        // PanelType.Normal puts the panel under _normal, while the Pop panels below go under _pop
        // and onto the stack.
        assets.ReplacePrefab("UI/Panel/" + PanelName.MainPanel, () => PanelStyle.PanelRoot<CountingPanel>("Main", PanelType.Normal).GameObject);
        assets.ReplacePrefab("UI/Panel/" + PanelName.GiftBoxPanel, () => PanelStyle.PanelRoot<CountingPanel>("Gift", PanelType.Pop).GameObject);
        assets.ReplacePrefab("UI/Panel/" + PanelName.SlotMachinePanel, () => PanelStyle.PanelRoot<CountingPanel>("Slot", PanelType.Pop).GameObject);
        assets.ReplacePrefab("UI/Panel/" + PanelName.TriggerGodPanel, () =>
        {
            var panel = PanelStyle.PanelRoot<CountingPanel>("God", PanelType.Pop);
            // Takes this panel out of the debug fade; the fade test relies on it when it expects
            // no CanvasGroup here.
            panel.isDebugHide = false;
            return panel.GameObject;
        });
        Log.LineWritten += Note;
    }

    public void Dispose()
    {
        // The event is static and outlives the game, so a handler left attached would keep this
        // instance alive and go on collecting other tests' lines.
        Log.LineWritten -= Note;
        _game.Dispose();
    }

    [Fact]
    public void Without_a_root_in_the_scene_it_is_made_from_its_asset_turned_half_round_and_kept_across_loads()
    {
        var ui = UIManager.Instance;
        var root = ui._canvas.Parent!;

        Assert.Equal(UIManager.RootName, root.Name);
        // A half turn can be read back as 180 or -180 degrees, hence the absolute value.
        Assert.Equal(180f, MathF.Abs(root.EulerAngles.Y), 3);
        Assert.Same(_game.Runtime.Scenes.PersistentScene, root.GameObject.Scene);
        Assert.Equal("Normal", ui._normal.Name);
        Assert.Equal("Pop", ui._pop.Name);
        Assert.False(ui._sceneLoadingPanel.Transform.Parent!.GameObject.ActiveSelf, "The curtain waits switched off.");
        Assert.NotNull(ui.GetCanvasScaler);

        // Loads a scene after the root was made. The root survives because it sits in the
        // persistent scene, and the manager must still be the same instance.
        _game.Boot();
        _game.Host.Frame();
        Assert.Same(ui, UIManager.Instance);
        Assert.True(EngineObject.IsAlive(root));
    }

    [Fact]
    public void The_turned_root_does_not_mirror_what_is_drawn_or_touched()
    {
        var normal = (RectTransform)UIManager.Instance._normal;
        var image = UIFactory.CreateImage(normal, "Left", null, Color.White, new Vector2(200f, 200f));
        // Both anchors sit on the left edge at mid height, so the image belongs in the left half
        // of the screen. A mirrored canvas would draw it to the right of x 640.
        image.RectTransform.AnchorMin = image.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
        image.RectTransform.AnchoredPosition = new Vector2(150f, 0f);
        _game.Host.Frame();

        var item = _game.Runtime.UI.DrawItems.ToArray().Single(i => ReferenceEquals(i.Graphic, image));
        var centre = Vector2.Transform(item.Rect.Center, item.LocalToScreen);
        // The centre alone would not reveal an image flipped in place, so its right edge is also
        // carried through the same matrix and must land to the right of the centre.
        var right = Vector2.Transform(new Vector2(item.Rect.XMax, item.Rect.Center.Y), item.LocalToScreen);
        Assert.True(centre.X < 640f, $"The left-anchored image is drawn at x {centre.X}.");
        Assert.True(right.X > centre.X, "The image's right edge is on the right.");

        // Points at the place where the image was drawn, so the hit test has to agree with the
        // drawing. The frame lets the interface take in the new position.
        _game.Input.SetPointer(centre, false);
        _game.Host.Frame();
        Assert.True(ManagementTool.IsPointerOverGameObject());
    }

    [Fact]
    public void A_root_already_in_the_scene_is_used_as_it_is()
    {
        // Builds the root from the same asset but leaves it unturned. The identity rotation
        // checked below shows that the half turn is given to a root the manager makes, not to one
        // it finds.
        _game.Register("With root", () => EngineObject.Instantiate(_game.Runtime.Assets.Load<GameObject>(UIRoot.AssetPath)!));
        _game.Load("With root");
        var placed = GameObject.Find(UIManager.RootName)!;

        Assert.Same(placed.Transform, UIManager.Instance._canvas.Parent);
        Assert.Equal(Quaternion.Identity, placed.Transform.Rotation);
    }

    [Fact]
    public void A_panel_is_loaded_and_initialised_once_and_then_only_shown_and_hidden()
    {
        var ui = UIManager.Instance;

        ui.OpenUI(PanelName.MainPanel);
        var panel = (CountingPanel)ui.dicUI[PanelName.MainPanel];
        // Opening a panel that is already open must not run Init again. With the reopening below
        // that makes three opens, and Inits must still be 1.
        ui.OpenUI(PanelName.MainPanel);
        ui.CloseUI(PanelName.MainPanel);
        Assert.False(panel.GameObject.ActiveSelf);
        // Closing takes the panel out of tempUI but leaves it in dicUI, which is how the next
        // OpenUI finds the same object again.
        Assert.DoesNotContain(PanelName.MainPanel, ui.tempUI.Keys);
        ui.OpenUI(PanelName.MainPanel);

        Assert.Equal(1, panel.Inits);
        Assert.True(panel.GameObject.ActiveInHierarchy);
        Assert.Same(ui._normal, panel.Transform.Parent);
        Assert.Same(panel, ui.tempUI[PanelName.MainPanel]);
        Assert.Single(ui.dicUI);
    }

    [Fact]
    public void Pop_ups_stack_and_the_only_one_left_stays_on_the_stack_when_closed()
    {
        var ui = UIManager.Instance;
        ui.OpenUI(PanelName.GiftBoxPanel);
        ui.OpenUI(PanelName.SlotMachinePanel);
        var gift = ui.dicUI[PanelName.GiftBoxPanel];
        var slot = ui.dicUI[PanelName.SlotMachinePanel];
        // The stack lists the newest first: the gift box was opened before the slot machine, so it
        // comes second.
        Assert.Equal([slot, gift], ui.stackUI);
        Assert.Same(ui._pop, gift.Transform.Parent);

        // Order matters here. The slot machine is closed while the gift box lies beneath it and is
        // removed; the gift box is then the last entry, so it is hidden but stays on the stack.
        ui.CloseUI(PanelName.SlotMachinePanel);
        ui.CloseUI(PanelName.GiftBoxPanel);

        Assert.Equal([gift], ui.stackUI);
        Assert.False(gift.GameObject.ActiveSelf);
        Assert.False(slot.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_panel_without_an_asset_is_reported_once_and_nothing_else_happens()
    {
        var ui = UIManager.Instance;

        // A name no screen of the game is registered under.
        const PanelName unknown = (PanelName)99;
        // The enum value has no name, so its number ends up in the asset path as "UI/Panel/99".
        // The second open must not log again, and closing a panel that was never loaded must do
        // nothing.
        ui.OpenUI(unknown);
        ui.OpenUI(unknown);
        ui.CloseUI(unknown);

        Assert.Single(_lines, l => l.Contains("UI/Panel/99", StringComparison.Ordinal));
        Assert.Empty(ui.dicUI);
        Assert.Equal(0, ui._normal.ChildCount);
    }

    [Fact]
    public void A_panel_whose_object_was_destroyed_is_made_afresh_when_opened()
    {
        var ui = UIManager.Instance;
        ui.OpenUI(PanelName.GiftBoxPanel);
        var lost = ui.dicUI[PanelName.GiftBoxPanel];
        EngineObject.Destroy(lost.GameObject);
        // Gives the destruction a frame to take effect. dicUI may still refer to the dead panel,
        // so the next OpenUI has to notice that and load another.
        _game.Host.Frame();

        ui.OpenUI(PanelName.GiftBoxPanel);

        var fresh = (CountingPanel)ui.dicUI[PanelName.GiftBoxPanel];
        Assert.NotSame(lost, fresh);
        Assert.Equal(1, fresh.Inits);
        Assert.True(fresh.GameObject.ActiveInHierarchy);
        // The lost panel must not linger on the stack beneath its replacement.
        Assert.Equal([fresh], ui.stackUI);
    }

    [Fact]
    public void The_debug_fade_reaches_every_loaded_panel_that_takes_part_closed_ones_included()
    {
        var ui = UIManager.Instance;
        ui.OpenUI(PanelName.MainPanel);
        ui.OpenUI(PanelName.GiftBoxPanel);
        ui.OpenUI(PanelName.TriggerGodPanel);
        // Closed before the fade, so the zero alpha found after reopening shows that the fade
        // reaches hidden panels too, and that OpenUI does not restore the alpha.
        ui.CloseUI(PanelName.MainPanel);

        ui.ShowAndHide(0f);
        ui.OpenUI(PanelName.MainPanel);

        Assert.Equal(0f, ui.dicUI[PanelName.MainPanel].GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(0f, ui.dicUI[PanelName.GiftBoxPanel].AH_Group!.Alpha);
        Assert.Null(ui.dicUI[PanelName.TriggerGodPanel].GetComponent<CanvasGroup>());
    }

    [Fact]
    public void The_asset_cache_keeps_hits_and_misses_until_it_is_emptied_and_a_registration_ends_a_miss()
    {
        // Counts runs of the factory. A load answered from the cache leaves it unchanged, which
        // tells a hit from a rebuild.
        var builds = 0;
        _game.Runtime.Assets.Register("ElseFolder/Counted", () =>
        {
            builds++;
            return new Material(ShaderKind.Lit, "Counted");
        });

        // Asking for the wrong type gives null, yet it must not spoil the request for a Material
        // that follows. The two calls together may build the asset once.
        Assert.Null(ResourcesManager.Load<GameObject>(ResourcesType.ElseFolder, "Counted"));
        Assert.NotNull(ResourcesManager.Load<Material>(ResourcesType.ElseFolder, "Counted"));
        // Leaves a recorded miss for "Late". Registering the asset afterwards has to end that
        // miss, or the load by full path below would still return null.
        Assert.Null(ResourcesManager.Load<Material>(ResourcesType.ElseFolder, "Late"));
        _game.Runtime.Assets.Register("ElseFolder/Late", () => new Material(ShaderKind.Lit, "Late"));
        var late = ResourcesManager.Load<Material>("ElseFolder/Late");
        Assert.NotNull(late);
        Assert.Equal(1, builds);

        // With the cache emptied, both materials are built again: "Late" comes back as a different
        // object and the count for "Counted" goes from 1 to 2.
        ResourcesManager.RemoveObject();

        Assert.NotSame(late, ResourcesManager.Load<Material>("ElseFolder/Late"));
        Assert.NotNull(ResourcesManager.Load<Material>(ResourcesType.ElseFolder, "Counted"));
        Assert.Equal(2, builds);
    }

    [Fact]
    public void The_pointer_test_asks_about_the_first_finger_and_the_mouse_only_without_fingers()
    {
        var normal = (RectTransform)UIManager.Instance._normal;
        UIFactory.CreateImage(normal, "Middle", null, Color.White, new Vector2(200f, 200f));
        var middle = new Vector2(640f, 360f);
        var corner = new Vector2(20f, 20f);

        // The mouse is kept off the image while finger 3 is on it, so a true result can come only
        // from the finger.
        _game.Input.SetPointer(corner, false);
        _game.Input.SetTouches([new Touch(3, middle, TouchPhase.Began)]);
        _game.Host.Frame();
        Assert.True(ManagementTool.IsPointerOverGameObject());

        // Now the first finger is off the image and the second is on it. False shows that later
        // fingers are not asked about.
        _game.Input.SetTouches([new Touch(3, corner, TouchPhase.Moved), new Touch(4, middle, TouchPhase.Began)]);
        _game.Host.Frame();
        Assert.False(ManagementTool.IsPointerOverGameObject());

        // With no touches left, the mouse decides, and it has been moved onto the image.
        _game.Input.SetTouches([]);
        _game.Input.SetPointer(middle, false);
        _game.Host.Frame();
        Assert.True(ManagementTool.IsPointerOverGameObject());
    }

    private void Note(string line, bool error) => _lines.Add(line);

    /// <summary>
    /// Counts calls to Init, so a test can tell a panel that was shown again (still 1) from one
    /// that was made afresh (a new object, also at 1).
    /// </summary>
    private sealed class CountingPanel : UIBase
    {
        public int Inits;

        public override void Init() => Inits++;
    }
}
