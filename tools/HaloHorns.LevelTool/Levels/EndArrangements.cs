using System.Numerics;
using HaloHorns.Game.Level;
using HaloHorns.LevelTool.Dsl;

namespace HaloHorns.LevelTool.Levels;

/// <summary>
/// The finish wing arrangements, placed from the finish line back along the last straight (the
/// road arrives along −z, so "before the finish" is +z). The finish shows one side only: angel
/// wings stand at negative x, devil wings at zero or positive x.
/// </summary>
public static class EndArrangements
{
    public static EndGameData Build()
    {
        var data = new EndGameData();
        data.endDatas["Lines"] = Pairs(z => (2.5f, WingType.LittleAngelWings, WingType.LittleDevilWings), [30f, 26f, 22f, 18f, 14f, 10f], bigAt: 6f);
        data.endDatas["Zigzag"] = Pairs(z => (z % 8f == 0f ? 1.5f : 3.5f, WingType.LittleAngelWings, WingType.LittleDevilWings), [32f, 28f, 24f, 20f, 16f, 12f], bigAt: 8f);
        data.endDatas["Big"] = Pairs(z => z % 10f == 8f ? (2.5f, WingType.BigAngelWings, WingType.BigDevilWings) : (2.5f, WingType.LittleAngelWings, WingType.LittleDevilWings), [28f, 23f, 18f, 13f, 8f], bigAt: null);
        return data;
    }

    private static EndData Pairs(Func<float, (float Side, WingType Angel, WingType Devil)> at, float[] distances, float? bigAt)
    {
        var end = new EndData();
        foreach (var z in distances)
        {
            var (side, angel, devil) = at(z);
            end.wingDatas.Add(Wing(angel, -side, z));
            end.wingDatas.Add(Wing(devil, side, z));
        }

        if (bigAt is { } big)
        {
            end.wingDatas.Add(Wing(WingType.BigAngelWings, -2.5f, big));
            end.wingDatas.Add(Wing(WingType.BigDevilWings, 2.5f, big));
        }

        return end;
    }

    private static WingData Wing(WingType kind, float x, float z) =>
        new() { wingType = kind, transformData = Placement.At(new Vector3(x, 1f, z), 180f) };
}
