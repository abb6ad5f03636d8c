namespace ZestyRoamer.Playtest;

sealed class PictureTour(string folder, int width, int height) : Tour
{
    public override void Stop(string name, float seconds = 2)
    {
        Snapshot(name);
        Game.Wait(seconds);
    }

    public override void Snapshot(string name)
    {
        string path = Path.Combine(folder, name + ".png");
        AtomicFile.WriteBytes(path, Screen.Capture()!.EncodePng());
        Console.WriteLine(path);
    }

    protected override TestGame Adopt(TestGame game)
    {
        Screen.Resize(width, height);
        Scenes.Root.Arrange();
        return base.Adopt(game);
    }
}
