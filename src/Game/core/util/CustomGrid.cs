/*
 * Keeps cells in an array indexed by column, then row, and finds them by coordinates, by value or
 * by world position. The constructor fills the array through a callback; later changes go through
 * SetCellValue or SetGrid. Methods that are given a cell first look up its coordinates with
 * GetGridPosition, so the coordinate overloads spare a search.
 */
namespace ZestyRoamer;

/// <summary>A grid of cells, y up. A cell that is not there reads as the default of its type.</summary>
public sealed class CustomGrid<T>
{
    readonly Vector2 originPosition;
    readonly float cellSize;
    readonly float cellGap;
    T[,] gridArray;

    /// <param name="gridObject">Makes the cell at x and y; it is asked column by column.</param>
    public CustomGrid(
        int width,
        int height,
        Vector2 originPosition,
        float cellSize,
        float cellGap,
        Func<CustomGrid<T>, int, int, T> gridObject
    )
    {
        (Width, Height) = (width, height);
        (this.originPosition, this.cellSize, this.cellGap) = (originPosition, cellSize, cellGap);
        // The array is in place before the callback runs, so the callback may read the grid. While
        // (1, 2) is made, column 0 and the cells (1, 0) and (1, 1) are filled; the rest still hold
        // the default.
        gridArray = new T[width, height];
        for (int x = 0; x < width; x++)
        for (int y = 0; y < height; y++)
            gridArray[x, y] = gridObject(this, x, y);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Column by column, each from the bottom.</summary>
    public IEnumerable<T> Cells => gridArray.Cast<T>();

    public event Action<int, int>? OnGridValueChanged;

    /// <summary>
    /// Width and Height keep their values, so the new array must be at least that large in both
    /// directions. No change event is raised.
    /// </summary>
    public void SetGrid(T[,] gridArray) => this.gridArray = gridArray;

    public void SetCellValue(int x, int y, T value)
    {
        // A position outside the grid is logged and dropped, without an event.
        if (!Contains(x, y))
        {
            Log.Info($"Invalid x = {x}, y = {y} for grid of width = {Width}, height = {Height}");
            return;
        }
        gridArray[x, y] = value;
        InvokeOnGridValueChanged(x, y);
    }

    /// <summary>
    /// Lets code that alters a cell object in place notify the listeners; the coordinates are
    /// passed on unchecked.
    /// </summary>
    public void InvokeOnGridValueChanged(int x, int y) => OnGridValueChanged?.Invoke(x, y);

    public Vector2 GetWorldPosition(int x, int y) => new Vector2(x, y) * cellSize;

    public Vector2 GetWorldPosition(T gridObject)
    {
        var (x, y) = GetGridPosition(gridObject);
        return GetWorldPosition(x, y);
    }

    /// <summary>Above, below, right and left, as far as they exist.</summary>
    public List<T> GetNeighbours(T gridObject)
    {
        var (x, y) = GetGridPosition(gridObject);
        List<T> neighbours = new(4);
        // In a corner such as (0, 0) of a larger grid only the cells above and to the right
        // remain. Null cells are left out too.
        foreach (
            var (column, row) in (ReadOnlySpan<(int, int)>)[(x, y + 1), (x, y - 1), (x + 1, y), (x - 1, y)]
        )
            if (Contains(column, row) && gridArray[column, row] is { } neighbour)
                neighbours.Add(neighbour);
        return neighbours;
    }

    /// <summary>The Manhattan distance.</summary>
    public int GetGridDistance(T start, T end)
    {
        var (from, to) = (GetGridPosition(start), GetGridPosition(end));
        return GetGridDistance(from.x, from.y, to.x, to.y);
    }

    /// <summary>
    /// From (1, 2) to (4, 0) it is 3 + 2 = 5.
    /// </summary>
    public int GetGridDistance(int x1, int y1, int x2, int y2) => Math.Abs(x2 - x1) + Math.Abs(y2 - y1);

    /// <summary>Searches the whole grid; (0, 0) for a cell that is not in it.</summary>
    public (int x, int y) GetGridPosition(T? gridObject)
    {
        if (gridObject == null)
        {
            Log.Info("Can't find grid position of a null gridObject");
            return (0, 0);
        }
        // The first equal cell wins, column by column, so of two equal cells the later one is not
        // found.
        for (int x = 0; x < Width; x++)
        for (int y = 0; y < Height; y++)
            if (EqualityComparer<T>.Default.Equals(gridObject, gridArray[x, y]))
                return (x, y);
        return (0, 0);
    }

    public float GetWorldDistance(T start, T end) =>
        Vector2.Distance(GetWorldPosition(start), GetWorldPosition(end));

    /// <summary>In cells, and squared, which is enough to compare by.</summary>
    public float GetGridEuclideanDistance(T start, T end)
    {
        var (from, to) = (GetGridPosition(start), GetGridPosition(end));
        // From (1, 2) to (4, 0) it is 9 + 4 = 13.
        return new Vector2(to.x - from.x, to.y - from.y).LengthSquared();
    }

    public T? GetCellValue(Vector2 worldPosition)
    {
        float pitch = cellSize + cellGap;
        var offset = worldPosition - originPosition;
        bool inGap = offset.X % pitch > cellSize || offset.Y % pitch > cellSize;
        return inGap
            ? default
            : GetCellValue((int)Math.Round(offset.X / pitch), (int)Math.Round(offset.Y / pitch));
    }

    public T? GetCellValue(int x, int y) => Contains(x, y) ? gridArray[x, y] : default;

    /// <summary>
    /// In a grid 5 wide, x = -3 reads column 0 and x = 7 reads column 4. The grid needs at least
    /// one cell, as Math.Clamp throws when the upper bound is -1.
    /// </summary>
    public T GetCellValueClamped(int x, int y) =>
        gridArray[Math.Clamp(x, 0, Width - 1), Math.Clamp(y, 0, Height - 1)];

    bool Contains(int x, int y) => x >= 0 && x < Width && y >= 0 && y < Height;
}
