namespace HaloHorns.Game.Platform;

/// <summary>How the desktop's house advertisements answer (the command line's --ads).</summary>
public enum AdsMode
{
    /// <summary>The card plays its countdown; watched to the end it pays out, closed early it is skipped.</summary>
    Watch,

    /// <summary>Every advertisement is skipped at once: no card, no reward.</summary>
    Skip,

    /// <summary>Every advertisement fails to play.</summary>
    Fail,

    /// <summary>Nothing ever answers: loads never finish and advertisement buttons stay disabled.</summary>
    Never,
}
