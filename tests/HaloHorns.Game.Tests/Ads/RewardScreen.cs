using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Content.UI;
using HaloHorns.Game.Platform;

namespace HaloHorns.Game.Tests.Ads;

/// <summary>
/// A screen of the tests' own with one advertisement button, wired as the game's screens are: its
/// click handler asks the shell for the reward, and the button's advertisement component plays it.
/// </summary>
public sealed class RewardScreen : Behaviour
{
    /// <summary>Over the game's panels and under the advertisement card.</summary>
    public const int SortingOrder = 25;

    public int id;

    public int rewards;

    public Button Button { get; private set; } = null!;

    public RewardedAdsButton Ad { get; private set; } = null!;

    /// <summary>A canvas with the screen's button at a point of the 1280 × 720 screen (pixels, y down).</summary>
    public static RewardScreen Build(string name, int id, Vector2 at)
    {
        var canvas = UIFactory.CreateCanvas(name, new Vector2(1280f, 720f), SortingOrder);
        canvas.GameObject.GetComponent<CanvasScaler>()!.UIScaleMode = ScaleMode.ConstantPixelSize;
        var screen = canvas.GameObject.AddComponent<RewardScreen>();
        screen.id = id;
        screen.Button = UIFactory.CreateButton(canvas.Transform, "AD Button", "AD", UIColors.Green, new Vector2(200f, 90f), screen.AskReward);
        screen.Button.RectTransform.AnchoredPosition = new Vector2(at.X - 640f, 360f - at.Y);
        screen.Ad = screen.Button.GameObject.AddComponent<RewardedAdsButton>();
        screen.Ad.adsID = id;
        return screen;
    }

    public void AskReward() => GameManagerYandex.Instance!.ShowRewardAdvertisment(id, Rewarded);

    private void Rewarded() => rewards++;
}
