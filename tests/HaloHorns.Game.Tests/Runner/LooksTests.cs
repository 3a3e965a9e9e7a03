/*
 * Changes the balance through the model and checks that the runner's look follows: wings, tail and
 * halo, flash colour, auras, label, spin and choice of run. Other tests cover pickups, floating
 * numbers, pauses, the mist and the drawing-in of wings. Labels and pauses travel over MsgManager,
 * so listeners are added before the change under test. Tests that need another starting balance or
 * language dispose the stage and build a new one, then read everything through the _stage field.
 * Prop flags switch at once while their objects grow or shrink over half a second, which is why
 * many checks come in pairs around a wait.
 */
using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Services;
using HaloHorns.Game.Core;
using HaloHorns.Game.Level;
using HaloHorns.Game.Runner;
using static HaloHorns.Game.Models.PlayerModel;

namespace HaloHorns.Game.Tests.Runner;

/// <summary>The runner's look follows the balance: props, flashes, auras, label, spin and run; pickups; numbers; pauses.</summary>
[Collection("Game")]
public sealed class LooksTests : IDisposable
{
    /// <summary>
    /// Each colour serves twice. Angel props flash gold and leave the material red, while devil
    /// props flash red and leave it gold; the Yellow value, 1 or 0, tells a flash in progress from
    /// the resting state.
    /// </summary>
    private static readonly Color GoldFlash = Color.Html("#9F7700");
    private static readonly Color RedFlash = Color.Html("#FF0000");

    /// <summary>
    /// Not readonly, because some tests swap in a stage with another balance or language; Dispose
    /// then releases whichever one is current.
    /// </summary>
    private RunnerStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The rows sit on both sides of each border: 100, 80, 56, 45, 20 and 0. A look changes at
    /// exactly these values, so 79 still lacks the lower wings and 80 has them.
    /// </summary>
    [Theory]
    [InlineData(100, "天使翅膀上,天使翅膀下,天使环", "#42ff00|ANGEL", "A跑")]
    [InlineData(99, "天使翅膀上,天使翅膀下", "#90ff00|HALF-ANGEL", "A跑")]
    [InlineData(80, "天使翅膀上,天使翅膀下", "#90ff00|HALF-ANGEL", "A跑")]
    [InlineData(79, "天使翅膀上", "#ffba00|KINDNESS", "A跑")]
    [InlineData(56, "天使翅膀上", "#ffba00|KINDNESS", "A跑")]
    [InlineData(55, "", "#ff7800|HUMAN", "A跑")]
    [InlineData(45, "", "#ff7800|HUMAN", "A跑")]
    [InlineData(44, "恶魔翅膀", "#ff4800|BAD GUY", "B跑")]
    [InlineData(21, "恶魔翅膀", "#ff4800|BAD GUY", "B跑")]
    [InlineData(20, "恶魔翅膀,恶魔尾巴", "#ff0000|HALF-DEMON", "B跑")]
    [InlineData(1, "恶魔翅膀,恶魔尾巴", "#ff0000|HALF-DEMON", "B跑")]
    [InlineData(0, "恶魔翅膀,恶魔尾巴,角", "#e00000|DEMON", "B跑")]
    public void Each_grade_shows_its_props_label_and_run(int balance, string props, string label, string run)
    {
        // Added after the stage is built and before the balance moves, so exactly one label is
        // expected, the one for this change.
        var labels = RunnerStage.Heard(MsgManagerType.RefreshHearSlider);
        _stage.Runner.StartGames();
        // The stage starts at 50, so the difference is what must be added: 100 needs +50, 0 needs
        // -50.
        _stage.Model.SetFraction(FractionType.DoorNumber, balance - 50, 0);
        // Props take half a second to grow or shrink; after 0.6 seconds flag and object agree,
        // which the loop below relies on.
        _stage.Seconds(0.6f);

        Assert.Equal(label, Assert.Single(labels));
        Assert.Equal(props, string.Join(",", Shown()));
        foreach (var prop in AllProps())
        {
            Assert.Equal(prop.IsActive, prop.wingObject.ActiveSelf);
        }

        Assert.Equal(run == "A跑", _stage.Runner.isARun);

        // At the extremes a body may go on into its full-angel or full-demon form of that run.
        var playing = Playing();
        var extreme = balance is >= 100 or <= 0;
        Assert.True(playing == run || (extreme && playing[0] == run[0] && playing.EndsWith('跑')), playing);
        Assert.Equal(balance >= 100, _stage.Runner.angelFX_Up!.IsEmitting);
        Assert.Equal(balance <= 0, _stage.Runner.devilFX_Up!.IsEmitting);
        Assert.Equal(balance >= 100, Ani.GetBool("Angel"));
        Assert.Equal(balance <= 0, Ani.GetBool("Devil"));
    }

