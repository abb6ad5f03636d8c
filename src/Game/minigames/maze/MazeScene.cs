/*
 * Assembles the maze scene and wires its parts together, leaving the rules to PacmanGameManager.
 * Build makes the manager with factories for its pieces, puts it in a camera's world, and layers
 * the level select, death screen and victory panel with the stage. From then on the manager's
 * events drive the rest: Started adds the framing and HUD, PrizeEaten and PlayerCaught set off
 * bursts, and WaitsForPlayer toggles the swipe hint.
 */
using ZestyRoamer.Store;

namespace ZestyRoamer.Minigames;

/// <summary>The maze game's scene: the board under its figures, and the screens before and after a run.</summary>
public static class MazeScene
{
    public const string Name = "Pacman";

    public static Node Build()
    {
        var settings = MazeSettings.Current;
        // Pieces are passed as functions, so the manager can make new ones later, as when a
        // respawn needs a fresh player and ghosts.
        var game = new PacmanGameManager
        {
            playerTemplate = () => MazePieces.Player(settings.player),
            ghostTemplate = name => MazePieces.Pursuer(name, settings),
            pelletTemplate = MazePieces.Pellet,
            powerUpPelletTemplate = MazePieces.PowerUpPellet,
            drawingTemplate = MazePieces.Board,
            gridTransform = new Node("Grid"),
            currentScoreText = Ui.Title("0", 20, Theme.Gold),
            scorePopups = new Pool<Label>(MazePieces.ScorePopup),
            ghostEatenBaseScore = settings.ghostEatenBaseScore,
            ghostEatenConsecutiveBonusScore = settings.ghostEatenConsecutiveBonusScore,
            showGridCoordinate = settings.showGridCoordinate,
            spaceWins = GameSettings.Current.DevelopmentShortcuts,
            victoryPanel = EndingLayouts.Result(settings),
            deathScreen = EndingLayouts.DeathScreen(settings),
            adUnitName = AdmobManagerZestyRoamer.MinigameUnit,
        };

        var bursts = Ui.Sparkles().Scaled(MazePieces.InterfaceScale * 0.7f);
        game.PrizeEaten += place => Burst(bursts, place, Theme.Gold);
        game.PlayerCaught += place => Burst(bursts, place, Theme.Rose);

        // The 46 at the top keeps the board clear of the HUD: the score panel starts at 10 and is
        // 30 tall, so it ends at 40.
        var camera = new Camera().Stretched(left: 8, top: 46, right: 8, bottom: 8);
        camera.World.With(game.gridTransform, game, bursts);
        var stage = Ui.Screen("Stage", camera);
        // The framing and the HUD both read game.map, so they are made when the run starts and not
        // along with the scene.
        game.Started += () =>
        {
            camera.Having(new BoardFraming(camera, game.map));
            stage.With(Hud(game), settings.showGhostState ? DebugDisplay() : null);
        };

        var levelSelect = LevelSelectLayout.Build(settings, game.ExitGame);
        // A respawn raises this with true to show the hint, and with false once the player steers
        // or the run has ended.
        game.WaitsForPlayer += waits => levelSelect.swipeToPlay.Active = waits;
        return Ui.Layer(Name, stage, levelSelect, game.deathScreen, game.victoryPanel);
    }

    /// <summary>
    /// One emitter serves every burst, so place and colour are set anew before each play.
    /// </summary>
    static void Burst(ParticleEmitter bursts, Vector2 place, Color color)
    {
        (bursts.Node.Position, bursts.Color) = (place, color);
        bursts.Play();
    }

    static MazeHud Hud(PacmanGameManager game)
    {
        // This same bar goes to the HUD and into the gauge, so what the HUD changes on it shows
        // inside the glass of equal size.
        var timeLeft = new Box(Theme.Gold, Box.Round).Sized(90, 8);
        var hud = new MazeHud
        {
            pelletsLeft = Ui.Text(""),
            lanternTimeLeft = timeLeft,
            lanternGauge = Ui.Row(
                gap: 3,
                Ui.Picture(Art("shell/lantern"), 24),
                new Box(Theme.Glass, Box.Round).Sized(90, 8).With(timeLeft)
            ),
        };
        game.victoryPanel.Shown += _ => hud.Hidden();
        var score = Ui.Panel(140, 30, Box.Round)
            .With(
                Ui.Text("Score", 11, Theme.Mist).Anchored(Anchor.Left, 14),
                game.currentScoreText.Aligned(Anchor.Right).Stretched(50, 0, 14, 0)
            );
        // The title and best score are read once, here; a record set at the end of this run does
        // not change the tag.
        return hud.Stretched()
            .With(
                Ui.Row(gap: 8, Ui.IconButton("home", game.ExitGame).Named("Leave"), Ui.Title(game.map.title))
                    .Anchored(Anchor.TopLeft, 14, 11),
                score.Anchored(Anchor.Top, 10),
                hud.lanternGauge.Anchored(Anchor.Top, 138, 13),
                Ui.Row(
                        gap: 8,
                        Ui.Balance(Art("maze/spark"), hud.pelletsLeft),
                        Ui.Tag($"Best {game.HighScore}", Theme.Glass)
                    )
                    .Anchored(Anchor.TopRight, 14)
            );
    }

    static MazeDebugDisplay DebugDisplay()
    {
        var rows = Ui.LeftColumn(gap: 0).Anchored(Anchor.BottomLeft, 8);
        return rows.Attach(
            new MazeDebugDisplay
            {
                currenStateText = Row(),
                stateElapsedText = Row(),
                nextStateText = Row(),
                pacmanCurrentMoveDirection = Row(),
                pacmanNewMoveDirection = Row(),
            }
        );

        // Initialisers run in the order written, so the order of the assignments above is the
        // order of the rows.
        Label Row() => rows.Add(Ui.Text("", 10));
    }
}
