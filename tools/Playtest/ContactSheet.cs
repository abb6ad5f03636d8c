/*
 * Lays the named pictures out as square tiles in a grid and writes a capture of that grid to a PNG
 * file.
 */
namespace ZestyRoamer.Playtest;

static class ContactSheet
{
    const int SheetWidth = 1600;

    public static void Write(string file, string[] pictures, int cell)
    {
        using var app = new App(new AppSetup { DataFolder = Path.GetTempPath() });
        app.Faulted += fault => Console.Error.WriteLine(fault.Message);
        var grid = Scenes.Root.Add(
            new Grid(Math.Max(1, SheetWidth / cell), new Vector2(cell), gap: 4)
            {
                Narrows = true,
                Padding = 4,
            }.Having(new Box(Theme.Night))
        );
        // An entry may join layers with plus signs: "a+b" puts two pictures in one tile.
        foreach (string stack in pictures)
            grid.With(
                new Box(Theme.Tile)
                    .Sized(cell)
                    .With(stack.Split('+').Select(layer => Ui.Picture(Art(layer), cell)))
            );
        // The capture below takes the grid's rectangle and size, so the layout must be done first.
        Scenes.Root.Arrange();
        AtomicFile.WriteBytes(
            file,
            Screen
                .Capture(grid.Node, grid.Node.Rect, (int)grid.Node.Size.X, (int)grid.Node.Size.Y)
                .EncodePng()
        );
    }
}
