namespace ZestyRoamer.Minigames;

/// <summary>The maze game's levels, cast and scores.</summary>
public sealed class MazeSettings : Asset
{
    public required List<PacmanMap> maps;
    public required List<PacmanDifficulty> difficulties;
    public int ghostEatenBaseScore;
    public int ghostEatenConsecutiveBonusScore;
    public required MazeCreature player;
    public required MazeCreature blinky;
    public required MazeCreature pinky;
    public required MazeCreature inky;
    public required MazeCreature clyde;

    /// <summary>For level makers: numbers the cells.</summary>
    public bool showGridCoordinate;

    /// <summary>For level makers: shows the schedule and the steering as they run.</summary>
    public bool showGhostState;

    public static MazeSettings Current => Content.Get<MazeSettings>("maze/lantern-run");
}

public sealed class MazeCreature
{
    public required string title;

    /// <summary>Cells a second. A frightened ghost is 2 slower, so keep a ghost's above that.</summary>
    public float movementSpeed;

    /// <summary>Drawn looking left.</summary>
    public required Sprite[] frames;
    public Sprite? frightenedSprite;
}
