namespace ZestyRoamer.Minigames;

public enum DominantHandMode
{
    LeftHanded,
    RightHanded,
}

/// <summary>Swaps the two groups of on-screen controls for a left-handed player.</summary>
public sealed class PlayerHandHelper : Component
{
    public const float KnobLeft = 10;
    public const float KnobRight = 38;

    public required Node leftUI;
    public required Node rightUI;
    public required Node buttonKnot;
    public DominantHandMode handMode = DominantHandMode.RightHanded;

    public void ToggleHandMode()
    {
        (leftUI.AnchorMin, rightUI.AnchorMin) = (rightUI.AnchorMin, leftUI.AnchorMin);
        (leftUI.AnchorMax, rightUI.AnchorMax) = (rightUI.AnchorMax, leftUI.AnchorMax);
        (leftUI.Pivot, rightUI.Pivot) = (rightUI.Pivot, leftUI.Pivot);
        (leftUI.Position, rightUI.Position) = (rightUI.Position, leftUI.Position);

        bool toLeft = handMode == DominantHandMode.RightHanded;
        handMode = toLeft ? DominantHandMode.LeftHanded : DominantHandMode.RightHanded;
        // The switch is in the pause menu, where game time stands still.
        buttonKnot.MoveXTo(toLeft ? KnobLeft : KnobRight, 0.2f).Unscaled();
    }
}
