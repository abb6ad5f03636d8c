/*
 * Moves the hand by inputX each frame and clamps it to bounds that ThrowFruitController narrows
 * through ChangeBoundary for each new fruit.
 */
namespace ZestyRoamer.Minigames;

/// <summary>Moves the hand along the top of the jar, keeping its fruit clear of the walls.</summary>
public sealed class SuikaPlayerController : Component
{
    public required float moveSpeed;
    public required Collider boundaries;
    public required Node fruitThrowTransform;
    public float leftBound;
    public float rightBound;

    float startLeftBound;
    float startRightBound;

    public void ChangeBoundary(float extraWidth)
    {
        // Starts from the full range, so margins do not add up: a fruit 1 wide with 0.03 extra
        // turns -2.8 to 2.8 into -2.27 to 2.27.
        float margin = ThrowFruitController.Instance.bounds.Size.X / 2 + extraWidth;
        (leftBound, rightBound) = (startLeftBound + margin, startRightBound - margin);
    }

    protected override void OnCreate()
    {
        var bounds = boundaries.Bounds;
        // Turns limits for the grip into limits for the hand's own X.
        float offset = -fruitThrowTransform.X;
        leftBound = startLeftBound = offset + bounds.Min.X;
        rightBound = startRightBound = offset + bounds.Max.X;
    }

    protected override void OnFrame() =>
        Node.X = Math.Clamp(Node.X + SuikaPlayerInput.inputX * moveSpeed * Time.Delta, leftBound, rightBound);
}
