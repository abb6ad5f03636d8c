/*
 * Sways the whole mascot on a sine wave every frame, while the head turns on its own node towards
 * the window that is lit. The machine calls the look methods at each step of the light, and the
 * cheer when it stops.
 */
namespace ZestyRoamer.Minigames;

/// <summary>The slot machine's mascot, who sways, follows the light and cheers at any prize.</summary>
public sealed class PomPomSlotMachine : Component
{
    /// <summary>
    /// As long as the light's first and shortest rest by default, so a turn can finish before the
    /// next begins.
    /// </summary>
    const float LookTime = 0.1f;

    public required Image pompomBodyImage;
    public required Sprite pompomBodyHandsUpSprite;
    public required Sprite pompomBodyNormalSprite;
    public required float lookUpZ;
    public required float lookMiddleZ;
    public required float lookDownZ;
    public required Node pompomHead;
    public float rotateSpeed = 4;

    /// <summary>Degrees to either side.</summary>
    public float rotateRange = 2.5f;

    float t;

    public void HandsUpYay()
    {
        this.ScaleTo(1.1f, 0.2f).Then().ScaleTo(1, 0.1f);
        pompomBodyImage.Sprite = pompomBodyHandsUpSprite;
        // The arms are down again before the payout, which follows 2.5 seconds after the cheer.
        this.After(2, () => pompomBodyImage.Sprite = pompomBodyNormalSprite);
    }

    public void LookUp() => pompomHead.RotateTo(lookUpZ, LookTime);

    public void LookMiddle() => pompomHead.RotateTo(lookMiddleZ, LookTime);

    public void LookDown() => pompomHead.RotateTo(lookDownZ, LookTime);

    protected override void OnCreate() => pompomBodyHandsUpSprite.Prepare(pompomBodyImage.Node.Size.X);

    protected override void OnFrame()
    {
        // At speed 4 a full sway takes 2π / 4, about 1.57 seconds.
        t += Time.Delta * rotateSpeed;
        Node.Rotation = rotateRange * MathF.Sin(t);
    }
}
