/*
 * Builds the death screen and the result panel for the maze and wires their buttons to the screen
 * or the game manager. Each method creates the component first, hands it the labels and buttons it
 * will update, and arranges them in a card. The small pictures are composed from the creatures in
 * MazeSettings, and which one the result shows is decided only when the panel raises Shown.
 */
namespace ZestyRoamer.Minigames;

/// <summary>The two screens that a run can end in.</summary>
static class EndingLayouts
{
    static PacmanGameManager Game => PacmanGameManager.Instance;

    public static PacmanDeathScreen DeathScreen(MazeSettings settings)
    {
        // Made before the card because the buttons below bind to its methods. The text stays empty
        // until the countdown writes it.
        var screen = new PacmanDeathScreen { countdownText = Ui.Title("", 21, Theme.Ink).Sized(300, 60) };
        var card = Ui.FittedDialog(
            Ui.Tile(300, 120).With(Caught(settings).Scaled(0.72f)),
            screen.countdownText,
            Ui.Row(
                gap: 10,
                Ui.Button("No thanks", screen.ShowGameOver, ButtonStyle.Pearl, 120).ClosingOnEscape(),
                Ui.Button("Watch video", screen.WatchVideo, ButtonStyle.Primary, 170, icon: "play")
            )
        );
        return screen.Stretched().With(Ui.Dim(), card);
    }

    public static PacmanVictoryPanel Result(MazeSettings settings)
    {
        // The manager is looked up on each click, not while the layout is being built.
        var card = new ResultCard("", "Watch a video to double it", () => Game.WatchAds());
        var panel = new PacmanVictoryPanel
        {
            victoryText = card.Title,
            currentScore = card.Score,
            bestScore = card.Best,
            bonusStellarJade = card.Bonus,
            currentStellarJade = card.Balance,
            adsButton = card.AdsButton,
        };
        // Starts empty, because whether the run was won is known only when the panel is shown.
        var picture = new Node("Outcome");
        // Show raises this before it starts fading in, so the picture is already in place when the
        // panel appears.
        panel.Shown += isWin => picture.Add(isWin ? Triumph(settings) : Gloating(settings));
        return card.Dress(panel, picture, () => Game.RestartGame(), () => Game.ExitGame());
    }

    /// <summary>
    /// Laid out larger than its tile and scaled by 0.72 where it is used, so the 130 figure comes
    /// out at about 94.
    /// </summary>
    static Node Caught(MazeSettings settings) =>
        new Node("Caught").With(
            Ui.Glow(160, Theme.Rose.WithAlpha(0.7f)),
            MazePieces.Figure(settings.player, 120).At(-55, -6).Rotated(18),
            MazePieces.Figure(settings.blinky, 130).At(62, 0)
        );

    static Node Gloating(MazeSettings settings) =>
        new Node("Gloating").With(
            Ui.Glow(210, Theme.Rose.WithAlpha(0.6f)),
            MazePieces.Figure(settings.pinky, 92).At(-46, 48).Rotated(10),
            MazePieces.Figure(settings.inky, 88).At(50, 48),
            MazePieces.Figure(settings.clyde, 88).At(-50, -46),
            MazePieces.Figure(settings.blinky, 96).At(46, -46)
        );

    static Node Triumph(MazeSettings settings)
    {
        var hero = MazePieces.Figure(settings.player, 130).At(0, 26).Rotated(-8);
        // Bobs between 26 and 36, starting from the height set above. Being unscaled, it keeps
        // moving while Time.Scale is 0.
        hero.MoveYTo(36, 0.9f).Eased(Ease.InOutSine).Yoyo().Unscaled();
        // The beaten ghosts are shown by their frightened sprites, in this order from the start of
        // the row.
        MazeCreature[] beaten = [settings.blinky, settings.pinky, settings.inky, settings.clyde];
        return new Node("Triumph").With(
            Ui.Glow(210, Theme.Gold.WithAlpha(0.7f)),
            hero,
            Ui.Row(gap: 0, beaten.Select(creature => Ui.Picture(creature.frightenedSprite, 50))).At(0, -72)
        );
    }
}
