namespace ZestyRoamer.Gacha;

/// <summary>The last shot: the luggage on a cloud, rattling to be opened.</summary>
public sealed class ArrivalSet : Component
{
    public required Node luggage;
    public required Node plainCase;
    public required Node goldenCase;
    public required ParticleEmitter burst;

    /// <summary>What only a five-star arrives to.</summary>
    public required Node celebration;

    public void Land(bool grand)
    {
        goldenCase.Active = celebration.Active = grand;
        plainCase.Active = !grand;
        burst.Play();
        Run(Rattle());
    }

    IEnumerable<Wait> Rattle()
    {
        while (true)
        {
            luggage.ShakeRotation(0.5f, strength: 6, vibrato: 16);
            luggage.ScaleTo(1.07f, 0.2f).Then().ScaleTo(1, 0.3f);
            yield return Wait.Seconds(1.4f);
        }
    }
}
