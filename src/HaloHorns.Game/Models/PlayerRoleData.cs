namespace HaloHorns.Game.Models;

/// <summary>One character of the table "ConfigFolder/Character Data".</summary>
public sealed class PlayerRoleData
{
    /// <summary>The value of the saved character index that picks this character.</summary>
    public int roleModelID;

    public string roleName = string.Empty;

    public int roleAge;

    /// <summary>True for a man: picks "HE"/"HIM" in the texts, false "SHE"/"HER".</summary>
    public bool roleSexIsM;

    /// <summary>The story on the character card.</summary>
    public string roleRef = string.Empty;

    /// <summary>The story in Chinese; kept in the table, never shown.</summary>
    public string roleRef_Chinese = string.Empty;

    /// <summary>The story in Russian, shown on the character card when the game speaks Russian; empty shows <see cref="roleRef"/>.</summary>
    public string roleRef_Russian = string.Empty;

    /// <summary>Balance at the start of the level; a character without one starts as a plain human.</summary>
    public int startNumber = 50;

    public LevelTargetType levelTargetType;

    /// <summary>The runner body: the asset "Roles/player" followed by this number.</summary>
    public int _ID;
}
