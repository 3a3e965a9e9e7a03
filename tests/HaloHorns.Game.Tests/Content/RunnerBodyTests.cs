/*
 * Checks the runner's ten bodies both alone and worn by a running runner. Wear makes a scaled copy
 * of a body prefab, a test plays animator states on it and advances the host by frames or seconds,
 * and the helpers at the end measure bones, height, lean and arm spread. Renderers are split by
 * name into props (angel and devil) and bones; the bones of one body share a single material,
 * which is what lets one colour change flash the whole figure. The last test uses RunnerStage
 * instead, to see the same parts found and flashed by the runner itself.
 */
using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Content.Roles;
using HaloHorns.Game.Models;
using HaloHorns.Game.Runner;
using HaloHorns.Game.Tests.Runner;

namespace HaloHorns.Game.Tests.Content;

/// <summary>The ten runner bodies as the runner wears them: props, the flash material, sizes, and the animations.</summary>
[Collection("Game")]
public sealed class RunnerBodyTests : IDisposable
{
    /// <summary>
    /// The size the bodies are worn at. The heights and distances expected in these tests already
    /// include it.
    /// </summary>
    private const float RunnerScale = 2.8f;

    private readonly GameHost _game = new();

    public RunnerBodyTests() => GameEntry.Install(_game.Runtime, new GameOptions());

