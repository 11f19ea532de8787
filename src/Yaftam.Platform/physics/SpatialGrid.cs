namespace Yaftam.Platform.Physics;

/// <summary>
/// Uniform grid over world bounds: each collider is filed under every cell its bounds cover. Colliders covering
/// more than <see cref="MaxCellsPerCollider"/> cells (a camera's view box, a floor) go to a short list that every
/// query also reads, so one huge shape never fills thousands of cells.
/// </summary>
sealed class SpatialGrid
{
    public const int MaxCellsPerCollider = 256;

    readonly Dictionary<long, List<Collider2D>> cells = new();
    readonly List<Collider2D> oversized = new();
    float cellSize;

    public SpatialGrid(float cellSize) => this.cellSize = cellSize;

    public float CellSize => cellSize;

    /// <summary>Files the collider under its current bounds, moving it only if its cells changed.</summary>
    public void Place(Collider2D c)
    {
        var shape = c.Shape;
        var next = shape.IsValid ? PlacementOf(shape.Bounds) : default;
        var now = c.Grid;
        if (now.Kind == next.Kind && (now.Kind != GridKind.Cells ||
            (now.X0 == next.X0 && now.Y0 == next.Y0 && now.X1 == next.X1 && now.Y1 == next.Y1))) return;
        Remove(c);
        c.Grid = next;
        if (next.Kind == GridKind.Oversized) oversized.Add(c);
        else if (next.Kind == GridKind.Cells)
            for (int x = next.X0; x <= next.X1; x++)
                for (int y = next.Y0; y <= next.Y1; y++)
                {
                    if (!cells.TryGetValue(Key(x, y), out var list)) cells[Key(x, y)] = list = new List<Collider2D>();
                    list.Add(c);
                }
    }

    public void Remove(Collider2D c)
    {
        var g = c.Grid;
        if (g.Kind == GridKind.Oversized) SwapRemove(oversized, c);
        else if (g.Kind == GridKind.Cells)
            for (int x = g.X0; x <= g.X1; x++)
                for (int y = g.Y0; y <= g.Y1; y++)
                    if (cells.TryGetValue(Key(x, y), out var list)) SwapRemove(list, c);
        c.Grid = default;
    }

    /// <summary>Adds each collider whose cells meet <paramref name="box"/> once (marked with <paramref name="stamp"/>).</summary>
    public void Query(in Aabb2D box, int stamp, List<Collider2D> results)
    {
        foreach (var c in oversized) Collect(c, stamp, results);
        var area = PlacementOf(box);
        if (area.Kind == GridKind.Cells)
        {
            for (int x = area.X0; x <= area.X1; x++)
                for (int y = area.Y0; y <= area.Y1; y++)
                    if (cells.TryGetValue(Key(x, y), out var list))
                        foreach (var c in list) Collect(c, stamp, results);
        }
        else if (area.Kind == GridKind.Oversized)
        {
            foreach (var list in cells.Values)
                foreach (var c in list) Collect(c, stamp, results);
        }
    }

    /// <summary>Files everything again under a new cell size.</summary>
    public void Resize(float newCellSize, IEnumerable<Collider2D> colliders)
    {
        cells.Clear();
        oversized.Clear();
        cellSize = newCellSize;
        foreach (var c in colliders) { c.Grid = default; Place(c); }
    }

    static void Collect(Collider2D c, int stamp, List<Collider2D> results)
    {
        if (c.QueryStamp == stamp) return;
        c.QueryStamp = stamp;
        results.Add(c);
    }

    GridPlacement PlacementOf(in Aabb2D box)
    {
        if (!box.IsFinite) return default;
        double x0 = Math.Floor(box.Min.X / cellSize), y0 = Math.Floor(box.Min.Y / cellSize);
        double x1 = Math.Floor(box.Max.X / cellSize), y1 = Math.Floor(box.Max.Y / cellSize);
        const double limit = int.MaxValue / 2;
        bool far = Math.Abs(x0) > limit || Math.Abs(y0) > limit || Math.Abs(x1) > limit || Math.Abs(y1) > limit;
        if (far || (x1 - x0 + 1) * (y1 - y0 + 1) > MaxCellsPerCollider) return new GridPlacement { Kind = GridKind.Oversized };
        return new GridPlacement { Kind = GridKind.Cells, X0 = (int)x0, Y0 = (int)y0, X1 = (int)x1, Y1 = (int)y1 };
    }

    static long Key(int x, int y) => ((long)x << 32) | (uint)y;

    static void SwapRemove(List<Collider2D> list, Collider2D c)
    {
        int i = list.IndexOf(c);
        if (i < 0) return;
        list[i] = list[^1];
        list.RemoveAt(list.Count - 1);
    }
}
