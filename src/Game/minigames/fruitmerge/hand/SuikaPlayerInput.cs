/*
 * Turns keys and on-screen buttons into one direction a frame, which the hand's movement and pose
 * read through the static inputX. The device used last holds control until the other is pressed,
 * so letting go of a key gives 0 rather than the buttons' state.
 */
namespace ZestyRoamer.Minigames;

/// <summary>Reads which way the hand should go, from the keys or the buttons, whichever were used last.</summary>
public sealed class SuikaPlayerInput : Component
{
    public required UIButton moveLeftButton;
    public required UIButton moveRightButton;
    public required UIButton dropButton;
    public bool keyboardInput;

    float direction;

    public static SuikaPlayerInput Instance => Singleton.Require<SuikaPlayerInput>();

    /// <summary>−1, 0 or 1.</summary>
    public static float inputX => Instance.direction;

    static bool AnyKeyWentDown =>
        Input.WentDown(Key.A)
        || Input.WentDown(Key.D)
        || Input.WentDown(Key.Left)
        || Input.WentDown(Key.Right);

    /// <summary>
    /// Left wins when both ways are held.
    /// </summary>
    static int KeyDirection =>
        Input.IsHeld(Key.A) || Input.IsHeld(Key.Left) ? -1
        : Input.IsHeld(Key.D) || Input.IsHeld(Key.Right) ? 1
        : 0;

    /// <summary>
    /// Both buttons held cancel out to 0.
    /// </summary>
    int ButtonDirection => (moveRightButton.ButtonPressed ? 1 : 0) - (moveLeftButton.ButtonPressed ? 1 : 0);

    protected override void OnCreate() => Singleton.TakeOver(this);

    protected override void OnFrame()
    {
        if (SuikaGameManager.Current.gameOver)
            return;
        // A click that hits neither direction button, such as one on Drop, leaves the keys in
        // control.
        if (AnyKeyWentDown)
            keyboardInput = true;
        else if (Input.WentDown(Key.Pointer) && ButtonDirection != 0)
            keyboardInput = false;
        direction = keyboardInput ? KeyDirection : ButtonDirection;
    }
}
