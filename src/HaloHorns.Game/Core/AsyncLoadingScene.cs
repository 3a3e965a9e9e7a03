using System.Collections;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;
using HaloHorns.Engine.UI;

namespace HaloHorns.Game.Core;

/// <summary>
/// The loading scene's progress bar: loads the requested scene in the background with its
/// activation held back, fills the bar no faster than a full bar in 0.1 s, and lets the scene
/// in (and the curtain open) in the first frame the bar shows exactly 1.
/// </summary>
public sealed class AsyncLoadingScene : Behaviour
{
    /// <summary>Bar lengths per second the shown value may move at most.</summary>
    public const float FillRate = 10f;

    // The engine reports at most this while the activation is held back.
    private const float HeldProgress = 0.9f;

    public Slider? _loadingSlider;

    /// <summary>The value shown on the bar.</summary>
    public float _priority;

    public SceneLoadOperation? _operation;

    protected override void Start() => StartCoroutine(StartLoading());

    protected override void Update()
    {
        if (_operation is null || _operation.AllowSceneActivation)
        {
            return;
        }

        var target = _operation.Progress < HeldProgress ? _operation.Progress : 1f;
        var step = FillRate * Time.DeltaTime;
        _priority = MathF.Abs(target - _priority) < step ? target : _priority + MathF.CopySign(step, target - _priority);
        _loadingSlider?.SetValueWithoutNotify(_priority);

        if (_priority == 1f)
        {
            _operation.AllowSceneActivation = true;
            UIManager.Instance._sceneLoadingPanel.CloasPanel();
        }
    }

    private IEnumerator StartLoading()
    {
        _loadingSlider?.SetValueWithoutNotify(0f);
        _priority = 0f;
        var scenes = Runtime.Current.Scenes;
        var name = SceneLevelManager.SceneName;
        if (name is null || !scenes.IsRegistered(name))
        {
            // Nothing to go on to: the loading screen stays, as it does for a load that never ends.
            Log.Error($"Loading scene: no scene registered under \"{name}\" to load.");
            yield break;
        }

        _operation = scenes.LoadSceneAsync(name);
        _operation.AllowSceneActivation = false;
        yield return null;
    }
}
