/*
 * Answers the first collision of a dropped fruit by letting the player throw again and moving the
 * announced fruit into the hand.
 */
namespace ZestyRoamer.Minigames;

/// <summary>Refills the hand when the dropped fruit first touches anything.</summary>
public sealed class ColliderInformer : Component
{
    public bool wasCombinedIn;
    public bool hasCollided;
    public bool enable = true;

    protected override void OnCreate() => Node.Get<Collider>()!.CollisionBegan += _ => Land();

    protected override void OnEnable() => enable = true;

    void Land()
    {
        if (!enable || hasCollided || wasCombinedIn)
            return;
        Node.Get<FruitAnimation>()!.ShowCuteFace(0.5f);
        hasCollided = true;
        ThrowFruitController.Instance.canThrow = true;
        // nextFruit must be read before PickNextFruit replaces it, so the hand gets the fruit
        // already announced.
        ThrowFruitController.Instance.SpawnFruit(FruitSelector.Instance.nextFruit);
        FruitSelector.Instance.PickNextFruit();
        enable = false;
    }
}
