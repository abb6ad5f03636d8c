namespace ZestyRoamer.Minigames;

/// <summary>Turns the runner's picture the way it goes.</summary>
public sealed class PacmanAnimationHandler : Component
{
    public required Pacman pacman;

    Facing previousRotation;

    protected override void OnLateFrame()
    {
        previousRotation = previousRotation.Toward(pacman.currentMoveDirection);
        previousRotation.ApplyTo(Node);
    }
}
