/*
 * Moves the player through the maze and passes what it touches to the game manager. Each Step
 * updates the current cell, tries the pending turn from the steering half, and then either
 * teleports or walks on in the current direction. OnContact sorts touched nodes by tag, and
 * meeting a ghost ends in a short freeze or in death, depending on the ghost's state.
 */
namespace ZestyRoamer.Minigames;

/// <summary>The player's runner. This half moves it and handles what it touches; the steering is next door.</summary>
public sealed partial class Pacman : MazeWalker
{
    public const string PelletTag = "Pellet";
    public const string PowerUpPelletTag = "PowerUpPellet";

    const float TurnDistance = 0.2f;
    const float RestDistance = 0.1f;
    const float FreezeTime = 1;

    public required Flipbook animator;

    MazeNode? lastFrameNode;

    public override void Step(float seconds)
    {
        changeDirectionTimer -= seconds;
        // Measured before TrackCell, so on the step that enters a new cell this is still the
        // distance to the old one.
        float distanceFromCurrentNode = DistanceTo(currentNode);
        TrackCell();
        TakePendingTurn(distanceFromCurrentNode);

        if (TeleportExit is { } exit)
        {
            Node.Position = exit.GetWorldPosition();
            // Recording the exit as the previous cell too keeps TeleportExit null, so the player
            // is not sent straight back.
            previousNode = lastFrameNode = currentNode = exit;
            return;
        }

        var nodeAhead = currentNode.Beside(currentMoveDirection);
        // An open cell ahead is the goal. Before a wall the player first walks to the centre of
        // its own cell, stopping within 0.1 of it; with no cell ahead it stops at once.
        var goal =
            nodeAhead is { IsCorridor: true } ? nodeAhead
            : nodeAhead == null || distanceFromCurrentNode <= RestDistance ? null
            : currentNode;
        animator.speed = goal == null ? 0 : 1;
        if (goal != null)
            MoveToward(goal, seconds);
    }

    public void OnContact(Node other)
    {
        switch (other.Tag)
        {
            case Ghost.Tag:
                Meet(other.Get<Ghost>()!);
                break;
            case PelletTag:
                Game.OnNormalPelletEaten(other.Hidden());
                break;
            case PowerUpPelletTag:
                Game.OnPowerUpPelletEaten(other.Hidden());
                break;
        }
    }

    protected override void OnFirstFrame() => currentNode = NodeUnderfoot!;

    void TrackCell()
    {
        // Over an impassable cell, or none, the last good cell stays current.
        if (NodeUnderfoot is not { passable: true } node)
            return;
        // Changes only on crossing into another cell, so previousNode is the cell before this one,
        // not that of the last frame.
        if (node != lastFrameNode)
            previousNode = lastFrameNode;
        currentNode = lastFrameNode = node;
    }

    void TakePendingTurn(float distanceFromCurrentNode)
    {
        if (changeDirectionTimer <= 0 || currentNode.Beside(newMoveDirection) is not { IsCorridor: true })
            return;
        // Reversing is allowed anywhere, but a sideways turn waits until the player is within 0.2
        // of the centre, which keeps it from cutting corners.
        if (newMoveDirection != currentMoveDirection.Opposite && distanceFromCurrentNode > TurnDistance)
            return;
        changeDirectionTimer = 0;
        currentMoveDirection = newMoveDirection;
        // The next swipe is measured from here, so the movement already used does not count again.
        touchPosWhenChangingDirection = touch;
    }

    void Meet(Ghost ghost)
    {
        if (ghost.ghostState == GhostState.Frightened)
        {
            Run(SlowMode(ghost));
            // Once Eaten, the ghost falls through both branches of Meet, so touching it again
            // neither scores nor kills.
            ghost.ghostState = GhostState.Eaten;
            Game.OnGhostEaten(ghost);
        }
        else if (ghost.ghostState != GhostState.Eaten)
            Game.OnPacmanDied();
    }

    IEnumerable<Wait> SlowMode(Ghost eatenGhost)
    {
        sprite.Active = eatenGhost.sprite.Active = false;
        Time.Scale = 0;
        // Game time stands still at scale 0, so the wait has to count real seconds.
        yield return Wait.RealSeconds(FreezeTime);
        // A run that stopped playing during the freeze must not be set moving again.
        if (Game.IsPlaying)
            Time.Scale = 1;
        sprite.Active = eatenGhost.sprite.Active = true;
    }
}