    [Fact]
    public void From_kindness_to_half_angel_only_the_lower_wings_grow_and_flash_then_the_runner_spins()
    {
        // 70 lies in the grade with only the upper wings. Adding 15 gives 85, where the lower
        // wings join them.
        Restart(70);
        var upper = Prop("天使翅膀上");
        var lower = Prop("天使翅膀下");
        Assert.True(upper.IsActive);
        Assert.False(lower.IsActive);
        AssertFlash(RedFlash, 0f);

        _stage.Model.SetFraction(FractionType.DoorNumber, 15, 0);
        Assert.True(lower.IsActive);
        AssertFlash(GoldFlash, 1f);
        Assert.True(_stage.Runner.angelFX!.IsPlaying);
        Assert.False(_stage.Runner.devilFX!.GameObject.ActiveSelf);
        Assert.True(_stage.Runner.isPlayerRotate);
        Assert.Equal("A旋转", Playing());

        _stage.Seconds(0.25f);
        // Halfway through, the new wings are between nothing and full size, while the upper ones,
        // already owned, must stay at full size and not grow again.
        Assert.InRange(lower.wingObject.Transform.LocalScale.X, 0.01f, 0.99f);
        Assert.Equal(Vector3.One, upper.wingObject.Transform.LocalScale);
        AssertFlash(GoldFlash, 1f);

        // 0.55 seconds after the change, just past the half second, so growth, flash and spin must
        // all be over.
        _stage.Seconds(0.3f);
        Assert.Equal(Vector3.One, lower.wingObject.Transform.LocalScale);
        AssertFlash(RedFlash, 0f);
        Assert.False(_stage.Runner.isPlayerRotate);
        Assert.Equal("A跑", Playing());

        // Within the grade nothing is gained: no flash, no spin.
        _stage.Model.SetFraction(FractionType.DoorNumber, 5, 0);
        AssertFlash(RedFlash, 0f);
        Assert.False(_stage.Runner.isPlayerRotate);
    }

    [Fact]
    public void A_devil_prop_flashes_red_and_ends_gold()
    {
        Restart(30);
        // 30 - 10 lands exactly on 20, the highest balance that has the tail.
        _stage.Model.SetFraction(FractionType.DoorNumber, -10, 0);
        Assert.True(Prop("恶魔尾巴").IsActive);
        AssertFlash(RedFlash, 1f);
        Assert.True(_stage.Runner.devilFX!.IsPlaying);

        _stage.Seconds(0.55f);
        AssertFlash(GoldFlash, 0f);
    }

    [Fact]
    public void Falling_from_angel_shrinks_the_halo_over_half_a_second_and_stops_the_aura()
    {
        Restart(100);
        var halo = Prop("天使环");
        Assert.True(halo.IsActive);
        Assert.True(_stage.Runner.angelFX_Up!.IsEmitting);
        Assert.True(Ani.GetBool("Angel"));

        // 100 - 5 = 95 loses only the halo; the lower wings belong to 80 and above and must stay.
        _stage.Model.SetFraction(FractionType.DoorNumber, -5, 0);
        Assert.False(halo.IsActive);
        Assert.False(_stage.Runner.angelFX_Up.IsEmitting);
        Assert.False(Ani.GetBool("Angel"));
        Assert.False(_stage.Runner.isPlayerRotate);

        _stage.Seconds(0.25f);
        // The flag is already false, but the object has to stay active while it shrinks, or the
        // player would see it vanish at once.
        Assert.True(halo.wingObject.ActiveSelf);
        Assert.InRange(halo.wingObject.Transform.LocalScale.X, 0.01f, 0.99f);

        _stage.Seconds(0.3f);
        Assert.False(halo.wingObject.ActiveSelf);
        Assert.True(Prop("天使翅膀下").wingObject.ActiveSelf);
    }

