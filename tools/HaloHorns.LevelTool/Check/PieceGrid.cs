using System.Numerics;

namespace HaloHorns.LevelTool.Check;

/// <summary>
/// The pieces of a level filed by square cells of the ground plane, so finding the pieces that
/// touch one looks at its neighbours instead of every piece of the level. Pieces too large for
/// the cells (or placed absurdly far) are kept aside and compared with everything.
/// </summary>
internal sealed class PieceGrid
{
    private const float CellSize = 20f;

    // A piece spanning more cells than this along an axis is kept aside rather than filed in each.
    private const int MostCellsAcross = 16;

    // Cells beyond this from the origin would overflow their numbers; such a piece is kept aside too.
    private const float FarthestCell = 1e6f;

    private readonly IReadOnlyList<RoadPiece> pieces;
    private readonly Dictionary<(int X, int Z), List<int>> cells = new();
    private readonly List<int> aside = new();

    public PieceGrid(IReadOnlyList<RoadPiece> pieces, float margin)
    {
        this.pieces = pieces;
        for (var i = 0; i < pieces.Count; i++)
        {
            if (!TryCells(pieces[i], margin, out var min, out var max))
            {
                aside.Add(i);
                continue;
            }

            for (var x = min.X; x <= max.X; x++)
            {
                for (var z = min.Z; z <= max.Z; z++)
                {
                    if (!cells.TryGetValue((x, z), out var list))
                    {
                        cells[(x, z)] = list = new List<int>();
                    }

                    list.Add(i);
                }
            }
        }
    }

    /// <summary>Every other piece that may touch piece <paramref name="index"/>, in level order.</summary>
    public IEnumerable<RoadPiece> Near(int index, float margin)
    {
        var found = new SortedSet<int>(aside);
        if (TryCells(pieces[index], margin, out var min, out var max))
        {
            for (var x = min.X; x <= max.X; x++)
            {
                for (var z = min.Z; z <= max.Z; z++)
                {
                    if (cells.TryGetValue((x, z), out var list))
                    {
                        found.UnionWith(list);
                    }
                }
            }
        }
        else
        {
            found.UnionWith(Enumerable.Range(0, pieces.Count));
        }

        found.Remove(index);
        return found.Select(i => pieces[i]);
    }

    private static bool TryCells(RoadPiece piece, float margin, out (int X, int Z) min, out (int X, int Z) max)
    {
        var low = new Vector2(float.PositiveInfinity);
        var high = new Vector2(float.NegativeInfinity);
        foreach (var corner in piece.Corners())
        {
            var flat = new Vector2(corner.X, corner.Z);
            low = Vector2.Min(low, flat);
            high = Vector2.Max(high, flat);
        }

        low = (low - new Vector2(margin)) / CellSize;
        high = (high + new Vector2(margin)) / CellSize;
        min = max = default;
        if (!float.IsFinite(low.X) || !float.IsFinite(low.Y) || !float.IsFinite(high.X) || !float.IsFinite(high.Y)
            || high.X - low.X > MostCellsAcross || high.Y - low.Y > MostCellsAcross
            || MathF.Max(MathF.Abs(low.X), MathF.Abs(low.Y)) > FarthestCell || MathF.Max(MathF.Abs(high.X), MathF.Abs(high.Y)) > FarthestCell)
        {
            return false;
        }

        min = ((int)MathF.Floor(low.X), (int)MathF.Floor(low.Y));
        max = ((int)MathF.Floor(high.X), (int)MathF.Floor(high.Y));
        return true;
    }
}
