namespace ZestyRoamer.Minigames;

/// <summary>One run of the maze game. This part sets it up and drives its frames; the schedule, the score and the endings are next door.</summary>
public sealed partial class PacmanGameManager : Component
{
    // Frames are cut into steps this short, so that corners and contacts come out alike at every frame rate.
    const float LongestStep = 1f / 120;

    // More than half a cell: a teleport takes the player from the edge of its cell, pellet and all.
    const float PelletReach = 0.55f;
    const float GhostReach = 0.6f;

    public required Func<Pacman> playerTemplate;
    public required Func<GhostName, Ghost> ghostTemplate;
    public required Func<Node> pelletTemplate;
    public required Func<Node> powerUpPelletTemplate;
    public required Func<PacmanMap, Graphic> drawingTemplate;
    public required Node gridTransform;
    public bool showGridCoordinate;

    /// <summary>Space wins the run: a shortcut for development, not for players.</summary>
    public bool spaceWins;

    public readonly List<Node> pellets = [];
    public readonly List<MazeNode> ghostHouseEntranceNodes = [];
    public bool gameStarted;

    // These are there once the run has started. Creatures that have been removed stay, as they last were.
    public PacmanMap map = null!;
    public PacmanDifficulty difficulty = null!;
    public CustomGrid<MazeNode> grid = null!;
    public Graphic levelTilemap = null!;
    public Pacman player = null!;
    public Ghost Inky = null!;
    public Ghost Blinky = null!;
    public Ghost Pinky = null!;
    public Ghost Clyde = null!;
    public Ghost[] ghosts = [];

    public static PacmanGameManager Instance => Singleton.Require<PacmanGameManager>();

    public event Action? Started;

    public void StartGame(PacmanMap map, PacmanDifficulty difficulty)
    {
        HighScore = Prefs.GetInt(map.HighscoreKey);
        (this.map, this.difficulty, grid) = (map, difficulty, map.GetGrid());
        levelTilemap = gridTransform.Add(drawingTemplate(map));
        Utils.mainCam.Position = grid.GetWorldPosition(grid.Width - 1, grid.Height - 1) / 2;

        foreach (var cell in grid.Cells)
        {
            if (cell.isGhostHouseEntrance)
                ghostHouseEntranceNodes.Add(cell);
            if (cell.hasPowerUpPellet || cell.IsCorridor)
                pellets.Add(Spawn(cell.hasPowerUpPellet ? powerUpPelletTemplate() : pelletTemplate(), cell));
            if (showGridCoordinate)
                Utils.CreateWorldText($"{cell.x},{cell.y}", Node, cell.GetWorldPosition(), 2, Color.White, 0);
        }
        SpawnCreatures();
        RestartSchedule();
        gameStarted = true;
        Started?.Invoke();
    }

    public void PlayNormalBackgroundMusic()
    {
        AudioManager.Instance.InitializePacmanNormalMusic(FMODEvents.Instance.pacmanNormalTheme);
        AudioManager.Instance.InitializePacmanPowerupMusic(FMODEvents.Instance.pacmanPowerupTheme);
        MixMusic(poweredUp: false);
    }

    protected override void OnCreate()
    {
        Singleton.TakeOver(this);
        CheckAdsAvailability();
    }

    protected override void OnFrame()
    {
        if (!gameStarted)
            return;
        // The save is written before the scene goes, so a lost run must be paid now.
        if (SceneLoader.Instance.IsChangingScene)
            EndIfCaught();
        if (spaceWins && Input.WentDownInScene(Key.Space))
            Victory();
        HandleGhostState();
        HandleGhostChain();
        if (!HasEnded && !player.IsDestroyed)
            MoveCreatures();
        MixMusic(poweredUp: Array.Exists(ghosts, ghost => ghost.ghostState == GhostState.Frightened));
    }

    // A scene hears of the quit before the save manager does.
    protected override void OnQuit() => EndIfCaught();

    static void MixMusic(bool poweredUp)
    {
        AudioManager.Instance.SetPacmanPowerupMusicParameter(
            AudioManager.PacmanPowerupVolume,
            poweredUp ? 1 : 0
        );
        AudioManager.Instance.SetPacmanNormalMusicParameter(
            AudioManager.PacmanNormalVolume,
            poweredUp ? 0 : 1
        );
    }

    static void PlaySound(SoundEvent sound) => AudioManager.Instance.PlayOneShot(sound);

    // With time stopped there is still one empty step, in which a turn can be taken.
    void MoveCreatures()
    {
        player.ReadInput();
        int steps = Math.Max(1, (int)MathF.Ceiling(Time.Delta / LongestStep - 0.01f));
        float seconds = Time.Scale > 0 ? Time.Delta / steps : 0;
        do
        {
            player.Step(seconds);
            foreach (var ghost in ghosts)
                ghost.Step(seconds);
            if (Time.Scale > 0)
                ReportContacts();
        } while (--steps > 0 && Time.Scale > 0);
    }

    // Pellets come first: a tie goes to the player.
    void ReportContacts()
    {
        for (int i = pellets.Count - 1; i >= 0; i--)
            ReportIfWithin(PelletReach, pellets[i]);
        foreach (var ghost in ghosts)
            ReportIfWithin(GhostReach, ghost.Node);
    }

    void ReportIfWithin(float reach, Node other)
    {
        if (Vector2.DistanceSquared(player.Node.Position, other.Position) <= reach * reach && IsPlaying)
            player.OnContact(other);
    }

    void SpawnCreatures()
    {
        var (x, y) = map.playerStartCoordinate;
        player = Spawn(playerTemplate(), grid.GetCellValue(x, y)!);
        Blinky = SpawnGhost(GhostName.Blinky);
        Pinky = SpawnGhost(GhostName.Pinky);
        Inky = SpawnGhost(GhostName.Inky);
        Clyde = SpawnGhost(GhostName.Clyde);
        ghosts = [Inky, Blinky, Pinky, Clyde];
        foreach (var ghost in ghosts)
            ghost.InitializeNodes(map.GetGhostScatterDestination(ghost.ghostName)!);
    }

    Ghost SpawnGhost(GhostName name) => Spawn(ghostTemplate(name), map.GetGhostStartingNode(name)!);

    T Spawn<T>(T thing, MazeNode cell)
        where T : INode
    {
        thing.Node.Position = cell.GetWorldPosition();
        return Node.Add(thing);
    }
}
