using System.Collections;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;

namespace HaloHorns.Game.Core;

/// <summary>
/// The cloud curtain of scene changes. Its animator plays "聚拢" (the clouds gather over the
/// screen) and "散开" (they part again); the clips end with the events
/// <see cref="AnimatorOpenPanel_"/> and <see cref="AnimatorCloasPanel_"/>. The parent object
/// is the curtain's switch: on while the curtain is anywhere on screen.
/// </summary>
public sealed class SceneLoadingPanel : Behaviour
{
    public const string GatherState = "聚拢";
    public const string DisperseState = "散开";

    /// <summary>Pause with the curtain closed before the loading scene comes in.</summary>
    public const float ClosedPause = 0.25f;

    public Animator? animator;

    /// <summary>Brings the curtain up and closes it over the current scene.</summary>
    public void OpenPanel()
    {
        Transform.Parent?.GameObject.SetActive(true);
        animator?.Play(GatherState);
    }

    /// <summary>Opens the curtain over the scene that is coming in.</summary>
    public void CloasPanel() => animator?.Play(DisperseState);

    /// <summary>End of "聚拢": the screen is covered; go to the loading scene after a short pause.</summary>
    public void AnimatorOpenPanel_() => StartCoroutine(ToLoadingScene());

    /// <summary>End of "散开": the clouds are gone; switch the curtain off.</summary>
    public void AnimatorCloasPanel_() => Transform.Parent?.GameObject.SetActive(false);

    private static IEnumerator ToLoadingScene()
    {
        yield return new WaitForSeconds(ClosedPause);
        SceneLevelManager.ToLoadingScene();
    }
}
