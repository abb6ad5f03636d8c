/*
 * Turns two touching fruits of one tier into a single fruit of the next. Touch picks which of the
 * pair acts and marks both, MergeWith scores, removes the pair and adds the grown fruit midway,
 * and PushNeighbours shoves what lies close to it. The grown fruit has a FruitCombiner of its own,
 * so one merge can lead to another.
 */
namespace ZestyRoamer.Minigames;

/// <summary>Merges its fruit with one of the same tier that it touches.</summary>
public sealed class FruitCombiner : Component
{
    const float PushForce = 40;
    const float PushedWithin = 0.05f;
    const float PushFadesOver = 0.5f;

    public required MergeEffects effects;
    public required int fruitMask;
    public bool combined;

    FruitInfo fruitInfo = null!;

    protected override void OnCreate()
    {
        fruitInfo = Node.Get<FruitInfo>()!;
        fruitInfo.Collider.CollisionBegan += Touch;
    }

    // Both fruits hear of the touch; the younger one acts.
    void Touch(Collider collider)
    {
        if (
            Enabled
            && !combined
            && collider.Node.Get<FruitCombiner>() is { combined: false } other
            && other.fruitInfo.fruitIndex == fruitInfo.fruitIndex
            && Node.Id > other.Node.Id
        )
        {
            // Set before anything else, so that a third fruit touching either one in the same
            // physics step is refused.
            combined = other.combined = true;
            MergeWith(other.fruitInfo);
        }
    }

    void MergeWith(FruitInfo other)
    {
        var middle = (fruitInfo.rb.Position + other.rb.Position) / 2;
        effects.ShowPoints(middle, SuikaGameManager.Current.IncreaseScore(fruitInfo.pointWhenDestroyed));
        AudioManager.Instance.PlayOneShot(FMODEvents.Instance.fruitPop);
        effects.Flash(other, other.Node.Rotation);
        effects.Flash(fruitInfo, other.Node.Rotation);
        other.Vanish();
        fruitInfo.Vanish();

        // Tier 10 is the last, so two of those vanish for their points and nothing grows.
        if (FruitSelector.Instance.fruits.ElementAtOrDefault(fruitInfo.fruitIndex + 1) is not { } template)
            return;
        var grown = SuikaGameManager.Current.Node.Add(template.Create().At(middle.X, middle.Y));
        grown.Animation.Setup(grown.fruitIndex, isNonPhysicsFruit: false, blinkBrieflyWhenSpawn: true);
        // Keeps the grown fruit's first collision from refilling the hand.
        grown.Node.Get<ColliderInformer>()!.wasCombinedIn = true;
        effects.Splash(grown);
        PushNeighbours(grown.Collider);
    }

    void PushNeighbours(CircleCollider grown)
    {
        var physics = grown.Node.GetInParents<PhysicsWorld>()!;
        // Reaches 0.05 past the rim, so it finds near neighbours and also the grown fruit itself,
        // which is skipped.
        foreach (var neighbour in physics.OverlapCircle(grown.Centre, grown.Radius + PushedWithin, fruitMask))
            if (neighbour != grown)
                neighbour.Body.AddExplosionForce(
                    PushForce,
                    grown.Centre,
                    grown.Radius + PushFadesOver,
                    mode: ForceMode.Impulse
                );
    }
}
