/*
 * Pins down how a five by five grid maps world positions to cells, measures distances and
 * announces writes. Grid fills each cell with its own coordinates as text, so an expected value
 * names the cell that was found.
 */
namespace ZestyRoamer.Tests;

public class CustomGridTests
{
    static CustomGrid<string> Grid(float cellSize = 1, float gap = 0) =>
        new(5, 5, Vector2.Zero, cellSize, gap, (_, x, y) => $"{x},{y}");

    [Theory]
    [InlineData(0.5f, 0, "0,0")]
    [InlineData(1.5f, 0, "2,0")]
    [InlineData(2.5f, 0, "2,0")]
    [InlineData(-0.4f, 0, "0,0")]
    [InlineData(-0.6f, 0, null)]
    [InlineData(1.2f, 0.5f, null)]
    public void A_world_position_rounds_halves_to_even_and_finds_nothing_in_gaps(
        float x,
        float gap,
        string? cell
    ) => Assert.Equal(cell, Grid(gap: gap).GetCellValue(new Vector2(x, 0)));

    [Fact]
    public void Neighbours_distances_and_clamping()
    {
        var grid = Grid(cellSize: 2);
        // Neighbours come up, down, right, left, without diagonals, and those beyond the edge are
        // left out.
        Assert.Equal(["1,2", "1,0", "2,1", "0,1"], grid.GetNeighbours("1,1"));
        Assert.Equal(["0,1", "1,0"], grid.GetNeighbours("0,0"));
        // From (0,0) to (3,4) is 3 + 4 = 7 steps; the Euclidean distance stays squared, 9 + 16 =
        // 25; the world distance is 5 cells of size 2.
        Assert.Equal(7, grid.GetGridDistance("0,0", "3,4"));
        Assert.Equal(25, grid.GetGridEuclideanDistance("0,0", "3,4"));
        Assert.Equal(10, grid.GetWorldDistance("0,0", "3,4"));
        Assert.Equal("0,4", grid.GetCellValueClamped(-3, 99));
    }

    [Fact]
    public void Only_a_write_inside_the_grid_is_announced()
    {
        using var game = new TestGame(new TestSetup());
        var grid = Grid();
        List<(int, int)> changes = [];
        grid.OnGridValueChanged += (x, y) => changes.Add((x, y));
        // The refused write raises no event and shows up in the log alone.
        grid.SetCellValue(-1, 0, "outside");
        grid.SetCellValue(4, 3, "inside");
        Assert.Equal([(4, 3)], changes);
        Assert.Equal((4, 3), grid.GetGridPosition("inside"));
        Assert.Contains(game.Logged, line => line.Contains("Invalid x = -1, y = 0"));
    }
}