    public static TheoryData<int> Bodies => new(Enumerable.Range(0, RunnerLooks.Count));

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(Bodies))]
    public void A_body_has_the_six_props_every_state_and_one_body_material_under_its_only_skinned_child(int id)
    {
        var body = Wear(id);

        foreach (var name in PlayerWingObject.AngelProps.Concat(PlayerWingObject.DevilProps))
        {
            // The runner finds them by name anywhere in the scene, so they must be live and unique to the body.
            var prop = GameObject.Find(name);
            Assert.True(prop is not null && prop.ActiveInHierarchy, $"{name} is not a live object of body {id}");
            // Wear gives the body no parent, so the prop's root being this body shows that the
            // name wasn't found on some other object.
            Assert.Same(body.Transform, prop.Transform.Root);
            Assert.Equal(Vector3.One, prop.Transform.LocalScale);
            Assert.NotNull(prop.GetComponent<MeshRenderer>());
        }

        var animator = body.GetComponent<Animator>()!;
        // Playing a state by name needs it to exist on each body's own controller, so the full
        // list is checked for all ten.
        Assert.All(RunnerController.States, state => Assert.True(animator.HasState(state), $"no state {state}"));
        foreach (var parameter in new[] { RunnerController.Angel, RunnerController.Devil, PlayerController.RunParameter })
        {
            // Name, type and starting value are compared together, so a parameter of the right
            // name that starts as true would fail.
            Assert.Contains(new AnimatorParameter(parameter, AnimatorParameterType.Bool, 0f), animator.Controller!.Parameters);
        }

        // What the runner collects for its flashes: the skinned renderers directly under the model.
        var flashed = Enumerable.Range(0, body.Transform.ChildCount)
            .Select(i => body.Transform.GetChild(i).GameObject.GetComponent<MeshRenderer>())
            .Where(r => r is { IsSkinnedPart: true })
            .ToList();
        // Exactly one renderer may qualify. The flash reaches the other bones only through the
        // material they share with the hips.
        var hips = Assert.Single(flashed)!;
        Assert.Equal("Hips", hips.Name);
        var skin = hips.SharedMaterials.Single()!;
        Assert.Equal(ShaderKind.Character, skin.Shader);

        skin.SetColor(ShaderProperties.Color, Color.Html("#9F7700"));
        skin.SetFloat(ShaderProperties.Yellow, 1f);
        var bones = Bones(body).ToList();
        Assert.True(bones.Count >= 11, $"only {bones.Count} bones");
        // Must be the same instance, not an equal copy: a colour set on the hips' material would
        // otherwise leave the other bones unlit.
        Assert.All(bones, r => Assert.Same(skin, r.SharedMaterial));
        // The props keep materials of their own, so a flash of the body doesn't recolour the halo,
        // wings or horns.
        Assert.All(Props(body), r => Assert.NotSame(skin, r.SharedMaterial));
    }

    [Fact]
    public void Every_body_is_built_with_materials_of_its_own()
    {
        // Two bodies sharing a material would flash together, so the ten skins must be ten
        // distinct instances.
        var skins = Enumerable.Range(0, RunnerLooks.Count).Select(id => Bones(Wear(id)).First().SharedMaterial).ToList();
        Assert.Equal(skins.Count, skins.Distinct().Count());
        Assert.Equal(0f, skins[1]!.GetFloat(ShaderProperties.Yellow));
    }

    [Fact]
    public void The_ten_bodies_are_different_people_children_smaller_all_standing_on_their_feet()
    {
        var heights = new float[RunnerLooks.Count];
        for (var id = 0; id < RunnerLooks.Count; id++)
        {
            var body = Wear(id);
            var (bottom, top) = Extent(body);
            // The lowest point must be within a few hundredths of y = 0, which is what allows the
            // top to be used as the height.
            Assert.InRange(bottom, -0.03f, 0.05f);
            heights[id] = top;
            // Switched off once measured, so the bodies don't pile up in view at the same spot.
            body.SetActive(false);
        }

        // Tommy (8) and Ethan (12) are the children.
        int[] children = [0, 6];
        for (var id = 0; id < heights.Length; id++)
        {
            var (low, high) = children.Contains(id) ? (1.65f, 1.95f) : (2.15f, 2.55f);
            Assert.True(heights[id] >= low && heights[id] <= high, $"body {id} stands {heights[id]:0.00} tall; all: {string.Join(", ", heights.Select(h => h.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)))}");
        }

        for (var a = 0; a < RunnerLooks.Count; a++)
        {
            for (var b = a + 1; b < RunnerLooks.Count; b++)
            {
                var (x, y) = (RunnerLooks.For(a), RunnerLooks.For(b));
                // Counts how many of five traits differ. Two bodies with the same skin and cut but
                // another hair, another top and 0.05 in height score 3, which just passes.
                var differences = (x.Skin != y.Skin ? 1 : 0) + (x.Hair != y.Hair ? 1 : 0) + (x.Cut != y.Cut ? 1 : 0) + (x.Top != y.Top ? 1 : 0)
                    + (MathF.Abs(heights[a] - heights[b]) > 0.04f ? 1 : 0);
                Assert.True(differences >= 3, $"bodies {a} and {b} differ in only {differences} of skin, hair, cut, top and height");
            }
        }
    }

    [Fact]
    public void The_devilish_run_leans_further_spreads_the_arms_wider_and_carries_the_head_lower_than_the_angelic_run()
    {
        // Both copies are body 2, so any difference measured comes from the animation and not from
        // the figure.
        var angelic = Wear(2);
        var devilish = Wear(2);
        devilish.Transform.Position = new Vector3(5f, 0f, 0f);
        angelic.GetComponent<Animator>()!.Play(RunnerController.Run);
        devilish.GetComponent<Animator>()!.Play(RunnerController.DevilishRun);

        var headDrop = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            _game.Host.Frame();
            var (leanA, leanB) = (Lean(angelic), Lean(devilish));
            // Lean and arm spread must differ in each of the 60 frames, not just on average.
            Assert.True(leanB > leanA + 15f, $"frame {frame}: the devilish run leans {leanB:0}°, the angelic one {leanA:0}°");
            Assert.True(Spread(devilish) > Spread(angelic) + 8f, $"frame {frame}: the devilish arms spread {Spread(devilish):0}°, the angelic {Spread(angelic):0}°");
            // Adds a sixtieth of each frame's difference, so after 60 frames the sum is the mean.
            headDrop += (HeadHeight(angelic) - HeadHeight(devilish)) / 60f;
        }

        // The heads bob at their own paces; on the whole the devil's is carried lower.
        Assert.True(headDrop > 0.1f, $"the devilish head is only {headDrop:0.00} lower");
    }

    [Fact]
    public void The_run_swings_the_legs_in_turn_nearly_three_strides_a_second()
    {
        var body = Wear(4);
        body.GetComponent<Animator>()!.Play(RunnerController.Run);
        var thigh = body.Transform.Find(FigureBuilder.LeftLeg)!;
        var forward = new List<bool>();
        for (var frame = 0; frame < 120; frame++)
        {
            _game.Host.Frame();
            // The thigh's own up axis points back to the hip, so its negative runs down the leg.
            // Above 0.15 means the leg swings more than about 9 degrees forward.
            forward.Add(Vector3.Dot(-thigh.Up, Vector3.UnitZ) > 0.15f);
        }

        // Each stride brings the left foot out in front once.
        var strides = forward.Zip(forward.Skip(1)).Count(p => !p.First && p.Second);
        // The 120 frames last two seconds, hence the halving. The range accepts 5 or 6 strides,
        // which is 2.5 or 3 a second.
        Assert.InRange(strides / 2f, 2.5f, 3.1f);
    }

    [Theory]
    [InlineData(true, false, false, RunnerController.Run)]
    [InlineData(false, false, false, RunnerController.DevilishRun)]
    [InlineData(true, true, false, RunnerController.AngelGlide)]
    [InlineData(false, false, true, RunnerController.DevilProwl)]
    public void A_landing_runs_on_into_the_run_last_chosen_in_its_full_form_at_the_extremes(bool aRun, bool angel, bool devil, string expected)
    {
        // The parameters are set before the landing is played, because they decide which state it
        // leads into.
        var animator = Wear(1).GetComponent<Animator>()!;
        animator.SetBool(PlayerController.RunParameter, aRun);
        animator.SetBool(RunnerController.Angel, angel);
        animator.SetBool(RunnerController.Devil, devil);
        animator.Play(RunnerController.Land);

        _game.Host.RunSeconds(0.2f);
        // Still landing after 0.2 seconds, so the landing is really shown and not skipped at once.
        // By 1.2 seconds the run must have taken over.
        Assert.Equal(RunnerController.Land, animator.GetCurrentAnimatorStateInfo().Name);
        _game.Host.RunSeconds(1f);
        Assert.Equal(expected, animator.GetCurrentAnimatorStateInfo().Name);

        // Leaving the extreme turns the full form back into the plain run.
        animator.SetBool(RunnerController.Angel, false);
        animator.SetBool(RunnerController.Devil, false);
        _game.Host.RunSeconds(0.5f);
        // With both extremes cleared, only the run parameter still chooses between the two plain
        // runs.
        Assert.Equal(aRun ? RunnerController.Run : RunnerController.DevilishRun, animator.GetCurrentAnimatorStateInfo().Name);
    }

    [Fact]
    public void The_spin_turns_the_whole_figure_once_round_in_half_a_second()
    {
        var body = Wear(5);
        var hips = body.Transform.Find(FigureBuilder.Hips)!;
        body.GetComponent<Animator>()!.Play(RunnerController.Spin);

        _game.Host.RunSeconds(0.25f);
        // At half time the hips must face nearly backwards. This tells a full turn from a figure
        // that never moved, which would pass the end check alone.
        Assert.True(Vector3.Dot(hips.Forward, Vector3.UnitZ) < -0.9f, $"half way through it faces {hips.Forward}");
        _game.Host.RunSeconds(0.3f);
        Assert.True(Vector3.Dot(hips.Forward, Vector3.UnitZ) > 0.99f, $"at the end it faces {hips.Forward}");
    }

    [Fact]
    public void Every_state_moves_the_bones_and_leaves_the_model_itself_to_the_runner()
    {
        var body = Wear(9);
        var animator = body.GetComponent<Animator>()!;
        var root = body.Transform;
        var bones = Bones(body).Select(r => r.Transform).ToList();
        // The pose before any state is played. Each state is compared with this and not with the
        // state before it.
        var rest = bones.Select(b => (b.LocalPosition, b.LocalRotation)).ToList();

        // The runner turns the model to steer and tilts it on the plank; no state may write over that.
        root.LocalEulerAngles = new Vector3(0f, 20f, 0f);
        var held = root.LocalRotation;
        foreach (var state in RunnerController.States)
        {
            animator.Play(state);
            _game.Host.RunSeconds(0.15f);
            // A bone counts as moved when it shifts by more than 0.001 or turns by more than 3
            // degrees, which keeps rounding noise out.
            var moved = bones.Where((b, i) => Vector3.Distance(b.LocalPosition, rest[i].LocalPosition) > 1e-3f || Angle(b.LocalRotation, rest[i].LocalRotation) > 3f).Count();
            Assert.True(moved >= 3, $"{state} moves only {moved} bones");
            // The steering angle set above must survive exactly, so these comparisons have no
            // tolerance.
            Assert.Equal(held, root.LocalRotation);
            Assert.Equal(new Vector3(RunnerScale), root.LocalScale);
            Assert.Equal(Vector3.Zero, root.LocalPosition);
        }
    }

    [Fact]
    public void The_runner_wears_its_body_finds_its_props_and_a_flash_lights_every_bone()
    {
        using var stage = new RunnerStage(startBalance: 50);
        var runner = stage.Runner;

        Assert.Equal("Player Game Object", runner.playerTrans!.Name);
        Assert.Equal(PlayerWingObject.AngelProps, runner.angelWingObject.Select(p => p.wingObject.Name));
        Assert.Equal(PlayerWingObject.DevilProps, runner.devilWingObject.Select(p => p.wingObject.Name));
        // Finds the model again from the top of each prop's hierarchy, proving that the props
        // picked up belong to the worn body.
        Assert.All(runner.angelWingObject.Concat(runner.devilWingObject), p => Assert.Same(runner.playerTrans, p.wingObject.Transform.Root.Find("Player Game Object")));
        Assert.Equal("Hips", Assert.Single(runner.playerMtr).Name);

        runner.StartGames();
        stage.Seconds(0.5f);
        Assert.Equal(RunnerController.Run, runner.ani!.GetCurrentAnimatorStateInfo().Name);
        var (_, top) = Extent(runner.playerTrans.GameObject);
        // Measured from the runner's own height. The range spans from the smallest child to the
        // tallest adult allowed in the height test.
        Assert.InRange(top - runner.Transform.Position.Y, 1.65f, 2.55f);

        // Gaining the upper wings flashes gold, through the hips, over the whole body, and then ends.
        stage.Model.SetFraction(PlayerModel.FractionType.DoorNumber, 6, 0);
        stage.Frames(1);
        var bones = Bones(runner.playerTrans.GameObject).ToList();
        // Read from each bone's shared material: the runner collected only the hips, so gold on
        // the rest proves that the material is still shared at run time.
        Assert.All(bones, r => Assert.Equal(1f, r.SharedMaterial!.GetFloat(ShaderProperties.Yellow)));
        Assert.All(bones, r => Assert.Equal(Color.Html("#9F7700"), r.SharedMaterial!.GetColor(ShaderProperties.Color)));
        // Long enough for the flash to run out, after which the amount must be back at exactly 0.
        stage.Seconds(0.6f);
        Assert.All(bones, r => Assert.Equal(0f, r.SharedMaterial!.GetFloat(ShaderProperties.Yellow)));
    }

    /// <summary>
    /// Each call makes a new, parentless copy, so a test may wear the same body twice. The prefab
    /// itself isn't scaled or changed.
    /// </summary>
    private GameObject Wear(int id)
    {
        var prefab = _game.Runtime.Assets.Load<GameObject>($"Roles/player{id}");
        Assert.NotNull(prefab);
        var body = EngineObject.Instantiate(prefab);
        body.Transform.LocalScale = new Vector3(RunnerScale);
        return body;
    }

    /// <summary>
    /// Props are told apart by name alone, so renaming one without updating the lists in
    /// PlayerWingObject would make it count as a bone.
    /// </summary>
    private static bool IsProp(MeshRenderer r) =>
        PlayerWingObject.AngelProps.Contains(r.Name) || PlayerWingObject.DevilProps.Contains(r.Name);

    /// <summary>
    /// Evaluated anew on each enumeration, so callers that need a fixed set turn it into a list.
    /// </summary>
    private static IEnumerable<MeshRenderer> Bones(GameObject body) => body.GetComponentsInChildren<MeshRenderer>().Where(r => !IsProp(r));

    private static IEnumerable<MeshRenderer> Props(GameObject body) => body.GetComponentsInChildren<MeshRenderer>().Where(IsProp);

    /// <summary>
    /// Uses bones only, so a halo or horns above the head don't add to the height. Min and Max
    /// throw if the body has no bones in view of the search.
    /// </summary>
    private static (float Bottom, float Top) Extent(GameObject body)
    {
        var bones = Bones(body).Select(r => r.WorldBounds).ToList();
        return (bones.Min(b => b.Min.Y), bones.Max(b => b.Max.Y));
    }

    /// <summary>
    /// The angle between the spine and straight up. It has no sign, so a lean backwards would
    /// measure the same as one forwards.
    /// </summary>
    private static float Lean(GameObject body) => Degrees(body.Transform.Find(FigureBuilder.Spine)!.Up, Vector3.UnitY);

    private static float HeadHeight(GameObject body) => body.Transform.Find(FigureBuilder.Head)!.Position.Y;

    // How far the arms stand out from the body, seen from behind: the mean sideways angle of both upper arms.
    private static float Spread(GameObject body)
    {
        // The outward factor mirrors the left arm, so both arms give a positive angle when raised
        // sideways. A left arm pointing along (-0.5, -0.87) gives atan2(0.5, 0.87), about 30
        // degrees.
        float Side(string path, float outward)
        {
            var down = -body.Transform.Find(path)!.Up;
            return MathF.Atan2(outward * down.X, -down.Y) * 180f / MathF.PI;
        }

        return (Side(FigureBuilder.LeftArm, -1f) + Side(FigureBuilder.RightArm, 1f)) / 2f;
    }

    /// <summary>
    /// The clamp matters for nearly parallel vectors: rounding can push the dot product just past
    /// 1, and Acos would then return NaN.
    /// </summary>
    private static float Degrees(Vector3 a, Vector3 b) => MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence Abs. The dot product holds the
    /// cosine of half the angle, hence the doubling: a quarter turn gives 0.707, then 45, then 90
    /// degrees.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;
}
