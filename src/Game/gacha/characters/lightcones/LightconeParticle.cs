/*
 * Moves the card and both sparkle trails along a figure eight while particleActive is set.
 * SetLightcone and RemoveLightcone start and stop the flight through SetFlying. Near either end of
 * the path OnFrame calls SwapSides, which changes the trail that emits and the card's place among
 * its siblings. That relies on the child order StageLayout sets up: back trail, doll, front trail,
 * card.
 */
namespace ZestyRoamer.Gacha;

/// <summary>The equipped light cone, flying a figure eight that passes in front of the doll and behind it by turns.</summary>
public sealed class LightconeParticle : Component
{
    const float SwapDistance = 78;
    const float SwapInterval = 2;
    const int BehindTheDoll = 1;

    public required ParticleEmitter particleFront;
    public required ParticleEmitter particleBack;
    public required Image lightconeImage;
    public required Node lightconeGO;
    public required Color fourStarColor;
    public required Color fiveStarColor;

    /// <summary>Radians of the path a second.</summary>
    public float speed = 1;

    /// <summary>Half the width of the path.</summary>
    public float size = 2;
    public bool isInFrontOfPlayer = true;
    public bool particleActive;

    float time;
    /// <summary>
    /// Starts full, so the first end of the path can swap sides without a wait.
    /// </summary>
    float swapParticleElapsed = SwapInterval;
    Vector2 previousPosition;

    public void SetLightcone(Lightcone lightcone)
    {
        SetFlying(true);
        // Any rarity but 5 gets the four-star colour.
        particleFront.Color = particleBack.Color = lightcone.rarity == 5 ? fiveStarColor : fourStarColor;
        lightconeImage.ShowAboutPivot(lightcone.splashArt);
    }

    /// <summary>
    /// The path's time is kept, so the next light cone flies on from where this one stopped.
    /// </summary>
    public void RemoveLightcone()
    {
        SetFlying(false);
        lightconeImage.Sprite = null;
    }

    protected override void OnFrame()
    {
        if (!particleActive)
            return;
        swapParticleElapsed += Time.Delta;
        time += Time.Delta * speed;
        // With size 124, a time of π/4 gives about (87.7, 62): the path is half as high as it is
        // wide.
        var position = size * MathF.Sin(time) * new Vector2(1, MathF.Cos(time));
        // At speed 1 and size 124, X stays past 78 for about 1.8 seconds, less than SwapInterval,
        // so each end swaps sides just once.
        if (Math.Abs(position.X) >= SwapDistance && swapParticleElapsed >= SwapInterval)
            SwapSides();

        Node.Position = particleFront.Node.Position = particleBack.Node.Position = position;
        // Without a step there is no direction to turn to, so the last angle stays.
        if (position != previousPosition)
            Node.Rotation = Angles.Of(position - previousPosition) - 90;
        previousPosition = position;
    }

    /// <summary>
    /// Turns both trails on; the next swap leaves one of them emitting.
    /// </summary>
    void SetFlying(bool flying) =>
        particleActive = lightconeGO.Active = particleFront.IsEmitting = particleBack.IsEmitting = flying;

    /// <summary>
    /// Coming forward is immediate, but going behind waits half a second, while the card flies
    /// further out. The wait is shorter than SwapInterval, so it ends before the next swap.
    /// </summary>
    void SwapSides()
    {
        swapParticleElapsed = 0;
        isInFrontOfPlayer = !isInFrontOfPlayer;
        (particleFront.IsEmitting, particleBack.IsEmitting) = (isInFrontOfPlayer, !isInFrontOfPlayer);
        if (isInFrontOfPlayer)
            Node.BringToFront();
        else
            this.After(0.5f, () => Node.SiblingIndex = BehindTheDoll);
    }
}
