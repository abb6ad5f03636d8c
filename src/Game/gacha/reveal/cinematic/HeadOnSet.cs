namespace ZestyRoamer.Gacha;

/// <summary>The engine seen from the rails ahead of it. Its lamp gives the rarity away.</summary>
public sealed class HeadOnSet : Component
{
    public required Node engine;
    public required Node lamp;
    public required Node rays;

    public void Charge(float seconds)
    {
        engine.KillTweens();
        // Nearing at a steady speed, a thing grows as one over its distance.
        engine.Scaled(0.3f).Animate(seconds, t => engine.Scaled(1 / float.Lerp(3.2f, 0.34f, t)));
        engine.ShakePosition(seconds, strength: 3, vibrato: 22);
        lamp.KillTweens();
        lamp.Scaled(0.3f).ScaleTo(1, seconds / 3).Eased(Ease.OutBack);
        rays.KillTweens();
        rays.Scaled(0.2f).ScaleTo(1, seconds / 2);
    }
}
