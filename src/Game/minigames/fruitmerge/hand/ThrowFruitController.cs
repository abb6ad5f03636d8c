/*
 * Runs the cycle of the hand: SpawnFruit hangs a fruit on the grip, DropFruit swaps it for a loose
 * one in the jar, and the hand stays empty until ColliderInformer sees the landing and calls
 * SpawnFruit again. The first fruit comes in OnFirstFrame, after the singletons it needs were set
 * in OnCreate.
 */
namespace ZestyRoamer.Minigames;

/// <summary>Holds a fruit in the hand, and lets go of it.</summary>
public sealed class ThrowFruitController : Component
{
    public const float EXTRA_WIDTH = 0.03f;

    // Dropped dead straight, round fruits would stack into a tower and stay there.
    const float Drift = 0.02f;

    public required Node fruitTransform;
    public required Node parentAfterThrow;
    public Rect bounds;
    public bool canThrow = true;
    public FruitInfo? currentFruit;

    public static ThrowFruitController Instance => Singleton.Require<ThrowFruitController>();

    SuikaPlayerController playerController => Node.Get<SuikaPlayerController>()!;

    public void SpawnFruit(FruitTemplate template)
    {
        // One radius below the grip, so the fruit's top edge touches it.
        currentFruit = fruitTransform.Add(template.Create().At(0, -template.Tier.radius));
        currentFruit.Animation.Setup(
            currentFruit.fruitIndex,
            isNonPhysicsFruit: true,
            blinkBrieflyWhenSpawn: false
        );
        currentFruit.Animation.Swell();
        // ChangeBoundary reads bounds, so it must be set first, or the hand would keep the last
        // fruit's margins.
        bounds = currentFruit.Collider.Bounds;
        playerController.ChangeBoundary(EXTRA_WIDTH);
    }

    public void DropFruit()
    {
        // The hand is empty between a drop and the landing; a press of Space then ends here.
        if (currentFruit is not { fruitIndex: var tier, rb.Position: var place })
            return;
        // The held fruit is a kinematic trigger, so a dynamic one takes its place at the same
        // spot.
        var fruit = parentAfterThrow.Add(FruitSelector.Instance.fruits[tier].Create().At(place.X, place.Y));
        fruit.Animation.Setup(tier, isNonPhysicsFruit: false, blinkBrieflyWhenSpawn: false);
        fruit.rb.Velocity = new Vector2(Rng.Range(-Drift, Drift), 0);
        currentFruit.Vanish();
        (currentFruit, canThrow) = (null, false);
        AudioManager.Instance.PlayOneShot(FMODEvents.Instance.fruitDrop);
    }

    protected override void OnCreate() => Singleton.TakeOver(this);

    protected override void OnFirstFrame() => SpawnFruit(FruitSelector.Instance.PickRandomFirstFruit());

    // Late, when the hand has moved and the button knows of this frame's press.
    protected override void OnLateFrame()
    {
        bool pressed =
            Input.WentDownInScene(Key.Space) || (canThrow && SuikaPlayerInput.Instance.dropButton.ButtonDown);
        if (pressed && SuikaGameManager.Current.IsPlaying)
            DropFruit();
    }
}
