namespace ZestyRoamer.Minigames;

/// <summary>The signal colours that the maze's parts share.</summary>
static class MazeColors
{
    public static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f);

    /// <summary>Turns the node's own picture, if it has one, red for a moment.</summary>
    public static void Flash(Node node)
    {
        if (node.Get<Graphic>() is not { } picture)
            return;
        picture.Color = Color.Red;
        picture.After(0.1f, () => picture.Color = Color.White).Unscaled();
    }
}
