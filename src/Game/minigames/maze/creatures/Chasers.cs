namespace ZestyRoamer.Minigames;

/// <summary>Goes straight for the player.</summary>
public sealed class Blinky : Ghost
{
    public override GhostName ghostName => GhostName.Blinky;

    public override void FindChaseTarget() => targetNode = Game.player.currentNode;
}

/// <summary>Tries to get in front of the player.</summary>
public sealed class Pinky : Ghost
{
    public override GhostName ghostName => GhostName.Pinky;

    public override void FindChaseTarget() => targetNode = LookAhead();
}

/// <summary>Closes in from the side opposite <see cref="Blinky"/>.</summary>
public sealed class Inky : Ghost
{
    public override GhostName ghostName => GhostName.Inky;

    public override void FindChaseTarget()
    {
        var (ahead, partner) = (LookAhead(), Game.Blinky.currentNode);
        targetNode = Game.grid.GetCellValueClamped(2 * ahead.x - partner.x, 2 * ahead.y - partner.y);
    }
}

/// <summary>Follows from afar, and loses its nerve up close.</summary>
public sealed class Clyde : Ghost
{
    const int ShyDistance = 9;

    public override GhostName ghostName => GhostName.Clyde;

    public override void FindChaseTarget()
    {
        var player = Game.player.currentNode;
        bool far = Game.grid.GetGridDistance(currentNode.x, currentNode.y, player.x, player.y) > ShyDistance;
        targetNode = far ? player : scatterTargetNode;
    }
}
