namespace ZestyRoamer.Minigames;

/// <summary>What a merge looks like: two flashes, a splash of juice and the points floating up.</summary>
public sealed class MergeEffects : Component
{
    const float FlashTime = 0.1f;
    const float SplashTime = 1;
    const float PointsTime = 0.9f;

    public required Pool<Node> flashes;
    public required Pool<Node> splashes;
    public required Pool<Label> points;

    // All on real time, so that none is left hanging in the jar when the run ends.
    public void Flash(FruitInfo fruit, float rotation)
    {
        var flash = Place(flashes.Spawn(Node, FlashTime), fruit).Rotated(rotation).Faded(1);
        flash.FadeTo(0, FlashTime).Eased(Ease.InQuad).Unscaled();
    }

    public void Splash(FruitInfo fruit)
    {
        var splash = Place(splashes.Spawn(Node, SplashTime), fruit);
        splash.Get<ParticleEmitter>()!.Color = FruitSelector
            .Instance
            .skinPack
            .fruitSkins[fruit.fruitIndex]
            .juice;
        foreach (var emitter in splash.GetInChildren<ParticleEmitter>())
            emitter.Play();
    }

    public void ShowPoints(Vector2 place, int amount)
    {
        var label = points.Spawn(Node, PointsTime).At(place.X, place.Y + 0.3f).Faded(1);
        label.Text = $"+{amount}";
        label.MoveYTo(place.Y + 1.2f, PointsTime).Unscaled();
        label.FadeTo(0, PointsTime).Eased(Ease.InExpo).Unscaled();
    }

    static Node Place(Node effect, FruitInfo fruit) =>
        effect.At(fruit.rb.Position.X, fruit.rb.Position.Y).Scaled(fruit.Collider.Radius);
}
