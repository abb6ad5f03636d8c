namespace ZestyRoamer.Gacha;

/// <summary>The light behind a reward. It blooms each time it is shown, and bursts as the picture lands.</summary>
public sealed class Aura : Component
{
    const float LandingTime = 0.45f;

    public required Node light;
    public required Node ring;
    public required ParticleEmitter burst;

    public void Tint(Color color)
    {
        foreach (var graphic in Node.GetInChildren<Graphic>())
            graphic.Color = color;
    }

    public void Restart()
    {
        Node.Active = false;
        Node.Active = true;
    }

    protected override void OnEnable() => Run(Bloom());

    IEnumerable<Wait> Bloom()
    {
        light.KillTweens();
        light.Scaled(0.3f).ScaleTo(1, 1).Eased(Ease.InOutCubic);
        ring.KillTweens();
        ring.Faded(0);
        yield return Wait.Seconds(LandingTime);
        burst.Play();
        ring.Scaled(0.3f).ScaleTo(1.6f, 0.8f).Eased(Ease.OutCubic);
        ring.Faded(1).FadeTo(0, 0.8f);
    }
}