    /// <summary>
    /// 40 to 50 and 44 to 45 shed the devil wings, and 55 to 56 gains the upper angel wings, so
    /// these spin. 60 to 50 is a loss, 20 to 25 drops the tail but ends below 45, and 70 to 75
    /// changes no prop, so these don't.
    /// </summary>
    [Theory]
    [InlineData(40, 10, true)]
    [InlineData(44, 1, true)]
    [InlineData(55, 1, true)]
    [InlineData(60, -10, false)]
    [InlineData(20, 5, false)]
    [InlineData(70, 5, false)]
    public void A_spin_follows_only_a_gain_that_changes_a_prop_above_44(int start, int change, bool spins)
    {
        Restart(start);
        _stage.Model.SetFraction(FractionType.DoorNumber, change, 0);
        Assert.Equal(spins, _stage.Runner.isPlayerRotate);
        Assert.Equal(spins, Playing() == "A旋转");
    }

    [Theory]
    [InlineData(100, "#42ff00|АНГЕЛ")]
    [InlineData(80, "#90ff00|ПОЛУ-АНГЕЛ")]
    [InlineData(56, "#ffba00|ХОРОШИЙ")]
    [InlineData(50, "#ff7800|ЧЕЛОВЕК")]
    [InlineData(30, "#ff4800|ПЛОХОЙ")]
    [InlineData(10, "#ff0000|ПОЛУ-ДЕМОН")]
    [InlineData(0, "#e00000|ДЕМОН")]
    public void In_Russian_the_grades_carry_Russian_labels(int balance, string label)
    {
        _stage.Dispose();
        _stage = new RunnerStage(50, "Russian");
        var labels = RunnerStage.Heard(MsgManagerType.RefreshHearSlider);
        // The row for 50 adds 0, and the label must still be sent once.
        _stage.Model.SetFraction(FractionType.DoorNumber, balance - 50, 0);
        Assert.Equal(label, Assert.Single(labels));
    }

    [Fact]
    public void Another_language_shows_no_look_but_still_sets_the_animator_and_the_run()
    {
        // The old stage goes before the new one is built, since both use the same static message
        // bus and object lookup.
        _stage.Dispose();
        _stage = new RunnerStage(100, "Deutsch");
        var labels = RunnerStage.Heard(MsgManagerType.RefreshHearSlider);
        // At 100 an English stage would show three props and the upper aura; here only the
        // animator flag is set.
        Assert.Empty(Shown());
        Assert.False(_stage.Runner.angelFX_Up!.IsEmitting);
        Assert.True(Ani.GetBool("Angel"));

        _stage.Runner.StartGames();
        // 100 - 60 = 40, below 45, which calls for the other run even though no label or prop
        // appears.
        _stage.Model.SetFraction(FractionType.DoorNumber, -60, 0);
        _stage.Seconds(0.3f);
        Assert.Empty(labels);
        Assert.Empty(Shown());
        Assert.False(Ani.GetBool("Angel"));
        Assert.Equal("B跑", Playing());
    }

    [Theory]
    [InlineData("Wings/Angel_0", 1)]
    [InlineData("Wings/BigAngelWings", 3)]
    [InlineData("Wings/Devil_2", -1)]
    [InlineData("Wings/BigDevilWings", -3)]
    public void A_wing_pickup_touched_changes_the_balance_goes_and_buzzes(string asset, int change)
    {
        // The wait lets the set-up settle, and clearing the record afterwards leaves only the
        // pickup's own buzz to be counted.
        _stage.Seconds(0.2f);
        _stage.Haptics.Clear();
        var pickup = Place(asset);
        _stage.Frames(3);

        Assert.Equal(50 + change, _stage.Model.GetFraction);
        Assert.False(EngineObject.IsAlive(pickup));
        // The buzz is a single light impact whether the pickup is worth one or three.
        Assert.Equal([HapticKind.LightImpact], _stage.Haptics.Played);
    }

