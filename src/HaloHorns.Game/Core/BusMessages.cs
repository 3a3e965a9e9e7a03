namespace HaloHorns.Game.Core;

/// <summary>
/// The bus's kinds whose payload is a value or a text with a bar, each with its payload's type:
/// publish and subscribe through these so both sides agree on the form.
/// </summary>
public static class BusMessages
{
    public static readonly ColourTitleMessage RefreshHearSlider = new(MsgManagerType.RefreshHearSlider);

    /// <summary>True: the heavenly side.</summary>
    public static readonly BoolMessage ChangeSky = new(MsgManagerType.ChangeSky);

    /// <summary>Remaining share (1 … 0) of the hell-side final stretch.</summary>
    public static readonly TypedMessage<float> DevilEndDistance = new(MsgManagerType.DevilEndDistance);

    /// <summary>Remaining share (1 … 0) of the heaven-side final stretch.</summary>
    public static readonly TypedMessage<float> AngelEndDistance = new(MsgManagerType.AngelEndDistance);

    /// <summary>The payout multiplier chosen on the level-complete screen.</summary>
    public static readonly TypedMessage<int> ShowAngelCoin = new(MsgManagerType.ShowAngelCoin);

    public static readonly CoinLabelMessage ShowDevilCoin = new(MsgManagerType.ShowDevilCoin);

    /// <summary>The signed number a deed floats (negative: devil coins).</summary>
    public static readonly TypedMessage<int> ShowDamageNumber = new(MsgManagerType.ShowDamageNumber);

    /// <summary>The new balance.</summary>
    public static readonly TypedMessage<int> RefreshScore = new(MsgManagerType.RefreshScore);

    /// <summary>True: the runner entered a score column; false: the column has counted down.</summary>
    public static readonly BoolMessage LockRefreshScore = new(MsgManagerType.LockRefreshScore);

    /// <summary>True: an angel gift box.</summary>
    public static readonly BoolMessage ShowGiftBoxPanelType = new(MsgManagerType.ShowGiftBoxPanelType);

    /// <summary>False stops the runner, true lets it run again.</summary>
    public static readonly BoolMessage SetPlayerMove = new(MsgManagerType.SetPlayerMove);

    /// <summary>True: forgiveness; false: punishment.</summary>
    public static readonly BoolMessage FORGIVENESS_PUNISHMENT = new(MsgManagerType.FORGIVENESS_PUNISHMENT);

    /// <summary>True: show the finish-line scenery.</summary>
    public static readonly BoolMessage AllEndObject = new(MsgManagerType.AllEndObject);

    /// <summary>True: the player watched the advertisement; false: declined.</summary>
    public static readonly BoolMessage TriggerGod = new(MsgManagerType.TriggerGod);
}
