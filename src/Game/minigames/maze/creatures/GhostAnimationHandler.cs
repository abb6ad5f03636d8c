/*
 * Each late frame reads the ghost's state and either lets the flipbook play, in Scatter and Chase,
 * or stops it and sets a still sprite. It then turns or mirrors its own node to suit the
 * direction.
 */
namespace ZestyRoamer.Minigames;

/// <summary>Shows a ghost's state and direction in the picture beside it.</summary>
public sealed class GhostAnimationHandler : Component
{
    public required Ghost ghost;
    public required Sprite frightenedSprite;
    public required Sprite eatenSprite;
    public required Image spriteRenderer;
    public required Flipbook animator;

    Facing previousRotation;

    protected override void OnLateFrame()
    {
        bool eaten = ghost.ghostState == GhostState.Eaten;
        animator.Enabled = ghost.ghostState is GhostState.Scatter or GhostState.Chase;
        if (!animator.Enabled)
            spriteRenderer.Sprite = eaten ? eatenSprite : frightenedSprite;

        // Only an eaten ghost builds on its previous rotation; in other states the picture is
        // mirrored when going right and plain otherwise.
        var facing = eaten
            ? previousRotation = previousRotation.Toward(ghost.currentMoveDirection)
            : new Facing(Mirrored: ghost.currentMoveDirection == MoveDirection.Right);
        facing.ApplyTo(Node);
    }
}
