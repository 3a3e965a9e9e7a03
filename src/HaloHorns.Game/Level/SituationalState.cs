namespace HaloHorns.Game.Level;

/// <summary>The category of a deed.</summary>
public enum SituationalState
{
    /// <summary>Gluttony.</summary>
    暴食 = 0,

    /// <summary>Lust.</summary>
    色欲 = 1,

    /// <summary>Greed.</summary>
    贪念 = 2,

    /// <summary>Sloth.</summary>
    懒惰 = 3,
}
