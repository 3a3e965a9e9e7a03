using System.Globalization;
using System.Numerics;
using HaloHorns.Engine.Audio;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Tweening;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;

namespace HaloHorns.Game.Track;

/// <summary>
/// The angel-coin and devil-coin counters: every deed pays coins of its side worth its floating
/// number, and a short label floats beside a counter when coins are paid out or spent. It lives
/// through the game scene and the building scenes.
/// </summary>
public sealed class PlayerCoinPanel : UIBase
{
    /// <summary>How long a gain label floats up before it goes.</summary>
    public const float LabelSeconds = 0.5f;

    /// <summary>How far a gain label floats, in heights of the counter it rises from.</summary>
    public const float LabelRise = 0.5f;

    /// <summary>The coin sound.</summary>
    public AudioSource? music1;

    /// <summary>Angel-coin counter.</summary>
    public Text? txText;

    /// <summary>Devil-coin counter.</summary>
    public Text? emText;

    /// <summary>The floating gain label.</summary>
    public Text? upText;

    public GameObject? angelCoinFX;

    public GameObject? devilCoinFX;

    private GameDataModel? gameData;

    private PlayerModel? playerModel;

    public override void Init()
    {
        base.Init();
        new MsgSubscriptions()
            .Add(BusMessages.ShowAngelCoin, ShowAngelCoin)
            .Add(BusMessages.ShowDevilCoin, ShowDevilCoin)
            .Add(BusMessages.ShowDamageNumber, ShowDamageNumber)
            .Add(MsgManagerType.CoinCountPlus, CoinCountPlus);
        gameData = ModelManager.GetModel<GameDataModel>();
        playerModel = ModelManager.GetModel<PlayerModel>();
    }

    public override void Show()
    {
        base.Show();
        upText?.GameObject.SetActive(false);
        angelCoinFX?.SetActive(false);
        devilCoinFX?.SetActive(false);
        if (upText is not null && txText is not null)
        {
            upText.Transform.Position = txText.Transform.Position;
        }

        WriteTotals();
    }

    /// <summary>A deed's floating number: that many coins of its side (negative: devil coins), and as much on the running score.</summary>
    public void ShowDamageNumber(int a)
    {
        if (gameData is null)
        {
            return;
        }

        var saves = Runtime.Current.Saves;
        var amount = Math.Abs(a);
        saves.SetInt(SaveKeys.Score, saves.GetInt(SaveKeys.Score) + amount);
        if (a < 0)
        {
            gameData.DevilCoin += amount;
            Write(emText, gameData.DevilCoin);
        }
        else
        {
            gameData.AngelCoin += amount;
            Write(txText, gameData.AngelCoin);
        }
    }

    /// <summary>The level-complete payout: <paramref name="m"/> times the run's reward, to the balance's side.</summary>
    public void ShowAngelCoin(int m)
    {
        music1?.Play();
        if (gameData is null)
        {
            return;
        }

        var amount = m * gameData.GetCoinCount();
        var angel = (playerModel?.GetFraction ?? 50) >= 50;
        if (angel)
        {
            gameData.AngelCoin += amount;
        }
        else
        {
            gameData.DevilCoin += amount;
        }

        Float("<color=#FFFFFF>+ " + amount.ToString(CultureInfo.InvariantCulture) + "</color>", angel ? txText : emText);
        WriteTotals();
    }

    /// <summary>A change someone else made to a side's coins: only its label floats.</summary>
    public void ShowDevilCoin(CoinLabel label)
    {
        music1?.Play();
        Float("<color=#FFFFFF>" + label.Label + "</color>", label.Angel ? txText : emText);
        WriteTotals();
    }

    /// <summary>The payout's coins burst on the side of the balance.</summary>
    public void CoinCountPlus(object? obj)
    {
        var devil = (playerModel?.GetFraction ?? 50) < 50;
        (devil ? devilCoinFX : angelCoinFX)?.SetActive(true);
    }

    private void Float(string label, Text? anchor)
    {
        if (upText is null || anchor is null)
        {
            return;
        }

        var from = anchor.Transform.Position;
        var rise = anchor.RectTransform.Rect.Height * LabelRise * anchor.Transform.LossyScale.Y;
        var moving = upText.Transform;
        moving.DoKill();
        upText.Value = label;
        moving.Position = from;
        upText.GameObject.SetActive(true);
        moving.DoMove(from + new Vector3(0f, rise, 0f), LabelSeconds)
            .OnComplete(() => upText.GameObject.SetActive(false))
            .SetLink(GameObject);
    }

    private void WriteTotals()
    {
        if (gameData is not null)
        {
            Write(txText, gameData.AngelCoin);
            Write(emText, gameData.DevilCoin);
        }
    }

    private static void Write(Text? counter, int total)
    {
        if (counter is not null)
        {
            counter.Value = total.ToString(CultureInfo.InvariantCulture);
        }
    }
}