    [Fact]
    public void A_stopped_runner_ignores_pickups()
    {
        _stage.Runner.isPlayerStop = true;
        var pickup = Place("Wings/Angel_0");
        _stage.Frames(3);

        Assert.Equal(50, _stage.Model.GetFraction);
        Assert.True(EngineObject.IsAlive(pickup));
    }

    [Fact]
    public void Floating_numbers_show_gains_to_the_right_and_losses_to_the_left_with_the_sound()
    {
        var numbers = _stage.Game.Runtime.Rendering.FloatingNumbers;
        // Emptied first so that the positions in the list below match the numbers sent here.
        numbers.Clear();
        var t = _stage.Runner.Transform;
        var chest = t.Position + Vector3.UnitY;

        MsgManager.Invoke(MsgManagerType.ShowDamageNumber, 3);
        Assert.True(_stage.Runner.music1!.IsPlaying);
        MsgManager.Invoke(MsgManagerType.ShowDamageNumber, -4);
        // Zero must show nothing, which is why only two numbers are expected after three messages.
        MsgManager.Invoke(MsgManagerType.ShowDamageNumber, 0);

        var live = numbers.Live.ToArray();
        Assert.Equal(2, live.Length);
        Assert.Equal("+3", live[0].Text);
        Assert.Equal(chest + t.Right, live[0].Origin);
        Assert.Equal("-4", live[1].Text);
        Assert.Equal(chest - t.Right, live[1].Origin);
    }

    [Theory]
    [InlineData(MsgManagerType.LockRefreshScore, true, PlayerMoveState.等待)]
    [InlineData(MsgManagerType.LockRefreshScore, false, PlayerMoveState.正常路面移动)]
    [InlineData(MsgManagerType.ShowGiftBoxPanelType, true, PlayerMoveState.等待)]
    [InlineData(MsgManagerType.DestroyGiftBox, null, PlayerMoveState.正常路面移动)]
    public void Columns_and_gift_boxes_pause_and_release_the_runner(MsgManagerType message, object? payload, PlayerMoveState state)
    {
        _stage.Runner.StartGames();
        // A release only proves something if the runner was halted beforehand; otherwise the
        // normal state would already hold.
        if (state == PlayerMoveState.正常路面移动)
        {
            _stage.Runner.PlayerStopMove();
        }

        MsgManager.Invoke(message, payload);
        Assert.Equal(state, _stage.Runner.playerMoveState);
        _stage.Frames(2);
        // Only the gift box panel switches to the waiting animation. A score lock stops the
        // movement but leaves the run playing.
        Assert.Equal(message == MsgManagerType.ShowGiftBoxPanelType ? "A等待1" : "A跑", Playing());
    }

    [Fact]
    public void The_mist_belongs_to_heaven()
    {
        var mist = _stage.Runner.mistTransform!.GameObject;
        MsgManager.Invoke(MsgManagerType.ChangeSky, false);
        Assert.False(mist.ActiveSelf);
        MsgManager.Invoke(MsgManagerType.ChangeSky, true);
        Assert.True(mist.ActiveSelf);
    }

