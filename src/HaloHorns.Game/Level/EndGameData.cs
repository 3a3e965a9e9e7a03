using HaloHorns.Engine.Hosting;

namespace HaloHorns.Game.Level;

/// <summary>The finish wing arrangements, by free names.</summary>
public sealed class EndGameData
{
    // A dictionary that is only ever filled keeps its entries in insertion (file) order.
    public Dictionary<string, EndData> endDatas = new();

    /// <summary>Draws one arrangement's key uniformly, in file order; false when there is none.</summary>
    public bool GetRandomKey(out string key)
    {
        if (endDatas is null || endDatas.Count == 0)
        {
            key = string.Empty;
            return false;
        }

        var n = Runtime.Current.Random.Range(0, endDatas.Count);
        foreach (var entry in endDatas)
        {
            if (n-- == 0)
            {
                key = entry.Key;
                return true;
            }
        }

        key = string.Empty;
        return false;
    }
}
