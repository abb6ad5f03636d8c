namespace ZestyRoamer.Minigames;

// A swipe or a key asks for a turn, which stays pending until the maze allows it.
public sealed partial class Pacman
{
    const float SwipePixels = 60;

    static readonly PerGame<bool> swiped = new();

    public float changeDirectionBufferDuration = 100;
    public MoveDirection newMoveDirection;

    float changeDirectionTimer;

    // Both in the window's pixels, y down.
    Vector2 touch;
    Vector2 touchPosWhenChangingDirection;

    /// <summary>Set by every swipe and direction key; a run waits for it.</summary>
    public static bool swipedFirstTime
    {
        get => swiped.Value;
        set => swiped.Value = value;
    }

    public void ReadInput()
    {
        if (Input.IsHeld(Key.Pointer))
            ReadSwipe();
        ReadKeys(Key.W, Key.Up, MoveDirection.Up);
        ReadKeys(Key.S, Key.Down, MoveDirection.Down);
        ReadKeys(Key.A, Key.Left, MoveDirection.Left);
        ReadKeys(Key.D, Key.Right, MoveDirection.Right);
    }

    void ReadSwipe()
    {
        var before = touch;
        touch = Vector2.Round(Screen.ToPixels(Input.Pointer));
        if (Input.WentDown(Key.Pointer))
            touchPosWhenChangingDirection = touch;
        var swipe = touch - touchPosWhenChangingDirection;
        if (touch == before || swipe.Length() <= SwipePixels)
            return;
        if (Math.Abs(swipe.X) > Math.Abs(swipe.Y))
            RequestTurn(swipe.X > 0 ? MoveDirection.Right : MoveDirection.Left);
        else
            RequestTurn(swipe.Y < 0 ? MoveDirection.Up : MoveDirection.Down);
    }

    void ReadKeys(Key letter, Key arrow, MoveDirection direction)
    {
        if (Input.WentDown(letter) || Input.WentDown(arrow))
            RequestTurn(direction);
    }

    void RequestTurn(MoveDirection direction)
    {
        newMoveDirection = direction;
        changeDirectionTimer = changeDirectionBufferDuration;
        swipedFirstTime = true;
    }
}