    [Fact]
    public void A_full_angel_draws_in_the_near_angel_pickups_ahead_and_forgets_the_gone_ones()
    {
        Restart(100);

        // A level builder of pickups only, without a level: its driver is never woken.
        var driver = new GameObject("Driver");
        // Deactivated before the component is added, so that its start-up code doesn't run without
        // a level.
        driver.SetActive(false);
        var builder = new GameSceneDataManager();
        driver.AddComponent<MainGameSceneScript>().gsdManager = builder;
        _stage.Runner.mainGameSceneScript = driver.GetComponent<MainGameSceneScript>();

        _stage.Runner.PlayerStopMove();
        var at = _stage.Position;
        // The offsets probe one condition each. This pickup is about 8.2 units away and ahead, the
        // next about 6.1 away and slightly behind the side, and both are drawn in. The others fail
        // by lying straight behind, by distance (10.5), by the devil tag or by being destroyed.
        var ahead = Pickup("angel", at + new Vector3(2f, 0f, 8f));
        var aside = Pickup("angel", at + new Vector3(-6f, 0f, -1f)); // 99.5 degrees off
        var behind = Pickup("angel", at + new Vector3(0f, 0f, -5f));
        var far = Pickup("angel", at + new Vector3(0f, 0f, 10.5f));
        var devil = Pickup("devil", at + new Vector3(0f, 0f, 3f));
        var gone = Pickup("angel", at + new Vector3(0f, 0f, 2f));
        builder.wings.AddRange([ahead, aside, behind, far, devil, gone]);
        EngineObject.Destroy(gone);
        // Destroy takes effect with the next frame, so the list then still holds an entry whose
        // object is gone.
        _stage.Frames(1);

        _stage.Runner.MagnetWings();
        // Pickups drawn in leave the list together with the destroyed one, and the rest keep their
        // order.
        Assert.Equal([behind, far, devil], builder.wings);
        Assert.NotNull(ahead.GetComponent<AttractiveForce>());
        Assert.NotNull(aside.GetComponent<AttractiveForce>());
        Assert.All(builder.wings, w => Assert.Null(w.GetComponent<AttractiveForce>()));

        // Below the top nothing is drawn in.
        _stage.Model.SetFraction(FractionType.DoorNumber, -1, 0);
        _stage.Runner.MagnetWings();
        Assert.Equal(3, builder.wings.Count);
    }

    private Animator Ani => _stage.Runner.ani!;

    // A fresh running stage at that balance, with the set-up's own flashes and tweens over.
    private void Restart(int balance)
    {
        _stage.Dispose();
        _stage = new RunnerStage(balance);
        _stage.Runner.StartGames();
        _stage.Seconds(1f);
    }

    /// <summary>
    /// Angel props come before devil props, and the expected name lists in the grade test rely on
    /// that order.
    /// </summary>
    private IEnumerable<PlayerWingObject> AllProps() => _stage.Runner.angelWingObject.Concat(_stage.Runner.devilWingObject);

    /// <summary>
    /// Goes by the flag, not by the object's active state, so a prop still shrinking is no longer
    /// listed.
    /// </summary>
    private IEnumerable<string> Shown() => AllProps().Where(p => p.IsActive).Select(p => p.wingObject.Name);

    /// <summary>
    /// Single throws if no prop or more than one has the name, so a renamed asset fails here and
    /// not in a later check.
    /// </summary>
    private PlayerWingObject Prop(string name) => AllProps().Single(p => p.wingObject.Name == name);

    private GameObject Place(string asset)
    {
        var prefab = ResourcesManager.Load<GameObject>(asset)!;
        // Put one unit above the runner's position so that it overlaps him and is touched without
        // any running.
        return EngineObject.Instantiate(prefab, _stage.Position + Vector3.UnitY, Quaternion.Identity);
    }

    private static GameObject Pickup(string tag, Vector3 at)
    {
        // Only a tag and a position, so nothing but the magnet logic can act on it.
        var go = new GameObject("Pickup " + tag) { Tag = tag };
        go.Transform.Position = at;
        return go;
    }

    // The state asked for last: the one faded to, or the one playing.
    private string Playing() => Ani.IsInTransition ? Ani.GetNextAnimatorStateInfo().Name : Ani.GetCurrentAnimatorStateInfo().Name;

    private void AssertFlash(Color color, float yellow)
    {
        // Without this check an empty renderer list would let the loops pass without comparing
        // anything.
        Assert.NotEmpty(_stage.Runner.playerMtr);
        foreach (var renderer in _stage.Runner.playerMtr)
        {
            foreach (var material in renderer.Materials)
            {
                Assert.Equal(color, material.GetColor(ShaderProperties.Color));
                Assert.Equal(yellow, material.GetFloat(ShaderProperties.Yellow));
            }
        }
    }
}
