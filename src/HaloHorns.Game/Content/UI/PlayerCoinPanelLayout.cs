using System.Numerics;
using HaloHorns.Engine.Audio;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Sprites;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Content.Sounds;
using HaloHorns.Game.Core;
using HaloHorns.Game.Track;

namespace HaloHorns.Game.Content.UI;

/// <summary>
/// "UI/Panel/PlayerCoinPanel": two counters under the top bar's level label, the angel coins
/// ("TX") on the left and the devil coins ("EM") on the right, each a pill with its coin; a
/// white gain label that floats from a counter; a small shower of coins over each counter that
/// the payout shows; and the coin sound. The panel takes no pointer.
/// </summary>
public static class PlayerCoinPanelLayout
{
    /// <summary>Counters' centres from the top middle of the screen.</summary>
    public static readonly Vector2 AngelAt = new(-170f, -230f);

    public static readonly Vector2 DevilAt = new(170f, -230f);

    private static readonly Vector2 CounterSize = new(290f, 88f);

    public static GameObject Build()
    {
        var panel = PanelStyle.PanelRoot<PlayerCoinPanel>(nameof(PanelName.PlayerCoinPanel), PanelType.Normal);
        var root = panel.GameObject;
        var group = root.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;

        panel.txText = Counter(root.Transform, "TX", ScreenIcons.AngelCoin, AngelAt);
        panel.emText = Counter(root.Transform, "EM", ScreenIcons.DevilCoin, DevilAt);
        panel.angelCoinFX = Shower(root.Transform, "Angel Coin FX", ScreenIcons.AngelCoin, AngelAt);
        panel.devilCoinFX = Shower(root.Transform, "Devil Coin FX", ScreenIcons.DevilCoin, DevilAt);

        var up = UIFactory.CreateText(root.Transform, "UpText", "+ 0", 54, Color.White, size: new Vector2(300f, 80f));
        up.OutlineWidth = 0.1f;
        up.OutlineColor = Color.Html("#3A2A1A");
        up.SupportRichText = true;
        up.RaycastTarget = false;
        up.At(0.5f, 1f, AngelAt);
        panel.upText = up;

        var sound = root.AddComponent<AudioSource>();
        sound.Clip = ResourcesManager.Load<AudioClip>(SoundAssets.CoinJingle);
        sound.PlayOnAwake = false;
        panel.music1 = sound;
        return root;
    }

    private static Text Counter(Transform parent, string name, Sprite coin, Vector2 at)
    {
        var outline = UIFactory.CreateImage(parent, name + " Counter", UISprites.Pill, UIColors.PanelOutline, CounterSize + new Vector2(10f, 10f)).At(0.5f, 1f, at);
        outline.RaycastTarget = false;
        var pill = UIFactory.CreateImage(outline.RectTransform, "Fill", UISprites.Pill, Color.White.WithAlpha(0.92f), CounterSize).At(0.5f, 0.5f, Vector2.Zero);
        pill.RaycastTarget = false;
        ScreenKit.Picture(pill.RectTransform, "Coin", coin, 84f).At(0f, 0.5f, new Vector2(44f, 0f));
        var text = UIFactory.CreateText(pill.RectTransform, name, "0", 50, UIColors.TextDark, TextAnchor.MiddleCenter, new Vector2(190f, 70f)).At(0.5f, 0.5f, new Vector2(34f, 0f));
        text.RaycastTarget = false;
        text.Shadow = false;
        return text;
    }

    // A few coins fanned over the counter, as if thrown into it.
    private static GameObject Shower(Transform parent, string name, Sprite coin, Vector2 at)
    {
        var shower = UIFactory.CreateRect(name, parent, new Vector2(300f, 160f)).At(0.5f, 1f, at + new Vector2(0f, -30f));
        foreach (var (x, y, size) in new[] { (-110f, 50f, 56f), (-50f, 90f, 48f), (20f, 70f, 62f), (90f, 96f, 44f), (120f, 40f, 52f) })
        {
            ScreenKit.Picture(shower, "Coin", coin, size).At(0.5f, 0.5f, new Vector2(x, y));
        }

        shower.GameObject.SetActive(false);
        return shower.GameObject;
    }
}
