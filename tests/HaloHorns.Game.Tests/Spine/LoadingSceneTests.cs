/*
 * Tests the loading scene's bar, its behaviour with an unknown target, and the animated loading
 * text. The bar test records the bar and the load progress frame by frame until the scene changes,
 * then checks the rules over the whole record. The text test needs no real load: it registers a
 * small scene with just a Text and a LoadingAnimation.
 */
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;

namespace HaloHorns.Game.Tests.Spine;

[Collection("Game")]
public sealed class LoadingSceneTests : IDisposable
{
    private const string TextScene = "Loading text";

    private readonly SpineGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_bar_only_moves_forward_by_at_most_ten_frame_times_and_lets_the_scene_in_at_exactly_one()
    {
        _game.Boot();
        _game.RunUntilIn(SceneNames.LoadingScene);
        var loader = _game.Runtime.Scenes.FindObjectOfType<AsyncLoadingScene>()!;
        var bar = loader._loadingSlider!;
        var shown = new List<float>();
        var loaded = new List<float>();

        // The count of 120 ends the loop if the scene never changes; the check after it then
        // reports the failure.
        while (_game.ActiveScene == SceneNames.LoadingScene && shown.Count < 120)
        {
            _game.Host.Frame();
            shown.Add(bar.Value);

            // What the bar saw this frame: the activated load reads 1 afterwards.
            var load = loader._operation!;
            loaded.Add(load.IsDone ? 0.9f : load.Progress);
        }

        Assert.Equal(SceneNames.PlayerGameScene, _game.ActiveScene);
        var maxStep = AsyncLoadingScene.FillRate * HeadlessHost.FrameTime;
        for (var i = 1; i < shown.Count; i++)
        {
            // The lower bound of 0 forbids any step back, and 1e-5 allows for float rounding in
            // the difference.
            Assert.InRange(shown[i] - shown[i - 1], 0f, maxStep + 1e-5f);
        }

        // Never ahead of the load below 0.9, full only once it is ready, and the scene comes in on that frame.
        var full = shown.IndexOf(1f);
        // IndexOf finds the first exact 1, which must be the last entry: the scene changed in that
        // very frame. A bar that never fills gives -1 and fails here.
        Assert.Equal(shown.Count - 1, full);
        // With the load at 0.5 the bar may show at most 0.5; from 0.9 on it may run ahead of the
        // load, but stays below 1 until the last frame.
        Assert.All(Enumerable.Range(0, full), i => Assert.True((loaded[i] >= 0.9f || shown[i] <= loaded[i]) && shown[i] < 1f, $"frame {i}: bar {shown[i]}, load {loaded[i]}"));
        Assert.Equal(0.9f, loaded[full], 3);
    }

    [Fact]
    public void A_target_that_does_not_exist_keeps_the_loading_scene_on_screen()
    {
        _game.Boot();
        _game.Host.Frame();

        SceneLevelManager.Loading("No Such Scene", true);
        _game.Host.RunFrames(60);

        Assert.Equal(SceneNames.LoadingScene, _game.ActiveScene);
        // The failure has to be recorded with the missing scene's name, besides leaving the
        // loading scene active.
        Assert.Contains(_game.Game.Errors, e => e.Contains("No Such Scene", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("English", new[] { "Loading", "Loading.", "Loading..", "Loading...", "Loading", "Loading." })]
    [InlineData("Russian", new[] { "Загрузка", "Загрузка.", "Загрузка..", "Загрузка...", "Загрузка", "Загрузка." })]
    [InlineData("German", new[] { "as laid out", "as laid out", "as laid out", "as laid out", "as laid out", "as laid out" })]
    [InlineData("", new[] { "as laid out", "as laid out", "as laid out", "as laid out", "as laid out", "as laid out" })]
    public void The_loading_text_cycles_every_four_tenths_of_a_second_in_the_saved_language(string language, string[] frames)
    {
        // Saved before the scene loads, so the animation finds the language when it starts. For
        // German, which has no frames of its own, the text must stay as laid out.
        _game.Game.Saves.SetString(SaveKeys.Language, language);
        _game.Register(TextScene, () =>
        {
            var go = new GameObject("Text", new RectTransform());
            var text = go.AddComponent<Text>();
            text.Value = "as laid out";
            go.AddComponent<LoadingAnimation>().LoadingText = text;
        });
        _game.Load(TextScene);
        var text = _game.Runtime.Scenes.FindObjectOfType<Text>()!;
        // Rounded to whole frames, because the host advances in fixed steps.
        var framesPerStep = (int)MathF.Round(LoadingAnimation.FrameSeconds / HeadlessHost.FrameTime);

        var seen = new List<string>();
        _game.Host.Frame();
        for (var i = 0; i < frames.Length; i++)
        {
            seen.Add(text.Value);
            // The text must hold through all but the last frame of its step; the single frame
            // after that brings the next one. Six samples cover the four texts and the wrap back
            // to the first.
            _game.Host.RunFrames(framesPerStep - 1);
            Assert.Equal(seen[^1], text.Value);
            _game.Host.Frame();
        }

        Assert.Equal(frames, seen);
    }
}
