using System.Collections;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;
using HaloHorns.Engine.UI;

namespace HaloHorns.Game.Core;

/// <summary>The loading text: "Loading", one, two, three dots, and round again every 0.4 s, in the saved language.</summary>
public sealed class LoadingAnimation : Behaviour
{
    public const float FrameSeconds = 0.4f;

    public Text? LoadingText;

    /// <summary>The frame shown.</summary>
    public int index;

    public string[] loading = ["Loading", "Loading.", "Loading..", "Loading..."];

    public string[] loadingRu = ["Загрузка", "Загрузка.", "Загрузка..", "Загрузка..."];

    protected override void Start()
    {
        // Any other language keeps the text as laid out, without animation.
        switch (Runtime.Current.Saves.GetString(SaveKeys.Language))
        {
            case "Russian":
                Show(loadingRu);
                StartCoroutine(WaitRu());
                break;
            case "English":
                Show(loading);
                StartCoroutine(Wait());
                break;
        }
    }

    private IEnumerator Wait() => Cycle(loading);

    private IEnumerator WaitRu() => Cycle(loadingRu);

    private IEnumerator Cycle(string[] frames)
    {
        var wait = new WaitForSeconds(FrameSeconds);
        while (true)
        {
            yield return wait;
            index = (index + 1) % frames.Length;
            Show(frames);
        }
    }

    private void Show(string[] frames)
    {
        if (LoadingText is not null)
        {
            LoadingText.Value = frames[index];
        }
    }
}
