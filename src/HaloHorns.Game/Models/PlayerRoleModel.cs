using HaloHorns.Engine.Hosting;
using HaloHorns.Game.Core;

namespace HaloHorns.Game.Models;

/// <summary>The character table and which character plays the current level.</summary>
public sealed class PlayerRoleModel
{
    public List<PlayerRoleData> playerRoleDatas = new();

    /// <summary>The saved character index; one more per won level.</summary>
    public int roleDatasIndex
    {
        get => Runtime.Current.Saves.GetInt(SaveKeys.RoleDatasIndex, 0);
        set => Runtime.Current.Saves.SetInt(SaveKeys.RoleDatasIndex, value);
    }

    /// <summary>
    /// The character whose id is the saved index. When none has it, or it is the first
    /// entry, the first entry plays and the index starts again at 0, so the characters
    /// cycle in the order of their ids.
    /// </summary>
    public PlayerRoleData GetRoleDtat
    {
        get
        {
            if (playerRoleDatas.Count == 0)
            {
                // The load has already reported the missing table; a plain human lets the level run.
                return new PlayerRoleData();
            }

            var index = roleDatasIndex;
            for (var i = 0; i < playerRoleDatas.Count; i++)
            {
                if (playerRoleDatas[i].roleModelID == index)
                {
                    if (i > 0)
                    {
                        return playerRoleDatas[i];
                    }

                    break;
                }
            }

            roleDatasIndex = 0;
            return playerRoleDatas[0];
        }
    }

    /// <summary>Reads the shipped table; a missing or broken table keeps the one read before.</summary>
    public void Load()
    {
        var table = ShippedTables.Read<List<PlayerRoleData>>(ShippedTables.CharacterData);
        if (table is null)
        {
            return;
        }

        table.RemoveAll(static role => role is null);
        if (table.Count == 0)
        {
            Log.Error($"Table \"{ShippedTables.CharacterData}\" has no characters.");
        }

        playerRoleDatas = table;
    }
}
