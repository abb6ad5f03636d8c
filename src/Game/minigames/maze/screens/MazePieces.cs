/*
 * Builds the board, pellets, player, ghosts and score popup as node trees measured in cells, with
 * cell centres on whole coordinates. Tags set here are what Pacman.OnContact later sorts by, and
 * the order of children matters because MazeWalker takes its first child as the picture. Preview
 * puts the same pieces together into a still image of a level, so a change to a piece shows up
 * there too.
 */
namespace ZestyRoamer.Minigames;

/// <summary>The looks of everything on the board, sized in cells.</summary>
static class MazePieces
{
    const float CreatureSize = 1.42f;
    const float PreviewPixelsPerCell = 40;

    /// <summary>Brings something that is sized for the interface down to the board.</summary>
    public const float InterfaceScale = 1f / 32;

    /// <summary>
    /// Adds a turning portal, one cell wide, over each teleport cell of the tilemap.
    /// </summary>
    public static MazeTilemap Board(PacmanMap map) =>
        new MazeTilemap(map).With(
            map.flattenedNodeArray.Where(node => node.isTeleportNode)
                .Select(node => Ui.Picture(Art("maze/portal"), 1).At(node.x, node.y).Having(new Spin(140)))
        );

    /// <summary>
    /// Without the tag the player would touch the pellet and nothing would happen.
    /// </summary>
    public static Node Pellet() => Ui.Picture(Art("maze/spark"), 0.42f).Tagged(Pacman.PelletTag).Node;

    public static Node PowerUpPellet()
    {
        var pellet = Lantern().Rotated(-9).Tagged(Pacman.PowerUpPelletTag);
        // Starts at -9 and swings to 9 and back, in unscaled time, so it also sways while the game
        // is held.
        pellet.RotateTo(9, 0.8f).Eased(Ease.InOutSine).Yoyo().Unscaled();
        return pellet;
    }

    public static Pacman Player(MazeCreature creature)
    {
        // The same flipbook goes to the player and onto its picture, which is how Step stops the
        // visible animation by setting the speed to 0.
        var player = new Pacman
        {
            movementSpeed = creature.movementSpeed,
            currentMoveDirection = MoveDirection.Left,
            animator = new Flipbook(creature.frames, 14),
        };
        var picture = Ui.Picture(creature.frames[0], CreatureSize).Having(player.animator);
        // The handler must be the first child: it is what MazeWalker.sprite returns, so hiding
        // that hides glow and picture together. Only the handler's node turns, not the player's.
        return player.With(
            new PacmanAnimationHandler { pacman = player }.With(
                Ui.Glow(2.6f, Theme.Gold.WithAlpha(0.5f)),
                picture
            )
        );
    }

    /// <summary>
    /// Names other than the first three, None included, give Clyde, so callers filter out None
    /// beforehand.
    /// </summary>
    public static Ghost Pursuer(GhostName name, MazeSettings settings)
    {
        (Ghost ghost, var creature) = name switch
        {
            GhostName.Blinky => ((Ghost)new Blinky(), settings.blinky),
            GhostName.Pinky => (new Pinky(), settings.pinky),
            GhostName.Inky => (new Inky(), settings.inky),
            _ => (new Clyde(), settings.clyde),
        };
        // This is the base from which the ghost derives its other speeds on its first frame.
        ghost.movementSpeed = creature.movementSpeed;
        // Figure attaches the flipbook that the handler fetches below; a plain picture would have
        // none to fetch.
        var picture = Figure(creature, CreatureSize);
        var handler = new GhostAnimationHandler
        {
            ghost = ghost,
            frightenedSprite = creature.frightenedSprite!,
            eatenSprite = Art("maze/tag"),
            spriteRenderer = picture,
            animator = picture.Node.Get<Flipbook>()!,
        };
        // The handler sits on the picture, so mirroring leaves the ghost's own node alone. The tag
        // is what makes contact with the player count.
        return ghost.Tagged(Ghost.Tag).With(picture.Having(handler));
    }

    /// <summary>A creature walking on the spot.</summary>
    public static Image Figure(MazeCreature creature, float size) =>
        Ui.Picture(creature.frames[0], size)
            .Having(new Flipbook(creature.frames, creature.movementSpeed * 1.2f));

    /// <summary>
    /// Size 22 at a scale of 1/32 comes to about 0.69 of a cell.
    /// </summary>
    public static Label ScorePopup() =>
        new Label("", 22)
        {
            Weight = Weight.Black,
            Color = Theme.GoldLight,
            Outline = Theme.Ink,
            OutlineWidth = 2.5f,
        }.Scaled(InterfaceScale);

    /// <summary>A picture of the level as a run finds it.</summary>
    public static Sprite Preview(PacmanMap map, MazeSettings settings)
    {
        // The pieces are added to a board made just for the capture, which needs no running game.
        var board = Board(map).Node;
        // Each corridor cell gets exactly one item, a lantern where the map asks for a power-up
        // and a spark elsewhere.
        foreach (var node in map.flattenedNodeArray.Where(node => node.IsCorridor))
            board.Add(node.hasPowerUpPellet ? Lantern() : Pellet()).At(node.x, node.y);
        // One ghost is placed on each cell that names an owner.
        foreach (var node in map.flattenedNodeArray.Where(node => node.ghostHouseOwner != GhostName.None))
            board.Add(Pursuer(node.ghostHouseOwner, settings)).At(node.x, node.y);
        board.Add(Player(settings.player)).At(map.playerStartCoordinate.x, map.playerStartCoordinate.y);

        var size = new Vector2(map.width, map.height);
        // Cells reach half a unit beyond their centres, so a map 20 wide runs from -0.5 to 19.5
        // and is captured 800 pixels wide.
        var area = new Rect(new Vector2(-0.5f), size - new Vector2(0.5f));
        var pixels = size * PreviewPixelsPerCell;
        return new Sprite(Screen.Capture(board, area, (int)pixels.X, (int)pixels.Y));
    }

    static Node Lantern() =>
        new Node("Lantern").With(
            Ui.Glow(1.9f, Theme.Gold.WithAlpha(0.7f)),
            Ui.Picture(Art("shell/lantern"), 1.05f)
        );
}
